namespace Riftling.Engine.Services.Ads;

/// <summary>One simulated ad network: it makes ad objects and answers their loads after its latency, at its fill rate.</summary>
public sealed class SimulatedAdNetwork
{
    internal SimulatedAdNetwork(AdService service, string name)
    {
        Service = service;
        Name = name;
    }

    internal AdService Service { get; }
    public string Name { get; }
    public AdSettings Settings { get; set; } = new();
    public bool Initialized { get; private set; }

    /// <summary>Initialises the network; the callback runs in the next ad update.</summary>
    public void Initialize(Action onComplete)
    {
        Service.Later(() => { Initialized = true; onComplete?.Invoke(); });
    }

    public SimulatedAd CreateBanner(string unitId) => new(this, AdKind.Banner, unitId);
    public SimulatedAd CreateInterstitial(string unitId) => new(this, AdKind.Interstitial, unitId);
    public SimulatedAd CreateRewarded(string unitId) => new(this, AdKind.Rewarded, unitId);

    internal void BeginLoad(SimulatedAd ad)
    {
        ad.IsLoading = true;
        Service.QueueLoad(ad, Math.Max(0f, Settings.LoadLatency));
    }
}
