using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Riftling.RouteFinder;

namespace Riftling.Bench;

/// <summary>
/// How long the route finder takes to prove Level 1 finishable from scratch, and to find its star route,
/// on one core (the search is single-threaded). Goal: under 60 s for the finish.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class RouteBench
{
    [Benchmark(Description = "route search: finish Level 1")]
    public bool FinishLevel1() => new Search("Level 1").Run().Found;

    [Benchmark(Description = "route search: Level 1 with every coin")]
    public bool CoinsLevel1() => new Search("Level 1") { CollectCoins = true }.Run().Found;
}
