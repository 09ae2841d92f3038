using Riftling.Engine;
using Riftling.Engine.Services.Ads;

namespace Riftling.Game;

/// <summary>Network B's interstitial: one ad in the component's lifetime.</summary>
public class InterstitialAds : AdNetworkComponent<InterstitialAds>
{
    [NotCopied] public SimulatedAd interstitial;
    public string IntersId;

    protected override void Start()
    {
        if (!IsInstance) return;
        interstitial?.Destroy();
        interstitial = Runtime.Ads.NetworkB.CreateInterstitial(IntersId);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opening += HandleInterstitialShown;
        interstitial.Closed += HandleInterstitialDismissed;
        CreateAdRequest();
        interstitial.Load();
    }

    protected override void ReleaseAds() => interstitial?.Destroy();

    public bool ForceShowInterstitialAd()
    {
        if (interstitial == null || !interstitial.IsLoaded) return false;
        return interstitial.Show();
    }

    public void ShowInterstitial() => ForceShowInterstitialAd();

    /// <summary>The simulated network takes an empty request; there is nothing to build.</summary>
    public object CreateAdRequest() => null;

    // The network's notices need no answer here: the ad manager decides when to show, the card shows and closes
    // itself, and the level stands still while any ad is on screen. No control reaches these.
    public void HandleInterstitialLoaded() { }
    public void HandleInterstitialFailedToLoad() { }
    public void HandleReturnedToApplication() { }
    public void HandleLeftApplication() { }
    public void HandleAdClicked() { }
    public void HandleInterstitialShown() { }
    public void HandleInterstitialDismissed() { }
    public void HandleImpression() { }
    public void HandleInterstitialFailedToShow() { }
}
