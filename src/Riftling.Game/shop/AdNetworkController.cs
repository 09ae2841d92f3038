using Riftling.Engine;
using Riftling.Engine.Services.Ads;

namespace Riftling.Game;

/// <summary>Network A: a banner, an interstitial and a rewarded ad, each prepared again after it closes.</summary>
public class AdNetworkController : AdNetworkComponent<AdNetworkController>
{
    public delegate void RewardedAdResult(bool isSuccess);

    /// <summary>Raised with true when the viewer earned a reward.</summary>
    public static event RewardedAdResult AdResult;

    public bool useBanner;
    /// <summary>1: the bottom of the screen.</summary>
    public int bannerPosition = 1;
    public string androidBanner, androidInters, androidVideo;
    [NotCopied] public SimulatedAd bannerView, interstitial, rewardedAd;
    public AdsManager Manager;
    public bool fallbackDone;

    SimulatedAdNetwork Network => Runtime.Ads.NetworkA;

    protected override void Start()
    {
        if (!IsInstance) return;
        Network.Initialize(null);
        if (useBanner) RequestBanner();
        RequestInterstitial();
        RequestRewardedVideo();
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
    }

    protected override void ReleaseAds()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
        rewardedAd?.Destroy();
    }

    public void RequestBanner()
    {
        bannerView = Network.CreateBanner(androidBanner);
        bannerView.Load();
        bannerView.Loaded += HandleOnAdLoaded;
    }

    public void HandleOnAdLoaded() => ShowBanner(true);

    public void ShowBanner(bool show)
    {
        if (!useBanner || bannerView == null) return;
        if (show) bannerView.Show();
        else bannerView.Hide();
    }

    public void RequestInterstitial()
    {
        interstitial = Network.CreateInterstitial(androidInters);
        interstitial.Opening += HandleOnAdOpening;
        interstitial.Closed += HandleOnAdClosed;
        LoadInterstitial();
    }

    public void LoadInterstitial() => interstitial?.Load();

    public bool isInterstitialAdReady() => interstitial != null && interstitial.IsLoaded;

    public bool ForceShowInterstitialAd()
    {
        if (!isInterstitialAdReady()) return false;
        return interstitial.Show();
    }

    public void RequestRewardedVideo()
    {
        rewardedAd?.Destroy();
        rewardedAd = Network.CreateRewarded(androidVideo);
        rewardedAd.Load();
        rewardedAd.Opening += HandleVideoOnAdOpening;
        rewardedAd.Closed += HandleVideoOnAdClosed;
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        LoadInterstitial();
    }

    public bool isRewardedVideoAdReady() => rewardedAd != null && rewardedAd.IsLoaded;

    public void WatchRewardedVideoAd()
    {
        if (isRewardedVideoAdReady()) rewardedAd.Show();
    }

    // Opening notices need no answer: the card draws itself and the level holds still while it shows.
    public void HandleOnAdOpening() { }
    public void HandleOnAdClosed() => LoadInterstitial();
    public void HandleVideoOnAdOpening() { }
    public void HandleVideoOnAdClosed() => RequestRewardedVideo();
    public void HandleUserEarnedReward() => AdResult?.Invoke(true);

    /// <summary>The first failed interstitial load moves the manager to network B; later ones do nothing.</summary>
    public void HandleOnAdFailedToLoad()
    {
        if (fallbackDone) return;
        fallbackDone = true;
        if (Manager != null) Manager.OnFallback();
    }
}
