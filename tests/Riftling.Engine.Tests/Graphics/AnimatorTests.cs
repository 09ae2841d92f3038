/*
 * Checks the animator's state machine and clip playback by stepping a scene in fixed tenths of a
 * second and reading the current state and the sprite shown. The constructor builds three clips
 * and one controller, and xUnit constructs the class anew for each test, so no state passes
 * between tests. Spawn puts an animator on an object in the scene, while the last tests copy a
 * template instead, to see that parameters and playback belong to the copy and not to the shared
 * controller.
 */
using System.Numerics;
using Riftling.Engine.Graphics;
using static Riftling.Engine.Graphics.AnimatorCondition;

namespace Riftling.Engine.Tests.Graphics;

public class AnimatorTests
{
    /// <summary>
    /// One step equals one frame of run or hit and half a frame of idle, so the sprite expected
    /// after n steps can be counted by hand.
    /// </summary>
    const float Dt = 0.1f;
    readonly GraphicsTestScene scene = new();
    readonly SpriteClip idle, run, hit;
    readonly AnimatorController controller;

    public AnimatorTests()
    {
        SpriteClip Clip(string name, int frames, float fps, bool loop)
        {
            var sprites = new Sprite[frames];
            // Sprites are named after clip and index, such as "run_1", which lets the tests read
            // the playback position from the name.
            for (int i = 0; i < frames; i++) sprites[i] = new Sprite($"{name}_{i}", scene.PageA, i * 8, 0, 8, 8);
            return new SpriteClip(name, sprites, fps, loop);
        }
        idle = Clip("idle", 2, 5, true);   // 0.2 s a frame
        run = Clip("run", 4, 10, true);    // 0.1 s a frame
        hit = Clip("hit", 2, 10, false);
        controller = new AnimatorController("hero")
            .AddBool("Grounded", true).AddFloat("Speed").AddTrigger("Hit").AddTrigger("Fire")
            .AddState("idle", idle).AddState("run", run).AddState("hit", hit);
        controller.AddTransition("idle", "run", Greater("Speed", 0.1f), If("Grounded"));
        controller.AddTransition("run", "idle", Less("Speed", 0.1f));
        controller.AddAnyStateTransition("hit", If("Hit"));
        // Has no condition: it waits until the clip has played through once, which for hit is 2
        // frames at 10 a second, or 0.2 s.
        controller.AddTransition("hit", "idle").ExitTime = 1f;
    }

    (Animator anim, SpriteRenderer r) Spawn()
    {
        var go = scene.Add("Hero", Vector3.Zero);
        var r = go.AddComponent(new SpriteRenderer());
        // Target is left unset, and the tests still expect the renderer on the same object to be
        // driven.
        var a = go.AddComponent(new Animator { Controller = controller });
        return (a, r);
    }

    void Frames(int n) { for (int i = 0; i < n; i++) scene.Runtime.Step(Dt); }

    [Fact]
    public void Starts_in_the_default_state_and_loops_its_clip()
    {
        var (a, r) = Spawn();
        Assert.Equal("idle", a.CurrentStateName);
        // The first sprite is in place before a step has run.
        Assert.Same(idle.Frames[0], r.Sprite);
        var seen = new List<string>();
        for (int i = 0; i < 5; i++) { Frames(1); seen.Add(r.Sprite.Name); }
        // The times are 0.1, 0.2, 0.3, 0.4 and 0.5 s. The second frame starts at 0.2, and at 0.4
        // the clip wraps round to the first.
        Assert.Equal(new[] { "idle_0", "idle_1", "idle_1", "idle_0", "idle_0" }, seen);
    }

    [Fact]
    public void Float_and_bool_conditions_must_all_hold()
    {
        var (a, r) = Spawn();
        a.SetBool("Grounded", false);
        a.SetFloat("Speed", 3f);
        Frames(1);
        // Speed alone would allow run, but Grounded is false, so the state stays.
        Assert.Equal("idle", a.CurrentStateName);
        a.SetBool("Grounded", true);
        Frames(1);
        Assert.True(a.IsInState("run"));
        Assert.Equal("run_1", r.Sprite.Name); // entered, then played one frame time
        a.SetFloat("Speed", 0f);
        Frames(1);
        Assert.True(a.IsInState("idle"));
    }

    [Fact]
    public void Trigger_stays_set_until_a_transition_uses_it()
    {
        var (a, _) = Spawn();
        a.SetTrigger("Fire"); // nothing listens for Fire
        Frames(3);
        Assert.True(a.GetTrigger("Fire"));
        a.ResetTrigger("Fire");
        Assert.False(a.GetTrigger("Fire"));

        a.SetTrigger("Hit");
        Frames(1);
        Assert.Equal("hit", a.CurrentStateName);
        // The transition into hit has used the trigger up.
        Assert.False(a.GetTrigger("Hit"));
    }

