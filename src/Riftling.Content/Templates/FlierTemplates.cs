using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Enemies of the air and the water: the chasing flier (and the shy one that comes only while the hero looks
/// away), the swarm, the bobber, the fish and the cloud. Fliers are kinematic: they move by position, and
/// their bodies carry the hurting touch to the hero.
/// </summary>
public static class FlierTemplates
{
    /// <summary>Slower than the hero's run, so a chase can be escaped.</summary>
    public const float FlierSpeed = 2.5f, SwarmSpeed = 2f, FishSpeed = 2f;
    public const float FlierRange = 6f, SwarmRange = 5f;
    public const float CloudTimer = 2f;
    /// <summary>The swarm's name, which is also its class in a map: the stomp knows a swarm by it.</summary>
    public const string SwarmName = "FlyingEnemies";

    public static void Register(GameContent c)
    {
        c.Templates.Register("Flier", () => Flier(c, "Flier", shy: false));
        c.Templates.Register("FlierShy", () => Flier(c, "FlierShy", shy: true));
        c.Templates.Register(SwarmName, () => Swarm(c));
        c.Templates.Register("Bobber", () => Bobber(c));
        c.Templates.Register("Fish", () => Fish(c));
        c.Templates.Register("Cloud", () => Cloud(c));
    }

    static GameObject Flier(GameContent c, string name, bool shy)
    {
        var go = Airborne(c, name, 0.35f);
        var art = Child(go, "Art");
        var sr = art.AddComponent(new SpriteRenderer { Sprite = c.Sprite("enemies/flierFly_0"), SortingOrder = 6 });
        var ac = new AnimatorController("Flier").AddTrigger("Attack")
            .AddState("fly", c.Clip("enemies/flierFly"))
            .AddState("attack", c.Clip("enemies/flierAttack"));
        ac.DefaultState = "fly";
        ac.AddAnyStateTransition("attack", AnimatorCondition.If("Attack"));
        art.AddComponent(new Animator { Controller = ac, Target = sr });
        if (shy) sr.Color = Color.FromBytes(200, 170, 255);
        go.AddComponent(new FlyingEnemyMove_Mobile
        {
            moveSpeed = FlierSpeed, playerRange = FlierRange, playerLayer = 1 << GameLayers.Player, followOnLookAway = shy,
        });
        Harm(go, c, 2);
        return go;
    }

    static GameObject Swarm(GameContent c)
    {
        var go = Airborne(c, SwarmName, 0.3f);
        Looping(Child(go, "Art"), c, "enemies/swarmFly", order: 6);
        go.AddComponent(new FlyingEnemiesGroup_Mobile { moveSpeed = SwarmSpeed, playerRange = SwarmRange, playerLayer = 1 << GameLayers.Player, Dron = true });
        Harm(go, c, 1);
        return go;
    }

    /// <summary>A holder at the map's point with the bobbing body inside, since the bob is about the holder.</summary>
    static GameObject Bobber(GameContent c)
    {
        var holder = Object("Bobber");
        var go = Airborne(c, "Body", 0.4f);
        go.Transform.SetParent(holder.Transform, false);
        Looping(Child(go, "Art"), c, "enemies/bobberFly", order: 6);
        go.AddComponent(new RandomFlight_Mobile { moveSpeed = 2 });
        Harm(go, c, 2);
        return holder;
    }

    /// <summary>Swims level (no gravity in the water) and turns at walls and ground.</summary>
    static GameObject Fish(GameContent c)
    {
        var go = Object("Fish", "Enemy", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f);
        Box(go, 0.9f, 0.5f);
        Looping(Child(go, "Art"), c, "enemies/fishSwim", order: 6);
        var probe = Child(go, "WallCheck", new(-0.6f, 0, 0));
        go.AddComponent(new Fish_Mobile { moveSpeed = FishSpeed, wallCheck = probe.Transform, wallCheckRadius = 0.1f, whatIsWall = GameLayers.GroundMask });
        Harm(go, c, 2);
        return go;
    }

    /// <summary>Drifts in the sky and drops a falling bullet every two seconds.</summary>
    static GameObject Cloud(GameContent c)
    {
        var go = Object("Cloud", "Enemy", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Box(go, 1.6f, 0.8f);
        Looping(Child(go, "Art"), c, "enemies/cloudFloat", order: 6);
        var drop = Child(go, "FirePoint", new(0, -0.6f, 0));
        go.AddComponent(new CloudEnemy
        {
            ShotTimer = CloudTimer, Bullet = c.Templates.Get(ShooterTemplates.CloudDrop), firePoint = drop.Transform, Shot = c.Sound("cloud_drop"),
        });
        EnemyTemplates.Health(go, c, c.Templates.Get("effects/smoke"));
        go.GetComponent<EnemyHealthManager>().enemyHealth = 2;
        return go;
    }

    static GameObject Airborne(GameContent c, string name, float radius)
    {
        var go = Object(name, "Enemy", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Circle(go, radius);
        return go;
    }

    /// <summary>Hurts on touch; dies to a few shots or one stomp, with the fliers' death cry on every hit.</summary>
    static void Harm(GameObject go, GameContent c, int health)
    {
        go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        EnemyTemplates.Health(go, c, c.Templates.Get("effects/enemyPoof"));
        var h = go.GetComponent<EnemyHealthManager>();
        h.enemyHealth = health;
        h.Fly = true;
        h.DeadSfx = c.Sound("fly_death");
    }
}
