using System.Diagnostics;
using Riftling.RouteFinder.Kinds;

namespace Riftling.RouteFinder;

/// <summary>What a search found: the inputs of a finishing run and how it went, or why there is none.</summary>
public sealed class SearchResult
{
    public bool Found;
    public List<Buttons> Frames = new();
    public int Hits, Deaths, Evaluations, Replays;
    public float BestDistance;
    public string Reason;
    public TimeSpan Elapsed;
}

/// <summary>
/// Depth-first search over short input patterns, toward the goal by the distance field. A pattern that
/// sets a new best distance is followed; up to <see cref="MaxSlack"/> patterns in a row may make none
/// (a run-up, a wait for a walker, a shot). Every try continues the live run when it can; trying a
/// sibling replays the run from the start, since runs are deterministic.
/// </summary>
public sealed class Search
{
    public const int MaxSlack = 3;
    const float Progress = 0.9f;

    readonly string scene;
    readonly Action<Riftling.Engine.GameRuntime> register;
    public int MaxEvaluations = 6000;
    public TimeSpan TimeLimit = TimeSpan.FromSeconds(240);
    public bool AllowHits;
    /// <summary>Collect the coins (nearest first) before heading for the door: the route for stars.</summary>
    public bool CollectCoins;
    /// <summary>Tries spent on one coin before the search gives it up as out of reach.</summary>
    public int TriesPerCoin = 120;
    public Action<string> Log;

    Sim live;
    DistanceField field;
    readonly HashSet<long> seen = new();
    int evaluations, replays;
    float bestEver = float.MaxValue;
    Stopwatch clock;
    int startFrames;

    readonly string mapPath;

    /// <summary>A search of a registered scene; a scene registered by a test names its map file.</summary>
    public Search(string scene, Action<Riftling.Engine.GameRuntime> register = null, string mapPath = null)
    {
        this.scene = scene;
        this.register = register;
        this.mapPath = mapPath;
    }

    public SearchResult Run()
    {
        clock = Stopwatch.StartNew();
        var result = new SearchResult();
        try
        {
            live = Sim.Start(scene, register);
            field = FieldFor(live, mapPath ?? SceneMaps.PathOf(scene));
            if (field.At(live.Position) == DistanceField.Unreachable)
            {
                result.Reason = "the goal cannot be reached from the start through open cells";
                return result;
            }
            WaitForControl(live);
            startFrames = live.Frame;
            var path = new List<Buttons>(live.Inputs);
            bool found = Dfs(path, Score(), 0);
            result.Found = found;
            if (found) { result.Frames.AddRange(live.Inputs); result.Hits = live.Hits; result.Deaths = live.Deaths; }
            else result.Reason = evaluations >= MaxEvaluations || clock.Elapsed > TimeLimit
                ? $"gave up after {evaluations} tries; closest {bestEver:0.0} cells from the goal"
                : $"every pattern was tried; closest {bestEver:0.0} cells from the goal";
        }
        finally
        {
            result.Evaluations = evaluations;
            result.Replays = replays;
            result.BestDistance = bestEver;
            result.Elapsed = clock.Elapsed;
            live?.Dispose();
            live = null;
        }
        return result;
    }

    /// <summary>The distance field of a running scene: its map's cells, hazards closed, solved from the goal.</summary>
    public static DistanceField FieldFor(Sim sim, string mapPath)
    {
        var map = Riftling.Content.Levels.TiledMapReader.Load(mapPath);
        var f = new DistanceField(map);
        foreach (var kind in ObjectKinds.All) kind.Prepare(sim.Runtime, f);
        f.Solve(Goals.Of(sim));
        return f;
    }

    static void WaitForControl(Sim sim)
    {
        for (int i = 0; i < 600 && !(sim.Player.controllerActive && Riftling.Game.GlobalValue.IsPlaynig); i++) sim.Step(Buttons.None);
    }

    bool OutOfBudget => evaluations >= MaxEvaluations || clock.Elapsed > TimeLimit;

    bool Dfs(List<Buttons> path, float record, int slack)
    {
        if (OutOfBudget) return false;
        int dir = PreferredDirection();
        foreach (var (macro, d) in Order(dir))
        {
            if (OutOfBudget) return false;
            var outcome = Try(path, macro, d);
            if (outcome == Outcome.Finished) return true;
            if (outcome == Outcome.Failed) continue;
            float now = Score();
            float toDoor = field.At(live.Position);
            if (toDoor < bestEver) bestEver = toDoor;
            if (now > bestScore)
            {
                bestScore = now;
                Log?.Invoke($"  {evaluations} tries, {clock.Elapsed.TotalSeconds:0.0} s: {toDoor:0.0} cells to the door, {taken} coins, at frame {live.Frame} ({live.Position.X:0.0}, {live.Position.Y:0.0})");
            }
            var childPath = new List<Buttons>(live.Inputs);
            if (now > record + Progress) { if (Dfs(childPath, now, 0)) return true; }
            else if (slack < MaxSlack) { if (Dfs(childPath, record, slack + 1)) return true; }
        }
        return false;
    }

