using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Riftling.Bench;

/// <summary>
/// The enemies' own shape queries on the tiled maps (`-- queries [names]`): each walker's wall and edge probes and each
/// tiki's player-range circle, asked where they stand after play, in ns a query; beside them a raw Aether QueryAABB of
/// the same boxes with an empty callback. Each overlap is timed answered by the world's index and by the tree alone,
/// and as the yes-or-no check.
/// </summary>
public static class QueryBench
{
    static readonly (string name, int copies)[] Maps = { ("Level 1 x10", 10), ("Level 1 x25", 25), ("Level 1 x50", 50) };

    public static void Run(string[] only)
    {
        if (only.Length > 0 && only[0] == "--frames") { Frames(only.Length > 1 ? int.Parse(only[1]) : 10); return; }
        if (only.Length > 0 && only[0] == "--same") { Same(only.Length > 1 ? int.Parse(only[1]) : 3000, only.Length > 2 ? int.Parse(only[2]) : 10); return; }
        bool nodes = Array.IndexOf(only, "--nodes") >= 0;
        var names = Array.FindAll(only, a => a != "--nodes");
        Console.WriteLine("| map | fixtures | walls ns: overlap by index / by tree / check | edges ns: same | tiki range ns: same | raw AABB walls / tiki ns | hits w/e/t |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        foreach (var (name, copies) in Maps)
        {
            if (names.Length > 0 && Array.IndexOf(names, name) < 0) continue;
            using var rt = Open(ScaledMaps.Level1Tiled(copies), true);
            rt.RunFrames(600); // past the opening, walkers spread along their floors
            var patrols = new List<EnemyPatrol>();
            var tikis = new List<TikiEnemy_Mobile>();
            rt.Scenes.ActiveScene.FindObjectsOfType(patrols);
            rt.Scenes.ActiveScene.FindObjectsOfType(tikis);
            // Where the probes stand at several moments, so slopes and seams come up as often as in play.
            var walls = new List<Probe>();
            var edges = new List<Probe>();
            var ranges = new List<Probe>();
            for (int shot = 0; shot < 12; shot++, rt.RunFrames(75))
            {
                foreach (var p in patrols)
                {
                    walls.Add(new Probe(p.wallCheck.Position2, p.wallCheckRadius, p.whatIsWall));
                    edges.Add(new Probe(p.edgeCheck.Position2, p.wallCheckRadius, p.whatIsWall));
                }
                foreach (var t in tikis) ranges.Add(new Probe(t.Transform.Position2, t.playerRange, t.playerLayer));
            }
            var physics = rt.Physics;
            var row = new List<string>();
            foreach (var list in new[] { walls, edges, ranges })
            {
                var probes = list.ToArray();
                int answered = physics.IndexedAnswerCount;
                Ours(physics, probes);
                answered = physics.IndexedAnswerCount - answered;
                double indexed = Time(() => Ours(physics, probes), probes.Length);
                double check = Time(() => Check(physics, probes), probes.Length);
                physics.IndexedQueries = false;
                double tree = Time(() => Ours(physics, probes), probes.Length);
                physics.IndexedQueries = true;
                row.Add($"{indexed:F0} / {tree:F0} / {check:F0} ({100.0 * answered / probes.Length:F0}% by the index)");
            }
            double rw = Time(() => Raw(physics.Aether, walls.ToArray()), walls.Count), rtk = Time(() => Raw(physics.Aether, ranges.ToArray()), ranges.Count);
            int fixtures = physics.Aether.ContactManager.BroadPhase.ProxyCount;
            Console.WriteLine($"| {name} | {fixtures} | {row[0]} | {row[1]} | {row[2]} | {rw:F0} / {rtk:F0} | {Ours(physics, walls.ToArray())}/{Ours(physics, edges.ToArray())}/{Ours(physics, ranges.ToArray())} of {walls.Count}/{edges.Count}/{ranges.Count} |");
            if (nodes) Nodes(physics.Aether, walls.ToArray(), ranges.ToArray());
            MonoCache.allUpdate.Clear();
        }
    }

    /// <summary>How many of the tree's nodes a query tests, read from Aether's private tree (`--nodes`).</summary>
    static void Nodes(World world, Probe[] walls, Probe[] ranges)
    {
        var bp = world.ContactManager.BroadPhase;
        var fl = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var bt = bp.GetType(); while (bt.GetField("_tree", fl) == null) bt = bt.BaseType!;
        var tree = (DynamicTree<FixtureProxy>)bt.GetField("_tree", fl)!.GetValue(bp)!;
        var nodesArr = (Array)tree.GetType().GetField("_nodes", fl)!.GetValue(tree)!;
        int root = (int)tree.GetType().GetField("_root", fl)!.GetValue(tree)!;
        var nt = nodesArr.GetType().GetElementType()!;
        var fA = nt.GetField("AABB", fl)!; var f1 = nt.GetField("Child1", fl)!; var f2 = nt.GetField("Child2", fl)!;
        int cap = nodesArr.Length;
        var aabbs = new AABB[cap]; var c1 = new int[cap]; var c2 = new int[cap];
        for (int i = 0; i < cap; i++) { var nd = nodesArr.GetValue(i)!; aabbs[i] = (AABB)fA.GetValue(nd)!; c1[i] = (int)f1.GetValue(nd)!; c2[i] = (int)f2.GetValue(nd)!; }
        Console.WriteLine($"height {tree.Height} quality {tree.AreaRatio} maxbalance {tree.MaxBalance}");
        foreach (var set in new[] { walls, ranges })
        {
            long visited = 0, leaves = 0;
            foreach (var p in set)
            {
                var box = new AABB(new AVector2(p.Point.X - p.Radius, p.Point.Y - p.Radius), new AVector2(p.Point.X + p.Radius, p.Point.Y + p.Radius));
                var st = new Stack<int>(); st.Push(root);
                while (st.Count > 0) { int n = st.Pop(); if (n == -1) continue; visited++; if (!AABB.TestOverlap(ref aabbs[n], ref box)) continue; if (c1[n] == -1) leaves++; else { st.Push(c1[n]); st.Push(c2[n]); } }
            }
            Console.WriteLine($"per query: nodes tested {visited / (double)set.Length:F1}, leaves hit {leaves / (double)set.Length:F1}");
        }
    }

    /// <summary>
    /// Plays the tiled map with the index on and off and compares every object's pose frame by frame: the index must not
    /// change what happens.
    /// </summary>
    static void Same(int frames, int copies)
    {
        var map = ScaledMaps.Level1Tiled(copies);
        var a = Play(map, frames, true);
        var b = Play(map, frames, false);
        int first = -1;
        for (int i = 0; i < frames && first < 0; i++) if (a[i] != b[i]) first = i;
        Console.WriteLine(first < 0 ? $"same poses over {frames} frames" : $"poses differ from frame {first}");
    }

    /// <summary>
    /// One run of a tiled map, blocks of frames timed with the index on and off in turn, so both share the process, its
    /// heap and its JIT: the mean frame (logic / drawing) of each, best block and median.
    /// </summary>
    static void Frames(int copies)
    {
        using var rt = Open(ScaledMaps.Level1Tiled(copies), true);
        rt.RunFrames(3000); // the JIT's last tier: blocks timed earlier are slower on both sides
        var on = new List<(double, double)>();
        var off = new List<(double, double)>();
        for (int block = 0; block < 30; block++)
        {
            bool indexed = block % 2 == 0;
            rt.Physics.IndexedQueries = indexed;
            rt.RunFrames(20);
            long logic = 0, draw = 0;
            for (int i = 0; i < 200; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                rt.Step(1f / 60f);
                long t1 = Stopwatch.GetTimestamp();
                rt.DrawImmediate();
                var cam = rt.Graphics.MainCamera;
                if (cam != null) rt.Graphics.Gather(cam, 16f / 9f);
                long t2 = Stopwatch.GetTimestamp();
                logic += t1 - t0; draw += t2 - t1;
            }
            double ms = 200 * Stopwatch.Frequency / 1000.0;
            (indexed ? on : off).Add((logic / ms, draw / ms));
        }
        rt.Physics.IndexedQueries = true;
        foreach (var (label, list) in new[] { ("index", on), ("tree", off) })
        {
            var logic = list.ConvertAll(b => b.Item1);
            var draw = list.ConvertAll(b => b.Item2);
            logic.Sort();
            draw.Sort();
            Console.WriteLine($"x{copies} {label}: logic best {logic[0]:F3} median {logic[logic.Count / 2]:F3} ms, drawing median {draw[draw.Count / 2]:F3} ms");
        }
        MonoCache.allUpdate.Clear();
    }

    /// <summary>A fresh run in the map's scene, its queries answered by the index or by the tree alone from the start.</summary>
    static GameRuntime Open(string map, bool indexed)
    {
        MonoCache.allUpdate.Clear();
        var rt = new GameRuntime(new MemoryStore());
        rt.Physics.IndexedQueries = indexed;
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        SceneCatalog.RegisterMap(rt, map);
        rt.Scenes.LoadNow(SceneCatalog.MapSceneName);
        if (rt.Scenes.LastError != null) throw new InvalidOperationException(rt.Scenes.LastError);
        return rt;
    }

    static double[] Play(string map, int frames, bool indexed)
    {
        using var rt = Open(map, indexed);
        var sums = new double[frames];
        for (int f = 0; f < frames; f++)
        {
            rt.RunFrames(1);
            var scene = rt.Scenes.ActiveScene;
            double sum = scene.ObjectCount;
            for (int i = 0; i < scene.ObjectCount; i++)
            {
                var p = scene.GetObjectAt(i).Transform.Position;
                sum += p.X * (i % 7 + 1) + p.Y * (i % 5 + 1);
            }
            sums[f] = sum;
        }
        MonoCache.allUpdate.Clear();
        return sums;
    }

    readonly record struct Probe(Vector2 Point, float Radius, int Mask);

    static int Ours(Riftling.Engine.Physics.PhysicsWorld physics, Probe[] probes)
    {
        int hits = 0;
        for (int i = 0; i < probes.Length; i++)
            if (physics.OverlapCircle(probes[i].Point, probes[i].Radius, probes[i].Mask) != null) hits++;
        return hits;
    }

    static int Check(Riftling.Engine.Physics.PhysicsWorld physics, Probe[] probes)
    {
        int hits = 0;
        for (int i = 0; i < probes.Length; i++)
            if (physics.CheckCircle(probes[i].Point, probes[i].Radius, probes[i].Mask)) hits++;
        return hits;
    }

    static readonly QueryReportFixtureDelegate NoOp = _ => true;

    static int Raw(World world, Probe[] probes)
    {
        for (int i = 0; i < probes.Length; i++)
        {
            var p = probes[i];
            var box = new AABB(new AVector2(p.Point.X - p.Radius, p.Point.Y - p.Radius), new AVector2(p.Point.X + p.Radius, p.Point.Y + p.Radius));
            world.QueryAABB(NoOp, ref box);
        }
        return 0;
    }

    /// <summary>Best of several rounds, in ns for each probe of one pass.</summary>
    static double Time(Func<int> pass, int probes)
    {
        if (probes == 0) return 0;
        for (var warm = Stopwatch.StartNew(); warm.ElapsedMilliseconds < 1000;) pass(); // the JIT's last tier
        double best = double.MaxValue;
        var sw = new Stopwatch();
        for (int round = 0; round < 15; round++)
        {
            sw.Restart();
            for (int i = 0; i < 50; i++) pass();
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
        }
        return best * 1e6 / 50 / probes;
    }
}
