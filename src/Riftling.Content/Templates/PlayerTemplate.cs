using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// The hero: a body with a round shape for running and a box for walls, the graphics child with its
/// animation controller, the landing and wall particle children, fire points and the ground probe.
/// Origin at the feet; about 0.9 x 1.3 units.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    /// <summary>Friction-free, so the hero slides along walls instead of sticking to them.</summary>
    public static readonly PhysicsMaterial2D Slippery = new("PlayerSlippery", friction: 0f);

    /// <summary>Ground probe: reaches 0.18 below the feet, enough to find a 1:1 slope under the round shape.</summary>
    public const float GroundProbeRadius = 0.2f;
    /// <summary>Upward speed of a wall jump: about 1.7 units gained crossing the 3-unit shaft.</summary>
    public const float WallJumpForce = 13f;
    /// <summary>
    /// The push is a force in the body's frame, so it points right on both walls; it stays small so that on a
    /// right wall it cannot hold the hero in the wall's area and repeat the jump.
    /// </summary>
    public const float WallJumpPush = 10f;
    /// <summary>Knock-back speed and time: a hop of about 1.4 units up and back.</summary>
    public const float Knockback = 7f, KnockbackLength = 0.2f;
    /// <summary>Seconds between basic shots after the first 0.1.</summary>
    public const float ShotDelay = 0.15f;

    public static void Register(GameContent c)
    {
        ShotTemplates.Register(c);
        c.Templates.Register(Name, () => Build(c));
    }

    static GameObject Build(GameContent c)
    {
        var player = Object(Name, "Player", GameLayers.Player);
        var body = Body(player, RigidbodyType2D.Dynamic, gravityScale: 5f);
        body.Interpolate = true;
        var round = Circle(player, 0.42f, 0, 0.43f);
        round.SharedMaterial = Slippery;
        var box = Box(player, 0.8f, 1.2f, 0, 0.62f);
        box.SharedMaterial = Slippery;
        box.Enabled = false; // the wall shape; the controller swaps it in against walls

        var graphics = Child(player, "PlayerGraphics");
        var sr = graphics.AddComponent(new SpriteRenderer { Sprite = c.Sprite("player/idle_0"), SortingOrder = 10 });
        graphics.AddComponent(new Animator { Controller = Controller(c), Target = sr });
        // Wall effects sit in front of the hero: against a wall it faces the wall.
        var walled = Child(graphics, "WalledParticles", new Vector3(0.4f, 0.7f, 0));
        var walledBurst = Burst(walled, c, "effects/dust_0", Color.White, speed: 2f);
        // Rubbing against the wall: a stream the controller turns on while sliding.
        var wallStream = Burst(Child(graphics, "WallParticles", new Vector3(0.4f, 0.3f, 0)), c, "effects/dust_0", Color.FromBytes(230, 230, 240), speed: 0.8f, life: 0.4f, size: 0.15f);
        wallStream.PlayOnAwake = true;
        wallStream.Looping = true;
        wallStream.Look.Direction = 90f;

        var grounded = Burst(Child(player, "GroundedParticles"), c, "effects/dust_0", Color.White, speed: 2.5f);
        var landed = Burst(Child(player, "LandedParticles"), c, "effects/dust_0", Color.FromBytes(220, 200, 160), speed: 2.5f);
        var jumpDust = Burst(Child(player, "JumpParticles"), c, "effects/dust_0", Color.White, speed: 3f);
        var airPuff = Burst(Child(player, "DoubleJumpParticles"), c, "effects/dust_0", Color.FromBytes(170, 230, 255), speed: 3f);
        airPuff.Look.Direction = 270f;
        var wallKick = Burst(Child(graphics, "WallJumpParticles", new Vector3(0.4f, 0.4f, 0)), c, "effects/dust_0", Color.White, speed: 2.5f);
        var runDust = Burst(Child(player, "GroundDust"), c, "effects/dust_0", Color.White, speed: 1f);
        var health = Burst(Child(player, "HealthParticles", new Vector3(0, 0.7f, 0)), c, "effects/dust_0", Color.FromBytes(255, 110, 130), speed: 2f);
        OneShot(health, 12);
        var token = Burst(Child(player, "TokenParticles", new Vector3(0, 0.7f, 0)), c, "effects/dust_0", Color.FromBytes(255, 220, 90), speed: 2f);
        OneShot(token, 12);
        var muzzleRight = Burst(Child(player, "ShotParticle", new Vector3(0.5f, 0.65f, 0)), c, "effects/dust_0", Color.FromBytes(255, 240, 160), speed: 2f, life: 0.15f);
        muzzleRight.Look.Direction = 0f; muzzleRight.Look.Spread = 50f; OneShot(muzzleRight, 6);
        var muzzleLeft = Burst(Child(player, "FlipShotParticle", new Vector3(-0.5f, 0.65f, 0)), c, "effects/dust_0", Color.FromBytes(255, 240, 160), speed: 2f, life: 0.15f);
        muzzleLeft.Look.Direction = 180f; muzzleLeft.Look.Spread = 50f; OneShot(muzzleLeft, 6);

        var probe = Child(player, "GroundCheck", new Vector3(0, 0.02f, 0));
        var firePoint = Child(player, "FirePoint", new Vector3(0.45f, 0.65f, 0));
        var waterEffects = Child(player, "WaterEffects", new Vector3(0, 0.1f, 0));

        var stomp = Child(player, "StompArea", new Vector3(0, -0.05f, 0));
        stomp.Tag = "BoxStomper"; // crumbling blocks give way under it
        Box(stomp, 0.6f, 0.2f, trigger: true);
        stomp.AddComponent<HurtEnemy_Mobile>();
        stomp.AddComponent<BoxStomper_Mobile>();

        player.AddComponent(new PlayerController_Mobile
        {
            isInGame = true,
            groundCheck = probe.Transform,
            groundCheckRadius = GroundProbeRadius,
            whatIsGround = GameLayers.GroundMask,
            jumpPushForce = WallJumpPush,
            jumpForce = WallJumpForce,
            weapon0FirePoint = firePoint.Transform,
            wp0FireBall = c.Templates.Get(ShotTemplates.Basic),
            DelayShot = ShotDelay,
            shotSfx = c.Sound("shot_basic"),
            shotParticle = muzzleRight,
            flipShotParticle = muzzleLeft,
            reloadSfx = c.Sound("reload"),
            knockback = Knockback,
            knockbackLength = KnockbackLength,
            jumpSfx = c.Sound("jump"),
            doubleJumpSfx = c.Sound("double_jump"),
            groundingSfx = c.Sound("land_ground"),
            landedSfx = c.Sound("land_slope"),
            walledSfx = c.Sound("wall_hit"),
            hitParticle = c.Templates.Get("effects/hitSpark"),
            healthParticle = health,
            groundParticles = runDust,
            JumpParticles = jumpDust,
            doubleJumpParticles = airPuff,
            groundedparticles = grounded,
            wallParticles = wallStream,
            wallJumpParticles = wallKick,
            walledParticles = walledBurst,
            landedParticles = landed,
            tokenParticles = token,
            waterEnterParticles = c.Templates.Get("effects/splashIn"),
            waterParticles = c.Templates.Get("effects/splashOut"),
            waterEffects = waterEffects.Transform,
            travelCharacter = c.Templates.Get("TravellingCharacter"),
        });
        return player;
    }

    /// <summary>Played, not burst: a short puff of n particles from Play.</summary>
    static void OneShot(ParticleSystem ps, int n)
    {
        ps.EmissionEnabled = true;
        ps.RateOverTime = n / 0.2f;
        ps.Duration = 0.2f;
        ps.Looping = false;
    }

    /// <summary>The hero's states and the parameters the controller sets.</summary>
    public static AnimatorController Controller(GameContent c)
    {
        var ac = new AnimatorController("Player")
            .AddBool("Grounded").AddFloat("Speed").AddBool("Walking")
            .AddTrigger("Falling").AddTrigger("GoUp").AddTrigger("Sticky").AddTrigger("Swimming")
            .AddTrigger("Hit").AddTrigger("Fire").AddTrigger("Fire2").AddTrigger("Fire2Part2");
        foreach (var clip in new[] { "idle", "run", "goUp", "fall", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddState(clip, c.Clip("player/" + clip));
        ac.DefaultState = "idle";
        ac.AddTransition("idle", "run", AnimatorCondition.Greater("Speed", 0.1f), AnimatorCondition.If("Grounded"));
        ac.AddTransition("run", "idle", AnimatorCondition.Less("Speed", 0.1f));
        ac.AddAnyStateTransition("swim", AnimatorCondition.If("Swimming"));
        ac.AddAnyStateTransition("sticky", AnimatorCondition.If("Sticky"));
        ac.AddAnyStateTransition("fall", AnimatorCondition.If("Falling"));
        ac.AddAnyStateTransition("goUp", AnimatorCondition.If("GoUp"));
        ac.AddAnyStateTransition("hit", AnimatorCondition.If("Hit"));
        ac.AddAnyStateTransition("fire", AnimatorCondition.If("Fire"));
        ac.AddAnyStateTransition("fire2", AnimatorCondition.If("Fire2"));
        ac.AddTransition("fire2", "fire2Part2", AnimatorCondition.If("Fire2Part2"));
        foreach (var s in new[] { "fall", "goUp", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddTransition(s, "idle", AnimatorCondition.If("Grounded"), AnimatorCondition.Less("Speed", 0.1f));
        foreach (var s in new[] { "fall", "goUp", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddTransition(s, "run", AnimatorCondition.If("Grounded"), AnimatorCondition.Greater("Speed", 0.1f));
        return ac;
    }
}