    [Fact]
    public void Any_state_transition_does_not_restart_its_own_state_and_exit_time_waits_for_the_clip()
    {
        var (a, r) = Spawn();
        a.SetTrigger("Hit");
        // Enters hit and plays 0.1 s of its 0.2 s, so at the next step's check the exit time is
        // not yet reached.
        Frames(1);
        a.SetTrigger("Hit");
        Frames(1); // already in hit: the trigger is not used and the clip runs on
        Assert.True(a.GetTrigger("Hit"));
        Assert.Equal("hit_1", r.Sprite.Name); // non-looping: holds its last frame
        a.ResetTrigger("Hit");
        Frames(1); // played through once: back to idle
        Assert.Equal("idle", a.CurrentStateName);
    }

    [Fact]
    public void Speed_scales_playback_and_disabling_freezes_the_pose()
    {
        var (a, r) = Spawn();
        a.Speed = 2f;
        // At double speed the 0.1 s step plays 0.2 s, which reaches the second idle frame.
        Frames(1);
        Assert.Equal("idle_1", r.Sprite.Name);
        a.Enabled = false;
        a.SetFloat("Speed", 5f);
        // While disabled, neither the clip nor the transitions move, but the Speed parameter set
        // above is kept and takes effect in the first step after enabling.
        Frames(5);
        Assert.Equal("idle_1", r.Sprite.Name);
        Assert.Equal("idle", a.CurrentStateName);
        a.Enabled = true;
        Frames(1);
        Assert.Equal("run", a.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_are_logged_and_bad_controllers_fail_at_set_up()
    {
        var (a, _) = Spawn();
        // The misspelt name leads to a log entry and not to an exception.
        a.SetBool("Grounde", true);
        Assert.True(scene.Runtime.Log.Contains("no parameter 'Grounde'"));
        var bad = new AnimatorController("bad").AddFloat("Speed").AddState("idle", idle);
        // Naming a state that was not added is accepted here; the error comes when an animator
        // first uses the controller, below.
        bad.AddTransition("idle", "walk", Greater("Speed", 0f));
        var e = Assert.Throws<InvalidOperationException>(() => new Animator { Controller = bad }.GetFloat("Speed"));
        Assert.Contains("unknown state 'walk'", e.Message);
    }

    [Fact]
    public void Spawned_copies_start_fresh_with_their_own_parameters()
    {
        var template = new GameObject("T");
        template.AddComponent(new SpriteRenderer());
        template.AddComponent(new Animator { Controller = controller });
        var one = scene.Runtime.Instantiate(template).GetComponent<Animator>();
        var two = scene.Runtime.Instantiate(template).GetComponent<Animator>();
        one.SetFloat("Speed", 4f);
        Frames(1);
        Assert.Equal("run", one.CurrentStateName);
        // Both copies share one controller, so the Speed set on the first must not move the
        // second.
        Assert.Equal("idle", two.CurrentStateName);
        Assert.Equal(0f, two.GetFloat("Speed"));
    }

    [Fact]
    public void A_pooled_copy_spawned_again_starts_from_the_default_state_and_values()
    {
        var template = new GameObject("T") { PoolSize = 1 };
        var r = template.AddComponent(new SpriteRenderer());
        // Target names the template's own renderer; the sprite checks below read the copy's
        // renderer, so the reference has to follow the copy.
        template.AddComponent(new Animator { Controller = controller, Target = r });
        var first = scene.Runtime.Instantiate(template);
        var anim = first.GetComponent<Animator>();
        anim.SetFloat("Speed", 4f);
        anim.SetTrigger("Fire"); // nothing takes it, so it stays set
        Frames(3);
        Assert.Equal("run", anim.CurrentStateName);
        scene.Runtime.Destroy(first);
        Frames(1);

        var again = scene.Runtime.Instantiate(template);
        Assert.Same(first, again);
        // The animator reference from the first life is still good, since the same object came
        // back with its components. State, float and trigger must be at their defaults before a
        // step runs.
        Assert.Equal(("idle", 0f, false), (anim.CurrentStateName, anim.GetFloat("Speed"), anim.GetTrigger("Fire")));
        Assert.Equal("idle_0", again.GetComponent<SpriteRenderer>().Sprite.Name);
        Frames(3); // 0.3 s: the second idle frame, as a new copy would show
        Assert.Equal("idle_1", again.GetComponent<SpriteRenderer>().Sprite.Name);
    }
}
