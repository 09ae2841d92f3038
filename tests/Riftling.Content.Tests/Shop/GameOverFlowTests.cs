/*
 * Drives the game over panel from the hero's death to one of its two exits: continuing through a
 * rewarded ad, or giving up and reloading the level. A test builds a ShopWorld, sometimes with a
 * named ad scenario, kills the hero, waits for the panel and then presses buttons by device input
 * or directly. Reloads are recognised by comparing scene objects, since the new level carries the
 * same name. Clock, panel, ad service and game flags are checked together because they have to
 * change in step.
 */
using Riftling.Content.Scaffold;
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Content.Tests.Shop;

public class GameOverFlowTests
{
    /// <summary>How a player without a mouse works the panel: push to select, confirm, and close the ad.</summary>
    public static readonly TheoryData<string> Devices = new() { "keyboard", "gamepad" };

    /// <summary>
    /// On a freshly opened panel nothing is selected yet, so the first push lands on the continue
    /// button instead of moving past it.
    /// </summary>
    static void Push(ShopWorld w, string device)
    {
        if (device == "keyboard") w.Tap(Key.RightArrow); else w.Tap(PadButton.DPadRight);
    }

    static void Confirm(ShopWorld w, string device)
    {
        if (device == "keyboard") w.Tap(Key.Enter); else w.Tap(PadButton.A);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Continuing_through_a_rewarded_ad_lets_the_respawn_finish_at_the_checkpoint_with_full_health(string device)
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        var checkpoint = gm.currentCheckPoint.Transform.Position;
        w.DieAndWaitForPanel();
        w.Frames(2);
        // The clock stands still behind the panel, so whatever happens next cannot depend on
        // scaled time.
        Assert.Equal(0f, w.Runtime.Time.TimeScale);

        Push(w, device);
        Assert.Equal(ScaffoldGameOver.ContinueName, w.Selected?.Name);
        Confirm(w, device);
        Assert.True(w.Card.ActiveInHierarchy);
        Assert.True(gm.GameOverHud.ActiveSelf);
        Assert.Null(w.Selected);                 // nothing to press until the countdown ends

        w.WaitForClose();
        Assert.Equal("CloseButton", w.Selected?.Name);
        if (device == "keyboard") w.Tap(Key.Escape); else w.Tap(PadButton.B);
        Assert.False(w.Card.ActiveInHierarchy);
        Assert.False(gm.GameOverHud.ActiveSelf);
        Assert.True(GlobalValue.IsPlaynig);
        Assert.False(gm.IsPaused);               // the key that closed the ad did not also pause

        // Closing the ad only lets the respawn go on; the hero counts as dead until it finishes,
        // hence the wait.
        Assert.True(w.RunUntil(() => !gm.isDead, 2f));
        Assert.True(w.Player.GameObject.ActiveSelf);
        // The last argument compares to one decimal place, which leaves room for settling after
        // the respawn.
        Assert.Equal(checkpoint.X, w.Player.Transform.Position.X, 1);
        Assert.Equal(GlobalValue.Lives, GameManager.CurrentHealth);
        Assert.Equal(100, GlobalValue.SavedCoins);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Giving_up_starts_the_level_over_a_second_later_though_the_level_stood_still()
    {
        using var w = new ShopWorld();
        // This reference is the only way to tell the old level from its reload, as both are named
        // "Gym Shop".
        var level = w.Runtime.Scenes.ActiveScene;
        w.DieAndWaitForPanel();
        w.Seconds(1f);
        w.ButtonIn(w.Manager.GameOverHud, ScaffoldGameOver.GiveUpName).Press();
        Assert.False(w.Manager.GameOverHud.ActiveSelf);
        Assert.False(w.Player.GameObject.ActiveSelf);
        Assert.True(w.Runtime.Log.Contains("SHOW NORMAL AD GameOver"));
        // The two waits bracket the one second delay: at 0.9 seconds the old level must still be
        // there, at 1.1 it must be gone.
        w.Seconds(0.9f);
        Assert.Same(level, w.Runtime.Scenes.ActiveScene);
        w.Seconds(0.2f);
        Assert.NotSame(level, w.Runtime.Scenes.ActiveScene);
        Assert.Equal("Gym Shop", w.Runtime.Scenes.ActiveScene.Name);
        w.Frames(2);
        Assert.True(GlobalValue.IsPlaynig);
        Assert.False(w.Manager.GameOverHud.ActiveSelf);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
    }

    [Fact]
    public void With_no_ad_to_be_had_the_panel_says_so_continue_does_nothing_and_giving_up_still_works()
    {
        using var w = new ShopWorld("nofill");
        var level = w.Runtime.Scenes.ActiveScene;
        w.DieAndWaitForPanel();
        w.Frames(1);
        var over = w.Manager.GameOverHud;
        Assert.True(over.Transform.Find(ScaffoldGameOver.NoAdName).GameObject.ActiveSelf);
        // The press goes straight to the button, so the test shows that the action itself does
        // nothing without an ad, however it is reached.
        w.ButtonIn(over, ScaffoldGameOver.ContinueName).Press();
        w.Frames(2);
        Assert.False(w.Runtime.Ads.IsShowing);
        Assert.True(over.ActiveSelf);
        Assert.False(GlobalValue.IsPlaynig);

        w.ButtonIn(over, ScaffoldGameOver.GiveUpName).Press();
        w.Seconds(1.2f);
        Assert.NotSame(level, w.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void An_ad_closed_early_says_there_is_no_reward_and_the_panel_stays()
    {
        using var w = new ShopWorld("skip");
        w.DieAndWaitForPanel();
        w.ButtonIn(w.Manager.GameOverHud, ScaffoldGameOver.ContinueName).Press();
        Assert.True(w.Runtime.Ads.IsShowing);
        // Nothing here closes the ad; in this scenario it goes away by itself, and the wait only
        // has to outlast it.
        Assert.True(w.RunUntil(() => !w.Runtime.Ads.IsShowing, 6f));
        w.Frames(1);
        var note = w.Runtime.Find(ScaffoldAds.CardName).Transform.Find("Note").GameObject;
        Assert.True(note.ActiveSelf);
        Assert.Equal(Riftling.Content.Components.AdCardView.EarlyNote, note.Transform.Find("Text").GameObject.GetComponent<Riftling.Engine.UI.Text>().Value);
        Assert.True(w.Manager.GameOverHud.ActiveSelf);
        Assert.False(GlobalValue.IsPlaynig);
        // The wait before the next ad runs, and the panel shows it.
        var countdown = w.Manager.GameOverHud.Transform.Find(ScaffoldGameOver.CountdownName).GameObject.GetComponent<Riftling.Engine.UI.Text>();
        // The prefix accepts 1:20 to 1:29, so the few frames already counted down do not matter.
        Assert.StartsWith("Next ad in 1:2", countdown.Value);
    }

    [Fact]
    public void Every_second_give_up_brings_an_interstitial_and_the_level_waits_for_it()
    {
        using var w = new ShopWorld();
        // Both rounds share one world, so the give-up count carries over the reload: the first
        // round must show no ad and the second must.
        for (int round = 1; round <= 2; round++)
        {
            var level = w.Runtime.Scenes.ActiveScene;
            w.DieAndWaitForPanel();
            w.ButtonIn(w.Manager.GameOverHud, ScaffoldGameOver.GiveUpName).Press();
            // Stops short of the one second reload, so the old level is still active when the ad
            // is looked for.
            w.Seconds(0.85f);
            Assert.Equal(round == 2, w.Runtime.Ads.IsShowing);
            if (round == 2)
            {
                Assert.Equal(Riftling.Engine.Services.Ads.AdKind.Interstitial, w.Runtime.Ads.Showing.Kind);
                // This brings the wait to 1.85 seconds, well past the usual reload, so only the ad
                // can be holding the level back.
                w.Seconds(1f);
                Assert.Same(level, w.Runtime.Scenes.ActiveScene);   // held behind the ad
                w.WaitForClose();
                w.Runtime.Ads.Close();
            }
            Assert.True(w.RunUntil(() => w.Runtime.Scenes.ActiveScene != level, 2f));
            // Lets the reloaded level run for a while before the hero is killed again.
            w.Seconds(0.7f);
        }
        // The second give-up used up the count, so the cycle begins again from zero.
        Assert.Equal(0, AdsManager.Instance.counter_gameOver);
    }

    [Fact]
    public void When_network_A_cannot_fill_the_continue_ad_comes_from_network_B()
    {
        using var w = new ShopWorld("fail-a");
        // The fallback network is already chosen before any ad is asked for, so the button press
        // below has nothing left to decide.
        Assert.Equal(AdsManager.AD_NETWORK.NetworkB, AdsManager.Instance.rewardedUnit);
        w.DieAndWaitForPanel();
        w.ButtonIn(w.Manager.GameOverHud, ScaffoldGameOver.ContinueName).Press();
        // Comparing the network object proves which one served the ad, not merely that some ad
        // appeared.
        Assert.Same(w.Runtime.Ads.NetworkB, w.Runtime.Ads.Showing?.Network);
        w.WaitForClose();
        w.Runtime.Ads.Close();
        w.Frames(1);
        Assert.False(w.Manager.GameOverHud.ActiveSelf);
    }
}
