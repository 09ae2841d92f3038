/*
 * Adds boss health bars to the HUD and, on a boss map, turns the finish panel into a boss ending.
 * Build first lets SetBossScene adjust the GameManager, then runs through the level's built
 * objects; BarFor picks out the bosses and links each to a slider from MakeBar, and the results go
 * to one BossBars component. The HUD must exist beforehand, and on a boss map so must the
 * GameManager with its finish panel. ScaffoldFinish.SetSequence writes the same sequence flags, so
 * it has to run before this or it would undo them.
 */
using System.Globalization;
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>
/// What a boss fight adds to a level: a health bar on the HUD for each boss on the map, wired to the boss's
/// behaviour, health and hand-over; and, on a map with the "boss" setting (1..4), the boss scene's place in
/// the chapter sequence.
/// </summary>
public static class ScaffoldBoss
{
    /// <summary>
    /// The object carrying the slider has exactly this name; its parent has it with "Holder"
    /// appended.
    /// </summary>
    public const string BarName = "BossHealthBar";
    static readonly Color BarRed = Color.FromBytes(214, 56, 120);
    static readonly Color Ink = Color.FromBytes(40, 28, 60);
    static readonly Color Cream = Color.FromBytes(255, 246, 225);
    const float BarWidth = 520f;

    public static void Build(ScaffoldContext s)
    {
        var gm = s.Managers.GetComponent<GameManager>();
        int boss = MapSettings.Boss(s.Map);
        // Zero means no boss scene, and gm is then left untouched. Bosses placed on such a map
        // still get their bars below.
        if (boss > 0) SetBossScene(s, gm, boss);

        // The three lists grow together, so one index means the same boss, holder and slider
        // object in each.
        var bosses = new List<GameObject>();
        var bars = new List<GameObject>();
        var sliders = new List<GameObject>();
        foreach (var go in s.Level.ById.Values)
        {
            var bar = BarFor(s, go);
            if (bar == null) continue;
            bosses.Add(go);
            // The slider sits on the inner bar object; its parent is the holder that MakeBar
            // hides, which also carries the name label.
            bars.Add(bar.Transform.Parent.GameObject);
            sliders.Add(bar.GameObject);
        }
        if (bars.Count > 0) s.Hud.AddComponent(new BossBars { bosses = bosses.ToArray(), bars = bars.ToArray(), sliders = sliders.ToArray() });
    }

