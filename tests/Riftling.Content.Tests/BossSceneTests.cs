/*
 * Plays boss fights in a LevelFlowWorld, mostly from recorded input scripts, and checks what they
 * leave behind: saved progress, coins, health, the finish panel and the scene that follows. Each
 * test opens its own world and disposes it at the end. RunUntil advances the game until a
 * condition holds and returns false when its time limit passes first. Health, coins and progress
 * are read through static members, so a test takes its starting values before the action it
 * measures. Scene names follow the numbering of 15 levels to a chapter, with boss k leading to
 * level 15 * k + 1.
 */
using Riftling.Engine;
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
        // The exact type is compared, so a boss of a derived class fails here, and the flag
        // belonging to number k must be set.
        Assert.True(boss.GetType() == typeof(BossControll) && (k == 1 ? boss.Boss1 : k == 2 ? boss.Boss2 : k == 3 ? boss.Boss3 : boss.Boss4));
        var bar = boss.HealtBar;
        Assert.NotNull(bar);
        float full = bar.MaxValue;
        // Before any shot is fired, the bar's maximum must agree with the boss's hit points; full
        // also serves the failure message below.
        Assert.Equal(w.Runtime.FindObjectOfType<EnemyHealthManager>().enemyHealth, (int)full);
        // Progress starts at the last level of the boss's chapter, and the finish must raise it by
        // one: for boss 2, from 30 to 31.
        w.Store.SetInt(SaveKeys.LevelComplite, 15 * k);

        w.Runtime.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath(script));
        var gm = w.Manager;
        // Boss and door get separate limits, so a failure tells a lost fight from a hero who did
        // not reach the exit. A boss object that is already destroyed compares equal to null and
        // counts as beaten.
        Assert.True(w.RunUntil(() => boss == null || boss.PlayDead, 30f), $"the boss still has {BossControll.Health} of {full} hit points");
        Assert.True(bar.Value <= 0f);
        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 30f), "the player never reached the door");

        Assert.Equal(15 * k + 1, GlobalValue.LevelComplite);
        Assert.True(GlobalValue.IsPlaynig, "a boss finish leaves the game running");
        Assert.All(gm.Star, s => Assert.False(s.ActiveSelf));
        Assert.Equal(GameManager.CoinAmount, GlobalValue.SavedCoins);
        Assert.True(GameManager.CurrentHealth > 0);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);

        // Next opens the next chapter's first level, or the ending after the last boss.
        var next = k < 4 ? "Level " + (15 * k + 1) : GameManager.EndingScene;
        // When the following scene is not among the game's scenes, the test ends here with the
        // finish itself already checked.
        if (!w.Runtime.Scenes.Contains(next)) return;
        gm.NextLevel();
        // The active scene is read after two more frames, giving the scene change time to happen.
        w.Frames(2);
        Assert.Equal(next, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_older_bosses_of_the_test_ground_fall_one_after_another_and_hand_over()
    {
        using var w = LevelFlowWorld.Scene("Gym Bosses");
        var health = new List<EnemyHealthManager_Mobile>();
        // The true argument brings in inactive objects too; the bosses checked below are all still
        // asleep.
        w.Runtime.FindObjectsOfType(health, true);
        Assert.Equal(4, health.Count);
        Assert.All(health, h => Assert.False(h.GameObject.ActiveInHierarchy, "each arena sleeps until the hero walks in"));
        w.Frames(2);
        var bars = w.Runtime.FindObjectOfType<Riftling.Content.Components.BossBars>();
        Assert.Equal(4, bars.bars.Length);
        Assert.All(bars.bars, b => Assert.False(b.ActiveSelf, "no bar shows before its boss wakes"));
        // These objects are collected before the fight so that the same ones can be checked for
        // having taken over after it.
        var hands = new List<GameObject>();
        foreach (var h in health) hands.Add(h.BControl);
        // Sorting by X gives the arenas from left to right, whatever order the search found them
        // in.
        Assert.Equal(new[] { "BControl2", "BControl3", "BControl4", "BControl" }, SortedByX(hands).ConvertAll(g => g.Name));

        w.Runtime.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath("gym_bosses_beat.txt"));
        var gm = w.Manager;
        Assert.True(w.RunUntil(() => bars.bars[0].ActiveSelf, 5f), "the first arena's bar never showed");
        // Exactly one bar may show at this moment, so entering the first arena must not wake the
        // display of a later one.
        Assert.Equal(1, bars.bars.Count(b => b.ActiveSelf));
        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 70f), "the player never reached the door");
        Assert.All(bars.bars, b => Assert.False(b.ActiveSelf, "every bar is gone once its boss is beaten"));

        Assert.All(health, h => Assert.True(h.enemyHealth <= 0));
        Assert.All(hands, h => Assert.True(h.ActiveSelf, h.Name + " never took over"));
        // The hand-overs switched the beaten golem, owl and mech off; only the mole stays, beaten.
        Assert.Equal(1, health.Count(h => h != null && h.GameObject.ActiveInHierarchy));
        // The score must come to 1000 for each of the four bosses.
        Assert.Equal(4 * 1000, GameManager.ScopeAmount);
        Assert.Equal(GameManager.CoinAmount, GlobalValue.SavedCoins);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    // The weapons beat a boss faster: their heavy shots take more of its hit points than the basic shot.
    [Theory]
    [InlineData("ShotWp1", 1)]
    [InlineData("ShotWp3", 4)]
    [InlineData("ShotWp4", 4)]
    public void A_weapon_shot_takes_its_damage_off_the_boss(string shot, int damage)
    {
        using var w = LevelFlowWorld.Scene("Boss_1");
        w.Frames(2);
        // Taken once the scene has run and before the shot exists, so the drop measured below
        // starts from a settled value.
        int full = BossControll.Health;
        var boss = w.Runtime.FindObjectOfType<BossControll>();
        var template = GameContent.For(w.Runtime).Templates.Get(shot);
        // The shot is placed 4 units left of the boss and 1 above its position, which tests the
        // damage without the hero having to fire.
        w.Runtime.Instantiate(template, boss.Transform.Position + new System.Numerics.Vector3(-4f, 1f, 0), 0f);
        Assert.True(w.RunUntil(() => BossControll.Health < full, 2f), "the shot never reached the boss");
        // RunUntil stops at the first drop, so an exact match means one hit and nothing more:
        // ShotWp3 must leave full - 4.
        Assert.Equal(full - damage, BossControll.Health);
    }

    // A bomb lying clear of the hero bursts when its fuse runs out; one dropped on the hero bursts at once and hurts.
    [Theory]
    [InlineData(false, 2.3f, 2.8f)]
    [InlineData(true, 0f, 1f)]
    public void A_hatch_bomb_bursts_on_the_hero_or_when_its_fuse_runs_out(bool onHero, float notBefore, float by)
    {
        using var w = LevelFlowWorld.Flat(("BossBomb", 12));
        w.Frames(2);
        int health = GameManager.CurrentHealth;
        var fuse = w.Runtime.FindObjectOfType<Riftling.Content.Components.BombFuse>();
        Assert.NotNull(fuse);
        // Lifted 2.5 units above the hero, the bomb drops onto him. This comes after his health
        // was read, so the loss is seen.
        if (onHero) fuse.Transform.Position = w.Player.Transform.Position + new System.Numerics.Vector3(0, 2.5f, 0);
        w.Seconds(notBefore);
        if (notBefore > 0) Assert.True(fuse != null, "burst too early");
        // The time already waited is taken off the limit: a bomb lying clear must last 2.3 seconds
        // and then burst within 0.5 more. fuse is not reassigned; it compares equal to null once
        // its object is destroyed.
        Assert.True(w.RunUntil(() => fuse == null, by - notBefore), "the bomb never burst");
        Assert.NotNull(w.Runtime.Find("BombBlast"));
        // One check serves both rows: the hero must have lost health when hit, and must not have
        // when the bomb burst away from him.
        Assert.Equal(onHero, GameManager.CurrentHealth < health);
    }

    [Fact]
    public void After_the_last_boss_the_game_ends_on_a_victory_screen_then_goes_to_the_menu()
    {
        using var w = LevelFlowWorld.Scene("Boss_4");
        var gm = w.Manager;
        var next = gm.FinishPanel.Transform.Find("Next").GameObject.GetComponent<Riftling.Engine.UI.Button>();
        Assert.True(next.Interactable);
        // The finish is called directly, with no fight, and has to store 15 * 4 + 1 = 61 by
        // itself.
        gm.GameFinish();
        Assert.Equal(61, GlobalValue.LevelComplite);
        w.Seconds(7f); // the screen's stay counts from when it shows
        gm.NextLevel();
        w.Frames(2);
        Assert.Equal(GameManager.EndingScene, w.Runtime.Scenes.ActiveScene.Name);
        // By now 12 seconds have passed since the finish but 5 on the ending screen. It must still
        // be up, and then give way to the menu within 8 more.
        w.Seconds(5f);
        Assert.Equal(GameManager.EndingScene, w.Runtime.Scenes.ActiveScene.Name);
        // Without a MainMenu scene the ending is expected to lead to Level 1.
        var menu = w.Runtime.Scenes.Contains("MainMenu") ? "MainMenu" : "Level 1";
        Assert.True(w.RunUntil(() => w.Runtime.Scenes.ActiveScene.Name == menu, 8f));
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_boss_finish_locks_its_next_button_until_the_next_chapter_ships()
    {
        using var w = LevelFlowWorld.Scene("Boss_1");
        var next = w.Manager.FinishPanel.Transform.Find("Next").GameObject.GetComponent<Riftling.Engine.UI.Button>();
        // The expected state is worked out from the scenes present, so the test holds both with
        // and without Level 16.
        Assert.Equal(w.Runtime.Scenes.Contains("Level 16"), next.Interactable);
        Assert.True(w.Manager.BossLevel);
        Assert.Equal(1, w.Manager.BossLevelNum);
    }

    [Theory]
    [InlineData(1, "Level 16")]
    [InlineData(2, "Level 31")]
    [InlineData(3, "Level 46")]
    [InlineData(4, GameManager.EndingScene)]
    public void A_boss_finish_shows_the_way_on_and_selects_it_first(int k, string following)
    {
        using var w = LevelFlowWorld.Scene("Boss_" + k);
        var panel = w.Manager.FinishPanel;
        var next = panel.Transform.Find("Next").GameObject;
        // the only way on to the next chapter, and after the last boss the only way to the ending
        Assert.Equal(w.Runtime.Scenes.Contains(following), next.ActiveSelf);
        // A hidden button cannot be the selected one, so nothing is left to check.
        if (!next.ActiveSelf) return;
        Assert.Equal(next, panel.GetComponent<InputSelectHorizontal_Mobile>().selectedButton);
    }

    static List<GameObject> SortedByX(List<GameObject> list)
    {
        // Sorting a copy leaves the caller's list in its own order.
        var sorted = new List<GameObject>(list);
        sorted.Sort((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        return sorted;
    }
}
