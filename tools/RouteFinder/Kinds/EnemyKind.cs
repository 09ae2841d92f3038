using Riftling.Engine;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Anything with enemy health, either generation: shot first when it stands ahead at about the hero's height.</summary>
public sealed class EnemyKind : IObjectKind
{
    const float Range = 7f, Height = 1.5f;
    // bosses stand tall and are best shot from further off
    const float BossHeight = 4f, BossRange = 11f;
    readonly List<EnemyHealthManager> enemies = new();
    readonly List<EnemyHealthManager_Mobile> older = new();

    public void Prepare(GameRuntime rt, DistanceField field) { }

    public bool WantsShot(Sim sim, int dir)
    {
        enemies.Clear();
        sim.Runtime.FindObjectsOfType(enemies);
        var hero = sim.Position;
        // in a boss fight every enemy with health is (part of) the boss
        float height = sim.Runtime.FindObjectOfType<BossControll>() != null ? BossHeight : Height;
        foreach (var e in enemies) if (Ahead(e.Transform.Position, hero, dir, height)) return true;
        older.Clear();
        sim.Runtime.FindObjectsOfType(older);
        foreach (var e in older) if (Ahead(e.Transform.Position, hero, dir, BossHeight)) return true;
        return false;
    }

    static bool Ahead(System.Numerics.Vector3 p, System.Numerics.Vector2 hero, int dir, float height)
    {
        float dx = (p.X - hero.X) * dir;
        return dx > 0.3f && dx < BossRange && (dx < Range || height > Height) && MathF.Abs(p.Y - hero.Y) < height;
    }
}
