namespace Riftling.Engine.Services.Ads;

/// <summary>
/// The two simulated ad networks and the one ad on screen. An ad is a full-screen card the game draws: it
/// shows while <see cref="Showing"/> is set, counts down in real time, and closes through <see cref="Close"/>
/// once the countdown has ended. A rewarded ad that ran its countdown pays before it closes; one the viewer
/// closed early pays nothing. Nothing here touches a network; runs repeat exactly under a seed.
/// </summary>
public sealed class AdService
{
    readonly GameRuntime runtime;
    readonly RandomSource random;
    readonly List<(SimulatedAd ad, double due)> loading = new();
    readonly List<Action> later = new();
    double now;

    internal AdService(GameRuntime runtime, int seed)
    {
        this.runtime = runtime;
        random = new RandomSource(seed ^ 0x5A17AD);
        NetworkA = new SimulatedAdNetwork(this, "A");
        NetworkB = new SimulatedAdNetwork(this, "B");
    }

    public SimulatedAdNetwork NetworkA { get; }
    public SimulatedAdNetwork NetworkB { get; }

    /// <summary>The ad on screen, or null.</summary>
    public SimulatedAd Showing { get; private set; }
    public bool IsShowing => Showing != null;
    /// <summary>Real seconds left on the showing ad's countdown.</summary>
    public float Remaining { get; private set; }
    /// <summary>The showing ad's countdown has ended: its close button is up.</summary>
    public bool CanClose => Showing != null && Remaining <= 0f;

    /// <summary>How the last ad left the screen.</summary>
    public AdKind LastClosedKind { get; private set; }
    public bool LastClosedEarly { get; private set; }
    /// <summary>Counts closed ads, so a view can tell a new closing from the one it already showed.</summary>
    public int ClosedCount { get; private set; }
    /// <summary>The frame in which the last ad closed, so the key that closed it does nothing else.</summary>
    public int LastClosedFrame { get; private set; } = -1;
    public int ShownCount { get; private set; }

    /// <summary>Applies a mode of the --ads option to both networks; false for an unknown mode.</summary>
    public bool Configure(string mode)
    {
        if (!AdSettings.TryForMode(mode, out var a, out var b)) return false;
        NetworkA.Settings = a;
        NetworkB.Settings = b;
        return true;
    }

    /// <summary>The viewer's close button: accepted only once the countdown has ended.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Finish(early: false);
        return true;
    }

    internal bool Present(SimulatedAd ad)
    {
        if (Showing != null) return false;
        ad.IsLoaded = false;
        Showing = ad;
        Remaining = ad.Network.Settings.SecondsFor(ad.Kind);
        ShownCount++;
        Guard(ad.RaiseOpening);
        return true;
    }

    internal void Withdraw(SimulatedAd ad)
    {
        for (int i = loading.Count - 1; i >= 0; i--) if (ReferenceEquals(loading[i].ad, ad)) loading.RemoveAt(i);
        if (ReferenceEquals(Showing, ad)) { Showing = null; Remaining = 0f; }
    }

    internal void QueueLoad(SimulatedAd ad, float latency) => loading.Add((ad, now + latency));

    internal void Later(Action action) => later.Add(action);

    /// <summary>Once a frame, after the widgets: answers due loads and runs the showing ad's countdown.</summary>
    internal void Update(float unscaledDeltaTime)
    {
        now += unscaledDeltaTime;
        if (later.Count > 0)
        {
            var calls = later.ToArray();
            later.Clear();
            foreach (var call in calls) Guard(call);
        }
        for (int i = 0; i < loading.Count; i++)
        {
            var (ad, due) = loading[i];
            if (due > now) continue;
            loading.RemoveAt(i--);
            ad.IsLoading = false;
            if (ad.IsDestroyed) continue;
            bool filled = random.Value < ad.Network.Settings.FillRate;
            ad.IsLoaded = filled;
            ad.Promotion = 1 + random.Range(0, 4);
            Guard(filled ? ad.RaiseLoaded : ad.RaiseFailedToLoad);
        }
        if (Showing == null) return;
        float length = Showing.Network.Settings.SecondsFor(Showing.Kind);
        Remaining = Math.Max(0f, Remaining - unscaledDeltaTime);
        if (Showing.Network.Settings.CloseEarly && Remaining <= length * 0.5f) Finish(early: true);
    }

    void Finish(bool early)
    {
        var ad = Showing;
        Showing = null;
        Remaining = 0f;
        LastClosedKind = ad.Kind;
        LastClosedEarly = early;
        ClosedCount++;
        LastClosedFrame = runtime.Time.FrameCount;
        if (!early && ad.Kind == AdKind.Rewarded) Guard(ad.RaiseEarnedReward);
        Guard(ad.RaiseClosed);
    }

    void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { runtime.ReportError("ad callback", e); }
    }
}
