namespace Riftling.Desktop;

/// <summary>
/// Checks the files and folders the command line names before anything runs, so a bad path is one
/// clear line at the start instead of a crash after the whole run.
/// </summary>
public static class PathChecks
{
    /// <summary>Throws a <see cref="UsageException"/> naming the option and the path at the first path that cannot work.</summary>
    public static void Check(CommandLine o)
    {
        if (o.DataDir != null)
        {
            if (o.DataDir.Trim().Length == 0) throw new UsageException("--data-dir needs a folder, got an empty value");
            if (File.Exists(o.DataDir)) throw new UsageException($"--data-dir '{o.DataDir}' is a file, not a folder");
        }
        if (o.Map != null) ExistingFile("--map", o.Map, "map file");
        if (o.InputFile != null) ExistingFile("--input", o.InputFile, "input script");
        if (o.Report != null && o.Report != "-") OutputFile("--report", o.Report);
        if (o.Trace != null) OutputFile("--trace", o.Trace);
        if (o.Screenshot != null) OutputFile("--screenshot", o.Screenshot);
    }

    static void ExistingFile(string option, string path, string what)
    {
        if (path.Length == 0) throw new UsageException($"{option} needs a {what}, got an empty value");
        if (Directory.Exists(path)) throw new UsageException($"{option} '{path}' is a folder; it needs a {what}");
        if (!File.Exists(path)) throw new UsageException($"{option}: there is no {what} '{path}'");
    }

    /// <summary>An output file: not a folder, and its folder exists or can be made.</summary>
    static void OutputFile(string option, string path)
    {
        if (path.Length == 0) throw new UsageException($"{option} needs a file, got an empty value");
        if (Directory.Exists(path)) throw new UsageException($"{option} '{path}' is a folder, not a file");
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (File.Exists(folder)) throw new UsageException($"{option} '{path}': '{folder}' is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option} '{path}': its folder cannot be made ({e.Message})");
        }
    }
}
