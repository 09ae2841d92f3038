using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>How a level ends: the finish panel with its three stars and buttons, the vortex intro's parts.</summary>
public static class ScaffoldFinish
{
    public const string PanelName = "FinishPanel";
    public const string ScoreName = "ScopeResultText";
    public const string GlitchedName = "GlitchedCharacter";
    const int LevelsPerChapter = 15;
    const int PointsPerCoin = 50;

    static readonly Color StarGold = Color.FromBytes(255, 206, 64);
    static readonly Color StarSlot = Color.FromBytes(90, 80, 130, 200);
    static readonly Color PanelColor = Color.FromBytes(38, 44, 78, 240);

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var manager = s.Managers.GetComponent<GameManager>();
        var canvas = s.Hud;

        var panel = Widget(canvas, PanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 480));
        var back = panel.AddComponent<Image>();
        back.Sprite = c.Sprite("ui/panel");
        back.Type = ImageType.Sliced;
        back.Color = PanelColor;
        Label(panel, "Title", "LEVEL COMPLETE", 30, 46, Color.White);

        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star sits higher, as on a podium.
            var slot = Widget(panel, "StarSlot" + i, new Vector2(0.5f, 0f), new Vector2((i - 1) * 150, i == 1 ? 110 : 130), new Vector2(120, 120));
            var outline = slot.AddComponent<Image>();
            outline.Sprite = c.Sprite("ui/starOutline");
            outline.Color = StarSlot;
            var star = Widget(slot, "Star" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
            var img = star.AddComponent<Image>();
            img.Sprite = c.Sprite("ui/star");
            img.Color = StarGold;
            star.SetActive(false);
            stars[i] = star;
        }

        var score = Label(panel, ScoreName, "0", 262, 40, StarGold).GetComponent<Text>();

        var home = IconButton(panel, c, "Home", "ui/btn_home", -150);
        var restart = IconButton(panel, c, "Restart", "ui/btn_restart", 0);
        var next = IconButton(panel, c, "Next", "ui/btn_next", 150);
        panel.SetActive(false);

        Glitched(s);

        manager.FinishPanel = panel;
        manager.Star = stars;
        manager.ScopeResultText = score;
        manager.StarSfx = c.Sound("star");
        manager.ScoreStar = ScoreStar(s);
        SetSequence(manager, MapSettings.LevelNumber(s.Map), s.Chapter);
        next.OnClick.AddListener(manager.NextLevel);
        home.OnClick.AddListener(manager.HomeLevel);
        restart.OnClick.AddListener(manager.ReloadLevel);
        // A level whose follower is not in this build yet offers no way on, rather than a button that loads nothing.
        var scenes = c.Runtime.Scenes;
        next.GameObject.SetActive(scenes.Contains(NextSceneName(manager, scenes.ActiveScene.BuildIndex, MapSettings.Boss(s.Map))));
        home.GameObject.SetActive(scenes.Contains("MainMenu"));

        // Only a map with a start vortex opens through it (the player's intro flag follows the same object).
        var vortex = s.FindLevelObject("StartVortex");
        if (vortex == null) return;
        manager.vortexSfx = c.Sound("vortex_open");
        manager.Vortex = vortex.Transform.Find(ExitTemplates.SpiralName).GameObject;
        manager.vortexCloseEffect = vortex.Transform.Find(ExitTemplates.CloseEffectName).GameObject;
        manager.Vortex.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Where the level sits in the chapter sequence: the last level of a chapter leads to its boss and opens it;
    /// any other level carries the boss the player has already reached (the previous chapter's), so finishing
    /// it never opens its own chapter's boss early.
    /// </summary>
    public static void SetSequence(GameManager manager, int levelNumber, int chapter)
    {
        manager.BossLevel = false;
        manager.NextBossLevel = levelNumber > 0 && levelNumber % LevelsPerChapter == 0;
        int ownChapter = levelNumber > 0 ? (levelNumber - 1) / LevelsPerChapter + 1 : chapter;
        manager.BossLevelNum = manager.NextBossLevel ? ownChapter : ownChapter - 1;
        manager.LevelEnd = false;
    }

    /// <summary>
    /// The scene the finish panel's next button loads from the level at this build position: after boss k (a map
    /// with the "boss" setting, which makes it a boss scene later in the build) the next chapter's first level, and
    /// after the last boss the ending.
    /// </summary>
    public static string NextSceneName(GameManager manager, int buildIndex, int boss = 0)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (boss >= SceneCatalog.ChapterCount) return GameManager.EndingScene;
        if (boss > 0) return "Level " + (LevelsPerChapter * boss + 1).ToString(inv);
        return manager.NextBossLevel ? "Boss_" + manager.BossLevelNum.ToString(inv) : "Level " + (buildIndex + 1).ToString(inv);
    }

    /// <summary>Three stars for every coin of the level, unless the map names its own "scoreStar".</summary>
    static int ScoreStar(ScaffoldContext s)
    {
        var p = s.Map.Property("scoreStar");
        // A property that is absent, not an int, or not above zero is passed over, and the coins
        // decide.
        if (p != null && p.Type == "int" && p.NumberValue > 0) return (int)p.NumberValue;
        int coins = 0;
        foreach (var go in s.Level.ById.Values) if (go.GetComponent<CoinPickup_Mobile>() != null) coins++;
        // Twelve coins give 600. A level without coins gives 1, so the result never drops to zero.
        return Math.Max(1, coins * PointsPerCoin);
    }

    /// <summary>The flickering figure that grows beside the start vortex, a step ahead of the player.</summary>
    internal static void Glitched(ScaffoldContext s)
    {
        var c = s.Content;
        var go = new GameObject(GlitchedName);
        var clip = c.Clip("player/glitched");
        var sr = go.AddComponent(new SpriteRenderer { Sprite = clip.Frames[0], SortingOrder = 9, Color = new Color(0.7f, 0.9f, 1f, 0.8f) });
        go.AddComponent(new Animator { Controller = new AnimatorController("glitched").AddState(clip.Name, clip), Target = sr });
        go.AddComponent<GlitchedCharacter_Mobile>();
        go.Transform.LocalPosition = new Vector3(s.PlayerStart + new Vector2(1.2f, 0), 0);
        go.Transform.LocalScale = Vector3.Zero;
        s.Roots.Add(go);
    }

    static GameObject Widget(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static GameObject Label(GameObject parent, string name, string value, float y, int size, Color color)
    {
        // The box grows with the font: size 46 gives a height of 64.4. A width of 580 leaves 20 on
        // either side of the 620 panel.
        var go = Widget(parent, name, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(580, size * 1.4f));
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.FontStyle = FontStyle.Bold;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleCenter;
        return go;
    }

    static Button IconButton(GameObject parent, GameContent c, string name, string sprite, float x)
    {
        // Anchored to the panel's bottom edge. Y grows downwards, so -24 lifts the button above
        // that edge.
        var go = Widget(parent, name, new Vector2(0.5f, 1f), new Vector2(x, -24), new Vector2(96, 96));
        var img = go.AddComponent<Image>();
        img.Sprite = c.Sprite(sprite);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = img;
        return button;
    }
}
