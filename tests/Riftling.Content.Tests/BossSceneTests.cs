using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class BossSceneTests
{
    [Theory]
    [InlineData(1, "boss1_beat.txt")]
    [InlineData(2, "boss2_beat.txt")]
    [InlineData(3, "boss3_beat.txt")]
    [InlineData(4, "boss4_beat.txt")]
    public void Each_boss_falls_to_the_basic_shot_and_its_finish_opens_the_next_chapter(int k, string script)
    {
        using var w = LevelFlowWorld.Scene("Boss_" + k);
        var boss = w.Runtime.FindObjectOfType<BossControll>();
        Assert.NotNull(boss);
        Assert.True(boss.GetType() == typeof(BossControll) && (k == 1 ? boss.Boss1 : k == 2 ? boss.Boss2 : k == 3 ? boss.Boss3 : boss.Boss4));
        var bar = boss.HealtBar;
        Assert.NotNull(bar);
        float full = bar.MaxValue;
        w.Store.SetInt(SaveKeys.LevelComplite, 15 * k);

        w.Runtime.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath(script));
        var gm = w.Manager;
        Assert.True(w.RunUntil(() => boss == null || boss.PlayDead, 30f), $"the boss still has {BossControll.Health} of {full} hit points");
        Assert.True(bar.Value <= 0f);
        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 30f), "the player never reached the door");

        Assert.Equal(15 * k + 1, GlobalValue.LevelComplite);
        Assert.True(GlobalValue.IsPlaynig, "a boss finish leaves the game running");
        Assert.All(gm.Star, s => Assert.False(s.ActiveSelf));
        Assert.Equal(GameManager.CoinAmount, GlobalValue.SavedCoins);
        Assert.True(GameManager.CurrentHealth > 0);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }
}
