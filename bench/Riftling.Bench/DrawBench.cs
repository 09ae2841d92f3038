using BenchmarkDotNet.Attributes;
using Riftling.Content.Showcase;
using Riftling.Engine;

namespace Riftling.Bench;

/// <summary>
/// The engine's side of drawing 5,000 sprites from one atlas page: gathering, culling and sorting them
/// for the host. Targets: no bytes allocated per frame once warm, and at most 5 texture runs (the
/// host's draw calls; the window's --report gives the GPU's own count).
/// </summary>
[MemoryDiagnoser]
public class DrawBench
{
    const int Sprites = 5000;
    GameRuntime rt;

    [GlobalSetup]
    public void Setup()
    {
        rt = new GameRuntime();
        rt.Scenes.Register("Stress", -1, s => ShowcaseScene.BuildStress(s, Sprites));
        rt.Scenes.LoadNow("Stress");
        rt.RunFrames(60);
        var list = rt.Graphics.Gather(rt.Graphics.MainCamera, 16f / 9f);
        Console.WriteLine($"// DrawBench: {list.Count} sprites gathered, {list.CountTextureRuns()} texture runs (draw calls)");
        if (list.CountTextureRuns() > 5) throw new InvalidOperationException("more than 5 texture runs for one atlas page");
    }

    [Benchmark(Description = "gather+sort 5,000 sprites")]
    public int Gather() => rt.Graphics.Gather(rt.Graphics.MainCamera, 16f / 9f).Count;

    [Benchmark(Description = "frame step + gather, 5,000 sprites")]
    public int Frame()
    {
        rt.Step(1f / 60f);
        rt.DrawImmediate();
        return rt.Graphics.Gather(rt.Graphics.MainCamera, 16f / 9f).Count;
    }

    [GlobalCleanup]
    public void Cleanup() => rt.Dispose();
}
