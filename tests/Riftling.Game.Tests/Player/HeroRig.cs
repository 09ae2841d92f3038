/*
 * Builds a small world with a floor and a playable hero, and gives tests the means to place
 * objects, press keys, step frames and count sounds. The constructor assembles the hero completely
 * and then either spawns it at the origin or leaves it out of the scene until the test calls
 * Spawn. Sounds go through the static SoundManager.SoundFx, which the rig sets up and Dispose
 * clears, so only one rig should be in use at a time.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Player;

/// <summary>
/// A hero on a wide floor, built the way a level builds it (body, round and wall shapes, the named children,
/// a ground probe), under control, with its sounds recorded through the shared effects source.
/// </summary>
public sealed class HeroRig : IDisposable
{
    public const int GroundLayer = 8;
    public readonly GameWorld World = new();
    public readonly PlayerController_Mobile Hero;
    public readonly Rigidbody2D Body;
    public readonly GameObject Go;
    public readonly AudioClip Jump = Clip("jump"), DoubleJump = Clip("double_jump"), Landing = Clip("land_ground"),
        SlopeLanding = Clip("land_slope"), WallHit = Clip("wall_hit"), Shot = Clip("shot_basic");

    public HeroRig(bool build = true)
    {
        SoundManager.SoundFx = null;
        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        World.Scene.Add(tick);
        var sfx = new GameObject("SoundFx");
        SoundManager.SoundFx = sfx.AddComponent<AudioSource>();
        World.Scene.Add(sfx);
        // The centre at -0.5 and height of 1 put the floor's top at y = 0, so Spawn(0, 0) sets the
        // hero down on it. It reaches from x = -30 to 30.
        Solid("Floor", "Ground", new Vector2(0, -0.5f), new Vector2(60, 1));

        Go = new GameObject("Player") { Tag = "Player", Layer = 9 };
        Body = Go.AddComponent<Rigidbody2D>();
        Body.GravityScale = 5f;
        Body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var round = Go.AddComponent<CircleCollider2D>();
        // The round shape's lowest point is 0.43 - 0.42 = 0.01 above the hero's origin, which
        // therefore marks its feet.
        round.Radius = 0.42f; round.Offset = new Vector2(0, 0.43f);
        var box = Go.AddComponent<BoxCollider2D>();
        // The box starts disabled because the round shape is used for running; the two change
        // places during a wall slide.
        box.Size = new Vector2(0.8f, 1.2f); box.Offset = new Vector2(0, 0.62f); box.Enabled = false;
        var graphics = Child(Go, "PlayerGraphics");
        graphics.AddComponent(new Animator { Controller = Controller(), Target = graphics.AddComponent<SpriteRenderer>() });
        // This child hangs under the graphics, unlike the other two particle children, and must be
        // looked up there.
        Child(graphics.Transform.GameObject, "WalledParticles");
        Child(Go, "GroundedParticles");
        Child(Go, "LandedParticles");
        // With no offset, the probe sits at the hero's feet.
        var probe = Child(Go, "GroundCheck");
        var fire = Child(Go, "FirePoint", new Vector3(0.45f, 0.65f, 0));
        // The ground mask holds layer 8 only, so solids count as ground by default, while areas,
        // on layer 12 by default, do not. The jumpForce of 13 shows up as the speed of a wall
        // jump; ordinary jumps reach 22.
        Hero = Go.AddComponent(new PlayerController_Mobile
        {
            isInGame = true,
            controllerActive = true,
            groundCheck = probe.Transform,
            groundCheckRadius = 0.2f,
            whatIsGround = 1 << GroundLayer,
            weapon0FirePoint = fire.Transform,
            jumpForce = 13f,
            jumpSfx = Jump, doubleJumpSfx = DoubleJump, groundingSfx = Landing, landedSfx = SlopeLanding, walledSfx = WallHit, shotSfx = Shot,
        });
        // Passing false lets a test add areas or change the hero's fields before its first frame.
        // That test must then call Spawn itself.
        if (build) Spawn(0, 0);
    }

    /// <summary>Puts the hero into the scene with its feet at (x, y) and lets it settle.</summary>
    public void Spawn(float x, float y)
    {
        // The position is set before the hero joins the scene, so nothing at the origin is touched
        // on the way. A hero spawned high up is already falling when the ten frames are over.
        Go.Transform.Position = new Vector3(x, y, 0);
        World.Scene.Add(Go);
        World.Frames(10);
    }

    public GameRuntime Rt => World.Runtime;
    public Vector2 Pos => Go.Transform.Position2;
    public Vector2 Vel => Body.Velocity;
    public float Facing => Hero.playerGraphics.Transform.LocalScale.X;
    public Animator Anim => Hero.myAnim;
    public InputState Keys => Rt.Input.Devices;

    public void Frames(int n = 1) => World.Frames(n);

    /// <summary>
    /// The key is down for exactly one frame. The release is set after that frame, so the game sees
    /// it only in the next one.
    /// </summary>
    public void Press(Key key)
    {
        Keys.SetKey(key, true);
        Frames();
        Keys.SetKey(key, false);
    }

    /// <summary>
    /// Counts from the start of the rig, including the frames spent in Spawn.
    /// </summary>
    public int Played(AudioClip clip)
    {
        int n = 0;
        foreach (var p in Rt.Audio.Silent.Played) if (p.Clip == clip) n++;
        return n;
    }

    /// <summary>A static solid box.</summary>
    public GameObject Solid(string name, string tag, Vector2 centre, Vector2 size, int layer = GroundLayer) =>
        Area(name, tag, centre, size, trigger: false, layer);

    /// <summary>
    /// Name and tag are separate because the hero knows side walls by name but water, slopes and
    /// gems by tag.
    /// </summary>
    public GameObject Area(string name, string tag, Vector2 centre, Vector2 size, bool trigger = true, int layer = 12)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector3(centre, 0);
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = size;
        b.IsTrigger = trigger;
        World.Scene.Add(go);
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 at = default)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// There are no transitions to use up a trigger, so tests can still read one with GetTrigger
    /// some frames after it was set.
    /// </summary>
    static AnimatorController Controller() => new AnimatorController("Hero")
        .AddBool("Grounded").AddFloat("Speed")
        .AddTrigger("Falling").AddTrigger("GoUp").AddTrigger("Sticky").AddTrigger("Swimming")
        .AddTrigger("Hit").AddTrigger("Fire")
        .AddState("idle", new SpriteClip("idle", new[] { new Sprite("idle_0", new Texture("hero", 64, 64), 0, 0, 64, 64) }, 1f, true));

    /// <summary>
    /// 2205 samples at 22050 a second make 0.1 s of silence; the clips matter only as identities to
    /// count.
    /// </summary>
    static AudioClip Clip(string name) => new(name, 1, 22050, new short[2205]);

    public void Dispose()
    {
        SoundManager.SoundFx = null;
        World.Dispose();
    }
}
