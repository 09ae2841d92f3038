/*
 * Checks the ad manager and the two networks' components against simulated ads. A test builds an
 * AdsRig, whose constructor picks the fill mode and the route and waits for the first loads to be
 * answered, then calls the manager or a network component directly, runs frames and reads the
 * counters, the log and the ad on screen. Sixty frames make one second. Manager instance, network
 * instance and result event are static, so a test disposes its rig and takes off any handler it
 * added itself.
 */
using Riftling.Engine;
using Riftling.Engine.Services.Ads;
using Riftling.Game;
using static Riftling.Game.AdsManager.AD_NETWORK;

namespace Riftling.Game.Tests.Shop;

public class AdsManagerTests
{
    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        using var rig = new AdsRig();
        // The rig's manager and network component claimed the static instances first, so these
        // later copies must go. The whole game object is destroyed, not just the component, and
        // the count of 7 marks the copy whose state must not win.
        var second = new GameObject("AdsManager2");
        second.AddComponent(new AdsManager { counter_gameOver = 7 });
        rig.World.Scene.Add(second);
        var otherNetwork = new GameObject("AdNetworks2");
        otherNetwork.AddComponent<AdNetworkController>();
        rig.World.Scene.Add(otherNetwork);
        rig.World.Frames(1);
        Assert.True(second.IsDestroyed);
        Assert.True(otherNetwork.IsDestroyed);
        Assert.Same(rig.Manager, AdsManager.Instance);
        Assert.Same(rig.NetworkA, AdNetworkController.Instance);

