namespace Riftling.Engine.Services.Ads;

/// <summary>
/// One ad object of a simulated network, shaped like an SDK's: load with a request, ask whether it is loaded,
/// show it, and hear what happened through its events. Events are raised from the frame's ad update, never
/// inside the call that caused them.
/// </summary>
public sealed class SimulatedAd
{
    internal SimulatedAd(SimulatedAdNetwork network, AdKind kind, string unitId)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
    }

    public SimulatedAdNetwork Network { get; }
    public AdKind Kind { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsLoading { get; internal set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>A banner on screen.</summary>
    public bool IsVisible { get; private set; }
    /// <summary>The game chapter (1 to 4) this ad promotes, chosen when it loads.</summary>
    public int Promotion { get; internal set; } = 1;

    public event Action Loaded, FailedToLoad, Opening, Closed, EarnedReward;

    /// <summary>Asks the network for an ad; the answer comes after the network's latency.</summary>
    public void Load()
    {
        if (IsDestroyed || IsLoaded || IsLoading) return;
        Network.BeginLoad(this);
    }

    /// <summary>Shows a loaded ad full screen (a banner: at the bottom); false when nothing is loaded or another ad runs.</summary>
    public bool Show()
    {
        if (IsDestroyed || !IsLoaded) return false;
        if (Kind == AdKind.Banner) { IsVisible = true; return true; }
        return Network.Service.Present(this);
    }

    public void Hide() { if (Kind == AdKind.Banner) IsVisible = false; }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        IsVisible = false;
        Network.Service.Withdraw(this);
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad() => FailedToLoad?.Invoke();
    internal void RaiseOpening() => Opening?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseEarnedReward() => EarnedReward?.Invoke();
}
