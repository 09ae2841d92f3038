/*
 * Tests small components that act after a time or at the start: countdowns that remove their
 * object, a delayed or rescaled animation, the clean-up of particles and a switch that turns an
 * object on. Each test attaches the component to a fresh object, runs a set number of frames at 60
 * a second and checks whether the object still exists or how its animator stands. A removed object
 * compares equal to null, which is how the tests see it go. Setting TimeScale to 0 separates game
 * time from frames run.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Game.Tests.Objects;

public class TimedHelperTests : IDisposable
{
    readonly GameWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Factories rather than instances, because each test needs a component of its own. The index
    /// is the kind given in the test data, and the shared base type lets both be set up alike.
    /// </summary>
    static readonly Func<DestroyObjectOverTime>[] Countdowns = { () => new DestroyObjectOverTime(), () => new DestroyObjectOverTime_Mobile() };

    GameObject WithCountdown(int kind, float lifetime)
    {
        var go = new GameObject("Effect");
        var c = go.AddComponent(Countdowns[kind]());
        c.lifetime = lifetime;
        w.Scene.Add(go);
        return go;
    }

    [Theory]
    [InlineData(0, 0f, 1)]
    [InlineData(1, 0f, 1)]
    // 60 frames add up to 1 second exactly, which is not below 0; the 61st goes past
    [InlineData(0, 1f, 61)]
    [InlineData(1, 1f, 61)]
    public void A_countdown_removes_its_object_in_the_first_frame_that_takes_it_below_zero(int kind, float lifetime, int framesToGo)
    {
        var go = WithCountdown(kind, lifetime);
        // A lifetime of 0 runs no frames here, so the check below shows that merely adding the
        // object does not remove it.
        w.Frames(framesToGo - 1);
        Assert.False(go == null);
        w.Frames(1);
        Assert.True(go == null);
    }

    [Fact]
    public void A_paused_game_holds_every_timer()
    {
        var countdown = WithCountdown(0, 0.5f);
        var timed = new GameObject("Timed");
        timed.AddComponent(new DestroyAfterSeconds_Mobile { lifetime = 0.5f });
        w.Scene.Add(timed);
        var anim = AnimatedObject();
        anim.GameObject.AddComponent(new Delay { Time = 0.5f, Anim_Speed = 1f });
        // One frame lets every timer start before the pause. The 180 frames that follow are three
        // seconds, six times the lifetime, and must count for nothing.
        w.Frames(1);
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(180);
        Assert.False(countdown == null);
        Assert.False(timed == null);
        Assert.Equal(0f, anim.Speed);
        w.Runtime.Time.TimeScale = 1f;
        // 40 frames are 0.67 s, enough to finish the 0.5 s that each timer had at the start.
        w.Frames(40);
        Assert.True(countdown == null);
        Assert.True(timed == null);
        Assert.Equal(1f, anim.Speed);
    }

    Animator AnimatedObject()
    {
        var go = new GameObject("Flag");
        var sr = go.AddComponent<SpriteRenderer>();
        // Two pictures in the clip let CurrentFrame show movement, although both are the same
        // sprite.
        var clip = new SpriteClip("wave", new[] { w.Runtime.Graphics.WhiteSprite, w.Runtime.Graphics.WhiteSprite }, 4f, true);
        var anim = go.AddComponent(new Animator { Controller = new AnimatorController("Flag").AddState("wave", clip), Target = sr });
        w.Scene.Add(go);
        return anim;
    }

    [Fact]
    public void Delay_holds_the_animation_still_for_its_time_then_plays_it_at_its_speed()
    {
        var anim = AnimatedObject();
        anim.GameObject.AddComponent(new Delay { Time = 2f, Anim_Speed = 1f });
        // 119 frames are 1.98 s, just short of the delay. The two after that make 121 and pass it,
        // with a frame to spare for rounding.
        w.Frames(119);
        Assert.Equal(0f, anim.Speed);
        Assert.Equal(0, anim.CurrentFrame);
        w.Frames(2);
        Assert.Equal(1f, anim.Speed);
        w.Frames(20);
        Assert.NotEqual(0f, anim.StateTime);
    }

    [Theory]
    [InlineData(0f)]   // left at its default it freezes the animation
    [InlineData(2.5f)]
    public void AnimSpeed_sets_the_playback_speed_before_the_first_frame(float speed)
    {
        var anim = AnimatedObject();
        anim.GameObject.AddComponent(new AnimSpeed { Anim_Speed = speed });
        w.Frames(30);
        Assert.Equal(speed, anim.Speed);
        // Half a second of play advances the state by half the speed: 2.5 gives 1.25. The
        // tolerance is a little more than one frame's advance, 2.5 / 60, or about 0.042.
        Assert.Equal(speed * 0.5f, anim.StateTime, 0.05f);
    }

    [Fact]
    public void Finished_particles_go_at_once_playing_ones_once_they_end_or_leave_the_screen()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        w.Scene.Add(cam);

        // All three effects share one world and differ in whether they play and for how long, so
        // each can only go for its own reason.
        GameObject Effect(bool plays, float duration, Vector2 at)
        {
            var go = new GameObject("Particles");
            go.Transform.Position = new Vector3(at, 0);
            go.AddComponent(new ParticleSystem { PlayOnAwake = plays, Looping = false, Duration = duration, RateOverTime = 50f });
            go.AddComponent<DestroyFinishedParticles>();
            w.Scene.Add(go);
            return go;
        }
        var idle = Effect(false, 1f, Vector2.Zero);
        var shortBurst = Effect(true, 0.2f, Vector2.Zero);
        var leaving = Effect(true, 10f, Vector2.Zero);
        w.Frames(1);
        Assert.True(idle == null);
        Assert.False(shortBurst == null);
        w.Frames(90); // 0.2 s of emission and the last particle's life
        Assert.True(shortBurst == null);
        Assert.False(leaving == null);
        // The last effect emits for 10 seconds and only about 1.5 have passed, so moving the
        // camera away is the one thing that can remove it here.
        cam.Transform.Position = new Vector3(100, 0, -10);
        w.Frames(1);
        Assert.True(leaving == null);
    }

    [Fact]
    public void False_switches_its_object_on_at_start_and_the_marker_does_nothing()
    {
        var target = new GameObject("Banner");
        // Switched off before it enters the scene, so being active after one frame is the work of
        // the other object.
        target.SetActive(false);
        w.Scene.Add(target);
        var go = new GameObject("Switch");
        go.AddComponent(new False { Tru = target });
        go.AddComponent<DestroyOnMobile_Mobile>();
        w.Scene.Add(go);
        w.Frames(1);
        Assert.True(target.ActiveSelf);
        w.Frames(30);
        // The marker sits on the switch object, so this object still being there after half a
        // second shows that the marker does not remove it.
        Assert.False(go == null);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }
}
