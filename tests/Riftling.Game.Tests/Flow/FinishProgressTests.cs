using Xunit;

namespace Riftling.Game.Tests.Flow;

public class FinishProgressTests
{
    public enum Kind { Normal, LastOfChapter, Boss }

    [Theory]
    [InlineData(Kind.Normal, 7, 1, 12, 0, 12, 1)]   // an earlier level leaves progress alone
    [InlineData(Kind.Normal, 7, 1, 7, 0, 8, 1)]     // the furthest level opens the next
    [InlineData(Kind.Normal, 7, 1, 3, 4, 8, 4)]     // replaying an early level never locks an open boss again
    [InlineData(Kind.Normal, 17, 1, 17, 0, 18, 1)]  // a later chapter's level raises the boss reached
    [InlineData(Kind.LastOfChapter, 15, 1, 15, 0, 15, 1)] // the next level waits for the boss
    [InlineData(Kind.LastOfChapter, 15, 1, 31, 2, 31, 2)]
    [InlineData(Kind.Boss, 1, 1, 15, 0, 16, 0)]
    [InlineData(Kind.Boss, 1, 1, 20, 0, 20, 0)]
    [InlineData(Kind.Boss, 1, 3, 45, 2, 46, 2)]     // a boss finish leaves the stored boss number
    [InlineData(Kind.Boss, 1, 5, 45, 2, 45, 2)]
    public void Finish_unlocks_by_the_scene_sequence(Kind kind, int level, int bossNum, int complete, int storedBoss,
        int expectedComplete, int expectedBoss)
    {
        using var w = new FinishWorld(level);
        w.Manager.NextBossLevel = kind == Kind.LastOfChapter;
        w.Manager.BossLevel = kind == Kind.Boss;
        w.Manager.BossLevelNum = bossNum;
        GlobalValue.LevelComplite = complete;
        GlobalValue.BossLevel = storedBoss;
        w.Manager.GameFinish();
        Assert.Equal(expectedComplete, GlobalValue.LevelComplite);
        Assert.Equal(expectedBoss, GlobalValue.BossLevel);
    }

    [Fact]
    public void A_boss_finish_shows_the_panel_without_stars_and_keeps_running()
    {
        using var w = new FinishWorld(1);
        w.Manager.BossLevel = true;
        w.Manager.BossLevelNum = 1;
        // Five times the ScoreStar of 1000, which would earn three stars in a plain level, so zero
        // stars below comes from the boss flag.
        GameManager.ScopeAmount = 5000;
        w.Manager.GameFinish();
        // Longer than the two 0.9 s gaps between stars, so a star or a stop that was still due
        // would have shown by now.
        w.Seconds(3f);
        Assert.True(w.Manager.FinishPanel.ActiveSelf);
        Assert.Equal(0, w.StarsShown);
        Assert.True(GlobalValue.IsPlaynig);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
        Assert.Equal(0, w.Store.GetInt("Star1", 0));
    }
}
