using System.Diagnostics;

namespace Riftling.Bench;

/// <summary>
/// The tick ratio on a shared, loaded machine (`-- tick`): the plain loop and the real pass timed in alternation,
/// so both see the same load: the median of the per-round ratios, and the ratio of each one's fastest round (the
/// least disturbed).
/// </summary>
public static class TickRatio
{
    public static void Run()
    {
        var bench = new TickBench();
        bench.Setup();
        var ratios = new List<double>();
        long bestPlain = long.MaxValue, bestPass = long.MaxValue;
        for (int round = 0; round < 600; round++)
        {
            long plain = Time(bench.PlainLoop), pass = Time(bench.TickPass);
            if (round < 100) continue; // past tiering
            ratios.Add((double)pass / plain);
            bestPlain = Math.Min(bestPlain, plain);
            bestPass = Math.Min(bestPass, pass);
        }
        ratios.Sort();
        Console.WriteLine($"GlobalUpdate pass / plain loop over 10k objects: median {ratios[ratios.Count / 2]:F2}x (quartiles {ratios[ratios.Count / 4]:F2}-{ratios[ratios.Count * 3 / 4]:F2}x), fastest rounds {(double)bestPass / bestPlain:F2}x");
    }

    static long Time(Action a)
    {
        long t = Stopwatch.GetTimestamp();
        for (int i = 0; i < 20; i++) a();
        return Stopwatch.GetTimestamp() - t;
    }
}
