using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.Desktop;

/// <summary>Opens the data folder and the log file in it; neither stops the game when the disk will not have them.</summary>
public static class DataFolder
{
    public const string LogFileName = "riftling.log";

    /// <summary>The data folder's path, made if missing. Where it or its log cannot be written, one line says so and the game goes on.</summary>
    public static string Open(string overrideDirectory, Log log)
    {
        string dir = DataPaths.DataDirectory(overrideDirectory);
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The data folder {dir} cannot be made ({e.Message}); this run logs to the console only and saves nothing.");
            return dir;
        }
        string logPath = Path.Combine(dir, LogFileName);
        // the log is a help, not a need: a read-only or full disk leaves the console
        try { log.AddSink(Log.FileSink(logPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The log file {logPath} cannot be written ({e.Message}); logging to the console only.");
        }
        return dir;
    }
}
