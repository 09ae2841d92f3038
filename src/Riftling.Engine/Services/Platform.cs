namespace Riftling.Engine.Services;

/// <summary>What the game asks of the machine it runs on: quitting and opening a store page.</summary>
public sealed class Platform
{
    readonly GameRuntime runtime;

    internal Platform(GameRuntime runtime) { this.runtime = runtime; }

    public bool QuitRequested { get; private set; }

    /// <summary>Where store pages live; an address is this prefix plus an identifier.</summary>
    public string StorePrefix { get; set; } = "https://store.riftling.example/app/";

    /// <summary>The host opens addresses with this; headless runs only record them.</summary>
    public Action<string> UrlOpener { get; set; }
    public string LastOpenedUrl { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Whether the host can switch between a window and the full screen (false headless).</summary>
    public bool FullscreenAvailable { get; set; }
    /// <summary>The wanted display mode; the host follows it and writes back what its own hot keys chose.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>
    /// Opens the store page of an identifier. Only letters, digits, dots and underscores are accepted,
    /// so nothing from outside can steer the address anywhere else.
    /// </summary>
    public bool OpenStorePage(string identifier)
    {
        if (!IsSafeIdentifier(identifier) || !StorePrefix.StartsWith("https://", StringComparison.Ordinal))
        {
            runtime.Log.Error($"Refused to open a store page for '{identifier}'.");
            return false;
        }
        LastOpenedUrl = StorePrefix + identifier;
        try { UrlOpener?.Invoke(LastOpenedUrl); }
        catch (Exception e) { runtime.Log.Error($"Could not open {LastOpenedUrl}: {e.Message}"); return false; }
        return true;
    }

    public static bool IsSafeIdentifier(string s)
    {
        if (string.IsNullOrEmpty(s) || s.Length > 200) return false;
        foreach (char ch in s)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '.' || ch == '_')) return false;
        return true;
    }
}
