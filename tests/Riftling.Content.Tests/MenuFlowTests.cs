/*
 * Drives the real game through its menus and checks which scene and panels are up and what has
 * been saved. Each test gets its own runtime with an in-memory store, opens a scene, and then
 * feeds input through Tap, Click or Play while RunFrames or RunUntil moves time on. Tap builds a
 * small script for Play, and Click works on the pointer devices directly. Results are read from
 * the active scene, the store and the static GlobalValue, so saved state has to be set before the
 * scene that reads it is opened.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Riftling.Content.Menus;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>The menus played as a player would: scripted keys, pad buttons or pointer clicks through the real game.</summary>
public sealed class MenuFlowTests : IDisposable
{
    /// <summary>
    /// The strings are input names as the scripts write them. Release is the input to let go of
    /// once the level script has done its work.
    /// </summary>
    public sealed record Device(string Name, string Down, string Left, string Right, string Submit, string Back, string Level1Script, string Release);

    public static readonly TheoryData<string> Devices = new() { "keyboard", "gamepad" };

    static Device For(string name) => name == "keyboard"
        ? new Device(name, "DownArrow", "LeftArrow", "RightArrow", "Enter", "Escape", "level1_finish.txt", "RightArrow")
        : new Device(name, "Pad.Down", "Pad.Left", "Pad.Right", "Pad.A", "Pad.B", "level1_finish_gamepad.txt", "Pad.LeftStickX");

    readonly GameRuntime rt;

    public MenuFlowTests()
    {
        // These statics outlive a test, while xUnit makes a new instance of this class for each
        // one, so they are reset before the runtime is built.
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        rt.UI.Input = new DeviceUIInput(rt.Input);
    }

    public void Dispose()
    {
        rt.Dispose();
        MonoCache.allUpdate.Clear();
    }

    /// <summary>
    /// Looks up the active scene on each read, so a condition passed to RunUntil notices when the
    /// scene changes.
    /// </summary>
    string Scene => rt.Scenes.ActiveScene.Name;
    IKeyValueStore Store => rt.Store;

    void Open(string scene)
    {
        rt.Scenes.LoadNow(scene);
        // Gives the new scene a few frames to start and be laid out, which Click relies on for
        // widget positions.
        rt.RunFrames(3);
    }

    /// <summary>Plays a script whose frame numbers count from now.</summary>
    void Play(string script, int from = 0)
    {
        // With the frame count at 100, the script line "1 down Enter" becomes "101 down Enter".
        int offset = rt.Time.FrameCount + from;
        var sb = new StringBuilder();
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // The first space ends the frame number. A line that is neither blank nor a '#'
            // comment must have one, or the slice below throws.
            int space = line.IndexOf(' ');
            sb.Append(int.Parse(line[..space], CultureInfo.InvariantCulture) + offset).Append(line[space..]).Append('\n');
        }
        // Replaces whatever script was running, so lines of the old one that are still to come are
        // dropped.
        rt.Input.Script = InputScript.Parse(sb.ToString());
    }

    /// <summary>Presses and releases each input in turn, a few frames apart, and lets the menu settle.</summary>
    void Tap(params string[] inputs)
    {
        var sb = new StringBuilder();
        // Inputs start 6 frames apart and are held for 2. Two inputs go down on frames 1 and 7 and
        // up on 3 and 9, which leaves f at 13, and 15 frames are run.
        int f = 1;
        foreach (var input in inputs) { sb.Append($"{f} down {input}\n{f + 2} up {input}\n"); f += 6; }
        Play(sb.ToString());
        rt.RunFrames(f + 2);
    }

    /// <summary>A mouse click in the middle of a widget, as laid out last frame.</summary>
    void Click(string objectName)
    {
        var target = rt.Find(objectName);
        Assert.True(target != null && target.ActiveInHierarchy, objectName + " is not on screen");
        var at = target.GetComponent<RectTransform>().Rect.Center;
        // Pointer 0 is down for one frame and then up at the same spot, which makes a press and a
        // release on the widget.
        rt.Input.Devices.ClearPointers();
        rt.Input.Devices.AddPointer(0, at, true);
        rt.RunFrames(1);
        rt.Input.Devices.ClearPointers();
        rt.Input.Devices.AddPointer(0, at, false);
        rt.RunFrames(2);
    }

    /// <summary>
    /// Counts 60 frames to a second and tests the condition before each one, so a condition that
    /// already holds runs no frame. Running out of time returns the last check instead of failing,
    /// so callers must assert the result.
    /// </summary>
    bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return true;
            rt.RunFrames(1);
        }
        return condition();
    }

    /// <summary>
    /// Climbs from the test's output folder to the one that holds Riftling.slnx and reads the
    /// script from the source tree, so an edited script needs no copying.
    /// </summary>
    static string ScriptText(string name)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx")))
                return File.ReadAllText(Path.Combine(d.FullName, "tests", "Riftling.Content.Tests", "Scripts", name));
        throw new InvalidOperationException("tests run inside the repository");
    }

    Star LevelTile(int n) => rt.Scenes.ActiveScene.Find("Level" + n, true).GetComponent<Star>();

    /// <summary>
    /// False covers both a hidden object and a name that the scene does not have.
    /// </summary>
    bool Shown(string name) => rt.Scenes.ActiveScene.Find(name, true)?.ActiveInHierarchy ?? false;

    [Theory]
    [MemberData(nameof(Devices))]
    public void From_the_title_to_level_1_and_home_again_with_one_device_alone(string device)
    {
        var d = For(device);
        Open(TitleScene.Name);
        Assert.False(rt.Input.OnScreen.Enabled); // no touch controls for play on a menu
        Tap(d.Down, d.Submit); // the first push selects START
        Assert.True(RunUntil(() => Scene == MainMenuScene.Name, 2f), "the title never led to the main menu");
        // The fallback is 0, so reading 3 shows that the lives were really written on the way to
        // the main menu.
        Assert.Equal(3, Store.GetInt(SaveKeys.PlayerCurrentLives, 0));

        rt.RunFrames(3);
        Tap(d.Down, d.Submit); // PLAY
        Assert.True(Shown("LevelPanel"));
        Assert.False(Shown("GamePanel"));
        Tap(d.Right, d.Submit); // Level 1 is the first selection of the level pages
        Assert.True(MenuManager.Load);
        Assert.True(Shown("LoadPanel"));
        Assert.True(RunUntil(() => Scene == "Level 1", 2f), "level 1 never loaded");

        Assert.True(rt.Input.OnScreen.Enabled);
        var gm = rt.FindObjectOfType<GameManager>();
        Play(ScriptText(d.Level1Script));
        Assert.True(RunUntil(() => gm.FinishPanel.ActiveSelf && !GlobalValue.IsPlaynig, 45f), "the player never finished level 1");
        // The value is the highest level open for play, not the number finished: after level 1 it
        // is 2.
        Assert.Equal(2, GlobalValue.LevelComplite);
        Assert.Equal(0, GlobalValue.BossLevel); // chapter 1's boss waits for level 15
        int stars = Store.GetInt("Star1", 0);
        Assert.InRange(stars, 1, 3);

        // Lets go of the run input first, because the taps that follow push left and right on the
        // finish panel.
        Play($"1 up {d.Release}\n");
        rt.RunFrames(3);
        Tap(d.Right, d.Left, d.Left, d.Submit); // next is selected first, then restart and home lie to its left
        Assert.True(RunUntil(() => Scene == MainMenuScene.Name, 2f), "home never led to the main menu");

        rt.RunFrames(2);
        Tap(d.Down, d.Submit);
        var level1 = LevelTile(1);
        var red = new Color(1f, 0f, 0f, 1f);
        // With 2 stars, the first two images must be red and the third must not.
        for (int i = 0; i < 3; i++) Assert.Equal(i < stars, level1.StarIMG[i].Color == red);
        Assert.Equal(level1.Unlock, level1.Stats.Color);
        var level2 = LevelTile(2);
        // The colour names do not follow the state: the finished level 1 wears Unlock, while level
        // 2, open but not yet played, wears Complite.
        Assert.Equal(level2.Complite, level2.Stats.Color);
        Assert.False(level2.Lock.ActiveSelf);
        Assert.True(LevelTile(3).Lock.ActiveSelf);
        for (int n = 1; n <= 15; n++) // a level not built yet says so
            Assert.Equal(!rt.Scenes.Contains("Level " + n), LevelTile(n).Soon.ActiveSelf);

        Tap(d.Back); // level pages back to the game panel
        Assert.True(Shown("GamePanel"));
        Tap(d.Back); // and on to the title
        Assert.True(RunUntil(() => Scene == TitleScene.Name, 1f));
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void Locked_and_missing_levels_never_load_and_pages_turn_with_the_shoulders()
    {
        // Levels 1 to 5 are open with this value, which makes level 6 the first one out of reach.
        Store.SetInt(SaveKeys.LevelComplite, 5);
        Open(MainMenuScene.Name);
        Click("PlayButton");
        Click("Level6");  // not reached
        Click("Level15");
        Click("Boss1");   // boss 1 not beaten
        // Leaves a second for a wrongly started load to show itself before the scene is checked.
        rt.RunFrames(60);
        Assert.Equal(MainMenuScene.Name, Scene);
        Assert.False(MenuManager.Load);

        var menu = rt.FindObjectOfType<MenuManager>();
        Tap("Pad.RB", "Pad.RB", "Pad.RB", "Pad.RB");
        // Pages count from 0, so page 3 goes with LevelBlock4. PageUp then turns back by one, to
        // page 2.
        Assert.Equal(3, menu.Page);
        Assert.True(Shown("LevelBlock4"));
        Assert.False(Shown("LevelBlock1"));
        Tap("PageUp");
        Assert.Equal(2, menu.Page);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void The_shop_opens_from_the_main_menu_and_one_back_press_returns_to_the_game_panel()
    {
        Open(MainMenuScene.Name);
        Click("ShopButton");
        Assert.True(Shown("ShopPanel"));
        Assert.False(Shown("GamePanel"));
        Tap("Escape");
        Assert.True(Shown("GamePanel"));
        Assert.False(Shown("ShopPanel"));
        // Back on the game panel leads to the title, so these frames show that the single press
        // was not used a second time.
        rt.RunFrames(10);
        Assert.Equal(MainMenuScene.Name, Scene);
        Tap("Pad.Down", "Pad.Down", "Pad.Down", "Pad.Down", "Pad.A"); // PLAY, STORY, SETTINGS, SHOP
        Assert.True(Shown("ShopPanel"));
        Tap("Pad.B");
        Assert.True(Shown("GamePanel"));
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void Settings_keep_the_volumes_and_the_language_and_the_next_scenes_follow_them()
    {
        Open(MainMenuScene.Name);
        Tap("DownArrow", "DownArrow", "DownArrow", "Enter"); // PLAY, STORY, SETTINGS
        Assert.True(Shown("SettingsPanel"));
        Tap("DownArrow", "RightArrow", "DownArrow", "LeftArrow", "LeftArrow", "DownArrow", "Enter"); // music up, sound down twice, language
        Assert.Equal(1, Store.GetInt(SaveKeys.Language, 0));
        Tap("Escape"); // closing saves the volumes
        Assert.True(Shown("GamePanel"));
        Assert.Equal(0.6f, GlobalValue.VolumeMusic, 3);
        Assert.Equal(0.3f, GlobalValue.VolumeSound, 3);

        Open(IntroScene.Name);
        // Language 1, stored by the settings panel above, must decide which of the two texts the
        // intro shows.
        Assert.True(Shown("En2"));
        Assert.False(Shown("Ru2"));
        Tap("DownArrow", "Enter");
        // Tap has run 15 frames by now, and the loading screen is still up at that point.
        Assert.Equal(LoadingScene.Name, Scene);
        Assert.Equal(1, Store.GetInt(SaveKeys.StartVideo, 0));

        Assert.True(RunUntil(() => Scene == "Level 1", 2f));
        rt.RunFrames(2);
        var sound = rt.FindObjectOfType<SoundManager>();
        Assert.Equal(0.6f, sound.Music.Volume, 3);
        Assert.Equal(0.3f, SoundManager.SoundFx.Volume, 3);
    }

    // the sliders take the saved volumes as the menu opens; only a player's move of the sound slider clicks
    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void Opening_the_menu_makes_no_click_and_moving_the_sound_slider_does(float? savedSound)
    {
        // With null the key stays absent, which is a different start from a saved volume of 0.
        if (savedSound is float v) Store.SetFloat(SaveKeys.VolumeSound, v);
        Open(MainMenuScene.Name);
        int Clicks()
        {
            int n = 0;
            foreach (var p in rt.Audio.Silent.Played) if (p.Clip?.Name == "button_click") n++;
            return n;
        }
        Assert.Equal(0, Clicks());
        Tap("DownArrow", "DownArrow", "DownArrow", "Enter"); // PLAY, STORY, SETTINGS
        // Drops the sounds made on the way to the settings panel, so the single click counted
        // below belongs to the slider.
        rt.Audio.Silent.ClearRecord();
        Tap("DownArrow", "DownArrow", "RightArrow"); // past the music slider to the sound slider, one step up
        Assert.Equal(1, Clicks());
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_before_the_level_replaces_it()
    {
        Open(LoadingScene.Name);
        var bar = rt.Find("ProgressFill").GetComponent<Image>();
        // Together with the 3 frames in Open this makes 30, half a second, when the bar must be
        // partly full.
        rt.RunFrames(27);
        Assert.InRange(bar.FillAmount, 0.35f, 0.55f);
        Assert.True(RunUntil(() => Scene == "Level 1", 1.5f));
    }

    [Fact]
    public void Wiping_progress_asks_first_and_then_deletes_every_key()
    {
        Store.SetInt(SaveKeys.LevelComplite, 5);
        Store.SetInt(SaveKeys.SavedCoins, 900);
        Store.SetInt("Star3", 2);
        Open(MainMenuScene.Name);
        Click("SettingsButton");
        Click("WipeButton");
        Assert.True(Shown("WipeConfirmPanel"));
        Click("CancelButton");
        Assert.True(Shown("SettingsPanel"));
        Assert.Equal(5, GlobalValue.LevelComplite);

        Click("WipeButton");
        Click("ConfirmWipeButton");
        rt.RunFrames(3);
        // Wiped progress reads as 1 and not 0, since level 1 is open from the start.
        Assert.Equal(1, GlobalValue.LevelComplite);
        Assert.Equal(0, Store.GetInt("Star3", 0));
        // Reads the text on screen, so the menu must have refreshed itself to the starting 100
        // coins, not just cleared the store.
        Assert.Equal("100", rt.Find("CoinText").GetComponent<Text>().Value);
        Assert.True(Shown("GamePanel"));
    }

    [Fact]
    public void Left_alone_the_title_plays_a_demo_and_any_key_brings_it_back()
    {
        Open(TitleScene.Name);
        Assert.True(RunUntil(() => Scene == "Level 1", 22f), "no demo started");
        Assert.NotNull(Demo.DemoPlayer.Active);
        rt.RunFrames(30);
        // Sets the key on the device, because Play would replace the input script.
        rt.Input.Devices.SetKey(Key.Space, true);
        rt.RunFrames(1);
        rt.Input.Devices.SetKey(Key.Space, false);
        Assert.True(RunUntil(() => Scene == TitleScene.Name, 1f));
        // The demo ran in level 1 but must leave the player's progress at its starting value.
        Assert.Equal(1, GlobalValue.LevelComplite);
    }

    [Fact]
    public void The_first_menu_carries_an_old_save_over_once()
    {
        // Marks old star entries 1, 4, 7 and 10, one for each of the first four levels.
        for (int level = 1; level <= 4; level++) Store.SetInt(SaveKeys.OldStar(1, 3 * level - 2), 1);
        Store.SetInt(SaveKeys.CoinAmount, 40);
        Open(TitleScene.Name);
        Assert.Equal(4, GlobalValue.LevelComplite);
        Assert.Equal(640, GlobalValue.SavedCoins);
        Open(MainMenuScene.Name);
        // Still 640 after another menu opens, so the old coins were not added a second time.
        Assert.Equal(640, GlobalValue.SavedCoins);
    }

    [Fact]
    public void The_chapter_map_shows_the_same_progress_and_leads_back_through_its_loading_step()
    {
        Store.SetInt(SaveKeys.LevelComplite, 2);
        Store.SetInt("Star1", 2);
        Store.SetInt(SaveKeys.OldSaveCheck, 1); // carried over already, as on any later start
        Open(LevelSelectionScene.Name);
        var page = rt.FindObjectOfType<StarControl>();
        // StarButtons starts at level 1 but LevelButtons at level 2, so the same index means
        // different levels. With progress at 2, the first two stars and the first level button are
        // usable.
        Assert.True(page.StarButtons[0].Interactable);
        Assert.True(page.StarButtons[1].Interactable);
        Assert.False(page.StarButtons[2].Interactable);
        Assert.True(page.LevelButtons[0].Interactable); // level 2's button
        Assert.False(page.LevelButtons[1].Interactable);
        Assert.Equal(1, Store.GetInt("CStar2", 0));

        Tap("RightArrow", "Enter"); // level 1 is the first selection
        Assert.True(RunUntil(() => Scene == "Level 1", 1f));

        // Level 1 has replaced the page by now, so it is opened afresh for the way back.
        Open(LevelSelectionScene.Name);
        Click("ButtonM2");
        Assert.True(Shown("levelMir2"));
        Tap("Pad.B");
        Assert.True(Shown("LoadingPanel"));
        Assert.True(RunUntil(() => Scene == MainMenuScene.Name, 1.5f));
        // The fallback of 9 tells a stored 0 from a key that was not written.
        Assert.Equal(0, Store.GetInt(SaveKeys.AdsVD, 9));
        Assert.Equal(0, rt.Log.ErrorCount);
    }
}
