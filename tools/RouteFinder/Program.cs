/*
 * Drives the route finder from the command line: Main collects scene names, then either replays
 * each saved route or hands the scene to Find. Find searches, replays the result on a fresh run,
 * may search again for coins, and keeps the route on disk if that one is better. A search result
 * counts only once Replay has confirmed it, and routes are compared by their replay figures. After
 * searches without a failure, WriteTable rebuilds the route table in the levels document.
 */
using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.RouteFinder;

/// <summary>
/// Finds an input script that finishes a scene on the real headless game, checks it on a fresh run and
/// writes it beside the scene's map as NAME.route.
///   --scene "Level 1"   one scene
///   --all               every level, boss and test ground the game ships
///   --check             replay the committed routes instead of searching
///   --table             only rewrite the route table in docs/levels.md (also done after every search)
/// </summary>
public static class Program
{
    /// <summary>
    /// Exit code 0 means no scene failed, 1 that at least one did, and 2 that the arguments were
    /// unusable. A scene counted as failed does not stop those after it.
    /// </summary>
    public static int Main(string[] args)
    {
        var scenes = new List<string>();
        bool all = false, check = false, table = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends a trailing --scene with no name to the default case, and ++i
                // steps past the name so it is not read as an option.
                case "--scene" when i + 1 < args.Length: scenes.Add(args[++i]); break;
                case "--all": all = true; break;
                case "--check": check = true; break;
                case "--table": table = true; break;
                default:
                    Console.Error.WriteLine($"unknown argument '{args[i]}'\nusage: RouteFinder (--scene NAME)... | --all [--check] | --table");
                    return 2;
            }
        }
        if (all) scenes.AddRange(ShippedScenes());
        if (table && scenes.Count == 0) return WriteTable();
        if (scenes.Count == 0) { Console.Error.WriteLine("usage: RouteFinder (--scene NAME)... | --all [--check] | --table"); return 2; }

        var mapsFolder = RepoMapsFolder();
        int failed = 0;
        foreach (var scene in scenes)
        {
            var routePath = SceneMaps.RoutePath(mapsFolder, scene);
            if (check)
            {
                if (!File.Exists(routePath)) { Console.WriteLine($"{scene}: no route"); failed++; continue; }
                var r = Replay.Play(scene, File.ReadAllText(routePath));
                Console.WriteLine($"{scene}: {(r.Finished && r.Deaths == 0 ? "ok" : "FAILS")} ({r.Summary()})");
                if (!r.Finished || r.Deaths > 0) failed++;
                continue;
            }
            if (!Find(scene, routePath)) failed++;
        }
        if (failed == 0 && !check) WriteTable();
        return failed == 0 ? 0 : 1;
    }

    static int WriteTable()
    {
        var maps = RepoMapsFolder();
        var doc = LevelTable.DocPath(maps);
        var text = File.Exists(doc) ? File.ReadAllText(doc) : "# Levels\n";
        File.WriteAllText(doc, LevelTable.Splice(text, LevelTable.Build(maps)));
        Console.WriteLine($"wrote the route table in {doc}");
        return 0;
    }

    static bool Find(string scene, string routePath)
    {
        Console.WriteLine($"{scene}: searching...");
        var result = new Search(scene) { Log = Console.WriteLine }.Run();
        if (!result.Found)
        {
            Console.WriteLine($"{scene}: no clean route ({result.Reason}); trying with hits allowed");
            // Hits are allowed only once the clean search has failed, so a route without hits is
            // preferred.
            result = new Search(scene) { AllowHits = true }.Run();
        }
        Console.WriteLine($"{scene}: {(result.Found ? "found" : "NOT FOUND")} after {result.Evaluations} tries, {result.Replays} replays, {result.Elapsed.TotalSeconds:0.0} s" +
                          (result.Found ? "" : $": {result.Reason}"));
        if (!result.Found) return false;
        var script = RouteScript.Write(result.Frames, "pending");
        var replay = Replay.Play(scene, script);
        if (!replay.Finished || replay.Deaths > 0)
        {
            Console.WriteLine($"{scene}: the route did not repeat on a fresh run ({replay.Summary()})");
            return false;
        }
        if (replay.Stars < 3)
        {
            Console.WriteLine($"{scene}: {replay.Stars} stars; searching again for the coins");
            var coins = new Search(scene) { CollectCoins = true, AllowHits = result.Hits > 0, Log = Console.WriteLine }.Run();
            if (coins.Found)
            {
                var coinReplay = Replay.Play(scene, RouteScript.Write(coins.Frames, ""));
                Console.WriteLine($"{scene}: coin route {coinReplay.Summary()}");
                // The coin route must earn more stars, or as many with fewer hits: 3 stars and 2
                // hits replaces 2 stars and 1 hit, but 2 stars and 1 hit does not.
                if (coinReplay.Finished && coinReplay.Deaths == 0 && (coinReplay.Stars > replay.Stars || (coinReplay.Stars == replay.Stars && coinReplay.Hits < replay.Hits)))
                {
                    result = coins;
                    replay = coinReplay;
                }
            }
        }
        if (File.Exists(routePath) && Better(File.ReadAllText(routePath), scene, replay))
        {
            Console.WriteLine($"{scene}: the committed route is better; kept");
            return true;
        }
        // The script is built again because its header takes the summary of the chosen replay,
        // known only now.
        File.WriteAllText(routePath, RouteScript.Write(result.Frames, replay.Summary()));
        Console.WriteLine($"{scene}: wrote {routePath} ({replay.Summary()})");
        return true;
    }

    /// <summary>A committed route that still finishes and earns more stars (or as many, sooner) stays.</summary>
    static bool Better(string committed, string scene, ReplayResult found)
    {
        // The old route is replayed, not judged by its summary line, so one that no longer
        // finishes loses. Stars decide first, then fewer hits, then frames; a full tie, such as
        // 900 frames against 900, keeps the old file.
        var old = Replay.Play(scene, committed);
        if (!old.Finished || old.Deaths > 0) return false;
        if (old.Stars != found.Stars) return old.Stars > found.Stars;
        if (old.Hits != found.Hits) return old.Hits < found.Hits;
        return old.Frames <= found.Frames;
    }

    /// <summary>Every level, boss and test ground the game registers, in build order.</summary>
    public static List<string> ShippedScenes()
    {
        var rt = new GameRuntime(new MemoryStore());
        SceneCatalog.Register(rt);
        var list = new List<string>();
        foreach (var file in Directory.GetFiles(GameContent.MapsFolder, "*.tmj"))
        {
            var scene = SceneMaps.SceneOf(file);
            if (scene != null && rt.Scenes.Contains(scene)) list.Add(scene);
        }
        rt.Dispose();
        // Directory.GetFiles promises no order, so sorting keeps the scene order the same between
        // runs.
        list.Sort(CompareScenes);
        return list;
    }

    static int CompareScenes(string a, string b)
    {
        // Numbers are compared as numbers, so "Level 2" (0, 2) comes before "Level 10" (0, 10),
        // which text order would reverse. Boss scenes follow as group 1, and the rest, including a
        // "Level " name without a number, as group 2.
        static (int, int, string) Key(string s) =>
            s.StartsWith("Level ") && int.TryParse(s.AsSpan(6), out int n) ? (0, n, s)
            : s.StartsWith("Boss_") ? (1, 0, s) : (2, 0, s);
        return Key(a).CompareTo(Key(b));
    }

    /// <summary>The source maps folder (routes are committed beside the maps, not beside the binaries).</summary>
    public static string RepoMapsFolder()
    {
        // Climbs from the binaries' folder to the first parent holding the solution file; past the
        // drive's root Parent is null, which ends the loop and leads to the throw.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx")))
                return Path.Combine(d.FullName, "src", "Riftling.Content", "assets", "maps");
        throw new InvalidOperationException("run the route finder from inside the repository");
    }
}
