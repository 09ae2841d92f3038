/*
 * Times a full scene load and a single stepped and drawn frame, both on a runtime that Setup has
 * already filled and run for 120 frames, so that first-use costs stay out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.Bench;

/// <summary>Loading Level 1 (map, geometry, objects, scaffold) and one frame of it in play.</summary>
[MemoryDiagnoser]
public class LevelBench
{
    GameRuntime rt;

    [GlobalSetup]
    public void Setup()
    {
        rt = new GameRuntime(new MemoryStore());
        // Assets and the scene catalogue go in before LoadNow, which asks for the level by name.
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        rt.Scenes.LoadNow("Level 1");
        rt.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => rt.Dispose();

    [Benchmark(Description = "load Level 1")]
    public void Load() => rt.Scenes.LoadNow("Level 1");

    [Benchmark(Description = "one frame of Level 1")]
    public void Frame() { rt.Step(1f / 60f); rt.DrawImmediate(); }
}
