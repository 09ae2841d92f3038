using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>
/// How cost grows with a level: Level 1 tiled 1x to 50x and flat maps of 1,000 to 4,000 walkers. Load and the
/// first frame must grow at most linearly; a warm frame at 50x within 1.5x of 10x, allocating nothing.
/// `-- scaling` prints the same series from one quick stopwatch run.
/// </summary>
public abstract class ScalingBase
{
    public static IEnumerable<string> Maps() { foreach (var (name, _) in ScalingSeries.Maps) yield return name; }

    [ParamsSource(nameof(Maps))]
    public string Map;

    protected GameRuntime rt;

    protected void Open()
    {
        MonoCache.allUpdate.Clear();
        rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        foreach (var (name, make) in ScalingSeries.Maps) if (name == Map) SceneCatalog.RegisterMap(rt, make());
        rt.Scenes.LoadNow("Level 1");
        rt.RunFrames(30);
    }

    protected void Frame()
    {
        rt.Step(1f / 60f);
        rt.DrawImmediate();
        rt.Graphics.Gather(rt.Graphics.MainCamera, 16f / 9f);
    }

    [GlobalCleanup]
    public void Cleanup() { rt.Dispose(); MonoCache.allUpdate.Clear(); }
}

/// <summary>Loading the map into the scene, and the frame right after (every Start of the level).</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ScalingStartBench : ScalingBase
{
    [GlobalSetup]
    public void Setup() => Open();

    [Benchmark(Description = "load")]
    public void Load() => rt.Scenes.LoadNow(SceneCatalog.MapSceneName);

    [IterationSetup(Target = nameof(FirstFrame))]
    public void Reload() => rt.Scenes.LoadNow(SceneCatalog.MapSceneName);

    [Benchmark(Description = "first frame")]
    public void FirstFrame() => Frame();
}

/// <summary>A warm frame of play: logic, immediate drawing and the world's gather through the camera.</summary>
[MemoryDiagnoser]
public class ScalingFrameBench : ScalingBase
{
    [GlobalSetup]
    public void Setup()
    {
        Open();
        rt.Scenes.LoadNow(SceneCatalog.MapSceneName);
        for (int i = 0; i < 300; i++) Frame(); // past the opening vortex, into steady play
    }

    [Benchmark(Description = "frame")]
    public void WarmFrame() => Frame();
}
