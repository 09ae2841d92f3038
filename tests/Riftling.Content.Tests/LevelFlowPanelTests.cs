/*
 * Checks the finish panel: when it shows, how stars are awarded, where its buttons lead and how a
 * level's number sets its boss fields. The tests call GameFinish directly instead of playing to
 * the door. ButtonOf goes through the world's Manager, which is looked up at each call, so after a
 * restart it finds the button of the newly loaded scene.
 */
using Riftling.Content.Scaffold;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowPanelTests
{
    static Button ButtonOf(LevelFlowWorld w, string name) =>
        w.Manager.FinishPanel.Transform.Find(name).GameObject.GetComponent<Button>();

    [Fact]
    public void A_map_played_on_its_own_shows_no_level_number()
    {
        using var w = LevelFlowWorld.Flat();
        w.Frames(2);
        Assert.Equal("", w.Manager.LevelNumText.Value);
    }

    [Fact]
    public void Level_1_finish_panel_is_hidden_until_the_finish_and_then_shows_the_score()
    {
        using var w = LevelFlowWorld.Level1();
        var gm = w.Manager;
        Assert.Equal(ScaffoldFinish.PanelName, gm.FinishPanel.Name);
        Assert.False(gm.NextBossLevel);
        Assert.Equal(0, gm.BossLevelNum);
        Assert.True(gm.ScoreStar > 0);
        w.Seconds(0.5f);
        Assert.Equal(1, gm.levelnum);
        Assert.False(gm.FinishPanel.ActiveInHierarchy);
        Assert.All(gm.Star, s => Assert.False(s.ActiveInHierarchy));

        // A score of exactly ScoreStar must already earn all three stars. The first shows after
        // one frame, and the others have appeared by the end of the next two seconds.
        GameManager.ScopeAmount = gm.ScoreStar;
        gm.GameFinish();
        w.Frames(1);
        Assert.True(gm.FinishPanel.ActiveInHierarchy);
        Assert.Equal(gm.ScoreStar.ToString(), gm.ScopeResultText.Value);
        Assert.True(gm.Star[0].ActiveInHierarchy);
        w.Seconds(2f);
        Assert.All(gm.Star, s => Assert.True(s.ActiveInHierarchy));
        Assert.Equal(3, w.Played("star"));
        Assert.Equal(3, w.Store.GetInt("Star1", 0));
        // Finishing level 1 stores 2, the number of the level it opens.
        Assert.Equal(2, GlobalValue.LevelComplite);
    }

    [Fact]
    public void Panel_buttons_restart_the_level_or_go_home()
    {
        using var w = LevelFlowWorld.Level1();
        w.Seconds(0.2f);
        w.Manager.GameFinish();
        // Kept for comparison by reference: the restarted scene has the same name, so only a
        // different object proves that it was loaded again.
        var level = w.Runtime.Scenes.ActiveScene;

        ButtonOf(w, "Restart").Press();
        w.Frames(2);
        Assert.NotSame(level, w.Runtime.Scenes.ActiveScene);
        Assert.Equal("Level 1", w.Runtime.Scenes.ActiveScene.Name);
        Assert.False(w.Manager.FinishPanel.ActiveSelf);

        w.Seconds(0.2f);
        w.Manager.GameFinish();
        ButtonOf(w, "Home").Press();
        w.Frames(2);
        Assert.Equal("MainMenu", w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_level_without_a_built_follower_offers_no_next_button()
    {
        // A map played on its own has no level after it, so Next is switched off while Restart
        // stays.
        using var w = LevelFlowWorld.Flat();
        Assert.False(ButtonOf(w, "Next").GameObject.ActiveSelf);
        Assert.True(ButtonOf(w, "Restart").GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_on_the_finish_panel_goes_on_to_the_following_level()
    {
        using var w = LevelFlowWorld.Level1();
        w.Seconds(0.2f);
        w.Manager.GameFinish();
        ButtonOf(w, "Next").Press();
        Assert.True(w.RunUntil(() => w.Runtime.Scenes.ActiveScene.Name == "Level 2", 5f), "Level 2 never loaded");
    }

    /// <summary>
    /// The expected values follow chapters of 15 levels. The boss number is the level divided by
    /// 15, rounded down: 14 gives 0, 16 gives 1 and 60 gives 4. A boss comes next only when the
    /// level is a multiple of 15.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]   // chapter 1's levels have reached no boss yet
    [InlineData(14, false, 0)]
    [InlineData(15, true, 1)]   // the chapter's last level opens its boss
    [InlineData(16, false, 1)]  // chapter 2's levels carry the boss already beaten
    [InlineData(60, true, 4)]
    public void Each_level_knows_its_boss_from_its_number(int level, bool nextBoss, int boss)
    {
        var gm = new GameManager();
        ScaffoldFinish.SetSequence(gm, level, 1);
        Assert.Equal(nextBoss, gm.NextBossLevel);
        Assert.Equal(boss, gm.BossLevelNum);
        Assert.False(gm.BossLevel);
    }
}