    static void SetBossScene(ScaffoldContext s, GameManager gm, int boss)
    {
        gm.BossLevel = true;
        gm.NextBossLevel = false;
        gm.LevelEnd = false;
        gm.BossLevelNum = boss;
        // The text is written before the reference is dropped, as the label cannot be reached
        // through gm afterwards.
        if (gm.LevelNumText != null)
        {
            gm.LevelNumText.Value = "BOSS " + boss.ToString(CultureInfo.InvariantCulture);
            gm.LevelNumText = null; // the manager would write the level number over it
        }
        // Title, StarSlot0 to StarSlot2 and Next are the child names ScaffoldFinish gives its
        // panel. A rename there would make these lookups skip their step silently.
        var title = gm.FinishPanel.Transform.Find("Title")?.GameObject.GetComponent<Text>();
        if (title != null) title.Value = boss == SceneCatalog.ChapterCount ? "THE RIFT IS SEALED!" : "BOSS DEFEATED!";
        // A boss earns no stars: in their place the panel says what the win opened.
        for (int i = 0; i < 3; i++) gm.FinishPanel.Transform.Find("StarSlot" + i)?.GameObject.SetActive(false);
        var line = Widget(gm.FinishPanel, "Opened", new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(560, 50));
        var opened = line.AddComponent<Text>();
        // Winning against boss 2 reads "Chapter 3 is open!"; the last boss has no following
        // chapter and gets its own line.
        opened.Value = boss == SceneCatalog.ChapterCount ? "All four chapters cleared!" : "Chapter " + (boss + 1).ToString(CultureInfo.InvariantCulture) + " is open!";
        opened.FontSize = 34; opened.FontStyle = FontStyle.Bold; opened.Color = Cream; opened.Alignment = TextAnchor.MiddleCenter; opened.RaycastTarget = false;
        // Until the next chapter's first level ships, its button is locked rather than leading nowhere.
        var next = gm.FinishPanel.Transform.Find("Next")?.GameObject.GetComponent<Button>();
        // Chapters hold 15 levels, so boss 2 leads to 15 * 2 + 1, "Level 31", the same name
        // ScaffoldFinish.NextSceneName works out. The last boss is left out because its next scene
        // is the ending.
        if (next != null && boss < SceneCatalog.ChapterCount)
            next.Interactable = s.Content.Runtime.Scenes.Contains("Level " + (15 * boss + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Makes and wires the bar of a boss's root, or returns null when the object is no boss.</summary>
    static Slider BarFor(ScaffoldContext s, GameObject go)
    {
        var newer = go.GetComponent<BossControll>();
        // This health component is searched for below the root as well, but it does not make an
        // object a boss: the test that follows ignores it, so an enemy with nothing else gets no
        // bar.
        var older = go.GetComponentInChildren<EnemyHealthManager_Mobile>(true);
        var boss = go.GetComponent<Boss>();
        var boss2 = go.GetComponent<Boss2>();
        var boss3 = go.GetComponent<Boss3>();
        var boss4 = go.GetComponent<Boss4>();
        if (newer == null && boss == null && boss2 == null && boss3 == null && boss4 == null) return null;

        // The bar's full length comes from the health component that matches the behaviour. A
        // BossControll boss uses its EnemyHealthManager, or BossControll.Health if it has none;
        // the others use the older manager, or 1 if that is missing.
        int max = newer != null
            ? go.GetComponentInChildren<EnemyHealthManager>(true)?.enemyHealth ?? BossControll.Health
            : older?.enemyHealth ?? 1;
        var slider = MakeBar(s, TitleOf(go.Name), max);
        // Here and below only empty references are filled, so a bar that was already assigned
        // stays in place.
        if (newer != null && newer.HealtBar == null) newer.HealtBar = slider;
        if (boss != null && boss.BHealt == null) boss.BHealt = slider;
        // Boss2 keeps a maximum of its own, which has to equal the slider's, so both are set
        // together.
        if (boss2 != null && boss2.BHealt == null) { boss2.BHealt = slider; boss2.maxValue = max; }
        if (boss3 != null && boss3.BHealt == null) boss3.BHealt = slider;
        if (boss4 != null && boss4.BHealt == null) boss4.BHealt = slider;
        if (older != null)
        {
            if (older.BHealth == null) older.BHealth = slider.GameObject;
            // The hand-over object is optional. Each pattern matches only if the object and the
            // component exist, and these fields take the slider's GameObject, not the Slider.
            var hand = older.BControl;
            if (hand?.GetComponent<BControl>() is { } h1 && h1.Healt == null) h1.Healt = slider.GameObject;
            if (hand?.GetComponent<BControl2>() is { } h2 && h2.HealtBoss == null) h2.HealtBoss = slider.GameObject;
        }
        return slider;
    }

    static string TitleOf(string name)
    {
        // Matching is case-sensitive and the first hit wins: a name containing "Owl" gives FROST
        // OWL, while "owl" falls through to BOSS.
        if (name.Contains("Mole", StringComparison.Ordinal)) return "GRAND MOLE";
        if (name.Contains("Golem", StringComparison.Ordinal)) return "CRYSTAL GOLEM";
        if (name.Contains("Owl", StringComparison.Ordinal)) return "FROST OWL";
        if (name.Contains("Mech", StringComparison.Ordinal)) return "FOUNDRY MECH";
        return "BOSS";
    }

    /// <summary>A framed bar at the top of the screen with the boss's name; the slider is its fill.</summary>
    static Slider MakeBar(ScaffoldContext s, string title, int max)
    {
        var c = s.Content;
        // The holder's 70 units fit a 30-high name at 0 and a 30-high bar at 36, which ends at 66.
        var holder = Widget(s.Hud, BarName + "Holder", new Vector2(0.5f, 0f), new Vector2(0, 64), new Vector2(BarWidth, 70));
        var label = Widget(holder, "Title", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(BarWidth, 30));
        var t = label.AddComponent<Text>();
        t.Value = title; t.FontSize = 24; t.FontStyle = FontStyle.Bold; t.Color = Cream; t.Alignment = TextAnchor.MiddleCenter; t.RaycastTarget = false;
        label.AddComponent<Outline8_Mobile>().EffectColor = Ink;

        var barGo = Widget(holder, BarName, new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(BarWidth, 30));
        var back = barGo.AddComponent<Image>();
        back.Color = new Color(0.08f, 0.06f, 0.16f, 0.6f);
        // The frame first: the fill is drawn over it, inside its border.
        var frame = Widget(barGo, "Frame", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        frame.GetComponent<RectTransform>().Stretch();
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = c.Sprite("ui/healthBarFrame");
        frameImage.Type = ImageType.Sliced;

        // An inset of 4 on each side leaves the fill 512 by 22 within the 520 by 30 bar.
        var fill = Widget(barGo, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>().Stretch(4, 4, 4, 4);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = c.Sprite("ui/healthBarFill");
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = BarRed;
        var slider = barGo.AddComponent<Slider>();
        slider.FillRect = fill;
        // The bar only displays health, so the player cannot drag it.
        slider.Interactable = false;
        slider.MaxValue = max;
        // The bar starts full, and setting it this way does not call the slider's value listeners.
        slider.SetValueWithoutNotify(max);
        holder.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Callers pass a zero size for widgets they stretch to the parent straight afterwards.
    /// </summary>
    static GameObject Widget(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
