using Riftling.Engine;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Anything with enemy health: shot first when it stands ahead at about the hero's height.</summary>
public sealed class EnemyKind : IObjectKind
{
    const float Range = 7f, Height = 1.5f;
    readonly List<EnemyHealthManager> enemies = new();

    public void Prepare(GameRuntime rt, DistanceField field) { }

    public bool WantsShot(Sim sim, int dir)
    {
        enemies.Clear();
        sim.Runtime.FindObjectsOfType(enemies);
        var hero = sim.Position;
        foreach (var e in enemies)
        {
            var p = e.Transform.Position;
            float dx = (p.X - hero.X) * dir;
            if (dx > 0.3f && dx < Range && MathF.Abs(p.Y - hero.Y) < Height) return true;
        }
        return false;
    }
}
