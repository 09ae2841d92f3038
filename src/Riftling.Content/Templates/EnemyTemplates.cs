using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Walking enemies: a body, a shape, the walk clip, health and a hurting touch. They face left at scale 1.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>A stroll, a bit slower than the hero's 6 units a second walk, so it can be stomped.</summary>
    public const float PatrolSpeed = 1.5f;
    /// <summary>The tiki shuffles along its route.</summary>
    public const float TikiSpeed = 1.2f;
    public const float PlayerRange = 10f;
    /// <summary>What a patroller turns at: ground and walls, and the solid hazards (spikes) on the default layer.</summary>
    public const int TurnMask = GameLayers.GroundMask | (1 << GameLayers.Default);
    /// <summary>The tiki's route: points this far left and right of where the map puts it.</summary>
    public const float TikiRouteLeft = 2f, TikiRouteRight = 3f;
    public const string TikiBody = "Body", TikiFace = "Face", TikiDeadName = "TikiDead";

    public static void Register(GameContent c)
    {
        c.Templates.Register("Patroller", () => Patroller(c));
        c.Templates.Register("Tiki", () => Tiki(c));
        c.Templates.Register(TikiDeadName, () => TikiDead(c));
    }

    static GameObject Patroller(GameContent c)
    {
        var go = Walker(c, "Patroller", "enemies/patrollerWalk", 0.8f, 0.7f, RigidbodyType2D.Dynamic);
        // Probes at the front (the left, at scale 1): one at the body's middle, one just below the front foot.
        var wall = Child(go, "WallCheck", new(-0.48f, 0.35f, 0));
        var edge = Child(go, "EdgeCheck", new(-0.5f, -0.08f, 0));
        go.AddComponent(new EnemyPatrol
        {
            moveSpeed = PatrolSpeed,
            wallCheck = wall.Transform,
            edgeCheck = edge.Transform,
            wallCheckRadius = 0.1f,
            whatIsWall = TurnMask,
        });
        Health(go, c, c.Templates.Get("effects/enemyPoof"));
        return go;
    }

    /// <summary>
    /// A holder with the tiki's body and its two route points side by side, so the points stay put while the
    /// body walks between them. The body floats on its route (kinematic): the route keeps it on the ground.
    /// </summary>
    static GameObject Tiki(GameContent c)
    {
        var holder = Object("Tiki");
        var body = Walker(c, TikiBody, "enemies/tikiWalk", 0.8f, 1.0f, RigidbodyType2D.Kinematic);
        body.Transform.SetParent(holder.Transform, false);
        var face = Child(body, TikiFace, new(0, 0, 0));
        Sprite(face, c, "enemies/tikiFace", order: 7);
        var left = Child(holder, "Point0", new(-TikiRouteLeft, 0, 0));
        var right = Child(holder, "Point1", new(TikiRouteRight, 0, 0));
        body.AddComponent(new TikiEnemy_Mobile
        {
            playerRange = PlayerRange,
            playerLayer = 1 << GameLayers.Player,
            moveSpeed = TikiSpeed,
            points = new[] { left.Transform, right.Transform },
            tikiFace = face,
        });
        Health(body, c, c.Templates.Get(TikiDeadName));
        return holder;
    }

    /// <summary>The tiki's body thrown up out of the level, with a puff where it stood.</summary>
    static GameObject TikiDead(GameContent c)
    {
        var go = Object(TikiDeadName);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 3f);
        Sprite(Child(go, "Art", new(0, 0.2f, 0)), c, "enemies/tikiDead", order: 6);
        go.AddComponent(new TikiDead_Mobile { getup = true });
        var poof = c.Templates.Copy("effects/enemyPoof");
        poof.Transform.SetParent(go.Transform, false);
        return go;
    }

    static GameObject Walker(GameContent c, string name, string clip, float w, float h, RigidbodyType2D type)
    {
        var go = Object(name, "Enemy", GameLayers.Enemy);
        Body(go, type, gravityScale: 3f);
        Box(go, w, h, 0, h / 2f);
        Looping(Child(go, "Graphics", new(0, 0, 0)), c, clip, order: 6);
        go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        return go;
    }

    internal static void Health(GameObject go, GameContent c, GameObject deathEffect) =>
        go.AddComponent(new EnemyHealthManager
        {
            enemyHealth = 4,
            pointsOnDeath = 100,
            deathEffect = deathEffect,
            knockBackSfx = c.Sound("enemy_hit"),
            DeadSfx = c.Sound("enemy_death"),
        });
}
