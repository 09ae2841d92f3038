namespace Riftling.Engine.Services.Ads;

/// <summary>How one simulated network behaves: how often it has an ad, how long a load takes, how long an ad runs.</summary>
public sealed class AdSettings
{
    /// <summary>Chance, 0 to 1, that a load finds an ad; the rest fail to load.</summary>
    public float FillRate = 1f;
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadLatency = 0.5f;
    /// <summary>The simulated viewer closes every ad halfway through its countdown, so no reward is earned.</summary>
    public bool CloseEarly;
    /// <summary>Real seconds before the close button appears (and a rewarded ad has paid).</summary>
    public float InterstitialSeconds = 3f, RewardedSeconds = 5f;

    public float SecondsFor(AdKind kind) => kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;

    /// <summary>The modes of the command line's --ads option.</summary>
    public static readonly string[] Modes = { "fill", "nofill", "fail-a", "skip" };

    /// <summary>The settings of both networks for a mode; false for an unknown mode.</summary>
    public static bool TryForMode(string mode, out AdSettings a, out AdSettings b)
    {
        a = new AdSettings();
        b = new AdSettings();
        switch (mode)
        {
            case "fill": return true;
            case "nofill": a.FillRate = 0f; b.FillRate = 0f; return true;
            case "fail-a": a.FillRate = 0f; return true;
            case "skip": a.CloseEarly = true; b.CloseEarly = true; return true;
            default: a = b = null; return false;
        }
    }
}
