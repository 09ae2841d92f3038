/*
 * Asks for a shot when a crate or rock lies in a shallow band ahead of the hero, searching the
 * scene afresh on each call since the run moves on between calls.
 */
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Crates and rocks: shot first when one stands in the way at the hero's height.</summary>
public sealed class CrateKind : IObjectKind
{
    const float Range = 5f, Height = 1.2f;
    readonly List<BoxScript_Mobile> crates = new();
    readonly List<RockScript_Mobile> rocks = new();

    public void Prepare(GameRuntime rt, DistanceField field) { }

    public bool WantsShot(Sim sim, int dir)
    {
        crates.Clear();
        rocks.Clear();
        sim.Runtime.FindObjectsOfType(crates);
        sim.Runtime.FindObjectsOfType(rocks);
        var hero = sim.Position;
        foreach (var c in crates) if (Ahead(c.Transform.Position, hero, dir)) return true;
        foreach (var r in rocks) if (Ahead(r.Transform.Position, hero, dir)) return true;
        return false;
    }

    static bool Ahead(System.Numerics.Vector3 p, System.Numerics.Vector2 hero, int dir)
    {
        // Multiplying by dir makes dx positive ahead on either side: hero at 10, crate at 7, dir
        // -1 gives 3, in range.
        float dx = (p.X - hero.X) * dir;
        return dx > 0.3f && dx < Range && MathF.Abs(p.Y - hero.Y) < Height;
    }
}
