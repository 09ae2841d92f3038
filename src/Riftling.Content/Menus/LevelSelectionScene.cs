/*
 * Builds the chapter map: four pages of locked tiles, arrows between them, a way home and a wipe
 * confirmation. Page makes one chapter's tiles through Tile and files the buttons in that
 * chapter's StarControl. Build then links each control to the next page's first button and gives
 * the pages to MainManuControlScript, whose methods the tiles and arrows call. Leaving goes
 * through a loading overlay, while wiping reloads this scene. The root and the canvas join the
 * scene only after these links are made.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Menus.MenuWidgets;

namespace Riftling.Content.Menus;

/// <summary>
/// "LevelSelection": the older chapter map, one page of fifteen levels and a boss per chapter, each page run by
/// its StarControl; the page switcher's arrows lead between them.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";
    static readonly Color TileColor = Color.FromBytes(255, 214, 120);

    public static void Build(Scene scene)
    {
        var rt = scene.Runtime;
        var c = GameContent.For(rt);
        var events = SceneBasics(scene);
        Music(scene, c, "menu");
        var root = new GameObject("LevelSelection");
        root.AddComponent<OlderMapProgress>();
        var canvas = Canvas(c);
        Label(canvas, "Title", "CHAPTER MAP", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(800, 60), 44);

        var pages = new GameObject[4];
        var firstButtons = new Button[4];
        // Each chapter has a control type of its own. In all three arrays chapter p sits at index
        // p - 1.
        var controls = new StarControl_Base[] { new StarControl(), new StarControl2(), new StarControl3(), new StarControl4() };
        for (int p = 1; p <= 4; p++) pages[p - 1] = Page(rt, canvas, c, p, controls[p - 1], out firstButtons[p - 1]);
        // Each page opens the next chapter's first level; the scene opens the very first.
        for (int p = 1; p <= 3; p++) controls[p - 1].NextChapterButton = firstButtons[p];
        // Tile creates each button locked, and no control is given this one, so it has to be
        // unlocked here.
        firstButtons[0].Interactable = true;
        for (int p = 1; p <= 4; p++)
        {
            var holder = new GameObject("StarControl" + p);
            holder.AddComponent(controls[p - 1]);
            holder.Transform.SetParent(root.Transform, false);
        }

        // The pager has to exist before the arrows, because each arrow takes one of its methods as
        // the click action and is then stored in the matching field.
        var pager = canvas.AddComponent(new MainManuControlScript { levelMir = pages[0], levelMir2 = pages[1], levelMir3 = pages[2], levelMir4 = pages[3] });
        pager.ButtonM1 = Arrow(canvas, c, "ButtonM1", "« 1", -1, 0, pager.ExitM1);
        pager.ButtonM2 = Arrow(canvas, c, "ButtonM2", "2 »", 1, 0, pager.ExitM2);
        pager.ButtonM3 = Arrow(canvas, c, "ButtonM3", "3 »", 1, 0, pager.ExitM3);
        pager.ButtonM2E = Arrow(canvas, c, "ButtonM2E", "« 2", -1, 0, pager.ExitM2E);
        // Moved by 110 because "3 »" stands on the same edge: their offsets are 40 and 150, and an
        // arrow is 80 high.
        pager.ButtonM4 = Arrow(canvas, c, "ButtonM4", "4 »", 1, 110, pager.ExitM4);
        pager.ButtonM3E = Arrow(canvas, c, "ButtonM3E", "« 3", -1, 0, pager.ExitM3E);

        // Back to the main menu through a short loading moment.
        var loadingShade = Overlay(canvas, "LoadingPanel");
        var loader = loadingShade.AddComponent(new LoadLevelSelection_Mobile { sceneToLoad = MainMenuScene.Name });
        LoadingScene.ProgressBar(loadingShade, c, loader, new Vector2(0, 130));
        loadingShade.SetActive(false);
        // The overlay's active state doubles as the sign that leaving has begun, so a second press
        // of the button or of back does not call loadScene again.
        void Leave() { if (loadingShade.ActiveSelf) return; loadingShade.SetActive(true); loader.loadScene(); }
        var home = IconButton(canvas, c, "HomeButton", "ui/btn_home", Vector2.Zero, new Vector2(24, 16), 80);
        home.OnClick.AddListener(Leave);

        var confirm = WipeConfirm(canvas, c, events, pager);
        var wipe = TextButton(canvas, c, "WipeButton", "WIPE", new Vector2(1f, 0f), new Vector2(-24, 22), new Vector2(180, 64), 26);
        wipe.OnClick.AddListener(() => confirm.SetActive(true));

        FirstSelection<InputSelectHorizontal_Mobile>(canvas, events, firstButtons[0]);
        // The confirmation has a back handler of its own, so this one does nothing while it is
        // open; otherwise backing out of the question would also leave the scene.
        Back(canvas, () => { if (!confirm.ActiveSelf) Leave(); });
        scene.Add(root);
        AddSelectionFrame(canvas);
        scene.Add(canvas);
    }

    /// <summary>
    /// Fills the control as it goes: star buttons through Tile, slots 2 to 15 in LevelButtons at 0
    /// to 13, the boss at 14. The first button is not among them; it leaves through the out
    /// parameter so that Build can give it to the previous chapter's control.
    /// </summary>
    static GameObject Page(GameRuntime rt, GameObject canvas, GameContent c, int p, StarControl_Base control, out Button first)
    {
        var page = Child(canvas, "levelMir" + p, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(1100, 560));
        Label(page, "Chapter", "CHAPTER " + p, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(600, 44), 30);
        first = null;
        for (int slot = 1; slot <= 15; slot++)
        {
            // Levels are numbered straight through the chapters: page 2, slot 3 is level 18.
            int level = 15 * (p - 1) + slot;
            // Five columns 170 apart and three rows 160 apart, by integer division: slot 7 is
            // column 1, row 1, which gives (-250, 216).
            var pos = new Vector2(-420 + (slot - 1) % 5 * 170, 56 + (slot - 1) / 5 * 160);
            var b = Tile(rt, page, c, level.ToString(System.Globalization.CultureInfo.InvariantCulture), level, pos, control.StarButtons, slot);
            // slot i opens level i + 1; the first level of the page is opened by the page before (or the scene)
            if (slot == 1) first = b; else control.LevelButtons[slot - 2] = b;
        }
        // Boss scenes are looked up after the last level, one per chapter. With null for the
        // stars, Tile returns before making any, so the slot of 0 is never used.
        var boss = Tile(rt, page, c, "BOSS", SceneCatalog.LevelCount + p, new Vector2(460, 225), null, 0);
        control.LevelButtons[14] = boss;
        var badge = Picture(page, "BOk" + p, c, "ui/star", new Vector2(0.5f, 0f), new Vector2(510, 190), new Vector2(48, 48));
        badge.GetComponent<Image>().Color = Gold;
        badge.SetActive(false);
        control.BOk = badge;
        return page;
    }

    /// <summary>A level button (locked until its page opens it), with three star icons below for a level.</summary>
    static Button Tile(GameRuntime rt, GameObject page, GameContent c, string caption, int buildIndex, Vector2 pos, Button[] stars, int slot)
    {
        var go = Child(page, "level0" + caption + "Button", new Vector2(0.5f, 0f), pos, new Vector2(100, 100));
        var img = go.AddComponent<Image>();
        img.Sprite = c.Sprite("ui/levelButton");
        img.Color = TileColor;
        var button = go.AddComponent<Button>();
        Tint(button);
        button.Interactable = false;
        Label(go, "Number", caption, new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(110, 60), caption.Length > 2 ? 26 : 42);
        var padlock = Picture(go, "Padlock", c, "ui/padlock", new Vector2(1f, 0f), new Vector2(10, -10), new Vector2(40, 40));
        go.AddComponent(new LockMark { Button = button, Padlock = padlock });
        // An index without a scene gives null; such a tile gets a "SOON" label and no click
        // action, so pressing it does nothing even if it is unlocked.
        var scene = rt.Scenes.NameAt(buildIndex);
        // The pager is looked up at the moment of the click, because the tiles are made before
        // Build adds it to the canvas.
        if (scene != null) button.OnClick.AddListener(() => go.GetComponentInParent<MainManuControlScript>()?.levelToLoad(buildIndex));
        else Label(go, "Soon", "SOON", new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(110, 30), 20, TextAnchor.MiddleCenter, Gold);
        if (stars == null) return button;
        for (int s = 0; s < 3; s++)
        {
            var icon = Child(page, "Star" + (3 * slot - 2 + s), new Vector2(0.5f, 0f), pos + new Vector2((s - 1) * 32, 106), new Vector2(30, 30));
            var si = icon.AddComponent<Image>();
            si.Sprite = c.Sprite("ui/star");
            si.RaycastTarget = false;
            // A star is a button only for its two colours: dim while not interactable, gold once
            // it is made interactable. It takes no part in navigation, and its image ignores the
            // pointer.
            var sb = icon.AddComponent(new Button { Navigation = NavigationMode.None, Interactable = false });
            sb.NormalColor = Gold;
            sb.DisabledColor = new Color(0.2f, 0.18f, 0.3f, 0.55f);
            // Names count from 1 and indexes from 0: slot 2 makes Star4 to Star6 at indexes 3 to
            // 5. Fifteen slots therefore need room for 45 entries.
            stars[3 * slot - 3 + s] = sb;
        }
        return button;
    }

    static GameObject Arrow(GameObject canvas, GameContent c, string name, string caption, int side, float dy, Action action)
    {
        // The side is -1 for the left edge and 1 for the right. Multiplying by -16 moves the arrow
        // inward either way: +16 on the left, -16 on the right.
        var b = TextButton(canvas, c, name, caption, new Vector2(side < 0 ? 0f : 1f, 0.5f), new Vector2(side * -16, 40 + dy), new Vector2(120, 80), 30);
        b.OnClick.AddListener(action);
        return b.GameObject;
    }

    static GameObject WipeConfirm(GameObject canvas, GameContent c, EventSystem events, MainManuControlScript pager)
    {
        var shade = Overlay(canvas, "WipeConfirmPanel");
        var panel = Panel(shade, "Window", c, new Vector2(700, 320));
        Label(panel, "Title", "WIPE ALL PROGRESS?", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(640, 60), 40, TextAnchor.MiddleCenter, Ink);
        Label(panel, "Body", "Every saved value is deleted.", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(600, 40), 24, TextAnchor.MiddleCenter, Ink, FontStyle.Normal);
        var keep = TextButton(panel, c, "CancelButton", "KEEP", new Vector2(0.5f, 1f), new Vector2(-160, -30), new Vector2(260, 70));
        var wipe = TextButton(panel, c, "ConfirmWipeButton", "WIPE", new Vector2(0.5f, 1f), new Vector2(160, -30), new Vector2(260, 70));
        keep.OnClick.AddListener(() => shade.SetActive(false));
        wipe.OnClick.AddListener(() =>
        {
            // The reset comes before Apply, which then reads the store as the wipe left it.
            // Loading the scene again rebuilds the tiles from that state.
            pager.resetStore();
            var rt = pager.Runtime;
            ControlBindings.Apply(rt.Store, rt.Input.Map);
            rt.Scenes.LoadScene(Name);
        });
        // KEEP is selected first, so confirming straight away does not wipe anything.
        FirstSelection<InputSelectHorizontal_Mobile>(shade, events, keep);
        Back(shade, () => shade.SetActive(false));
        shade.SetActive(false);
        return shade;
    }
}
