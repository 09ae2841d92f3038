/*
 * Covers the small menu actions: starting, quitting, pausing, the intro, loading screens, the back
 * button, settings and the level label. Most tests build one component in a GameWorld, call its
 * method as a button press would, and run a counted number of frames. Scenes are registered with
 * builders that only add their name to a shared list, so that list shows what was loaded and when.
 * Timed steps are checked just before and just after their due frame, at 60 frames per second.
 */
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class MenuActionTests : IDisposable
{
    readonly GameWorld w = new();
    readonly List<string> built = new();

    /// <summary>
    /// The builders record a name and create nothing, so an empty list means that no scene has been
    /// built yet.
    /// </summary>
    public MenuActionTests()
    {
        foreach (var name in new[] { "MainMenu", "LevelSelection", "LoadingToLevel1_Mobile", "Level", "Next" })
            w.Runtime.Scenes.Register(name, -1, _ => built.Add(name));
    }

    public void Dispose() => w.Dispose();

    Fading_Mobile Fader() => Fader(w);

    /// <summary>
    /// Takes the world as a parameter because one test needs a fader in a second world.
    /// </summary>
    static Fading_Mobile Fader(GameWorld world)
    {
        var go = new GameObject("Fader");
        var f = go.AddComponent(new Fading_Mobile { fadeOutTexture = new Texture("black", 1, 1, new byte[] { 0, 0, 0, 255 }) });
        world.Scene.Add(go);
        return f;
    }

    [Fact]
    public void New_game_writes_the_lives_fades_out_and_loads_after_the_fade_in_game_time()
    {
        var fader = Fader();
        var menu = w.Add<MainMenu_Mobile>();
        menu.startLevel = "MainMenu";
        menu.playerLives = 4;
        w.Frames(1);
        menu.NewGame();
        Assert.Equal(4, w.Store.GetInt("PlayerCurrentLives", 0));
        Assert.Equal(1, fader.FadeDir);
        // With time stopped, 120 frames must not advance the wait. Afterwards 0.8 s is 48 frames,
        // so nothing is built after 46 and the scene is there after 49.
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(120);
        Assert.Empty(built);
        w.Runtime.Time.TimeScale = 1f;
        w.Frames(46); // 0.8 s
        Assert.Empty(built);
        w.Frames(3);
        Assert.Equal(new[] { "MainMenu" }, built);
    }

    [Fact]
    public void Level_select_and_quit_fade_first_then_load_or_quit()
    {
        Fader();
        var menu = w.Add<MainMenu_Mobile>();
        menu.levelSelect = "LevelSelection";
        w.Frames(1);
        menu.QuitGame();
        // Quitting waits for the fade: not yet requested right after the call, but done within 50
        // frames, just past the 48 that 0.8 s takes.
        Assert.False(w.Runtime.Platform.QuitRequested);
        w.Frames(50);
        Assert.True(w.Runtime.Platform.QuitRequested);
        Assert.Contains(w.Runtime.Log.Recent, l => l.Message == "Game Exited");
        // The default of -1 comes back only if the key was never written.
        Assert.Equal(-1, w.Store.GetInt("PlayerCurrentLives", -1)); // quitting writes no key

        // The first world has already been asked to quit, so level selection runs in a world of
        // its own. Both add to the same list, so the single entry at the end also shows that
        // quitting loaded no scene.
        using var other = new GameWorld();
        other.Runtime.Scenes.Register("LevelSelection", -1, _ => built.Add("LevelSelection"));
        Fader(other);
        var second = other.Add<MainMenu_Mobile>();
        second.levelSelect = "LevelSelection";
        second.playerLives = 2;
        other.Frames(1);
        second.LevelSelect();
        // The lives are stored at the press itself, before any frame of the fade has run.
        Assert.Equal(2, other.Store.GetInt("PlayerCurrentLives", 0));
        other.Frames(50);
        Assert.Equal(new[] { "LevelSelection" }, built);
    }

    [Fact]
    public void The_quit_button_fades_and_quits_at_once_and_pause_slows_time()
    {
        var fader = Fader();
        var quit = w.Add<QuitButton_Mobile>();
        var pause = w.Add<Pause>();
        w.Frames(1);
        quit.QuitGame();
        // No frame runs between the call and this check. Unlike the main menu, this button does
        // not wait for the fade it starts.
        Assert.True(w.Runtime.Platform.QuitRequested);
        Assert.Equal(1, fader.FadeDir);
        pause.TimePause();
        Assert.Equal(0.1f, w.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// A null case stores no key at all. Missing, zero and negative values give the Ru pages, and
    /// values from 1 up give the En pages.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_intro_shows_the_pages_of_the_stored_language(int? stored, bool english)
    {
        if (stored is int v) w.Store.SetInt("Language", v);
        var go = new GameObject("Intro");
        GameObject P(string n) { var c = new GameObject(n); c.Transform.SetParent(go.Transform, false); return c; }
        var intro = go.AddComponent(new StartINTRO { Ru2 = P("Ru2"), Ru3 = P("Ru3"), Ru4 = P("Ru4"), Ru5 = P("Ru5"), En2 = P("En2"), En3 = P("En3"), En4 = P("En4"), En5 = P("En5") });
        // En2 starts hidden while the other pages start visible, so the English cases must switch
        // a page on as well as switch others off.
        intro.En2.SetActive(false);
        w.Scene.Add(go);
        w.Frames(1);
        foreach (var page in new[] { intro.Ru2, intro.Ru3, intro.Ru4, intro.Ru5 }) Assert.Equal(!english, page.ActiveSelf);
        foreach (var page in new[] { intro.En2, intro.En3, intro.En4, intro.En5 }) Assert.Equal(english, page.ActiveSelf);

        intro.ExitLevel();
        w.Frames(1);
        Assert.Equal(new[] { "LoadingToLevel1_Mobile" }, built);
        Assert.Equal(1, w.Store.GetInt("startVideo", 0));
    }

    [Fact]
    public void A_loading_screen_waits_its_delay_in_game_time_then_loads_in_the_background()
    {
        var go = new GameObject("Loading");
        var bar = new GameObject("Bar");
        var fill = bar.AddComponent<Image>();
        var loading = go.AddComponent(new LoadingScreen_Mobile { sceneToLoad = "Next" });
        bar.AddComponent(new LoadingBar { loading = loading });
        w.Scene.Add(go);
        w.Scene.Add(bar);
        // The delay is about 60 frames, so after 30 the bar should be just under half full.
        w.Frames(30);
        Assert.InRange(fill.FillAmount, 0.4f, 0.5f);
        // These 200 frames would be more than enough to load if the delay ran on real time.
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(200);
        Assert.Empty(built);
        w.Runtime.Time.TimeScale = 1f;
        // 30 + 28 = 58 counted frames is still short of the delay, and four more pass it.
        w.Frames(28);
        Assert.Empty(built);
        w.Frames(4);
        Assert.Equal(new[] { "Next" }, built);
    }

    [Fact]
    public void The_told_loading_step_clears_the_ad_key_and_play_jumps_straight_to_its_scene()
    {
        w.Store.SetInt("AdsVD", 3);
        var step = w.Add<LoadLevelSelection_Mobile>();
        step.sceneToLoad = "MainMenu";
        // 90 frames is longer than the delay itself, so an empty list shows that the countdown
        // starts only with loadScene.
        w.Frames(90);
        Assert.Empty(built); // waits to be told
        step.loadScene();
        w.Frames(58);
        // The key keeps its value during the wait and is cleared only when the load comes due.
        Assert.Equal(3, w.Store.GetInt("AdsVD", 0));
        w.Frames(4);
        // The default of 9 tells a stored 0 from a missing key: clearing writes 0 and does not
        // delete.
        Assert.Equal(0, w.Store.GetInt("AdsVD", 9));
        Assert.Equal(new[] { "MainMenu" }, built);
    }

    [Fact]
    public void Play_jumps_straight_to_its_scene_which_defaults_to_Level()
    {
        var step = w.Add<LoadLevelSelection_Mobile>();
        w.Frames(1);
        // PlayGame has no delay, so a single frame is enough. sceneToLoad is left unset to get the
        // default.
        step.PlayGame();
        w.Frames(1);
        Assert.Equal(new[] { "Level" }, built);
    }

    [Fact]
    public void One_back_press_goes_back_one_step_across_panels()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.SetActive(false);
        int backs = 0;
        // Each handler hides its own panel and shows the other. If one press also reached the
        // panel it had just opened, the count would be 2 and A would be showing again.
        a.AddComponent<MenuBack>().OnBack.AddListener(() => { backs++; a.SetActive(false); b.SetActive(true); });
        b.AddComponent<MenuBack>().OnBack.AddListener(() => { backs++; b.SetActive(false); a.SetActive(true); });
        w.Scene.Add(a);
        w.Scene.Add(b);
        w.Frames(1);
        // One frame has already run, so the next three cover the pad press at frame 3 and the last
        // four cover Escape at frame 6. Both inputs count as back.
        w.Runtime.Input.Script = InputScript.Parse("3 down Pad.B\n4 up Pad.B\n6 down Escape\n7 up Escape\n");
        w.Frames(3);
        Assert.Equal(1, backs);
        Assert.True(b.ActiveSelf);
        w.Frames(4);
        Assert.Equal(2, backs);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void The_settings_switch_the_language_and_the_full_screen_and_keep_them()
    {
        w.Runtime.Platform.FullscreenAvailable = true;
        var go = new GameObject("Settings");
        var lang = new GameObject("Lang").AddComponent<Text>();
        var full = new GameObject("Full").AddComponent<Text>();
        var s = go.AddComponent(new MenuSettings { LanguageText = lang, FullscreenText = full });
        w.Scene.Add(go);
        w.Frames(1);
        Assert.Equal("Русский", lang.Value);
        // With nothing stored the language is Russian. The first step stores 1, and the second
        // wraps round to 0, read with a default of 9 to prove that it was written.
        s.NextLanguage();
        Assert.Equal(1, w.Store.GetInt("Language", 0));
        Assert.Equal("English", lang.Value);
        s.NextLanguage();
        Assert.Equal(0, w.Store.GetInt("Language", 9));
        s.ToggleFullscreen();
        Assert.True(w.Runtime.Platform.Fullscreen);
        Assert.Equal(1, w.Store.GetInt("Fullscreen", 0));
        Assert.Equal("ON", full.Value);
        // the window's own key switches back: the open panel follows
        w.Runtime.Platform.Fullscreen = false;
        // The label is refreshed from the platform's state each frame, so it does not depend on
        // ToggleFullscreen being the one that changed it.
        w.Frames(1);
        Assert.Equal("OFF", full.Value);
    }

    [Fact]
    public void The_level_number_label_shows_its_scenes_build_position()
    {
        // The label is made inside the scene's builder because it shows the position of the scene
        // it belongs to, here 12.
        w.Runtime.Scenes.Register("Level 12", 12, scene =>
        {
            var go = new GameObject("Label");
            go.AddComponent<Text>();
            go.AddComponent<LevelNumberScript>();
            scene.Add(go);
        });
        w.Runtime.Scenes.LoadNow("Level 12");
        w.Frames(1);
        Assert.Equal("LEVEL 12", w.Runtime.Find("Label").GetComponent<Text>().Value);
    }
}
