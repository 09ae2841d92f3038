/*
 * Tests breakable crates and rocks, a bounce pad, a conveyor picture, floating and spinning props
 * and a water surface, by stepping a small world frame by frame and reading what came of it. The
 * helpers build objects in code and put them in the scene only once they are complete. Tests then
 * advance time with w.Frames and check object counts, the log of sounds played, the score and the
 * motion. The score and the sound source are static, so the constructor sets them up before each
 * test and Dispose clears them.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Objects;

/// <summary>Crates, rocks, pads and surfaces in a small physics scene with a shared effects source.</summary>
public class PropTests : IDisposable
{
    readonly GameWorld w = new();
    /// <summary>
    /// These stay out of the scene, so an object found there under one of these names is a copy
    /// that a prop has released.
    /// </summary>
    readonly GameObject coinTemplate = new("Coin"), fxTemplate = new("Fx"), gemTemplate = new("Gem");
    /// <summary>
    /// Played and VolumeOf look for these same instances in the sound log, so a test has to hand a
    /// prop the clip it later asks about.
    /// </summary>
    static readonly AudioClip Crash = Clip("crate_break"), Crumble = Clip("rock_break"), Boing = Clip("bounce"), In = Clip("water_in"), Out = Clip("water_out");

    /// <summary>
    /// xUnit builds a new instance for each test, so the world starts empty each time, while the
    /// static score and sound source would carry over without this setup.
    /// </summary>
    public PropTests()
    {
        ScoreManager_Mobile.Reset();
        var sfx = new GameObject("SoundFx");
        SoundManager.SoundFx = sfx.AddComponent<AudioSource>();
        w.Scene.Add(sfx);
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        w.Scene.Add(cam);
    }

    public void Dispose()
    {
        SoundManager.SoundFx = null;
        ScoreManager_Mobile.Reset();
        w.Dispose();
    }

    static AudioClip Clip(string name) => new(name, 1, 22050, new short[64]);

    /// <summary>
    /// Compares clips with == against the silent audio log, which builds up over the whole test, so
    /// the count covers every play since the world was made.
    /// </summary>
    int Played(AudioClip clip)
    {
        int n = 0;
        foreach (var p in w.Runtime.Audio.Silent.Played) if (p.Clip == clip) n++;
        return n;
    }

    /// <summary>
    /// Gives the volume of the first play only. A clip that was never played gives NaN, which is
    /// within no tolerance, so the assertion fails instead of passing on a default of 0.
    /// </summary>
    float VolumeOf(AudioClip clip)
    {
        foreach (var p in w.Runtime.Audio.Silent.Played) if (p.Clip == clip) return p.Volume;
        return float.NaN;
    }

    int Copies(string name)
    {
        int n = 0;
        for (int i = 0; i < w.Scene.ObjectCount; i++) if (w.Scene.GetObjectAt(i).Name == name) n++;
        return n;
    }

    /// <summary>
    /// Leaves the object out of the scene so that the caller can add its script first and then add
    /// the whole object.
    /// </summary>
    GameObject Solid(string name, string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    BoxScript_Mobile Crate(int strength, bool post, Vector2 at = default)
    {
        var go = Solid("Crate", "Boxes", at, Vector2.One);
        var crate = go.AddComponent(new BoxScript_Mobile { boxStrength = strength, post = post, coinBox = coinTemplate, crateEffects = fxTemplate, crateSfx = Crash });
        w.Scene.Add(go);
        return crate;
    }

    /// <summary>A falling body with the stomp area under it, as the hero carries it.</summary>
    Rigidbody2D Stomper(Vector2 at)
    {
        var go = new GameObject("Hero") { Tag = "Player" };
        go.Transform.Position = new Vector3(at, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 5f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        // The area is centred 0.4 below the body and is 0.2 high, so it spans -0.5 to -0.3. The
        // circle ends at -0.4, so the area reaches 0.1 below it and can meet a crate before the
        // body rests on it.
        var feet = new GameObject("StompArea");
        feet.Transform.SetParent(go.Transform, false);
        feet.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        var area = feet.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(0.6f, 0.2f);
        area.IsTrigger = true;
        feet.AddComponent<BoxStomper_Mobile>();
        w.Scene.Add(go);
        return rb;
    }

    [Fact]
    public void A_crate_of_strength_two_takes_two_stomps_each_bouncing_the_hero_at_18_then_releases_its_coin_and_points()
    {
        var crate = Crate(2, post: false, new Vector2(0, 0));
        var hero = Stomper(new Vector2(0, 2));
        var bounces = new List<float>();
        float lastVy = 0f;
        // A destroyed crate compares equal to null, which ends the loop at the break; 240 frames
        // is the limit if it never breaks.
        for (int i = 0; i < 240 && crate != null; i++)
        {
            w.Frames(1);
            // Counts only the frame in which the upward speed crosses 15. A bounce lasting several
            // frames above 15 is therefore counted once, and lastVy has to be updated after this
            // check.
            if (hero.Velocity.Y > 15f && lastVy <= 15f) bounces.Add(hero.Velocity.Y);
            lastVy = hero.Velocity.Y;
        }
        Assert.Equal(2, bounces.Count);
        // The speed is read after the frame has run, so the range leaves room below 18 for what
        // gravity has already taken off.
        Assert.All(bounces, v => Assert.InRange(v, 17f, 18f));
        Assert.True(crate == null, "broken after the second stomp");
        Assert.Equal(1, Copies("Coin"));
        Assert.Equal(1, Copies("Fx"));
        Assert.Equal(1, Played(Crash));
        Assert.Equal(30, ScoreManager_Mobile.score);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_crate_set_to_nothing_breaks_in_its_first_frame_with_its_points_and_a_post_crate_releases_no_coin(bool post, int coins)
    {
        // With strength 0 no hit is needed: the crate has to break from its own update, and the
        // score of 30 is paid whether or not a coin comes out.
        var crate = Crate(0, post);
        w.Frames(1);
        Assert.True(crate == null);
        Assert.Equal(coins, Copies("Coin"));
        Assert.Equal(30, ScoreManager_Mobile.score);
    }

    /// <summary>
    /// Without gravity the shot keeps its height and flies straight along x; as a trigger it
    /// overlaps its target instead of pushing it.
    /// </summary>
    GameObject Shot(Vector2 at, float vx)
    {
        var go = new GameObject("Shot") { Tag = "Fireball" };
        go.Transform.Position = new Vector3(at, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(vx, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.15f;
        c.IsTrigger = true;
        w.Scene.Add(go);
        return go;
    }

    [Fact]
    public void A_shot_breaks_a_crate_once_even_if_its_strength_also_runs_out()
    {
        var crate = Crate(1, post: false);
        Shot(new Vector2(-2, 0), 10f);
        // The loop ends as soon as the crate is gone, so giveForce is only called on a crate that
        // still exists. One coin and one sound mean the release ran a single time.
        for (int i = 0; i < 30 && crate != null; i++)
        {
            if (i == 10) crate.giveForce(1); // the last hit lands while the shot is on its way
            w.Frames(1);
        }
        Assert.True(crate == null);
        Assert.Equal(1, Copies("Coin"));
        Assert.Equal(1, Played(Crash));
    }

    RockScript_Mobile Rock()
    {
        var go = Solid("Rock", "Rocks", Vector2.Zero, Vector2.One);
        var rock = go.AddComponent(new RockScript_Mobile { rockStrength = 1, gemRock = gemTemplate, rockEffects = fxTemplate, rockSfx = Crumble, rockSfxVolume = 0.5f });
        w.Scene.Add(go);
        return rock;
    }

    [Fact]
    public void A_shot_breaks_a_rock_for_no_points_while_wearing_it_down_pays_30()
    {
        var shotRock = Rock();
        Shot(new Vector2(-2, 0), 10f);
        w.Frames(30);
        Assert.True(shotRock == null);
        Assert.Equal(0, ScoreManager_Mobile.score);
        Assert.Equal(1, Copies("Gem"));
        // the break sound plays at the camera, at the rock's volume
        Assert.Equal(0.5f, VolumeOf(Crumble), 1e-4f);

        // The second rock stands in the same world, so the counts add up: the score goes from 0 to
        // 30 and the gems from 1 to 2.
        var worn = Rock();
        worn.giveForce(1);
        w.Frames(1);
        Assert.True(worn == null);
        Assert.Equal(30, ScoreManager_Mobile.score);
        Assert.Equal(2, Copies("Gem"));
    }

    /// <summary>
    /// The longer drop lands faster, yet both must leave in the same range, which shows that the
    /// pad replaces the vertical speed and does not add to it.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(12f)]
    public void A_bounce_pad_sends_the_hero_up_at_its_speed_whatever_the_fall_and_plays_its_bounce(float dropHeight)
    {
        var pad = Solid("Pad", "Untagged", Vector2.Zero, new Vector2(2, 0.5f));
        var anim = pad.AddComponent(new Animator { Controller = new AnimatorController("Pad").AddTrigger("Bounce").AddState("idle", new SpriteClip("idle", new[] { w.Runtime.Graphics.WhiteSprite }, 1f, true)) });
        pad.AddComponent(new Bounce_Mobile { jumpHeight = 30f, bounceSfx = Boing });
        w.Scene.Add(pad);
        var hero = new GameObject("Hero") { Tag = "Player" };
        hero.Transform.Position = new Vector3(0, dropHeight, 0);
        var rb = hero.AddComponent<Rigidbody2D>();
        rb.GravityScale = 5f;
        hero.AddComponent<CircleCollider2D>().Radius = 0.4f;
        w.Scene.Add(hero);
        // Waits for the first frame above 20, a speed that only the pad can give upwards, so the
        // range below is checked close to the launch.
        Assert.True(Until(() => rb.Velocity.Y > 20f, 240));
        Assert.InRange(rb.Velocity.Y, 29f, 30f);
        Assert.Equal(1, Played(Boing));
        // The controller is given one state and no transition, so nothing uses up the trigger and
        // it can still be read here.
        Assert.True(anim.GetTrigger("Bounce"));
    }

    /// <summary>
    /// Runs a frame before each check, so the starting state never satisfies the condition by
    /// itself. Returns false once the frames are used up.
    /// </summary>
    bool Until(Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames; i++) { w.Frames(1); if (condition()) return true; }
        return false;
    }

    [Fact]
    public void The_conveyor_picture_scrolls_in_proportion_to_the_frame_time()
    {
        var material = new Material("Belt");
        w.Add<Conveer>().material = material;
        w.Frames(60); // one second at 60 frames a second
        Assert.Equal(1f * 10f / 60f, material.TextureOffset.X, 0.01f);
        Assert.Equal(0f, material.TextureOffset.Y);
    }

    [Fact]
    public void Floating_props_bob_in_step_round_their_own_heights()
    {
        var a = w.Add<FloatBehavior_Mobile>("A");
        var b = w.Add<FloatBehavior_Mobile>("B");
        // The heights are set after the components were added, so the props must take their centre
        // from where they stand when they begin to run, not from the moment of adding.
        a.Transform.Position = new Vector3(1, 2, 0);
        b.Transform.Position = new Vector3(5, 7, 0);
        b.floatStrength = 2f;
        w.Frames(45);
        // Both props use the same clock, which keeps them in step. At 0.75 s the sine is about
        // 0.68, which puts A near 2.68 and B, with strength 2, near 8.36.
        float s = MathF.Sin(w.Runtime.Time.Time);
        Assert.Equal(2f + s, a.Transform.Position.Y, 1e-3f);
        Assert.Equal(7f + 2f * s, b.Transform.Position.Y, 1e-3f);
        Assert.Equal(5f, b.Transform.Position.X);
    }

    [Fact]
    public void Spinners_turn_at_their_rate_and_a_wheel_turns_its_body()
    {
        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        w.Scene.Add(tick);
        var spin = new GameObject("Gear");
        spin.AddComponent(new Rotate { RotateVector = new Vector3(0, 0, -90f) });
        w.Scene.Add(spin);
        var wheel = new GameObject("Wheel");
        var rb = wheel.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
        wheel.AddComponent(new WheelController { Speed = 100f });
        w.Scene.Add(wheel);
        w.Frames(60);
        // One second at -90 degrees a second. The tolerance of 1.6 is just over the 1.5 degrees
        // turned in one frame, so a start one frame late still passes.
        Assert.Equal(-90f, spin.Transform.Rotation, 1.6f);
        Assert.InRange(wheel.Transform.Rotation, 50f, 101f); // it moves on each physics step
    }

    [Fact]
    public void Entering_water_falling_plays_the_way_in_and_otherwise_the_way_out()
    {
        var hero = new GameObject("Player") { Tag = "Player" };
        var rb = hero.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        hero.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var player = hero.AddComponent(new PlayerController_Mobile());
        // The controller is switched off so that it does not work out falling for itself and the
        // value set in the loop stands.
        player.Enabled = false;
        // The area reaches 1 to each side and the hero's radius is 0.4, so at -3 the hero is well
        // clear of the water.
        hero.Transform.Position = new Vector3(-3, 0, 0);
        w.Scene.Add(hero);
        var surface = new GameObject("WaterSurface");
        var area = surface.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(2, 0.4f);
        area.IsTrigger = true;
        surface.AddComponent<AudioSource>();
        surface.AddComponent(new Water_Mobile { waterInSfx = In, waterOutSfx = Out, waterOutSfxVolume = 0.3f });
        w.Scene.Add(surface);
        w.Frames(2);

        // Each pass enters and leaves once, first with falling false (the way out) and then true
        // (the way in). A sound on leaving as well would push a count above 1. The two frames
        // after each move give physics time to notice the change.
        foreach (bool falling in new[] { false, true })
        {
            player.falling = falling;
            hero.Transform.Position = Vector3.Zero;
            w.Frames(2);
            hero.Transform.Position = new Vector3(-3, 0, 0);
            w.Frames(2);
        }
        Assert.Equal(1, Played(In));
        Assert.Equal(1, Played(Out));
        Assert.Equal(0.3f, VolumeOf(Out), 1e-4f);
    }
}
