using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Shooters and their missiles: the side turret, the totem, the patrolling drone, the homing bomb, and the
/// bullets and arrows they fire. Turrets and drones come in three looks: the default, "Cavern" (chapter 2)
/// and "Foundry" (chapter 4).
/// </summary>
public static class ShooterTemplates
{
    public const string Bullet = "EnemyBullet", DroneBullet = "DroneBullet", EnemyArrow = "EnemyArrow", CloudDrop = "CloudDrop";
    /// <summary>Missile speeds: slow enough to see coming and jump (the hero runs at 6).</summary>
    public const float BulletSpeed = 7f, ArrowSpeed = 8f, DropSpeed = 5f;
    /// <summary>A missile that hits nothing is gone after this long: it has left the view by then.</summary>
    public const float MissileLife = 4f;
    public const float ShooterRange = 8f;
    /// <summary>The side turret fires while the hero's feet are within this of its base.</summary>
    public const float TurretWindow = 1.5f;
    /// <summary>The drone aims only at a hero below this height over it.</summary>
    public const float DroneTop = 0.5f;
    public const float DroneRoute = 2.5f;
    /// <summary>Slower than the hero's walk, so it can be outrun.</summary>
    public const float BombSpeed = 3.5f, BombRange = 7f;

    static readonly (string suffix, Color tint)[] Looks =
    {
        ("", Color.White),
        ("Cavern", Color.FromBytes(150, 225, 215)),
        ("Foundry", Color.FromBytes(245, 185, 110)),
    };

    public static void Register(GameContent c)
    {
        c.Templates.Register(Bullet, () => Missile(c, Bullet, "shots/enemyBullet", 0.12f, b => b.AddComponent(new TurretBull { speed = BulletSpeed })));
        c.Templates.Register(DroneBullet, () => Missile(c, DroneBullet, "shots/enemyBullet", 0.12f, b => b.AddComponent(new TurretBull { speed = BulletSpeed, Dron = true, Shotfx = c.Sound("drone_shot") })));
        c.Templates.Register(CloudDrop, () => Missile(c, CloudDrop, "shots/cloudDrop", 0.1f, b => b.AddComponent(new TurretBull { speed = DropSpeed, Cloud = true })));
        c.Templates.Register(EnemyArrow, () => Missile(c, EnemyArrow, "shots/arrow", 0.1f, b => b.AddComponent(new Arrow
        {
            speed = ArrowSpeed, Turret = true, ShotSfx = c.Sound("arrow_shot"),
        })));
        foreach (var (suffix, tint) in Looks)
        {
            c.Templates.Register("Turret" + suffix, () => SideTurret(c, "Turret" + suffix, tint, right: false));
            c.Templates.Register("TurretRight" + suffix, () => SideTurret(c, "TurretRight" + suffix, tint, right: true));
            c.Templates.Register("Drone" + suffix, () => Drone(c, "Drone" + suffix, tint));
        }
        c.Templates.Register("Totem", () => Totem(c));
        c.Templates.Register("FlyingBomb", () => FlyingBomb(c));
    }