        // A non-zero count set before the load shows that the surviving manager keeps its state as
        // well as its identity.
        rig.Manager.counter_gameOver = 1;
        rig.Runtime.Scenes.Register("Other", 1, _ => { });
        rig.Runtime.Scenes.LoadScene("Other");
        rig.World.Frames(2);
        Assert.Same(rig.Manager, AdsManager.Instance);
        Assert.False(rig.Manager.IsDestroyed);
        Assert.Equal(1, rig.Manager.counter_gameOver);
    }

    [Fact]
    public void Every_second_game_over_shows_an_interstitial_after_0_8_seconds_of_game_time_and_resets_the_count()
    {
        // The route sets both the rewarded and the game-over unit to network B, so the
        // interstitial comes from InterstitialB.
        using var rig = new AdsRig(route: NetworkB);
        var m = rig.Manager;
        m.ShowNormalAd(GameManager.GameState.GameOver);
        rig.World.Frames(60);
        Assert.Equal(1, m.counter_gameOver);
        Assert.False(rig.Runtime.Ads.IsShowing);

        // The delay of 0.8 s is 48 frames. After 45 frames (0.75 s) the count is still 1, so the
        // second event is counted when the delay ends, not when the call is made. By frame 50 the
        // ad is up and the count is back at 0.
        m.ShowNormalAd(GameManager.GameState.GameOver);
        rig.World.Frames(45);
        Assert.False(rig.Runtime.Ads.IsShowing);
        Assert.Equal(1, m.counter_gameOver);
        rig.World.Frames(5);
        Assert.True(rig.Runtime.Ads.IsShowing);
        Assert.Equal(AdKind.Interstitial, rig.Runtime.Ads.Showing.Kind);
        Assert.Equal(0, m.counter_gameOver);
        Assert.True(rig.Runtime.Log.Contains("SHOW NORMAL AD GameOver"));
    }

    [Fact]
    public void Without_an_ad_the_count_climbs_and_the_first_event_after_a_load_shows_one()
    {
        using var rig = new AdsRig("nofill", NetworkB);
        var m = rig.Manager;
        // Fifty frames outlast the 48-frame delay, so one event is fully handled before the next
        // is raised. With nothing to show there is no reset, and the count reaches 4.
        for (int i = 0; i < 4; i++) { m.ShowNormalAd(GameManager.GameState.GameOver); rig.World.Frames(50); }
        Assert.Equal(4, m.counter_gameOver);
        Assert.Equal(0, rig.Runtime.Ads.ShownCount);

        // Raising the fill rate does not revive the load that was already answered empty, so a new
        // load is asked for and given time to arrive. The next event is the fifth: a rule that
        // looked for even counts, or for exactly 2, would show nothing here.
        rig.Runtime.Ads.NetworkB.Settings.FillRate = 1f;
        rig.InterstitialB.interstitial.Load();
        rig.Settle();
        m.ShowNormalAd(GameManager.GameState.GameOver);
        rig.World.Frames(50);
        Assert.True(rig.Runtime.Ads.IsShowing);
        Assert.Equal(0, m.counter_gameOver);
    }

    [Fact]
    public void A_waiting_event_is_logged_and_does_nothing_else()
    {
        using var rig = new AdsRig();
        rig.Manager.ShowNormalAd(GameManager.GameState.Waiting);
        rig.World.Frames(60);
        Assert.True(rig.Runtime.Log.Contains("SHOW NORMAL AD Waiting"));
        Assert.Equal(0, rig.Manager.counter_gameOver);
        Assert.Equal(0, rig.Manager.counter_victory);
        Assert.False(rig.Runtime.Ads.IsShowing);
    }

    [Fact]
    public void The_wait_between_rewarded_ads_starts_with_each_request_and_runs_in_real_time()
    {
        using var rig = new AdsRig();
        var m = rig.Manager;
        // A negative wait means that a rewarded ad may be asked for at once, which is the state
        // before any request.
        Assert.True(m.TimeWaitingNextWatch() < 0f);
        Assert.True(m.isRewardedAdReady());
        m.ShowRewardedAds();
        Assert.Equal(90f, m.TimeWaitingNextWatch(), 2);
        // With game time stopped, 60 frames still take the wait from 90 to 89 seconds, so it must
        // be measured on the real-time clock. A pause therefore does not hold it up.
        rig.Runtime.Time.TimeScale = 0f;
        rig.World.Frames(60);
        Assert.Equal(89f, m.TimeWaitingNextWatch(), 1);
    }

    /// <summary>
    /// The first row has ads available but no route, and the last has a route but no ad; both must
    /// answer false. Readiness needs the two together.
    /// </summary>
    [Theory]
    [InlineData(NetworkNone, "fill", false)]
    [InlineData(NetworkA, "fill", true)]
    [InlineData(NetworkB, "fill", true)]
    [InlineData(NetworkA, "nofill", false)]
    public void Rewarded_readiness_follows_the_route_and_its_network(AdsManager.AD_NETWORK route, string mode, bool ready)
    {
        using var rig = new AdsRig(mode, route);
        Assert.Equal(ready, rig.Manager.isRewardedAdReady());
    }

    [Fact]
    public void Once_seen_ready_the_manager_answers_ready_until_the_next_request()
    {
        using var rig = new AdsRig();
        Assert.True(rig.Manager.isRewardedAdReady());
        // Destroying the loaded ad leaves the network with nothing, yet the answer stays true
        // because the manager remembers having seen it ready. The next request clears that memory,
        // and the query after it sees the network's real state.
        rig.NetworkA.rewardedAd.Destroy();
        Assert.True(rig.Manager.isRewardedAdReady());
        rig.Manager.ShowRewardedAds();
        Assert.False(rig.Manager.isRewardedAdReady());
    }

    [Fact]
    public void A_reward_with_the_handler_subscribed_twice_is_raised_twice()
    {
        using var rig = new AdsRig("skip", NetworkB);
        int raised = 0;
        // The delegate is kept in a variable so that the finally block can remove the same one.
        // AdResult is static, and a handler left on it would go on counting in later tests.
        AdsManager.RewardedAdResult count = _ => raised++;
        AdsManager.AdResult += count;
        try
        {
            rig.Manager.ShowRewardedAds();          // closed early: no reward, the handler stays
            rig.World.Frames(60 * 4);
            Assert.False(rig.Runtime.Ads.IsShowing);
            Assert.Equal(0, raised);

            // Network B does not load a replacement by itself, so a new ad is created, put in
            // place and wired to HandleRewarded by hand before it is loaded. The second request
            // then adds the handler on top of the one the unrewarded ad left behind, and one
            // reward raises the result twice.
            rig.Runtime.Ads.NetworkB.Settings.CloseEarly = false;
            var fresh = rig.Runtime.Ads.NetworkB.CreateRewarded("again");
            rig.RewardedB.rewardedAd = fresh;
            fresh.EarnedReward += rig.RewardedB.HandleRewarded;
            fresh.Load();
            rig.Settle();
            rig.Manager.ShowRewardedAds();
            rig.WatchToEnd();
            Assert.Equal(2, raised);
        }
        finally { AdsManager.AdResult -= count; }
    }

    [Fact]
    public void Network_A_failing_to_load_moves_both_routes_to_network_B_once()
    {
        using var rig = new AdsRig("fail-a");
        var m = rig.Manager;
        // The failed load was answered while the rig settled in its constructor, so the switch has
        // already happened here.
        Assert.True(rig.NetworkA.fallbackDone);
        Assert.Equal(NetworkB, m.rewardedUnit);
        Assert.Equal(NetworkB, m.adGameOverUnit);

        // Putting the route back and failing again shows that fallbackDone lets the switch happen
        // once: the second failure leaves the route on network A.
        m.rewardedUnit = NetworkA;
        rig.NetworkA.LoadInterstitial();
        rig.Settle();
        Assert.Equal(NetworkA, m.rewardedUnit);

        // After the switch a rewarded ad comes from network B.
        m.rewardedUnit = NetworkB;
        Assert.True(m.isRewardedAdReady());
        m.ShowRewardedAds();
        Assert.Same(rig.RewardedB.rewardedAd, rig.Runtime.Ads.Showing);
    }

    [Fact]
    public void Network_B_serves_one_rewarded_ad_and_says_so_when_it_has_none()
    {
        using var rig = new AdsRig(route: NetworkB);
        // Calling the component directly keeps the manager's 90-second wait and remembered
        // readiness out of the result. Readiness is read before and after settling, to show that
        // no replacement load was on its way.
        rig.RewardedB.ShowRewardedAd();
        rig.WatchToEnd();
        Assert.False(rig.RewardedB.isRewardedVideoAdReady());
        rig.Settle();
        Assert.False(rig.RewardedB.isRewardedVideoAdReady());
        rig.RewardedB.ShowRewardedAd();
        Assert.True(rig.Runtime.Log.Contains("Rewarded Ad is not ready yet"));
    }

    [Fact]
    public void Network_A_prepares_a_fresh_rewarded_ad_after_each_one_closes()
    {
        using var rig = new AdsRig();
        var first = rig.NetworkA.rewardedAd;
        rig.NetworkA.WatchRewardedVideoAd();
        rig.WatchToEnd();
        rig.Settle();
        // A different object proves that the closed ad was replaced, not reused, and settling gave
        // the replacement time to load.
        Assert.NotSame(first, rig.NetworkA.rewardedAd);
        Assert.True(rig.NetworkA.isRewardedVideoAdReady());
    }
}
