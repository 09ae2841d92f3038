using System.Diagnostics;
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>
/// The scaling series as one quick stopwatch run (`-- scaling [--frames N] [names]`): for each map, the load into the
/// scene, the first frame, the mean frame and bytes per frame after warm-up, all threads counted.
/// </summary>
public static class ScalingSeries
{
    public static readonly (string name, Func<string> map)[] Maps =
    {
        ("Level 1 x1", () => ScaledMaps.Level1Tiled(1)),
        ("Level 1 x10", () => ScaledMaps.Level1Tiled(10)),
        ("Level 1 x25", () => ScaledMaps.Level1Tiled(25)),
        ("Level 1 x50", () => ScaledMaps.Level1Tiled(50)),
        ("1000 walkers", () => ScaledMaps.Walkers(1000)),
        ("2000 walkers", () => ScaledMaps.Walkers(2000)),
        ("4000 walkers", () => ScaledMaps.Walkers(4000)),
    };

    public static void Run(string[] only)
    {
        int frames = 1200;
        if (only.Length > 1 && only[0] == "--frames") { frames = int.Parse(only[1]); only = only[2..]; }
        Console.WriteLine("| map | load ms | first frame ms | mean frame ms | logic / gui / gather ms | bytes/frame | updates / animators / loose sprites |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        foreach (var (name, make) in Maps)
        {
            if (only.Length > 0 && Array.IndexOf(only, name) < 0) continue;
            // Past the opening vortex, and long enough for the JIT's last tier: with 300 frames the first maps were timed
            // partly in early-tier code, which made the small maps look slow and the ratios small.
            var r = Measure(make(), warmup: 1500, frames: frames);
            double f = frames * Stopwatch.Frequency / 1000.0;
            Console.WriteLine($"| {name} | {r.load:F1} | {r.first:F1} | {r.mean:F3} | {phase[0] / f:F3} / {phase[1] / f:F3} / {phase[2] / f:F3} | {r.bytes:F0} | {counts} |");
        }
    }

    public static (double load, double first, double mean, double bytes) Measure(string mapFile, int warmup, int frames)
    {
        MonoCache.allUpdate.Clear();
        using var rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        SceneCatalog.RegisterMap(rt, mapFile);
        rt.Scenes.LoadNow("Level 1"); // warm the templates and the code paths on the shipped level
        rt.RunFrames(30);

        var sw = Stopwatch.StartNew();
        rt.Scenes.LoadNow(SceneCatalog.MapSceneName);
        double load = sw.Elapsed.TotalMilliseconds;
        if (rt.Scenes.LastError != null) throw new InvalidOperationException(rt.Scenes.LastError);
        sw.Restart();
        Frame(rt);
        double first = sw.Elapsed.TotalMilliseconds;
        // Frames and wall time both: on a loaded machine the JIT's background tiering takes longer than 1,500 quick frames.
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmup || warm.ElapsedMilliseconds < 3000; i++) Frame(rt);
        Array.Clear(phase);
        long before = GC.GetTotalAllocatedBytes(true);
        sw.Restart();
        for (int i = 0; i < frames; i++) Frame(rt);
        double mean = sw.Elapsed.TotalMilliseconds / frames;
        double bytes = (GC.GetTotalAllocatedBytes(true) - before) / (double)frames;
        // What every frame still visits whatever the view: the every-frame calls, the animators, the sprites no grid holds.
        counts = $"{rt.UpdateCount} / {rt.Graphics.AnimatorCount} / {rt.Graphics.LooseCount}";
        MonoCache.allUpdate.Clear();
        return (load, first, mean, bytes);
    }

    /// <summary>A frame as the window runs it: logic, immediate drawing, and the world's gather through the camera.</summary>
    static void Frame(GameRuntime rt)
    {
        long t0 = Stopwatch.GetTimestamp();
        rt.Step(1f / 60f);
        long t1 = Stopwatch.GetTimestamp();
        rt.DrawImmediate();
        long t2 = Stopwatch.GetTimestamp();
        var cam = rt.Graphics.MainCamera;
        if (cam != null) rt.Graphics.Gather(cam, 16f / 9f);
        long t3 = Stopwatch.GetTimestamp();
        phase[0] += t1 - t0; phase[1] += t2 - t1; phase[2] += t3 - t2;
    }

    // Time spent in the frame's logic, its immediate drawing and the world's gather, since the last reset.
    static readonly long[] phase = new long[3];
    static string counts = "";
}
