/*
 * Builds the main menu as panels on one canvas and connects its buttons, most of which hide one
 * panel and show another. MenuManager holds the game, level, shop and loading panels, and its
 * Game, Level and Shop methods do the switching; SoundManager opens and closes the settings. The
 * controls and wipe panels trade places with the settings directly through SetActive. The sound
 * and menu components are made before the panels, because the panels' click handlers capture them
 * and the building methods fill in their fields.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Scaffold;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Menus.MenuWidgets;

namespace Riftling.Content.Menus;

/// <summary>
/// "MainMenu": the game panel, the level pages (fifteen levels and the boss of each chapter), the settings with
/// their wipe confirmation, the coin balance and the loading overlay, all run by one <see cref="MenuManager"/>.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    static readonly Color PageDotOff = new(1f, 1f, 1f, 0.35f);
    /// <summary>
    /// Indexed by chapter number minus one in LevelPanel, so it needs at least
    /// SceneCatalog.ChapterCount entries.
    /// </summary>
    static readonly string[] ChapterNames = { "SUNNY MEADOWS", "DUSK CAVERNS", "FROST PEAKS", "CLOCKWORK FOUNDRY" };

    public static void Build(Scene scene)
    {
        var c = GameContent.For(scene.Runtime);
        var events = SceneBasics(scene);
        var canvas = Canvas(c);

        var sound = SoundManager(c, out var soundRoot);
        var menu = new MenuManager { DisActive = PageDotOff };
        var managers = new GameObject("MenuManager");
        managers.AddComponent(menu);

        Coins(canvas, c, menu);
        // The settings are built inside this call too, together with their controls and wipe
        // panels.
        menu.GamePanel = GamePanel(scene, canvas, c, events, menu, sound);
        menu.LevelPanel = LevelPanel(canvas, c, events, menu);
        // The ads are objects outside the canvas. Shop collects them in this list, and each is
        // then added to the scene as a root of its own.
        var ads = new List<GameObject>();
        menu.ShopPanel = Shop(canvas, c, events, menu, ads);

        foreach (var root in ads) scene.Add(root);
        scene.Add(soundRoot);
        scene.Add(managers);
        AddSelectionFrame(canvas);
        // Last, so the loading overlay covers the whole menu, the frame round the pressed tile included.
        menu.LoadPanel = LoadPanel(canvas, c);
        scene.Add(canvas);
    }

    /// <summary>
    /// Makes three audio sources: one on the root and one each on the child objects for music and
    /// effects. Only the music source is given a clip here, looping and starting by itself.
    /// </summary>
    static SoundManager SoundManager(GameContent c, out GameObject root)
    {
        root = new GameObject("SoundManager");
        root.AddComponent<AudioSource>();
        var music = new GameObject("Music");
        music.Transform.SetParent(root.Transform, false);
        var source = music.AddComponent(new AudioSource { Clip = c.Sound("menu"), Loop = true, PlayOnAwake = true });
        var fx = new GameObject("MusicFx");
        fx.Transform.SetParent(root.Transform, false);
        return root.AddComponent(new SoundManager { Music = source, MusicFx = fx.AddComponent<AudioSource>(), soundClick = c.Sound("button_click") });
    }

    static void Coins(GameObject canvas, GameContent c, MenuManager menu)
    {
        var bar = Child(canvas, "CoinBar", new Vector2(1f, 0f), new Vector2(-24, 20), new Vector2(220, 56));
        Picture(bar, "CoinIcon", c, "ui/icon_coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        // The bar is 220 wide: the icon takes 48 from the left and the text 160 from the right,
        // which leaves 12 between them. Right alignment lets a longer balance grow toward the
        // icon.
        menu.CoinText = Label(bar, "CoinText", "100", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160, 56), 36, TextAnchor.MiddleRight);
    }

    static GameObject GamePanel(Scene scene, GameObject canvas, GameContent c, EventSystem events, MenuManager menu, SoundManager sound)
    {
        var rt = scene.Runtime;
        var panel = Stretched(canvas, "GamePanel");
        Picture(panel, "Logo", c, "ui/logo", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(440, 136));

        var settings = Settings(canvas, c, events, menu, sound);
        float y = 190;
        // Each call places a button at the captured y and then moves y on by 84, so the order of
        // the calls is the order on screen: 190, 274, 358, 442, 526. The click sound is attached
        // first and so comes ahead of the row's own action.
        Button Row(string name, string caption)
        {
            var b = TextButton(panel, c, name, caption, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(340, 70));
            b.OnClick.AddListener(sound.Click);
            y += 84;
            return b;
        }
        var play = Row("PlayButton", "PLAY");
        // Showing a panel does not hide this one by itself, so the handler does both; the opened
        // panel's close action reverses them.
        play.OnClick.AddListener(() => { menu.Game(false); menu.Level(true); });
        Row("StoryButton", "STORY").OnClick.AddListener(() => rt.Scenes.LoadScene(IntroScene.Name));
        Row("SettingsButton", "SETTINGS").OnClick.AddListener(() => { menu.Game(false); sound.SoundSettings(true); });
        Row("ShopButton", "SHOP").OnClick.AddListener(() => { menu.Game(false); menu.Shop(true); });
        var quit = Row("QuitButton", "QUIT");
        quit.OnClick.AddListener(quit.GameObject.AddComponent<QuitButton_Mobile>().QuitGame);

        Label(panel, "Hint", "Arrows or d-pad to choose · Enter or A to confirm · Esc or B to go back",
            new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(1200, 30), 20);
        FirstSelection<InputSelectVertical_Mobile>(panel, events, play);
        Back(panel, () => rt.Scenes.LoadScene(TitleScene.Name));
        // SoundManager gets the panel because SoundSettings is what shows and hides it, both from
        // the row above and from the panel's own close action.
        sound.SoundSettingsPanel = settings;
        return panel;
    }

    /// <summary>
    /// Builds one page of sixteen tiles and one dot per chapter and stores them in the menu at
    /// chapter minus one, where its Prev and Next can reach them. Only the first page starts
    /// active, and the panel itself starts hidden until PLAY calls menu.Level.
    /// </summary>
    static GameObject LevelPanel(GameObject canvas, GameContent c, EventSystem events, MenuManager menu)
    {
        var panel = Stretched(canvas, "LevelPanel");
        Label(panel, "Title", "CHOOSE A LEVEL", new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(800, 64), 48);
        var close = IconButton(panel, c, "BackButton", "ui/btn_home", new Vector2(0f, 0f), new Vector2(24, 20), 80);
        // Shared by the home button and the back input, so both leave the menu in the same state.
        void Close() { menu.Level(false); menu.Game(true); }
        close.OnClick.AddListener(Close);

        int chapters = SceneCatalog.ChapterCount;
        menu.LevelBlock = new GameObject[chapters];
        menu.LevelActive = new Image[chapters];
        Button first = null;
        for (int k = 1; k <= chapters; k++)
        {
            var page = Child(panel, "LevelBlock" + k, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1040, 460));
            Label(page, "Chapter", $"CHAPTER {k} · {ChapterNames[k - 1]}", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(900, 50), 32);
            for (int i = 0; i < 16; i++)
            {
                bool boss = i == 15;
                // The first fifteen tiles are levels numbered across chapters: chapter 3 with i =
                // 4 is level 35. The sixteenth is the boss, numbered by its chapter, here 3.
                int number = boss ? k : 15 * (k - 1) + i + 1;
                // Two rows of eight, 130 apart and centred from -455 to 455: i = 10 is the third
                // tile of the second row, at (-195, 320).
                var pos = new Vector2(-455 + (i % 8) * 130, i < 8 ? 150 : 320);
                var b = LevelButton(page, c, number, boss, pos);
                if (k == 1 && i == 0) first = b;
            }
            page.SetActive(k == 1);
            menu.LevelBlock[k - 1] = page;
            // The 2.5 centres a row of four dots: their offsets are -66, -22, 22 and 66. Another
            // number of chapters would need another middle.
            var dot = Picture(panel, "PageDot" + k, c, "ui/pageDot", new Vector2(0.5f, 1f), new Vector2((k - 2.5f) * 44, -40), new Vector2(26, 26));
            menu.LevelActive[k - 1] = dot.GetComponent<Image>();
        }
        var prev = IconButton(panel, c, "PrevButton", "ui/ctrl_left", new Vector2(0f, 0.5f), new Vector2(10, 40), 84);
        var next = IconButton(panel, c, "NextButton", "ui/ctrl_right", new Vector2(1f, 0.5f), new Vector2(-10, 40), 84);
        prev.GetComponent<Image>().Color = next.GetComponent<Image>().Color = Color.FromBytes(255, 170, 60);
        prev.OnClick.AddListener(menu.Prev);
        next.OnClick.AddListener(menu.Next);
        // The shoulder buttons and page keys turn pages too, wherever the selection is.
        panel.AddComponent(new MenuPager { PrevButton = prev, NextButton = next });

        FirstSelection<InputSelectHorizontal_Mobile>(panel, events, first);
        Back(panel, Close);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A level (or boss) tile: the number, three stars below, a padlock or "SOON" over it.</summary>
    static Button LevelButton(GameObject page, GameContent c, int number, bool boss, Vector2 pos)
    {
        // Level 3 and the boss of chapter 3 share the number 3, so the prefix keeps their object
        // names apart.
        var go = Child(page, boss ? "Boss" + number : "Level" + number, new Vector2(0.5f, 0f), pos, new Vector2(112, 112));
        var bg = go.AddComponent<Image>();
        bg.Sprite = c.Sprite("ui/levelButton");
        bg.Color = boss ? Color.FromBytes(214, 120, 150) : Color.FromBytes(170, 175, 200);
        var button = go.AddComponent<Button>();
        Tint(button);
        // The text starts empty; the label is handed to Star below as LevelText.
        var text = Label(go, "Number", "", new Vector2(0.5f, 0f), new Vector2(0, boss ? 26 : 8), new Vector2(110, 50), boss ? 30 : 42);
        if (boss) Label(go, "BossCaption", "BOSS", new Vector2(0.5f, 0f), new Vector2(0, 2), new Vector2(110, 26), 20);
        // A boss tile has no stars of its own: the stored stars under its number belong to a level.
        var stars = new Image[boss ? 0 : 3];
        // For a boss the array is empty, so this loop does not run and Star receives an array
        // without entries rather than null.
        for (int s = 0; s < stars.Length; s++)
        {
            var icon = Picture(go, "Star" + s, c, "ui/star", new Vector2(0.5f, 1f), new Vector2((s - 1) * 30, s == 1 ? -14 : -10), new Vector2(28, 28));
            stars[s] = icon.GetComponent<Image>();
            stars[s].Color = new Color(0.25f, 0.22f, 0.35f, 0.6f);
        }
        var lockMark = Picture(go, "Lock", c, "ui/padlock", new Vector2(1f, 0f), new Vector2(12, -14), new Vector2(42, 42));
        lockMark.SetActive(false);
        var soon = Label(go, "Soon", "SOON", new Vector2(0.5f, boss ? 1f : 0.5f), new Vector2(0, boss ? -14 : 14), new Vector2(110, 30), 22, TextAnchor.MiddleCenter, Gold).GameObject;
        soon.SetActive(false);

        // The parts of the tile that depend on progress are handed to Star: background, stars,
        // padlock, number and "SOON" label, with the two colours for an open and a finished level.
        // The values set above are only the starting look, and the click goes to Star as well.
        var star = go.AddComponent(new Star
        {
            StarIMG = stars, LevelNum = number, Stats = bg, BossLevelLoad = boss, Lock = lockMark, LevelText = text, Soon = soon,
            Unlock = Color.FromBytes(120, 200, 140), Complite = Color.FromBytes(255, 196, 61),
        });
        button.OnClick.AddListener(star.LoadLevel);
        return button;
    }

    /// <summary>The shop panel with its coin offer; the ads it shows come with it.</summary>
    static GameObject Shop(GameObject canvas, GameContent c, EventSystem events, MenuManager menu, List<GameObject> roots)
    {
        // The callback is also returned to the code below as parts.Back, which ShopBackInput
        // receives, so it is kept in one place.
        var parts = ShopPanel.Build(c, canvas, events, menuShop: true, back: () =>
        {
            menu.Shop(false);
            menu.Game(true);
            MenuBack.HoldUntilNextFrame(menu.Runtime); // the press that closed the shop must not also leave the menu
        });
        canvas.AddComponent(new ShopBackInput { Shop = parts.Shop, Back = parts.Back });
        // Adds the ad objects to the caller's list instead of the canvas; Build puts them into the
        // scene.
        ScaffoldAds.Build(c, roots);
        return parts.Panel;
    }

    static GameObject LoadPanel(GameObject canvas, GameContent c)
    {
        var panel = Overlay(canvas, "LoadPanel");
        // A speed of -240 degrees per second is one full turn every 1.5 seconds; the sign sets the
        // direction.
        Picture(panel, "Spinner", c, "ui/spinner", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(96, 96))
            .AddComponent<Showcase.Spinner>().DegreesPerSecond = -240f;
        Label(panel, "Caption", "LOADING", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(600, 60), 44);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the settings overlay and the two overlays it leads to, controls and wipe
    /// confirmation. Both receive this overlay so that they can show it again when closed. All
    /// three are hidden while being built, and each handler hides one before showing the other.
    /// </summary>
    static GameObject Settings(GameObject canvas, GameContent c, EventSystem events, MenuManager menu, SoundManager sound)
    {
        var shade = Overlay(canvas, "SettingsPanel");
        var panel = Panel(shade, "Window", c, new Vector2(720, 600));
        Label(panel, "Title", "SETTINGS", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(600, 60), 46, TextAnchor.MiddleCenter, Ink);

        Caption(panel, "MusicCaption", "Music", 118);
        var music = Slider(panel, c, "MusicVolume", new Vector2(110, 122), 360);
        music.GameObject.AddComponent<VolumeMusic>();
        Caption(panel, "SoundCaption", "Sound", 188);
        var effects = Slider(panel, c, "SoundVolume", new Vector2(110, 192), 360);
        effects.GameObject.AddComponent<VolumeSound>();
        // Each change of the sound slider also plays the click, so moving it is audible.
        effects.OnValueChanged.AddListener(_ => sound.Click());
        sound.SliderMusicVolume = music;
        sound.SliderSoundVolume = effects;

        var settings = panel.AddComponent<MenuSettings>();
        Caption(panel, "LanguageCaption", "Language", 258);
        // The button is made without a caption. MenuSettings receives its text object below and
        // can then write the current language there; the full screen button works the same way.
        var language = TextButton(panel, c, "LanguageButton", "", new Vector2(0.5f, 0f), new Vector2(110, 248), new Vector2(360, 62), 28);
        language.OnClick.AddListener(settings.NextLanguage);
        settings.LanguageText = language.GetComponentInChildren<Text>();

        // Caption and button share one row object, which MenuSettings holds as FullscreenRow, so
        // both can be handled as a unit. Offsets inside it count from the row: the caption's 10 is
        // 334 in the window.
        var row = Child(panel, "FullscreenRow", new Vector2(0.5f, 0f), new Vector2(0, 324), new Vector2(720, 62));
        Caption(row, "FullscreenCaption", "Full screen", 10);
        var full = TextButton(row, c, "FullscreenButton", "", new Vector2(0.5f, 0f), new Vector2(110, 0), new Vector2(360, 62), 28);
        full.OnClick.AddListener(settings.ToggleFullscreen);
        settings.FullscreenText = full.GetComponentInChildren<Text>();
        settings.FullscreenRow = row;

        // every row's control sits in one column, so up and down walk the rows in order
        Caption(panel, "ControlsCaption", "Controls", 410);
        var controlsButton = TextButton(panel, c, "ControlsButton", "CHANGE", new Vector2(0.5f, 0f), new Vector2(110, 400), new Vector2(360, 62), 28);
        var controls = Controls(canvas, c, events, shade);
        controlsButton.OnClick.AddListener(() => { shade.SetActive(false); controls.SetActive(true); });

        var wipe = TextButton(panel, c, "WipeButton", "WIPE PROGRESS", new Vector2(0.5f, 1f), new Vector2(-170, -36), new Vector2(300, 70), 26);
        var done = TextButton(panel, c, "CloseButton", "DONE", new Vector2(0.5f, 1f), new Vector2(170, -36), new Vector2(300, 70));
        // The settings were opened through SoundManager, so they are closed through it as well,
        // and then the game panel returns.
        void Close() { sound.SoundSettings(false); menu.Game(true); }
        done.OnClick.AddListener(Close);

        var confirm = Confirm(canvas, c, events, shade, menu);
        wipe.OnClick.AddListener(() => { shade.SetActive(false); confirm.SetActive(true); });

        FirstSelection<InputSelectVertical_Mobile>(shade, events, music);
        Back(shade, Close);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>The play actions with their key and pad button; each button waits for a new one when pressed.</summary>
    static GameObject Controls(GameObject canvas, GameContent c, EventSystem events, GameObject settings)
    {
        var shade = Overlay(canvas, "ControlsPanel");
        var panel = Panel(shade, "Window", c, new Vector2(820, 600));
        Label(panel, "Title", "CONTROLS", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(600, 60), 46, TextAnchor.MiddleCenter, Ink);
        var binder = panel.AddComponent<ControlBinder>();
        // The index of an action is the same in Actions, Captions, KeyTexts and PadTexts, and is
        // what the binder is told to listen for. Captions must therefore be at least as long as
        // Actions.
        int n = ControlBindings.Actions.Length;
        binder.KeyTexts = new Text[n];
        binder.PadTexts = new Text[n];
        Button first = null;
        for (int i = 0; i < n; i++)
        {
            // The handlers below need a copy of their own. A for loop has a single i, so lambdas
            // that captured it would all see its final value, n, which is past the last action.
            int action = i;
            // Rows start at 100 and step by 70. A fourth row lies at 310; a fifth would lie at 380
            // and run into the "Move" line at 384.
            float y = 100 + i * 70;
            Caption(panel, "Action" + i, ControlBindings.Captions[i], y + 10);
            var key = TextButton(panel, c, "Key" + i, "", new Vector2(0.5f, 0f), new Vector2(20, y), new Vector2(230, 62), 24);
            var pad = TextButton(panel, c, "Pad" + i, "", new Vector2(0.5f, 0f), new Vector2(270, y), new Vector2(230, 62), 24);
            key.OnClick.AddListener(() => binder.ListenKey(action));
            pad.OnClick.AddListener(() => binder.ListenPad(action));
            binder.KeyTexts[i] = key.GetComponentInChildren<Text>();
            binder.PadTexts[i] = pad.GetComponentInChildren<Text>();
            // Keeps the first action's key button, which gets the selection when the panel opens.
            first ??= key;
        }
        // the fixed controls, so every action's inputs are on this page
        Label(panel, "Move", "Move: arrow keys or A / D · left stick or d-pad", new Vector2(0.5f, 0f), new Vector2(0, 384), new Vector2(760, 30), 22, TextAnchor.MiddleCenter, Ink, FontStyle.Normal);
        Label(panel, "PauseBack", "Pause and back: Esc · pad Start (B in menus)", new Vector2(0.5f, 0f), new Vector2(0, 414), new Vector2(760, 30), 22, TextAnchor.MiddleCenter, Ink, FontStyle.Normal);
        // Starts empty; the binder holds the label so that it can write to it.
        binder.Hint = Label(panel, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0, 452), new Vector2(760, 36), 22, TextAnchor.MiddleCenter, Color.FromBytes(186, 96, 20));
        var done = TextButton(panel, c, "ControlsDoneButton", "DONE", new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(300, 70));
        // Returns to the settings, from which this panel was opened, not to the game panel.
        void Close() { shade.SetActive(false); settings.SetActive(true); }
        done.OnClick.AddListener(Close);
        FirstSelection<InputSelectVertical_Mobile>(shade, events, first);
        Back(shade, Close);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Puts a caption 48 from the parent's left edge. The full screen row is 720 wide like the
    /// settings window, so its caption lines up with the others.
    /// </summary>
    static void Caption(GameObject panel, string name, string text, float y) =>
        Label(panel, name, text, new Vector2(0f, 0f), new Vector2(48, y), new Vector2(220, 40), 28, TextAnchor.MiddleLeft, Ink);

    /// <summary>Wiping is asked twice: this panel names what goes and offers the way back first.</summary>
    static GameObject Confirm(GameObject canvas, GameContent c, EventSystem events, GameObject settings, MenuManager menu)
    {
        var shade = Overlay(canvas, "WipeConfirmPanel");
        var panel = Panel(shade, "Window", c, new Vector2(700, 360));
        Label(panel, "Title", "WIPE ALL PROGRESS?", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(640, 60), 40, TextAnchor.MiddleCenter, Ink);
        var body = Label(panel, "Body", "Levels, stars, coins, ammunition and settings will be deleted. This cannot be undone.",
            new Vector2(0.5f, 0f), new Vector2(0, 104), new Vector2(600, 100), 24, TextAnchor.UpperCenter, Ink, FontStyle.Normal);
        body.Wrap = true;
        var cancel = TextButton(panel, c, "CancelButton", "KEEP", new Vector2(0.5f, 1f), new Vector2(-160, -34), new Vector2(260, 70));
        var wipe = TextButton(panel, c, "ConfirmWipeButton", "WIPE", new Vector2(0.5f, 1f), new Vector2(160, -34), new Vector2(260, 70));
        // Shared by KEEP and the back input: nothing is deleted and the settings come back.
        void Cancel() { shade.SetActive(false); settings.SetActive(true); }
        cancel.OnClick.AddListener(Cancel);
        // The menu is built again so every button shows the fresh store.
        wipe.OnClick.AddListener(() =>
        {
            // Has to run before Apply, which would otherwise take the old bindings from the store
            // again.
            menu.ResetAll();
            var rt = menu.Runtime;
            ControlBindings.Apply(rt.Store, rt.Input.Map); // the keys are gone, so the controls are the defaults again
            rt.Scenes.LoadScene(Name);
        });
        // The selection starts on KEEP, so a confirm press carried over from opening this panel
        // falls on the harmless choice.
        FirstSelection<InputSelectHorizontal_Mobile>(shade, events, cancel);
        Back(shade, Cancel);
        shade.SetActive(false);
        return shade;
    }
}