    /// <summary>A missile body that ignores gravity, hurts the hero and bursts on ground; gone after a while if it hits nothing.</summary>
    static GameObject Missile(GameContent c, string name, string sprite, float radius, System.Action<GameObject> kind)
    {
        var go = Object(name, "Untagged", GameLayers.EnemyShot);
        Sprite(go, c, sprite, order: 20);
        var rb = Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f);
        rb.ContinuousCollision = true;
        Circle(go, radius);
        kind(go);
        var arrow = go.GetComponent<Arrow>();
        if (arrow != null) { arrow.knockBackSfx = c.Sound("hurt"); arrow.bloodEffect = c.Templates.Get("effects/hitSpark"); arrow.impactEffect = c.Templates.Get("effects/impact"); }
        var bull = go.GetComponent<TurretBull>();
        if (bull != null) { bull.knockBackSfx = c.Sound("hurt"); bull.bloodEffect = c.Templates.Get("effects/hitSpark"); bull.impactEffect = c.Templates.Get("effects/impact"); }
        go.AddComponent(new DestroyAfterSeconds_Mobile { lifetime = MissileLife });
        go.PoolSize = ShotTemplates.ShotPool;
        return go;
    }

    /// <summary>A turret on the floor; the right-facing one has its art flipped and its muzzle on the right.</summary>
    static GameObject SideTurret(GameContent c, string name, Color tint, bool right)
    {
        var go = Object(name, "Enemy", GameLayers.Enemy);
        var art = Child(go, "Art");
        Sprite(art, c, "enemies/turret", order: 6).Color = tint;
        if (right) art.Transform.LocalScale = new Vector3(-1, 1, 1);
        Box(go, 1.0f, 0.9f, 0, 0.45f);
        var muzzle = Child(go, "FirePoint", new(right ? 0.7f : -0.7f, 0.5f, 0));
        go.AddComponent(new Turret
        {
            playerRange = ShooterRange,
            playerLayer = 1 << GameLayers.Player,
            firePoint = muzzle.Transform,
            timeBetweenShots = 1.5f,
            arrow = c.Templates.Get(Bullet),
            Right = right,
            TopRange = TurretWindow,
        });
        EnemyTemplates.Health(go, c, c.Templates.Get("effects/explosion"));
        go.GetComponent<EnemyHealthManager>().enemyHealth = 3;
        return go;
    }

    /// <summary>A totem that shoots aimed arrows; "TikiTurret.B3" makes it sleep through its first 3 seconds.</summary>
    static GameObject Totem(GameContent c)
    {
        var go = Object("Totem", "Enemy", GameLayers.Enemy);
        Sprite(Child(go, "Art"), c, "enemies/totem", order: 6);
        Box(go, 0.8f, 1.9f, 0, 0.95f);
        var mouth = Child(go, "FirePoint", new(-0.5f, 1.4f, 0));
        go.AddComponent(new TikiTurret
        {
            playerRange = ShooterRange,
            playerLayer = 1 << GameLayers.Player,
            firePoint = mouth.Transform,
            timeBetweenShots = 2f,
            arrow = c.Templates.Get(EnemyArrow),
        });
        EnemyTemplates.Health(go, c, c.Templates.Get("effects/enemyPoof"));
        go.GetComponent<EnemyHealthManager>().enemyHealth = 3;
        return go;
    }

    /// <summary>
    /// A holder with the drone and its two route points (so the points stay put while it flies between them).
    /// Its health removes the whole holder.
    /// </summary>
    static GameObject Drone(GameContent c, string name, Color tint)
    {
        var holder = Object(name);
        var drone = Object("Drone", "Enemy", GameLayers.Enemy);
        drone.Transform.SetParent(holder.Transform, false);
        Body(drone, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Box(drone, 1.0f, 0.8f);
        Sprite(Child(drone, "Body"), c, "enemies/droneBody", order: 6).Color = tint;
        var view = Child(drone, "View", new(0, -0.1f, 0));
        var cone = Sprite(view, c, "enemies/droneView", order: 5);
        cone.Color = new Color(1, 1, 1, 0.1f);
        var gun = Child(drone, "Gun", new(0, -0.35f, 0));
        Sprite(gun, c, "enemies/droneGun", order: 7).Color = tint;
        var muzzle = Child(gun, "FirePoint", new(0.45f, 0, 0));
        var left = Child(holder, "Point0", new(-DroneRoute, 0, 0));
        var right = Child(holder, "Point1", new(DroneRoute, 0, 0));
        drone.AddComponent(new DronShot
        {
            SpeedPlatform = 2f,
            points = new[] { left.Transform, right.Transform },
            playerRange = ShooterRange,
            playerLayer = 1 << GameLayers.Player,
            DronViev = view,
            DronGun = gun,
            firePoint = muzzle.Transform,
            timeBetweenShots = 1.5f,
            arrow = c.Templates.Get(DroneBullet),
            TopRange = DroneTop,
        });
        EnemyTemplates.Health(drone, c, c.Templates.Get("effects/explosion"));
        var health = drone.GetComponent<EnemyHealthManager>();
        health.enemyHealth = 3;
        health.DronShot = true;
        health.destroyObject = holder;
        return holder;
    }

    /// <summary>A bomb that drifts after the hero, hurts on touch and then hops 5 units away; a shot or a stomp pops it.</summary>
    static GameObject FlyingBomb(GameContent c)
    {
        var go = Object("FlyingBomb", "Enemy", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Circle(go, 0.4f);
        var look = Sprite(Child(go, "Art"), c, "enemies/flyingBombIdle_0", order: 6);
        go.AddComponent(new BombFlying
        {
            moveSpeed = BombSpeed,
            playerRange = BombRange,
            playerLayer = 1 << GameLayers.Player,
            spriteRenderer = look,
            sprite = new[] { c.Sprite("enemies/flyingBombIdle_0"), c.Sprite("enemies/flyingBombChase_0") },
            Fly = true,
        });
        go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        EnemyTemplates.Health(go, c, c.Templates.Get("effects/explosion"));
        go.GetComponent<EnemyHealthManager>().enemyHealth = 1;
        return go;
    }
}
