namespace Riftling.Engine.Storage;

/// <summary>Where the game keeps its save file and log: the user's data folder, or the host's --data-dir.</summary>
public static class DataPaths
{
    public const string StoreFileName = "riftling.db";

    /// <summary>
    /// The data folder, created if missing: <paramref name="overrideDirectory"/> when given,
    /// else the platform's per-user data folder.
    /// </summary>
    public static string ResolveDataDirectory(string overrideDirectory = null)
    {
        string directory = DataDirectory(overrideDirectory);
        Directory.CreateDirectory(directory);
        return directory;
    }

    /// <summary>The data folder's full path, without making it.</summary>
    public static string DataDirectory(string overrideDirectory = null) =>
        string.IsNullOrEmpty(overrideDirectory)
            ? DefaultDirectory(CurrentOs(), Environment.GetEnvironmentVariable,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData))
            : Path.GetFullPath(overrideDirectory);

    public static string StorePath(string dataDirectory) => Path.Combine(dataDirectory, StoreFileName);

    internal static string DefaultDirectory(DesktopOs os, Func<string, string> getEnvironment, string home, string appData)
    {
        switch (os)
        {
            case DesktopOs.Windows:
                return Path.Combine(appData, "Riftling");
            case DesktopOs.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Riftling");
            default:
                // The base-directory convention says a relative XDG_DATA_HOME is to be ignored.
                string xdg = getEnvironment("XDG_DATA_HOME");
                string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, "riftling");
        }
    }

    static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
        : DesktopOs.Linux;
}
