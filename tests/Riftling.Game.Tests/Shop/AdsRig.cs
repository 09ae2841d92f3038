using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Game.Tests.Shop;

/// <summary>
/// A run with the ad manager and both networks' components in one scene, the loads answered. The networks
/// fill unless a mode of the --ads option says otherwise.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public readonly GameWorld World = new();
    public readonly AdsManager Manager;
    public readonly AdNetworkController NetworkA;
    public readonly InterstitialAds InterstitialB;
    public readonly RewardedAds RewardedB;

    public AdsRig(string mode = "fill", AdsManager.AD_NETWORK route = AdsManager.AD_NETWORK.NetworkA)
    {
        Assert.True(Runtime.Ads.Configure(mode));
        World.Add<GlobalUpdate>();
        var go = new GameObject("AdsManager");
        Manager = go.AddComponent(new AdsManager { rewardedUnit = route, adGameOverUnit = route });
        World.Scene.Add(go);
        var nets = new GameObject("AdNetworks");
        NetworkA = nets.AddComponent(new AdNetworkController { androidInters = "i", androidVideo = "v", Manager = Manager });
        InterstitialB = nets.AddComponent(new InterstitialAds { IntersId = "bi" });
        RewardedB = nets.AddComponent(new RewardedAds { IntersId = "bv" });
        World.Scene.Add(nets);
        Settle();
    }

    public GameRuntime Runtime => World.Runtime;

    /// <summary>Long enough for every pending load to be answered.</summary>
    public void Settle() => World.Frames(40);

    /// <summary>Lets the ad on screen run its countdown, then presses its close button.</summary>
    public void WatchToEnd()
    {
        Assert.True(Runtime.Ads.IsShowing, "no ad on screen");
        for (int i = 0; i < 60 * 10 && !Runtime.Ads.CanClose; i++) World.Frames(1);
        Assert.True(Runtime.Ads.Close());
        World.Frames(1);
    }

    public void Dispose() => World.Dispose();
}