    int PreferredDirection()
    {
        var f = TargetField();
        var p = live.Position;
        float left = f.At(p + new System.Numerics.Vector2(-1, 0)), right = f.At(p + new System.Numerics.Vector2(1, 0));
        return right <= left ? 1 : -1;
    }

    // The star route's targets: the nearest coin not given up, then the door.
    readonly CoinKind coinKind = new();
    readonly List<System.Numerics.Vector2> coins = new();
    readonly Dictionary<(int, int), DistanceField> coinFields = new();
    readonly Dictionary<(int, int), int> triesAtCoin = new();
    int coinsAtStart = -1, taken;
    float bestScore = float.MinValue;
    (int, int)? target;

    /// <summary>Progress as one number: every coin taken outweighs any distance, then closeness to the target.</summary>
    float Score()
    {
        if (!CollectCoins) return -field.At(live.Position);
        coinKind.Remaining(live, coins);
        if (coinsAtStart < 0) coinsAtStart = coins.Count;
        taken = coinsAtStart - coins.Count;
        var f = TargetField();
        float d = f.At(live.Position);
        return taken * 1000f + (target == null ? 500f : 0f) - MathF.Min(d, 400f);
    }

    DistanceField TargetField()
    {
        if (!CollectCoins) return field;
        coinKind.Remaining(live, coins);
        target = null;
        float best = float.MaxValue;
        var hero = live.Position;
        foreach (var c in coins)
        {
            var cell = field.Cell(c);
            if (triesAtCoin.TryGetValue(cell, out int n) && n > TriesPerCoin) continue;
            var cf = CoinField(cell, c);
            // nearest to the hero, leaning toward coins on the way to the door
            float d = cf.At(hero) + 0.25f * field.At(c);
            if (d < best && d < DistanceField.Unreachable / 2) { best = d; target = cell; }
        }
        return target is { } t ? coinFields[t] : field;
    }

    DistanceField CoinField((int, int) cell, System.Numerics.Vector2 at)
    {
        if (coinFields.TryGetValue(cell, out var f)) return f;
        f = field.CopyOpen();
        f.Solve(at);
        coinFields[cell] = f;
        return f;
    }

    IEnumerable<(Macro, int)> Order(int dir)
    {
        foreach (var kind in ObjectKinds.All)
            if (kind.WantsShot(live, dir)) { yield return (Macro.Fire, dir); yield return (Macro.Volley, dir); break; }
        foreach (var m in Macro.Forward) yield return (m, dir);
        foreach (var m in Macro.Other) yield return (m, dir);
        foreach (var m in Macro.Backward) yield return (m, -dir);
    }

    enum Outcome { Failed, Settled, Finished }

    Outcome Try(List<Buttons> path, Macro macro, int d)
    {
        evaluations++;
        if (target is { } t) triesAtCoin[t] = triesAtCoin.GetValueOrDefault(t) + 1;
        if (!IsAt(path)) Restore(path);
        int deaths = live.Deaths, hits = live.Hits;
        var dirButton = d > 0 ? Buttons.Right : Buttons.Left;
        for (int f = 0; f < macro.MaxFrames; f++)
        {
            live.Step(macro.At(f, dirButton));
            if (live.Finished || (Exiting() && FinishExit())) return Outcome.Finished;
            if (live.Deaths > deaths || (!AllowHits && live.Hits > hits)) return Outcome.Failed;
            if (macro.Settles && f + 1 >= macro.MinFrames && Settled()) break;
        }
        if (macro.Settles && !Settled()) return Outcome.Failed;
        return seen.Add(Key()) ? Outcome.Settled : Outcome.Failed;
    }

    /// <summary>The hero has gone through the exit door: it leaves the scene before the finish comes.</summary>
    bool Exiting() => !live.Player.GameObject.ActiveInHierarchy && !live.Dead;

    bool FinishExit()
    {
        for (int i = 0; i < 600 && !live.Finished; i++) live.Step(Buttons.None);
        return live.Finished;
    }

    bool Settled()
    {
        var p = live.Player;
        return p.isGrounded || p.inWaterZone || p.touchingLeftWall || p.touchingRightWall;
    }

    /// <summary>A settled state seen before at about the same time leads nowhere new.</summary>
    long Key()
    {
        var (c, r) = field.Cell(live.Position);
        var p = live.Player;
        int flags = (p.isGrounded ? 1 : 0) | (p.touchingLeftWall ? 2 : 0) | (p.touchingRightWall ? 4 : 0) | (p.inWaterZone ? 8 : 0);
        long sub = (long)MathF.Floor(live.Position.X * 2f) & 1;
        return ((long)c << 40) ^ ((long)r << 24) ^ ((long)flags << 16) ^ (sub << 15) ^ (live.Frame / 60) ^ ((long)live.Hits << 56) ^ ((long)taken << 48);
    }

    bool IsAt(List<Buttons> path)
    {
        if (live.Frame != path.Count) return false;
        var inputs = live.Inputs;
        // paths share their start; compare from the end, where they differ
        for (int i = path.Count - 1; i >= startFrames; i--) if (inputs[i] != path[i]) return false;
        return true;
    }

    void Restore(List<Buttons> path)
    {
        replays++;
        live.Dispose();
        live = Sim.Start(scene, register);
        foreach (var b in path) live.Step(b);
    }
}
