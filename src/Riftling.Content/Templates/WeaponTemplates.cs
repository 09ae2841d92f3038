using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// The four weapons: pickups lying in a level, the models the hero holds, their shots and muzzle flashes.
/// Shots and models face right; a shot for the left is the same template drawn mirrored.
/// </summary>
public static class WeaponTemplates
{
    public static string Model(int n) => "Weapon_0" + n;
    /// <summary>The shot fired facing right, and its mirrored twin fired facing left.</summary>
    public static string Shot(int n) => "ShotWp" + n;
    public static string ShotLeft(int n) => "ShotWp" + n + "Left";
    public const string FlashRight = "MuzzleFlashRight", FlashLeft = "MuzzleFlashLeft";

    /// <summary>Shot speeds in units a second, fast enough to read as bullets yet slow enough not to skip an enemy's body between physics steps.</summary>
    public const float Wp1Speed = 18f, Wp2Speed = 20f, Wp3Speed = 16f, Wp4Speed = 13f;
    /// <summary>Damage per hit: the automatics tickle, the charged shot and the rocket kill a walker outright.</summary>
    public const int Wp1Damage = 1, Wp2Damage = 1, Wp3Damage = 4, Wp4Damage = 4;

    public static void Register(GameContent c)
    {
        for (int i = 1; i <= 4; i++)
        {
            int n = i;
            c.Templates.Register("WeaponPickup" + n, () => Pickup(c, n));
            c.Templates.Register(Model(n), () => ModelObject(c, n));
        }
        RegisterShot(c, 1, "shots/shotWp1", null, Wp1Speed, 0f, Wp1Damage, 0.14f);
        RegisterShot(c, 2, "shots/shotWp2", null, Wp2Speed, 0f, Wp2Damage, 0.12f);
        RegisterShot(c, 3, null, "shots/shotWp3Charged", Wp3Speed, 0f, Wp3Damage, 0.3f);
        RegisterShot(c, 4, "shots/rocket", null, Wp4Speed, 0f, Wp4Damage, 0.2f);
        c.Templates.Register(FlashRight, () => Flash(c, FlashRight, "effects/muzzleFlashRight"));
        c.Templates.Register(FlashLeft, () => Flash(c, FlashLeft, "effects/muzzleFlashLeft"));
    }

    static GameObject Pickup(GameContent c, int n)
    {
        var go = Object("WeaponPickup" + n, "Untagged", GameLayers.Pickup);
        Sprite(Child(go, "Art", new(0, 0.45f, 0)), c, $"weapons/pickup_Weapon_0{n}", order: 5);
        Circle(go, 0.4f, 0, 0.45f, trigger: true);
        var sfx = c.Sound("pickup_weapon");
        switch (n)
        {
            case 1: go.AddComponent(new Weapon1Item_Mobile { reloadSfx = sfx }); break;
            case 2: go.AddComponent(new Weapon2Item_Mobile { reloadSfx = sfx }); break;
            case 3: go.AddComponent(new Weapon3Item_Mobile { reloadSfx = sfx }); break;
            default: go.AddComponent(new Weapon4Item_Mobile { reloadSfx = sfx }); break;
        }
        return go;
    }

    /// <summary>What the hero holds; weapon 1 is the little figure with its own idle and shoot clips.</summary>
    static GameObject ModelObject(GameContent c, int n)
    {
        var go = Object(Model(n), "Untagged", GameLayers.Player);
        if (n == 1)
        {
            var idle = c.Clip("weapons/DogIdle");
            var shoot = c.Clip("weapons/HotDogShoot");
            var sr = go.AddComponent(new SpriteRenderer { Sprite = idle.Frames[0], SortingOrder = 11 });
            var ac = new AnimatorController("HotDog").AddTrigger("DogIdle").AddTrigger("HotDogShoot")
                .AddState("idle", idle).AddState("shoot", shoot);
            ac.DefaultState = "idle";
            ac.AddAnyStateTransition("shoot", AnimatorCondition.If("HotDogShoot"));
            ac.AddTransition("shoot", "idle", AnimatorCondition.If("DogIdle"));
            go.AddComponent(new Animator { Controller = ac, Target = sr });
            go.AddComponent<HotDogWeapon_Mobile>();
        }
        else go.AddComponent(new SpriteRenderer { Sprite = c.Sprite("weapons/" + Model(n)), SortingOrder = 11 });
        return go;
    }

    static void RegisterShot(GameContent c, int n, string sprite, string clip, float speed, float spin, int damage, float radius)
    {
        c.Templates.Register(Shot(n), () => ShotObject(c, Shot(n), sprite, clip, speed, spin, damage, radius, mirrored: false));
        c.Templates.Register(ShotLeft(n), () => ShotObject(c, ShotLeft(n), sprite, clip, speed, spin, damage, radius, mirrored: true));
    }

    static GameObject ShotObject(GameContent c, string name, string sprite, string clip, float speed, float spin, int damage, float radius, bool mirrored)
    {
        var go = Object(name, "Fireball", GameLayers.PlayerShot);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f, constraints: RigidbodyConstraints2D.None);
        Circle(go, radius, trigger: true);
        var art = Child(go, "Art");
        SpriteRenderer sr;
        if (clip != null) sr = Looping(art, c, clip, order: 12).Target;
        else sr = Sprite(art, c, sprite, order: 12);
        sr.FlipX = mirrored;
        go.AddComponent(new FireballController_Mobile
        {
            speed = speed,
            rotationSpeed = spin,
            damageToGive = damage,
            impactEffect = c.Templates.Get("effects/impact"),
        });
        go.PoolSize = ShotTemplates.ShotPool;
        return go;
    }

    static GameObject Flash(GameContent c, string name, string clipKey)
    {
        var go = Object(name);
        Looping(go, c, clipKey, order: 13);
        go.AddComponent(new DestroyAfterSeconds_Mobile { lifetime = c.Clip(clipKey).Length });
        go.PoolSize = EffectTemplates.EffectPool;
        return go;
    }
}
