using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.ScaffoldHud;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The managers and interface of a level run by the older manager (map property "levelManager" =
/// "GameController"): the manager, sound and fader, an in-level interface, the death panel with continue and
/// give up, and the results screen with its three star thresholds.
/// </summary>
public static class ScaffoldClassic
{
    public const string ManagerName = "GameController";
    public const string ResultName = "Result";
    public const string DeathPanelName = "GameOverPanel";
    /// <summary>The older manager's own maximum health.</summary>
    public const int MaxHealth = 3;
    const int PointsPerCoin = 50;

    static readonly Color StarGold = Color.FromBytes(255, 206, 64);
    static readonly Color StarDim = Color.FromBytes(90, 80, 130, 200);
    static readonly Color HealthGreen = Color.FromBytes(96, 210, 120);
    static readonly Vector2 ButtonSize = new(240, 76);

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var fader = ScaffoldManagers.BuildFader();
        var go = new GameObject(ManagerName);
        go.AddComponent<AudioSource>();
        var gc = go.AddComponent(new GameController
        {
            levelnum = MapSettings.LevelNumber(s.Map),
            maxPlayerHealth = MaxHealth,
            healthBarSpeed = ScaffoldManagers.HealthBarSpeed,
            deathParticle = c.Templates.Get("effects/playerDeath"),
            respawnEffect = c.Templates.Get("effects/respawnBurst"),
            deadSfx = c.Sound("death"),
            currentCheckPoint = s.FindLevelObject("StartCheckPoint"),
            Fader = fader,
            levelToLoad = s.Map.Property("nextScene")?.StringValue,
        });
        s.Managers = go;
        s.Roots.Add(fader);
        s.Roots.Add(go);
        var sound = ScaffoldManagers.BuildSound(s);
        s.Roots.Add(sound);
        Music(s, gc, sound);
        Thresholds(s, gc);

        var hud = new GameObject("HUD");
        hud.AddComponent(new Canvas { SortOrder = 10 });
        hud.AddComponent<RectTransform>();
        var events = PanelKit.Events(s.Roots);
        InLevel(hud, c, gc);
        DeathPanel(hud, c, gc, events);
        Results(s, hud, c, gc, events);
        SoundSettings(hud, c, s);
        s.Hud = hud;
        s.Roots.Add(hud);

        Vortex(s, gc);
    }

    /// <summary>The level's track restarts through the manager, the way the older scenes switch music.</summary>
    static void Music(ScaffoldContext s, GameController gc, GameObject sound)
    {
        var music = sound.Transform.Find("Music")?.GameObject.GetComponent<AudioSource>();
        if (music?.Clip == null) return;
        gc.Music_v2 = true;
        gc.Music = music;
        gc.Audioclip = music.Clip;
    }

    /// <summary>The map's "score1".."score3", else a third, two thirds and all of the level's coin points.</summary>
    static void Thresholds(ScaffoldContext s, GameController gc)
    {
        int coins = 0;
        foreach (var o in s.Level.ById.Values) if (o.GetComponent<CoinPickup_Mobile>() != null) coins++;
        int all = Math.Max(3, coins * PointsPerCoin);
        gc.Score_1 = Threshold(s.Map, "score1", all / 3);
        gc.Score_2 = Threshold(s.Map, "score2", all * 2 / 3);
        gc.Score_3 = Threshold(s.Map, "score3", all);
    }

    static int Threshold(TiledMap map, string name, int fallback)
    {
        var p = map.Property(name);
        if (p == null) return fallback;
        if (p.Type != "int" || p.NumberValue < 0) throw new MapLoadException(map.File, "a star threshold must be an int of 0 or more", property: name);
        return (int)p.NumberValue;
    }

    static void InLevel(GameObject hud, GameContent c, GameController gc)
    {
        var level = Child(hud, "Hud", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        level.GetComponent<RectTransform>().Stretch();
        gc.Hud = level;
        // Shown while playing, hidden behind the death panel.
        var play = Child(level, "PausePanel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        play.GetComponent<RectTransform>().Stretch();
        gc.PausePanel = play;

        // No frame for the maximum: the bar is the hit points left against this level's own maximum.
        gc.visualHealth = FilledBar(HealthTrack(play, c), c, "HealthFill", "ui/healthBarFill", HealthGreen, 4);

        var score = Label(play, "ScoreText", "0", new Vector2(1f, 0f), new Vector2(-24, 16), new Vector2(300, 44), 32, TextAnchor.MiddleRight);
        score.GameObject.AddComponent<ScoreManager_Mobile>();
        gc.LevelNumText = Label(level, "LevelNumText", "LEVEL", new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(400, 44), 32, TextAnchor.MiddleCenter);
    }

    /// <summary>The heart and a dark track: the full bar is this level's own maximum.</summary>
    static GameObject HealthTrack(GameObject parent, GameContent c)
    {
        Picture(parent, "HeartIcon", c, "ui/icon_heart", new Vector2(20, 16), new Vector2(44, 44));
        var track = Child(parent, "HealthTrack", Vector2.Zero, new Vector2(72, 22), new Vector2(BarWidth, 32));
        track.AddComponent<Image>().Color = new Color(0.08f, 0.06f, 0.16f, 0.45f);
        return track;
    }

    /// <summary>Continue or give up; the first push of an arrow selects continue, Enter presses.</summary>
    static void DeathPanel(GameObject hud, GameContent c, GameController gc, EventSystem events)
    {
        var panel = PanelKit.Panel(hud, c, DeathPanelName, new Vector2(620, 340));
        PanelKit.Label(panel, "Title", "YOU FELL", PanelKit.Top, new Vector2(0, 34), new Vector2(560, 64), 52, PanelKit.Ink);
        PanelKit.Label(panel, "Hint", "Carry on from the checkpoint, or start over", PanelKit.Top, new Vector2(0, 106), new Vector2(560, 36), 22, PanelKit.Ink);
        var go = PanelKit.TextButton(panel, c, "ContinueButton", "CONTINUE", PanelKit.Top, new Vector2(-140, 190), ButtonSize);
        go.OnClick.AddListener(gc.GameContinue);
        PanelKit.TextButton(panel, c, "GiveUpButton", "GIVE UP", PanelKit.Top, new Vector2(140, 190), ButtonSize).OnClick.AddListener(gc.GameOver);
        PanelKit.FirstSelection(panel, events, go);
        panel.SetActive(false);
        gc.GameOverPanel = panel;
    }

    /// <summary>The results screen: score, three stars that light up for the thresholds, and where to go next.</summary>
    static void Results(ScaffoldContext s, GameObject hud, GameContent c, GameController gc, EventSystem events)
    {
        var panel = PanelKit.Panel(hud, c, ResultName, new Vector2(640, 500));
        PanelKit.Label(panel, "Title", "RESULTS", PanelKit.Top, new Vector2(0, 26), new Vector2(560, 60), 46, PanelKit.Ink);
        var stars = new Button[3];
        var parts = new GameObject[3];
        int[] needed = { gc.Score_1, gc.Score_2, gc.Score_3 };
        for (int i = 0; i < 3; i++)
        {
            var slot = PanelKit.Picture(panel, c, "Star_" + (i + 1), "ui/star", PanelKit.Top, new Vector2((i - 1) * 160, 100), new Vector2(112, 112));
            // A picture of a star, not something to press: not interactable until earned, drawn dim, then gold.
            stars[i] = slot.AddComponent(new Button { TargetGraphic = slot.GetComponent<Image>(), Interactable = false, NormalColor = StarGold, DisabledColor = StarDim, Navigation = NavigationMode.None });
            var sparkle = PanelKit.Picture(slot, c, "StPart_" + (i + 1), "ui/starOutline", PanelKit.Center, Vector2.Zero, new Vector2(150, 150));
            sparkle.GetComponent<Image>().Color = new Color(1f, 0.95f, 0.6f, 0.9f);
            sparkle.SetActive(false);
            parts[i] = sparkle;
            PanelKit.Label(panel, "Needs_" + (i + 1), needed[i].ToString(System.Globalization.CultureInfo.InvariantCulture), PanelKit.Top,
                new Vector2((i - 1) * 160, 222), new Vector2(150, 34), 24, PanelKit.Ink);
        }
        (gc.Star_1, gc.Star_2, gc.Star_3) = (stars[0], stars[1], stars[2]);
        (gc.StPart_1, gc.StPart_2, gc.StPart_3) = (parts[0], parts[1], parts[2]);
        gc.ScopeResultText = PanelKit.Label(panel, "ScopeResultText", "0", PanelKit.Top, new Vector2(0, 276), new Vector2(560, 60), 44, PanelKit.Ink);

        // Only what leads somewhere that exists is offered; the shop is not in the older levels.
        var retry = ResultButton(panel, c, "RetryButton", "RETRY", -210);
        retry.OnClick.AddListener(gc.Reload);
        var scenes = s.Content.Runtime.Scenes;
        if (gc.levelToLoad != null && scenes.Contains(gc.levelToLoad))
            ResultButton(panel, c, "NextButton", "NEXT", 210).OnClick.AddListener(gc.loadLevel);
        if (scenes.Contains("LevelSelection"))
            ResultButton(panel, c, "LevelsButton", "LEVELS", 0).OnClick.AddListener(gc.loadMainMenu);
        else if (scenes.Contains("MainMenu"))
            ResultButton(panel, c, "HomeButton", "HOME", 0).OnClick.AddListener(gc.Home);
        PanelKit.FirstSelection(panel, events, retry);
        panel.SetActive(false);
        gc.Result = panel;
    }

    static Button ResultButton(GameObject panel, GameContent c, string name, string caption, float x) =>
        PanelKit.TextButton(panel, c, name, caption, PanelKit.Top, new Vector2(x, 410), new Vector2(190, 72));

    /// <summary>Only a map with a start vortex opens through it.</summary>
    static void Vortex(ScaffoldContext s, GameController gc)
    {
        ScaffoldFinish.Glitched(s);
        var vortex = s.FindLevelObject("StartVortex");
        if (vortex == null) return;
        gc.vortexSfx = s.Content.Sound("vortex_open");
        gc.Vortex = vortex.Transform.Find(ExitTemplates.SpiralName).GameObject;
        gc.vortexCloseEffect = vortex.Transform.Find(ExitTemplates.CloseEffectName).GameObject;
        gc.Vortex.Transform.LocalScale = Vector3.Zero;
    }
}
