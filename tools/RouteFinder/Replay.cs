using System.Globalization;
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.RouteFinder;

/// <summary>How a route played on a fresh run.</summary>
public sealed class ReplayResult
{
    public bool Finished;
    public int Frames, Coins, CoinsInLevel, Score, Stars, Deaths, Hits;

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, coins {Coins} of {CoinsInLevel}, score {Score}, stars {Stars}, deaths {Deaths}, hits {Hits}");
}

/// <summary>Plays an input script on a fresh run of a scene, exactly as the tests and the game's --input do.</summary>
public static class Replay
{
    public static ReplayResult Play(string scene, string script, int maxFrames = 60 * 300, Action<Riftling.Engine.GameRuntime> register = null,
        Riftling.Engine.Storage.IKeyValueStore store = null, int afterFinish = 0)
    {
        using var sim = Sim.Start(scene, register, store);
        var coins = new List<CoinPickup_Mobile>();
        sim.Runtime.FindObjectsOfType(coins);
        var result = new ReplayResult { CoinsInLevel = coins.Count };
        sim.Runtime.Input.Script = InputScript.Parse(script, scene + " route");
        while (sim.Frame < maxFrames && !sim.Finished) sim.Step(Buttons.None);
        // the finish panel's stars and saved progress come over the next seconds
        for (int i = 0; i < afterFinish && sim.Finished; i++) sim.Step(Buttons.None);
        result.Finished = sim.Finished;
        result.Frames = sim.Frame;
        result.Deaths = sim.Deaths;
        result.Hits = sim.Hits;
        coins.Clear();
        sim.Runtime.FindObjectsOfType(coins);
        result.Coins = result.CoinsInLevel - coins.Count;
        if (sim.Manager != null)
        {
            result.Score = GameManager.ScopeAmount;
            if (sim.Finished) result.Stars = GameManager.StarsFor(GameManager.ScopeAmount, sim.Manager.ScoreStar);
        }
        else if (sim.Older != null)
        {
            // the older results screen: a star for each threshold reached
            var o = sim.Older;
            result.Score = GameController.ScopeAmount;
            if (sim.Finished) result.Stars = (result.Score >= o.Score_1 ? 1 : 0) + (result.Score >= o.Score_2 ? 1 : 0) + (result.Score >= o.Score_3 ? 1 : 0);
        }
        return result;
    }
}
