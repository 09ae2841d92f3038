using Riftling.Engine;
using Riftling.Engine.Services.Ads;

namespace Riftling.Game;

/// <summary>An older, standalone interstitial on network A, shown when a scene asks for it.</summary>
public class AdvManager : Component
{
    [NotCopied] public SimulatedAd interstitial;
    public string AdsExitLevel;

    protected override void Start()
    {
        interstitial = Runtime.Ads.NetworkA.CreateInterstitial(AdsExitLevel);
        interstitial.Load();
    }

    protected override void OnDestroy() => interstitial?.Destroy();

    public void ShowExitInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded) interstitial.Show();
    }
}
