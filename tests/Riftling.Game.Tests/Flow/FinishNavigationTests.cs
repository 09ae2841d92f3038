/*
 * Checks where the finish screen's next, restart and home buttons lead. Each test builds a
 * FinishWorld that starts in Level 7, optionally with further scenes to load, sets the manager's
 * flags and presses a button by calling its method. Frames must pass before the active scene is
 * read, since the load takes effect in a later frame.
 */
using Xunit;

namespace Riftling.Game.Tests.Flow;

public class FinishNavigationTests
{
    /// <summary>
    /// Level 7 is missing because it is the scene the world starts in. Level 61 is present so that
    /// the last-boss row would land there if the manager merely counted on from boss 4.
    /// </summary>
    static readonly string[] Scenes = { "Level 8", "Level 16", "Level 31", "Level 61", "Ending", "Boss_1", "Boss_2", "MainMenu" };

    /// <summary>
    /// After boss n comes level 15 * n + 1, so boss 1 leads to 16 and boss 2 to 31. A finished
    /// ordinary level 7 leads to 8.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, "Level 8")]
    [InlineData(false, true, false, 1, "Boss_1")]
    [InlineData(false, false, true, 0, "MainMenu")]
    [InlineData(true, false, false, 1, "Level 16")]
    [InlineData(true, false, false, 2, "Level 31")]
    [InlineData(true, false, false, 4, "Ending")]   // the last boss ends the game: there is no level 61
    [InlineData(true, false, false, 5, "Level 7")]   // no such boss: nothing loads
    [InlineData(true, true, true, 2, "Level 31")]    // a boss scene ignores the other flags
    public void Next_goes_on_in_the_scene_sequence_behind_a_darkening_fader(bool boss, bool nextBoss, bool end, int bossNum, string expected)
    {
        using var w = new FinishWorld(7, Scenes);
        w.Manager.BossLevel = boss;
        w.Manager.NextBossLevel = nextBoss;
        w.Manager.LevelEnd = end;
        w.Manager.BossLevelNum = bossNum;
        // The fader is fetched before the button is pressed because the scene holding it may be
        // gone after the load. Its direction is checked before any frame runs, so NextLevel itself
        // must turn it.
        var fader = w.Runtime.Find("Fader").GetComponent<Fading_Mobile>();
        w.Manager.NextLevel();
        Assert.Equal(1, fader.FadeDir);
        w.World.Frames(3);
        Assert.Equal(expected, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, 0, "Level 7")]
    [InlineData(true, 2, "Boss_2")]
    public void Restart_replays_the_level_or_its_boss(bool boss, int bossNum, string expected)
    {
        using var w = new FinishWorld(7, Scenes);
        w.Manager.BossLevel = boss;
        w.Manager.BossLevelNum = bossNum;
        var before = w.Runtime.Scenes.ActiveScene;
        w.Manager.ReloadLevel();
        w.World.Frames(1);
        Assert.Equal(expected, w.Runtime.Scenes.ActiveScene.Name);
        // Restarting Level 7 gives a scene of the same name, so the name alone would not show that
        // anything was reloaded.
        Assert.NotSame(before, w.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Home_loads_the_main_menu()
    {
        using var w = new FinishWorld(7, Scenes);
        w.Manager.HomeLevel();
        w.World.Frames(1);
        Assert.Equal("MainMenu", w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Buttons_to_scenes_that_do_not_exist_yet_leave_the_level_running()
    {
        using var w = new FinishWorld(7);
        var level = w.Runtime.Scenes.ActiveScene;
        w.Manager.NextLevel();
        w.Manager.HomeLevel();
        w.World.Frames(2);
        Assert.Same(level, w.Runtime.Scenes.ActiveScene);
        // HomeLevel is called last, so its failure is the one left in LastError rather than the
        // one from NextLevel.
        Assert.Contains("There is no scene named 'MainMenu'", w.Runtime.Scenes.LastError);
    }
}
