/*
 * Picks the per-user data path for the running platform; it only composes the path and creates no
 * folder.
 */
namespace Riftling.Desktop;

/// <summary>Where saves, the log and screenshots live when --data-dir does not say.</summary>
public static class DataFolder
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Riftling");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Riftling");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An unset or empty variable falls back to the home folder: /home/u gives
        // /home/u/.local/share/riftling.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "riftling");
    }
}
