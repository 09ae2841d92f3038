using BenchmarkDotNet.Attributes;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>The shared tick against the plain loop it must stay close to, and idle frames that must not allocate.</summary>
[MemoryDiagnoser]
public class TickBench
{
    public abstract class Node { public abstract void Work(); }
    sealed class Counter : Node { public int N; public override void Work() => N++; }
    // Four kinds mixed, as the game's tick list holds many: a single kind lets the JIT's profile turn the plain
    // loop's calls into inlined direct ones on some runs and not others, so the ratio measured the JIT's luck.
    class Ticking : MonoCache { public int N; public override void OnTick() => N++; }
    sealed class TickingB : Ticking { public override void OnTick() => N += 2; }
    sealed class TickingC : Ticking { public override void OnTick() => N += 3; }
    sealed class TickingD : Ticking { public override void OnTick() => N--; }
    sealed class Idle : Component { protected override void Update() { } }
    // The real driver, with its frame call opened up so the pass can be timed without the rest of the frame.
    sealed class Driver : GlobalUpdate { public void Pass() => Update(); }

    const int Objects = 10_000;
    Node[] plain;
    MonoCache[] sameObjects;
    GameRuntime tickWorld, emptyWorld, idleWorld;
    Driver driver;

    [GlobalSetup]
    public void Setup()
    {
        plain = new Node[Objects];
        for (int i = 0; i < Objects; i++) plain[i] = new Counter();

        MonoCache.allUpdate.Clear();
        tickWorld = World();
        var root = tickWorld.Scenes.ActiveScene;
        for (int i = 0; i < Objects; i++)
        {
            var o = root.Add(new GameObject("t"));
            switch (i & 3)
            {
                case 0: o.AddComponent<Ticking>(); break;
                case 1: o.AddComponent<TickingB>(); break;
                case 2: o.AddComponent<TickingC>(); break;
                default: o.AddComponent<TickingD>(); break;
            }
        }
        sameObjects = MonoCache.allUpdate.ToArray();
        driver = root.Add(new GameObject("driver")).AddComponent<Driver>();
        driver.Enabled = false; // the benchmark drives the pass itself

        emptyWorld = World();
        idleWorld = World();
        for (int i = 0; i < 1000; i++) idleWorld.Scenes.ActiveScene.Add(new GameObject("idle")).AddComponent<Idle>();
        for (int i = 0; i < 120; i++) { emptyWorld.Step(1f / 60f); idleWorld.Step(1f / 60f); }
    }

    static GameRuntime World()
    {
        var rt = new GameRuntime();
        rt.Scenes.Register("Bench", 0, _ => { });
        rt.Scenes.LoadNow("Bench");
        return rt;
    }

    // The budget's baseline: the same 10k scene components, called through a plain array loop,
    // so the ratio shows what the tick pass itself costs.
    [Benchmark(Baseline = true, Description = "plain loop, 10k virtual calls of four kinds, same objects")]
    public void PlainLoop()
    {
        var a = sameObjects;
        for (int i = 0; i < a.Length; i++) a[i].OnTick();
    }

    // For scale: small objects packed together; the gap to the line above is memory layout, not dispatch.
    [Benchmark(Description = "plain loop, 10k virtual calls, packed small objects")]
    public void PlainLoopPacked()
    {
        var a = plain;
        for (int i = 0; i < a.Length; i++) a[i].Work();
    }

    [Benchmark(Description = "GlobalUpdate pass, 10k objects")]
    public void TickPass() => driver.Pass();

    [Benchmark(Description = "empty frame")]
    public void EmptyFrame() => emptyWorld.Step(1f / 60f);

    [Benchmark(Description = "frame, 1000 idle components")]
    public void IdleFrame() => idleWorld.Step(1f / 60f);
}
