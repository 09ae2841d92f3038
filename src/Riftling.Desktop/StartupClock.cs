using System.Diagnostics;

namespace Riftling.Desktop;

/// <summary>
/// Where start-up time goes: milliseconds since the process was started, at each named step up to the
/// first frame on screen, for the run report.
/// </summary>
public sealed class StartupClock
{
    readonly Stopwatch sinceCreated = Stopwatch.StartNew();
    readonly double atCreated;
    readonly List<(string name, double ms)> marks = new();

    /// <summary>A clock counting from the process start (the game's own executable), or from now (a run inside another program).</summary>
    public StartupClock(bool fromProcessStart)
    {
        if (fromProcessStart)
        {
            try { atCreated = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds); }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { atCreated = 0; }
        }
        marks.Add(("runtimeReady", atCreated));
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => atCreated + sinceCreated.Elapsed.TotalMilliseconds;

    // the window and the session's loading mark steps from two threads
    public void Mark(string step)
    {
        lock (marks) marks.Add((step, Now));
    }

    public IReadOnlyList<(string name, double ms)> Marks
    {
        get { lock (marks) return marks.ToArray(); }
    }
}
