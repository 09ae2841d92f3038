using System.Numerics;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Coins: for a star route the search collects them one by one, nearest first, before the door.</summary>
public sealed class CoinKind : IObjectKind
{
    readonly List<CoinPickup_Mobile> coins = new();

    public void Prepare(GameRuntime rt, DistanceField field) { }
    public bool WantsShot(Sim sim, int dir) => false;

    /// <summary>Where the coins still in the scene are.</summary>
    public void Remaining(Sim sim, List<Vector2> into)
    {
        into.Clear();
        coins.Clear();
        sim.Runtime.FindObjectsOfType(coins);
        foreach (var c in coins)
        {
            var p = c.Transform.Position;
            into.Add(new Vector2(p.X, p.Y));
        }
    }
}
