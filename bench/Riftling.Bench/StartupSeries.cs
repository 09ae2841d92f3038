/*
 * Measures how long the built game takes to start by launching it as a child process and reading
 * the JSON report it writes. Run parses the options, then collects a windowed and a headless
 * series one after the other, so the two do not compete for the machine. Each series merges its
 * runs into one list of times per step name, which Print and the goal check reduce to medians. A
 * failed run is reported and left out, so a list can hold fewer values than the runs asked for.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Riftling.Bench;

/// <summary>
/// Start-up of the built game: runs the executable several times, windowed (under xvfb-run when there is no
/// display) and headless, each to its first frame, and prints each start-up step of the report (milliseconds
/// since the process started) as min / median / max. Goal: the windowed first frame on screen under 1.5 s.
/// Usage: startup [--runs N] [--exe PATH] [--scene NAME]
/// </summary>
public static class StartupSeries
{
    const double WindowGoalMs = 1500;

    public static void Run(string[] args)
    {
        int runs = 5;
        string exe = null, scene = "Level 1";
        // Options are read as name and value pairs. An unknown name is skipped with its value, and
        // a last name without a value is ignored: "--runs 3 --exe" only sets runs to 3.
        for (int i = 0; i + 1 < args.Length; i += 2)
            switch (args[i])
            {
                case "--runs": runs = int.Parse(args[i + 1]); break;
                case "--exe": exe = args[i + 1]; break;
                case "--scene": scene = args[i + 1]; break;
            }
        exe ??= FindExecutable();
        Console.WriteLine($"start-up of {exe}, scene '{scene}', {runs} runs each");
        var window = Series(exe, scene, runs, headless: false);
        var headless = Series(exe, scene, runs, headless: true);
        Print("windowed", window);
        Print("headless", headless);
        // The step is missing when no windowed run reported it, and then no verdict is printed.
        // The test uses the unrounded median, so 1499.6 prints as 1500 and still counts as met.
        if (window.TryGetValue("firstFrameShown", out var shown))
        {
            double median = Median(shown);
            Console.WriteLine($"windowed first frame shown: median {median:F0} ms, goal under {WindowGoalMs:F0} ms: {(median < WindowGoalMs ? "met" : "NOT met")}");
        }
    }

    static string FindExecutable()
    {
        // The solution file marks the repository root. The path is returned without a check that
        // the file exists, so a Release build has to come first.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx")))
                return Path.Combine(d.FullName, "src", "Riftling.Desktop", "bin", "Release", "net10.0", "Riftling");
        throw new InvalidOperationException("run from inside the repository, or pass --exe");
    }

    static Dictionary<string, List<double>> Series(string exe, string scene, int runs, bool headless)
    {
        var steps = new Dictionary<string, List<double>>();
        for (int r = 0; r < runs; r++)
        {
            // A new folder per run keeps saved data and an old report from leaking into the next
            // run. It is deleted even after a failed run, and an IOException while deleting does
            // not stop the series.
            string dir = Directory.CreateTempSubdirectory("startup").FullName;
            try
            {
                string report = Path.Combine(dir, "report.json");
                var args = new List<string> { "--scene", scene, "--frames", "2", "--data-dir", dir, "--report", report };
                if (headless) args.Insert(0, "--headless");
                var info = Start(exe, args, headless);
                using (var p = Process.Start(info))
                {
                    // Both redirected streams must be drained, or a child that fills a pipe would
                    // block and run into the timeout.
                    p.StandardOutput.ReadToEndAsync();
                    p.StandardError.ReadToEndAsync();
                    // Killing the whole tree matters under xvfb-run, where the game is a child of
                    // the process started here.
                    if (!p.WaitForExit(60_000)) { p.Kill(true); Console.WriteLine("a run did not finish"); continue; }
                }
                if (!File.Exists(report)) { Console.WriteLine("a run wrote no report"); continue; }
                using var doc = JsonDocument.Parse(File.ReadAllText(report));
                foreach (var step in doc.RootElement.GetProperty("startupMs").EnumerateObject())
                {
                    if (!steps.TryGetValue(step.Name, out var list)) steps[step.Name] = list = new();
                    list.Add(step.Value.GetDouble());
                }
            }
            finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
        }
        return steps;
    }

    static ProcessStartInfo Start(string exe, List<string> args, bool headless)
    {
        // Only a windowed run without DISPLAY needs the wrapper. The executable then becomes an
        // argument of xvfb-run, and the game's own arguments must follow it.
        bool needsDisplay = !headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(needsDisplay ? "xvfb-run" : exe)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so the screen setting and a scene name
        // such as "Level 1" keep their spaces without quoting.
        if (needsDisplay)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", exe }) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    static void Print(string title, Dictionary<string, List<double>> steps)
    {
        Console.WriteLine($"{title}: step (ms since the process started) min / median / max");
        // Times count from process start, so sorting by median lists the steps roughly in the
        // order they are reached.
        foreach (var (name, values) in steps.OrderBy(kv => Median(kv.Value)))
            Console.WriteLine($"  {name,-18} {values.Min(),7:F0} {Median(values),7:F0} {values.Max(),7:F0}");
    }

    static double Median(List<double> values)
    {
        // Sorts a copy, leaving the caller's list in run order. An even count averages the middle
        // two: 900, 1000, 1200, 1300 gives 1100.
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
