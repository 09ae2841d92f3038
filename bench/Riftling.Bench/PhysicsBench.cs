using System.Numerics;
using BenchmarkDotNet.Attributes;
using Riftling.Engine;
using Riftling.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Riftling.Bench;

/// <summary>
/// 1,000 dynamic circles resting on 5,000 static boxes, 200 trigger areas around some of them:
/// one step through our layer (sync, step, calls) against the same step on a bare Aether world set up as our
/// layer sets it up: statics out of the time-of-impact pass, triggers as ordinary fixtures whose contacts a
/// pre-solve callback switches off.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const int Columns = 100, BoxRows = 50, CircleRows = 10, Areas = 200;
    GameRuntime runtime;
    AWorld raw;
    Vector2[] probes;
    int mask;

    /// <summary>False: the circles settle and sleep, as Aether lets them. True: they are kept awake, the busy case.</summary>
    [Params(false, true)]
    public bool KeepAwake;

    /// <summary>Listens to its areas so the stay calls have someone to reach.</summary>
    sealed class AreaCounter : Component
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    static Vector2 BoxAt(int col, int row) => new(col * 1.5f, row * 3f);
    static readonly object TriggerTag = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime();
        runtime.Physics.Layers.SetName(9, "Ground");
        var scene = runtime.Scenes.ActiveScene;
        raw = new AWorld(new AVector2(0f, -9.81f));
        raw.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue; // as our world is set up
        raw.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        raw.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        raw.ContactManager.PreSolve = (contact, ref _) =>
        {
            if (contact.FixtureA.Tag == TriggerTag || contact.FixtureB.Tag == TriggerTag) contact.Enabled = false;
        };
        for (int row = 0; row < BoxRows; row++)
            for (int col = 0; col < Columns; col++)
            {
                var p = BoxAt(col, row);
                var go = new GameObject("Box") { Layer = 9 };
                go.Transform.Position = new Vector3(p, 0);
                go.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.5f) });
                scene.Add(go);
                var box = raw.CreateBody(new AVector2(p.X, p.Y), 0f, ABodyType.Static);
                box.IgnoreCCD = true;
                box.CreateRectangle(1f, 0.5f, 1f, default);
            }
        for (int row = 0; row < CircleRows; row++)
            for (int col = 0; col < Columns; col++)
            {
                var p = BoxAt(col, row) + new Vector2(0.1f * (col % 3), 1.2f);
                var go = new GameObject("Circle");
                go.Transform.Position = new Vector3(p, 0);
                go.AddComponent(new Rigidbody2D { CanSleep = !KeepAwake });
                go.AddComponent(new CircleCollider2D { Radius = 0.3f });
                scene.Add(go);
                var body = raw.CreateBody(new AVector2(p.X, p.Y), 0f, ABodyType.Dynamic);
                body.CreateCircle(0.3f, 1f);
                body.Mass = 1f;
                body.AngularDamping = 0.05f; // as our bodies have by default
                body.SleepingAllowed = !KeepAwake;
                body.IgnoreCCD = true; // our bodies' default: discrete collision
            }
        for (int i = 0; i < Areas; i++)
        {
            var p = BoxAt(i % Columns, i / Columns * 3) + new Vector2(0, 0.8f);
            var go = new GameObject("Area");
            go.Transform.Position = new Vector3(p, 0);
            go.AddComponent(new BoxCollider2D { Size = new Vector2(1.4f, 1f), IsTrigger = true });
            go.AddComponent<AreaCounter>();
            scene.Add(go);
            var area = raw.CreateBody(new AVector2(p.X, p.Y), 0f, ABodyType.Static);
            area.IgnoreCCD = true;
            area.CreateRectangle(1.4f, 1f, 1f, default).Tag = TriggerTag;
        }
        var rnd = new Random(7);
        probes = new Vector2[10_000];
        for (int i = 0; i < probes.Length; i++) probes[i] = new Vector2((float)rnd.NextDouble() * Columns * 1.5f, (float)rnd.NextDouble() * BoxRows * 3f);
        mask = runtime.Physics.Layers.GetMask("Ground");
        // Settle, and warm every pool on both sides.
        for (int i = 0; i < 300; i++) { OurStep(); RawStep(); }
    }

    [Benchmark(Baseline = true)]
    public void RawStep() => raw.Step(0.02f);

    [Benchmark]
    public void OurStep()
    {
        runtime.Physics.Simulate(0.02f);
        runtime.Physics.DeliverEvents();
    }

    [Benchmark]
    public void SyncOnly() => runtime.Physics.SyncForStep();

    [Benchmark]
    public void DeliverOnly() => runtime.Physics.DeliverEvents();

    [Benchmark]
    public int CircleQueries10k()
    {
        int found = 0;
        var world = runtime.Physics;
        for (int i = 0; i < probes.Length; i++)
            if (world.OverlapCircle(probes[i], 0.4f, mask) != null) found++;
        return found;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
