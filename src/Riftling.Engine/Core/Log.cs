namespace Riftling.Engine;

public enum LogLevel { Info, Error }

/// <summary>The game's log: information and error lines to the console, a file, and a short memory for tests and the UI.</summary>
public sealed class Log
{
    readonly List<Action<LogLevel, string>> sinks = new();
    readonly Queue<(LogLevel, string)> recent = new();
    public int RecentCapacity { get; set; } = 256;
    public int ErrorCount { get; private set; }

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        recent.Enqueue((level, message));
        while (recent.Count > RecentCapacity) recent.Dequeue();
        foreach (var s in sinks)
        {
            try { s(level, message); } catch { /* a failing sink must not take the game down */ }
        }
    }

    /// <summary>The last lines written, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Recent => recent.ToArray();

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var (l, m) in recent)
            if ((level == null || l == level) && m.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// A sink that writes timestamped lines to a file, appending. It writes its first line at once, so a
    /// file that cannot take a line throws here (and a log it had to create is removed again) rather than
    /// staying behind empty.
    /// </summary>
    public static Action<LogLevel, string> FileSink(string path)
    {
        bool existed = File.Exists(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        void Line(LogLevel level, string msg) =>
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {(level == LogLevel.Error ? "ERROR" : "INFO ")} {msg}");
        try
        {
            Line(LogLevel.Info, "Log opened.");
        }
        catch (IOException)
        {
            // the unwritten line stays in the writer's buffer; drop it so closing does not try again
            try { stream.Dispose(); } catch (IOException) { }
            if (!existed) File.Delete(path);
            throw;
        }
        return Line;
    }

    public static void ConsoleSink(LogLevel level, string msg)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine("error: " + msg);
        else Console.WriteLine(msg);
    }
}
