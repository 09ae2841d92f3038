using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>
/// Bytes a frame in steady play (`-- pool`): Level 1 and the busy gyms played headless with their
/// committed routes, with spawned copies pooled and, for comparison, copied afresh. Goal: 0 B a frame once the
/// first 60 frames are past, counted on the main thread as the run report counts it, in a warmed-up process.
/// </summary>
public static class PoolSeries
{
    static readonly (string scene, string script, int frames)[] Runs =
    {
        ("Level 1", "level1_finish.txt", 1250),
        ("Gym Enemies", "gym_enemies.txt", 2550),
        ("Gym Bosses", "gym_bosses_beat.txt", 3350),
    };

    const int Warmup = 60;

    public static void Run(string[] args)
    {
        var scripts = ScriptsFolder();
        // One unmeasured play of each first: code compiled and caches filled on first use would otherwise count
        // against whichever run comes first. The cold figure is the run report's (one process, one run).
        foreach (var (scene, script, frames) in Runs) Play(scene, Path.Combine(scripts, script), frames, pooled: true);
        Console.WriteLine("| scene | spawns | B/frame | of them in Aether's step | worst frame B | frames allocating | all threads B/frame |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        bool met = true, metOutside = true;
        foreach (var (scene, script, frames) in Runs)
            foreach (bool pooled in new[] { false, true })
            {
                var r = Play(scene, Path.Combine(scripts, script), frames, pooled);
                Console.WriteLine($"| {scene} | {(pooled ? "pooled" : "fresh")} | {r.mean:F1} | {r.physics:F1} | {r.worst} | {r.allocating} | {r.all:F1} |");
                if (pooled && r.mean > 0) met = false;
                if (pooled && r.mean - r.physics > 0) metOutside = false;
            }
        Console.WriteLine(met ? "goal met: 0 B a frame in steady play" : "goal missed: steady play still allocates");
        Console.WriteLine(metOutside ? "outside Aether's step: 0 B a frame" : "outside Aether's step: steady play still allocates");
        RoutineStarts();
    }

    /// <summary>A routine started every frame, three overlapping: bytes a start as an iterator and as steps. Goal: steps 0 B.</summary>
    static void RoutineStarts()
    {
        const int frames = 600;
        using var rt = new GameRuntime(new MemoryStore());
        var go = new GameObject("starter");
        var s = go.AddComponent<Starter>();
        rt.Scenes.ActiveScene.Add(go);
        double Measure(bool steps)
        {
            for (int f = 0; f < 60; f++) { s.Begin(steps); rt.Step(1f / 60f); }
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < frames; f++) { s.Begin(steps); rt.Step(1f / 60f); }
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }
        double iterated = Measure(false), stepped = Measure(true);
        Console.WriteLine($"routine start: iterator {iterated:F1} B, steps {stepped:F1} B");
        Console.WriteLine(stepped == 0 ? "goal met: a steps routine starts for 0 B" : "goal missed: a steps routine start allocates");
    }

    sealed class Starter : Component
    {
        RoutineSteps steps;
        public int Count;

        public void Begin(bool asSteps)
        {
            if (asSteps) (steps ??= new RoutineSteps(this, nameof(Body), Step)).Start();
            else StartCoroutine(nameof(Body));
        }

        public System.Collections.IEnumerator Body()
        {
            Count++;
            yield return new WaitForSeconds(0.02f);
            yield return null;
        }

        float Step(int i)
        {
            if (i == 0) { Count++; return 0.02f; }
            return i == 1 ? 0f : -1f;
        }
    }

    static (double mean, long worst, int allocating, double all, double physics) Play(string scene, string script, int frames, bool pooled)
    {
        MonoCache.allUpdate.Clear();
        using var rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        if (!pooled)
        {
            // Build every template first, so none is pooled when the level loads.
            var templates = GameContent.For(rt).Templates;
            foreach (var name in templates.Names) templates.Get(name).PoolSize = 0;
        }
        rt.Input.Script = InputScript.Load(script);
        rt.Scenes.LoadNow(scene);
        Scene prepared = null;
        long total = 0, worst = 0, allBefore = 0, physicsBefore = 0;
        int allocating = 0;
        for (int f = 0; f < frames; f++)
        {
            if (f == Warmup) { allBefore = GC.GetTotalAllocatedBytes(true); physicsBefore = rt.Physics.LibraryStepBytes; }
            long before = GC.GetAllocatedBytesForCurrentThread();
            rt.Step(1f / 60f);
            // as the hosts do: a scene's widgets are made ready before its first drawing
            if (rt.Scenes.ActiveScene != prepared) { prepared = rt.Scenes.ActiveScene; rt.UI.PrepareWidgets(); }
            rt.DrawImmediate();
            var cam = rt.Graphics.MainCamera;
            if (cam != null) rt.Graphics.Gather(cam, 16f / 9f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (f < Warmup) continue;
            total += bytes;
            worst = Math.Max(worst, bytes);
            if (bytes > 0) allocating++;
        }
        int measured = frames - Warmup;
        double all = (GC.GetTotalAllocatedBytes(true) - allBefore) / (double)measured;
        double physics = (rt.Physics.LibraryStepBytes - physicsBefore) / (double)measured;
        MonoCache.allUpdate.Clear();
        return (total / (double)measured, worst, allocating, all, physics);
    }

    /// <summary>The committed route scripts, found from the bench's folder up to the repository.</summary>
    static string ScriptsFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "tests", "Riftling.Content.Tests", "Scripts");
            if (Directory.Exists(p)) return p;
        }
        throw new DirectoryNotFoundException("the route scripts (tests/Riftling.Content.Tests/Scripts) were not found");
    }
}
