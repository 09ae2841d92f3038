using Riftling.Engine;
using Riftling.Engine.Services.Ads;

namespace Riftling.Game;

/// <summary>Network B's rewarded ad: one ad in the component's lifetime.</summary>
public class RewardedAds : AdNetworkComponent<RewardedAds>
{
    public delegate void RewardedAdResult(bool isSuccess);

    /// <summary>Raised with true when the viewer earned a reward.</summary>
    public static event RewardedAdResult AdResult;

    [NotCopied] public SimulatedAd rewardedAd;
    public string IntersId;

    protected override void Start()
    {
        if (!IsInstance) return;
        rewardedAd?.Destroy();
        rewardedAd = Runtime.Ads.NetworkB.CreateRewarded(IntersId);
        CreateAdRequest();
        rewardedAd.Load();
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleImpression;
        rewardedAd.EarnedReward += HandleRewarded;
    }

    protected override void ReleaseAds() => rewardedAd?.Destroy();

    public bool isRewardedVideoAdReady() => rewardedAd != null && rewardedAd.IsLoaded;

    public void WatchRewardedVideoAd()
    {
        if (isRewardedVideoAdReady()) rewardedAd.Show();
    }

    public void ShowRewardedAd()
    {
        if (isRewardedVideoAdReady()) rewardedAd.Show();
        else Log.Info("Rewarded Ad is not ready yet");
    }

    /// <summary>The simulated network takes an empty request; there is nothing to build.</summary>
    public object CreateAdRequest() => null;

    // A failed load needs no answer here: the ad simply reports not ready, and the shop shows "no ad" for it.
    public void HandleRewardedAdFailedToLoad() { }
    public void HandleImpression() { }
    public void HandleRewarded() => AdResult?.Invoke(true);
}
