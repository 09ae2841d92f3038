/*
 * Runs the hand-written measurement named by the first argument, or else leaves the whole command
 * line to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Riftling.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Matching is exact and case-sensitive; args[1..] drops the mode word, so "pool" alone
        // passes an empty array.
        if (args.Length > 0 && args[0] == "scaling") { ScalingSeries.Run(args[1..]); return; }
        if (args.Length > 0 && args[0] == "pool") { PoolSeries.Run(args[1..]); return; }
        if (args.Length > 0 && args[0] == "startup") { StartupSeries.Run(args[1..]); return; }
        if (args.Length > 0 && args[0] == "queries") { QueryBench.Run(args[1..]); return; }
        if (args.Length > 0 && args[0] == "tick") { TickRatio.Run(); return; }
        if (args.Length > 0 && args[0] == "physics-paired") { PhysicsBench.RunPaired(args[1..]); return; }
        // An unmatched first word stays in args, since it may be BenchmarkDotNet's own option,
        // such as --filter.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
