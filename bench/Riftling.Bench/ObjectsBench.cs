using BenchmarkDotNet.Attributes;
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>
/// One frame of the level-objects test ground: shuttles, a lift, a circling platform, spinning and bobbing props
/// and a scrolling conveyor all moving, with the route overlay hidden and shown. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ObjectsBench
{
    GameRuntime rt;

    [Params(false, true)]
    public bool Overlay;

    [GlobalSetup]
    public void Setup()
    {
        MonoCache.allUpdate.Clear();
        rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        rt.Scenes.LoadNow("Gym Objects");
        RouteOverlay.Shown = Overlay;
        rt.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        rt.Dispose();
        RouteOverlay.Shown = false;
    }

    [Benchmark(Description = "one frame of Gym Objects")]
    public void Frame() { rt.Step(1f / 60f); rt.DrawImmediate(); }
}
