/*
 * Checks the simulated ad networks: loading, showing, rewards and the modes that decide whether an
 * ad fills. An ad is created by a network, loaded, and answers only as frames run, so the tests
 * advance the runtime between Load and Show. Events notes the calls of an ad in order, while
 * rt.Ads holds what is on the screen and closes it. Frame counts are chosen to fall on either side
 * of the latency or the countdown.
 */
using Riftling.Engine;
using Riftling.Engine.Services.Ads;

namespace Riftling.Engine.Tests.Services;

public class AdServiceTests
{
    sealed class Events
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Subscribe before calling Load or Show, since events raised earlier are not noted.
        /// </summary>
        public Events(SimulatedAd ad)
        {
            ad.Loaded += () => Seen.Add("loaded");
            ad.FailedToLoad += () => Seen.Add("failed");
            ad.Opening += () => Seen.Add("opening");
            ad.EarnedReward += () => Seen.Add("reward");
            ad.Closed += () => Seen.Add("closed");
        }
    }

    [Fact]
    public void A_load_answers_after_the_latency_in_real_time_even_while_the_game_is_paused()
    {
        using var rt = new GameRuntime();
        rt.Time.TimeScale = 0f;
        var ad = rt.Ads.NetworkA.CreateRewarded("unit");
        var e = new Events(ad);
        ad.Load();
        Assert.Empty(e.Seen);              // never inside the call
        // The answer must fall after frame 25 and by frame 35; with the time scale at zero, scaled
        // time would never bring it.
        rt.RunFrames(25);
        Assert.False(ad.IsLoaded);
        rt.RunFrames(10);
        Assert.True(ad.IsLoaded);
        Assert.Equal(new[] { "loaded" }, e.Seen);
    }

    [Fact]
    public void A_rewarded_ad_pays_only_when_closed_after_its_countdown()
    {
        using var rt = new GameRuntime();
        var ad = rt.Ads.NetworkB.CreateRewarded("unit");
        var e = new Events(ad);
        ad.Load();
        rt.RunFrames(40);
        Assert.True(ad.Show());
        Assert.False(ad.IsLoaded);          // an ad shows once
        Assert.False(rt.Ads.Close());       // no close button yet
        // One frame short of 300 the ad still cannot be closed, and two frames later it can, which
        // pins the countdown to within a frame or so.
        rt.RunFrames(60 * 5 - 1);
        Assert.False(rt.Ads.CanClose);
        rt.RunFrames(2);
        Assert.True(rt.Ads.Close());
        // The whole list is compared, so the reward must come exactly once and before the close.
        Assert.Equal(new[] { "loaded", "opening", "reward", "closed" }, e.Seen);
        Assert.False(rt.Ads.IsShowing);
        Assert.False(rt.Ads.LastClosedEarly);
    }

    [Fact]
    public void A_viewer_who_closes_early_gets_nothing()
    {
        using var rt = new GameRuntime();
        Assert.True(rt.Ads.Configure("skip"));
        var ad = rt.Ads.NetworkA.CreateRewarded("unit");
        var e = new Events(ad);
        ad.Load();
        rt.RunFrames(40);
        ad.Show();
        // The test never calls Close: in this mode the ad goes away by itself within 180 frames,
        // before the 300 of the full countdown.
        rt.RunFrames(60 * 3);
        Assert.False(rt.Ads.IsShowing);
        Assert.True(rt.Ads.LastClosedEarly);
        Assert.DoesNotContain("reward", e.Seen);
        Assert.Contains("closed", e.Seen);
    }

    [Theory]
    [InlineData("fill", true, true)]
    [InlineData("nofill", false, false)]
    [InlineData("fail-a", false, true)]
    [InlineData("skip", true, true)]
    public void Each_mode_decides_which_network_fills(string mode, bool aFills, bool bFills)
    {
        using var rt = new GameRuntime();
        Assert.True(rt.Ads.Configure(mode));
        var a = rt.Ads.NetworkA.CreateInterstitial("a");
        var b = rt.Ads.NetworkB.CreateInterstitial("b");
        var ea = new Events(a);
        a.Load();
        b.Load();
        rt.RunFrames(40);
        Assert.Equal((aFills, bFills), (a.IsLoaded, b.IsLoaded));
        // Single also fails on a second answer, so a load gives either loaded or failed, never
        // both.
        Assert.Equal(aFills ? "loaded" : "failed", Assert.Single(ea.Seen));
    }

    [Fact]
    public void An_unknown_mode_changes_nothing()
    {
        using var rt = new GameRuntime();
        Assert.False(rt.Ads.Configure("sometimes"));
        // The rate is still 1, so a refused mode leaves the settings as they were.
        Assert.Equal(1f, rt.Ads.NetworkA.Settings.FillRate);
    }

    [Fact]
    public void Fills_repeat_under_the_same_seed()
    {
        string Run(int seed)
        {
            // A new runtime for each run starts the random sequence afresh from the seed; sharing
            // one would carry the sequence on and make the runs differ.
            using var rt = new GameRuntime(seed: seed);
            rt.Ads.NetworkA.Settings.FillRate = 0.5f;
            var s = "";
            for (int i = 0; i < 16; i++)
            {
                var ad = rt.Ads.NetworkA.CreateInterstitial("u");
                ad.Load();
                rt.RunFrames(31);
                s += ad.IsLoaded ? "1" : "0";
            }
            return s;
        }
        Assert.Equal(Run(7), Run(7));
        // With both outcomes present, the equality above cannot pass merely because each load
        // ended the same way.
        Assert.Contains("1", Run(7));
        Assert.Contains("0", Run(7));
    }

    [Fact]
    public void One_ad_at_a_time_and_a_destroyed_ad_leaves_the_screen()
    {
        using var rt = new GameRuntime();
        var first = rt.Ads.NetworkA.CreateInterstitial("1");
        var second = rt.Ads.NetworkB.CreateInterstitial("2");
        first.Load();
        second.Load();
        rt.RunFrames(40);
        Assert.True(first.Show());
        Assert.False(second.Show());
        // A refused Show must not use up the load, as the second ad is shown later without loading
        // again.
        Assert.True(second.IsLoaded);
        // Destroying the ad on screen frees the place at once, with no frame run and no Close
        // call.
        first.Destroy();
        Assert.False(rt.Ads.IsShowing);
        Assert.True(second.Show());
    }
}
