using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Props the hero breaks, bounces on, rides or watches: crates (plain, with a coin, icy, steel), rocks holding a gem,
/// the bounce pad, the conveyor, the water surface's sounds, and bobbing and spinning props. Breaks spray
/// debris that removes itself once it has settled.
/// </summary>
public static class PropTemplates
{
    /// <summary>Upward speed off a bounce pad: about six units of height for the hero.</summary>
    public const float BounceSpeed = 24f;
    /// <summary>Belt speed of a conveyor, units a second.</summary>
    public const float BeltSpeed = 2f;
    public const int ConveyorLength = 4;

    public static void Register(GameContent c)
    {
        c.Templates.Register("effects/crateDebris", () => Debris(c, "crateDebris", "effects/debrisCrate_"));
        c.Templates.Register("effects/rockDebris", () => Debris(c, "rockDebris", "effects/debrisRock_"));

        c.Templates.Register("Crate", () => Crate(c, "Crate", "crate", coin: false));
        c.Templates.Register("CrateCoin", () => Crate(c, "CrateCoin", "crateCoin", coin: true));
        // Frost Peaks' crates are frozen over, the Foundry's riveted steel; both hold a coin.
        c.Templates.Register("CrateIce", () => Crate(c, "CrateIce", "crateIce", coin: true));
        c.Templates.Register("CrateMetal", () => Crate(c, "CrateMetal", "crateMetal", coin: true));
        foreach (var (name, gem) in new[] { ("Rock", "GemRed"), ("RockYellow", "GemYellow"), ("RockBlue", "GemBlue"), ("RockLila", "GemLila"), ("RockGreen", "GemGreen") })
            c.Templates.Register(name, () => Rock(c, name, gem));

        c.Templates.Register("BouncePad", () =>
        {
            var go = Object("BouncePad", "Untagged", GameLayers.Ground);
            var sr = go.AddComponent(new SpriteRenderer { Sprite = c.Sprite("objects/bouncePad"), SortingOrder = 2 });
            var idle = new SpriteClip("idle", new[] { c.Sprite("objects/bouncePad") }, 1f, true);
            var bounce = c.Clip("objects/Bounce");
            var controller = new AnimatorController("BouncePad").AddTrigger("Bounce").AddState("idle", idle).AddState(bounce.Name, bounce);
            controller.DefaultState = "idle";
            controller.AddAnyStateTransition(bounce.Name, AnimatorCondition.If("Bounce"));
            controller.AddTransition(bounce.Name, "idle").ExitTime = 1f;
            go.AddComponent(new Animator { Controller = controller, Target = sr });
            Box(go, 0.9f, 0.5f, 0, 0.25f);
            go.AddComponent(new Bounce_Mobile { jumpHeight = BounceSpeed, bounceSfx = c.Sound("bounce") });
            return go;
        });

        c.Templates.Register("Conveyor", () =>
        {
            // Origin at the middle of its top edge; the belt picture repeats along it and scrolls.
            var go = Object("Conveyor", "Ground", GameLayers.Ground);
            var belt = new Material("Conveyor");
            for (int i = 0; i < ConveyorLength; i++)
            {
                var piece = Child(go, "Belt" + i, new(i - (ConveyorLength - 1) / 2f, -0.25f, 0));
                Sprite(piece, c, "objects/conveyor", order: 2).Material = belt;
            }
            Box(go, ConveyorLength, 0.5f, 0, -0.25f);
            go.AddComponent(new Conveer { material = belt });
            go.AddComponent<ConvMove>();
            var top = Child(go, "BeltArea");
            top.Layer = GameLayers.Trigger;
            Box(top, ConveyorLength - 0.1f, 0.3f, 0, 0.15f, trigger: true);
            top.AddComponent(new ConveyorBelt { Speed = BeltSpeed });
            return go;
        });

        c.Templates.Register("WaterSurface", () =>
        {
            // Lay it along a pool's top edge (a rectangle object; size it with BoxCollider2D.Size).
            var go = Object("WaterSurface", "Untagged", GameLayers.Trigger);
            Box(go, 4f, 0.4f, trigger: true);
            go.AddComponent<AudioSource>();
            go.AddComponent(new Water_Mobile { waterInSfx = c.Sound("water_in"), waterOutSfx = c.Sound("water_out") });
            return go;
        });

        c.Templates.Register("FloatingProp", () =>
        {
            var go = Object("FloatingProp");
            Sprite(go, c, "objects/floatingProp", order: 1);
            go.AddComponent(new FloatBehavior_Mobile { floatStrength = 0.3f });
            return go;
        });
        c.Templates.Register("Gear", () =>
        {
            // Clockwork Foundry: a brass gear turning in the background.
            var go = Object("Gear");
            Sprite(go, c, "tiles_ch4/deco_gear", order: -5, layer: "Near");
            go.AddComponent(new Rotate { RotateVector = new(0, 0, -45f) });
            return go;
        });
        c.Templates.Register("SawBlade", () =>
        {
            var go = Object("SawBlade", "EnemyDangers", GameLayers.Default);
            Sprite(go, c, "objects/sawBlade", order: 3);
            Circle(go, 0.6f);
            go.AddComponent(new Rotate { RotateVector = new(0, 0, -360f) });
            go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
            return go;
        });
        c.Templates.Register("SlowFlag", () =>
        {
            // A banner waving at half speed.
            var go = Object("SlowFlag");
            Looping(Child(go, "Flag"), c, "objects/checkpointFlag", order: 1);
            go.Transform.GetChild(0).GameObject.AddComponent(new AnimSpeed { Anim_Speed = 0.5f });
            return go;
        });
        c.Templates.Register("LateFlag", () =>
        {
            // A banner that hangs still for two seconds, then waves.
            var go = Object("LateFlag");
            Looping(Child(go, "Flag"), c, "objects/checkpointFlag", order: 1);
            go.Transform.GetChild(0).GameObject.AddComponent(new Delay { Time = 2f, Anim_Speed = 1f });
            return go;
        });
        c.Templates.Register("SmokePuff", () =>
        {
            var go = Object("SmokePuff");
            var clip = c.Clip("effects/smoke");
            Looping(Child(go, "Art", new(0, 0.5f, 0)), c, "effects/smoke", order: EffectTemplates.EffectOrder);
            go.AddComponent(new DestroyObjectOverTime { lifetime = clip.Length });
            return go;
        });
        c.Templates.Register("Signpost", () =>
        {
            // A keyboard hint: scenes mark such objects as ones a touch build leaves out.
            var go = Object("Signpost");
            Sprite(go, c, "tiles_ch1/deco_sign", order: -1);
            go.AddComponent<DestroyOnMobile_Mobile>();
            return go;
        });
        c.Templates.Register("StartBanner", () =>
        {
            // Kept switched off in the template; switched on as the level starts.
            var go = Object("StartBanner");
            var banner = Child(go, "Banner");
            Sprite(banner, c, "objects/floatingProp", order: 1).Color = Color.FromBytes(255, 220, 120);
            banner.SetActive(false);
            go.AddComponent(new False { Tru = banner });
            return go;
        });
        c.Templates.Register("Wheel", () =>
        {
            var go = Object("Wheel", "Ground", GameLayers.Ground);
            Sprite(go, c, "objects/wheel", order: 2);
            Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f, constraints: RigidbodyConstraints2D.None);
            Circle(go, 0.6f);
            go.AddComponent<WheelController>();
            return go;
        });
    }

    static GameObject Crate(GameContent c, string name, string sprite, bool coin)
    {
        // Origin at the bottom middle, so a point object stands it on the floor.
        var go = Object(name, "Boxes", GameLayers.Ground);
        Sprite(Child(go, "Art", new(0, 0.5f, 0)), c, "objects/" + sprite, order: 2);
        Box(go, 1f, 1f, 0, 0.5f);
        go.AddComponent(new BoxScript_Mobile
        {
            boxStrength = 1,
            coinBox = c.Templates.Get("Coin"),
            post = !coin,
            crateEffects = c.Templates.Get("effects/crateDebris"),
            crateSfx = c.Sound("crate_break"),
        });
        return go;
    }

    static GameObject Rock(GameContent c, string name, string gem)
    {
        var go = Object(name, "Rocks", GameLayers.Ground);
        Sprite(Child(go, "Art", new(0, 0.5f, 0)), c, "objects/rockGem", order: 2);
        Box(go, 1f, 1f, 0, 0.5f);
        go.AddComponent(new RockScript_Mobile
        {
            rockStrength = 1,
            gemRock = c.Templates.Get(gem),
            rockEffects = c.Templates.Get("effects/rockDebris"),
            rockSfx = c.Sound("rock_break"),
        });
        return go;
    }

    /// <summary>A one-time spray of falling chips; it goes when the last chip has faded.</summary>
    static GameObject Debris(GameContent c, string name, string spritePrefix)
    {
        var go = Object("effects/" + name);
        var fx = Child(go, "Chips", new(0, 0.5f, 0));
        var ps = Burst(fx, c, spritePrefix + "0", Color.White, speed: 5f, life: 0.8f, size: 0.35f);
        ps.PlayOnAwake = true;
        ps.EmissionEnabled = true;
        ps.RateOverTime = 12 / 0.1f;
        ps.Duration = 0.1f;
        ps.Looping = false;
        ps.Look.Gravity = 3f;
        ps.Look.Spread = 70f;
        ps.Look.Direction = 90f;
        go.AddComponent<DestroyFinishedParticles>();
        go.PoolSize = EffectTemplates.EffectPool;
        return go;
    }
}
