using System.Numerics;
using BenchmarkDotNet.Attributes;
using Riftling.Engine;
using Riftling.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using nkast.Aether.Physics2D.Dynamics;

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
        raw.CreateBody(default, 0f, ABodyType.Static).IgnoreCCD = true; // our world's anchor for joints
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
                AsOurs(box.CreateRectangle(1f, 0.5f, 1f, default), 9);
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
                AsOurs(body.CreateCircle(0.3f, 1f), 0);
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
            AsOurs(area.CreateRectangle(1.4f, 1f, 1f, default), 0).Tag = TriggerTag;
        }
        var rnd = new Random(7);
        probes = new Vector2[10_000];
        for (int i = 0; i < probes.Length; i++) probes[i] = new Vector2((float)rnd.NextDouble() * Columns * 1.5f, (float)rnd.NextDouble() * BoxRows * 3f);
        mask = runtime.Physics.Layers.GetMask("Ground");
        // Settle, and warm every pool on both sides.
        for (int i = 0; i < 300; i++) { OurStep(); RawStep(); }
        CheckSameWorld();
    }

    /// <summary>A fixture with our colliders' defaults: friction 0.4, no bounce, the layer's category and matrix row.</summary>
    Fixture AsOurs(Fixture f, int layer)
    {
        f.Friction = 0.4f;
        f.Restitution = 0f;
        f.CollisionCategories = (Category)(1u << layer);
        f.CollidesWith = (Category)runtime.Physics.Layers.CollidesWith(layer);
        return f;
    }

    /// <summary>
    /// The baseline is fair only if it is the same simulation: every body and fixture set up alike, and after the
    /// settling steps every body at the same pose with the same velocity and the same contacts open.
    /// </summary>
    void CheckSameWorld()
    {
        var ours = runtime.Physics.Aether;
        string Fail(string what) => throw new InvalidOperationException($"the raw baseline is not our world: {what}");
        if (ours.BodyList.Count != raw.BodyList.Count) Fail($"{ours.BodyList.Count} bodies against {raw.BodyList.Count}");
        if (ours.ContactCount != raw.ContactCount) Fail($"{ours.ContactCount} contacts against {raw.ContactCount}");
        for (int i = 0; i < raw.BodyList.Count; i++)
        {
            var x = ours.BodyList[i];
            var y = raw.BodyList[i];
            if (x.BodyType != y.BodyType || x.IgnoreCCD != y.IgnoreCCD || x.IsBullet != y.IsBullet || x.SleepingAllowed != y.SleepingAllowed
                || x.Awake != y.Awake || x.LinearDamping != y.LinearDamping || x.AngularDamping != y.AngularDamping || x.Mass != y.Mass
                || x.Inertia != y.Inertia || x.IgnoreGravity != y.IgnoreGravity || x.FixedRotation != y.FixedRotation
                || x.FixtureList.Count != y.FixtureList.Count)
                Fail($"body {i} is set up differently");
            if (x.Position != y.Position || x.Rotation != y.Rotation || x.LinearVelocity != y.LinearVelocity || x.AngularVelocity != y.AngularVelocity)
                Fail($"body {i} moved differently");
            for (int j = 0; j < x.FixtureList.Count; j++)
            {
                var f = x.FixtureList[j];
                var g = y.FixtureList[j];
                if (f.Friction != g.Friction || f.Restitution != g.Restitution || f.IsSensor != g.IsSensor
                    || f.CollisionCategories != g.CollisionCategories || f.CollidesWith != g.CollidesWith || f.CollisionGroup != g.CollisionGroup
                    || f.Shape.ShapeType != g.Shape.ShapeType || f.Shape.Radius != g.Shape.Radius || f.Shape.Density != g.Shape.Density
                    || f.Shape.MassData.Centroid != g.Shape.MassData.Centroid || f.Shape.MassData.Area != g.Shape.MassData.Area)
                    Fail($"fixture {j} of body {i} is set up differently");
            }
        }
    }

    [Benchmark(Baseline = true)]
    public void RawStep() => raw.Step(0.02f);

    [Benchmark]
    public void OurStep()
    {
        // Simulate steps the world and DeliverEvents then makes the component calls, so both are
        // needed to count the layer's full cost.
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
        // The mask limits hits to the boxes on layer 9; circles and areas are not on it.
        for (int i = 0; i < probes.Length; i++)
            if (world.OverlapCircle(probes[i], 0.4f, mask) != null) found++;
        return found;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>
    /// `physics-paired [rounds] [steps]`: short runs of the raw step and ours taken in turn, many times, so both meet
    /// the same load on a busy machine; prints the median ratio and its quartiles for the settled and the busy case.
    /// </summary>
    public static void RunPaired(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0]) : 300;
        int steps = args.Length > 1 ? int.Parse(args[1]) : 10;
        foreach (bool awake in new[] { false, true })
        {
            var bench = new PhysicsBench { KeepAwake = awake };
            bench.Setup();
            var ratios = new double[rounds];
            var raws = new double[rounds];
            var ours = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                for (int i = 0; i < steps; i++) bench.RawStep();
                long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
                for (int i = 0; i < steps; i++) bench.OurStep();
                long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
                ratios[r] = (double)(t2 - t1) / (t1 - t0);
                raws[r] = (t1 - t0) * 1e6 / System.Diagnostics.Stopwatch.Frequency / steps;
                ours[r] = (t2 - t1) * 1e6 / System.Diagnostics.Stopwatch.Frequency / steps;
            }
            Array.Sort(ratios); Array.Sort(raws); Array.Sort(ours);
            Console.WriteLine($"{(awake ? "busy" : "settled"),-8} ours/raw median {ratios[rounds / 2]:F3} (quartiles {ratios[rounds / 4]:F3}-{ratios[3 * rounds / 4]:F3}); " +
                $"raw median {raws[rounds / 2]:F0} us, ours median {ours[rounds / 2]:F0} us");
            bench.Cleanup();
        }
    }
}
