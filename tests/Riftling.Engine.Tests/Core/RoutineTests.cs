/*
 * Checks how routines and delayed calls started by method name run on components. Most tests spawn
 * a Probe in a TestWorld, advance it by frames and read the journal its methods write to, where
 * both the entries and their order count. Frames are a sixtieth of a second, so the frame counts
 * are chosen to fall just short of a wait or just past it. The last tests use small components of
 * their own for nested, overridden and failing routines.
 */
using System.Collections;
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_then_waits_in_game_time()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        w.Frames();
        w.Journal.Clear();
        p.StartCoroutine(nameof(Probe.Waiter));
        // No frame has run since the start, so the first part of the body ran inside
        // StartCoroutine itself.
        Assert.Equal(new[] { "p.routine-begin" }, w.Journal);
        // 59 frames are about 0.983 s, just short of the one-second wait; the three that follow
        // bring it to about 1.033 s, which leaves room for the frame wait after it.
        w.Frames(59);
        Assert.DoesNotContain("p.routine-after-1s", w.Journal);
        w.Frames(3);
        int after = w.Journal.IndexOf("p.routine-after-1s"), end = w.Journal.IndexOf("p.routine-end");
        Assert.True(after >= 0 && end > after);
        Assert.Contains("p.Update", w.Journal.GetRange(after, end - after)); // the frame wait took a frame
    }

    [Fact]
    public void Routines_resume_after_the_every_frame_calls()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        w.Frames();
        p.StartCoroutine(nameof(Probe.Forever));
        // Forever ticks once while it is being started, so the journal is cleared after the start
        // and not before.
        w.Journal.Clear();
        w.Runtime.Step(0.001f);
        Assert.Equal(new[] { "p.Update", "p.tick" }, w.Journal);
    }

    [Fact]
    public void A_paused_game_holds_waits_but_not_frame_waits()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        p.StartCoroutine(nameof(Probe.Waiter));
        w.Runtime.Time.TimeScale = 0f;
        // 600 frames would be ten seconds at normal speed, but at scale zero no game time passes
        // and the one-second wait does not count down.
        w.Frames(600);
        Assert.DoesNotContain("p.routine-after-1s", w.Journal);
        w.Runtime.Time.TimeScale = 1f;
        // 61 frames are about 1.017 s, enough for a wait that still has its whole second to go.
        w.Frames(61);
        Assert.Contains("p.routine-after-1s", w.Journal);
    }

    [Fact]
    public void Stopping_by_name_and_deactivating_both_stop_routines()
    {
        using var w = new TestWorld();
        var (go, p) = w.Spawn("p");
        p.StartCoroutine(nameof(Probe.Forever));
        w.Frames(2);
        p.StopCoroutine(nameof(Probe.Forever));
        // Counted after the stop, so any later tick would raise the number.
        int ticks = w.Journal.FindAll(e => e == "p.tick").Count;
        w.Frames(3);
        Assert.Equal(ticks, w.Journal.FindAll(e => e == "p.tick").Count);

        p.StartCoroutine(nameof(Probe.Forever));
        go.SetActive(false);
        // Becoming active again must not revive the routine that deactivation stopped.
        go.SetActive(true);
        ticks = w.Journal.FindAll(e => e == "p.tick").Count;
        w.Frames(3);
        Assert.Equal(ticks, w.Journal.FindAll(e => e == "p.tick").Count);
    }

    [Fact]
    public void Stopping_and_cancelling_touch_only_their_own_component()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        var (_, q) = w.Spawn("q");
        // Many starts of one name, most of them over: stopping by name still finds the running ones.
        for (int i = 0; i < 12; i++) { p.StartCoroutine(nameof(Probe.Waiter)); w.Frames(10); }
        p.StartCoroutine(nameof(Probe.Forever));
        q.StartCoroutine(nameof(Probe.Forever));
        p.StopCoroutine(nameof(Probe.Forever));
        // The twelve starts lie ten frames apart and a run lasts a little over 60 frames, so about
        // the last half are still waiting here, and one call has to stop them together.
        p.StopCoroutine(nameof(Probe.Waiter));
        w.Journal.Clear();
        // Two seconds are long enough for a run that escaped the stop to reach its end and write
        // it down.
        w.Frames(120);
        Assert.DoesNotContain("p.tick", w.Journal);
        Assert.DoesNotContain("p.routine-end", w.Journal);
        Assert.Contains("q.tick", w.Journal);

        // A fired call's record is reused by the next one: cancelling the first owner leaves it alone.
        p.Invoke(nameof(Probe.Ping), 0.05f);
        // Five frames are about 0.083 s, so p's call has fired before q schedules its own.
        w.Frames(5);
        q.Invoke(nameof(Probe.Ping), 0.2f);
        p.CancelInvoke();
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
        Assert.True(q.IsInvoking(nameof(Probe.Ping)));
        // 15 frames are 0.25 s, past q's delay of 0.2 s.
        w.Frames(15);
        Assert.Contains("q.Ping", w.Journal);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        p.StartCoroutine(nameof(Probe.Forever));
        p.Enabled = false;
        w.Frames(3);
        // One tick comes from the start itself and one from each of the three frames.
        Assert.Equal(4, w.Journal.FindAll(e => e == "p.tick").Count);
    }

    [Fact]
    public void Delayed_calls_fire_once_in_game_time_and_can_be_cancelled()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        p.Invoke(nameof(Probe.Ping), 0.5f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        // 29 frames are about 0.483 s; two more make 0.517 s and pass the half-second delay.
        w.Frames(29);
        Assert.DoesNotContain("p.Ping", w.Journal);
        w.Frames(2);
        Assert.Single(w.Journal.FindAll(e => e == "p.Ping"));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));

        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.CancelInvoke(nameof(Probe.Ping));
        w.Frames(20);
        // The one entry is the first call's; a cancelled call that still fired would make it two.
        Assert.Single(w.Journal.FindAll(e => e == "p.Ping"));
    }

    [Fact]
    public void Unknown_routine_name_is_reported_not_thrown_at_the_player()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        var ex = Assert.Throws<ArgumentException>(() => p.StartCoroutine("NoSuchRoutine"));
        Assert.Contains("NoSuchRoutine", ex.Message);
    }

    sealed class Nested : Component
    {
        public readonly List<string> Trail = new();
        /// <summary>
        /// Yields the inner enumerator itself, without a StartCoroutine of its own.
        /// </summary>
        public IEnumerator Outer() { Trail.Add("outer"); yield return Inner(); Trail.Add("outer-end"); }
        IEnumerator Inner() { Trail.Add("inner"); yield return null; Trail.Add("inner-end"); }
    }

    [Fact]
    public void Nested_routines_run_to_completion_before_the_outer_resumes()
    {
        using var w = new TestWorld();
        var go = new GameObject("n");
        var n = go.AddComponent<Nested>();
        w.Scene.Add(go);
        n.StartCoroutine(nameof(Nested.Outer));
        // The inner body also runs to its first wait within the starting call.
        Assert.Equal(new[] { "outer", "inner" }, n.Trail);
        w.Frames();
        // One frame ends the inner wait, and the outer routine goes on in that same frame.
        Assert.Equal(new[] { "outer", "inner", "inner-end", "outer-end" }, n.Trail);
    }

    // Routines named on a base class, overridden, or failing before their first wait: each starts the body it names,
    // however many times, and a failure reads as it always did.
    [Fact]
    public void Named_routines_run_the_body_their_class_has_every_time_and_fail_as_before()
    {
        using var w = new TestWorld();
        var go = new GameObject("r");
        var plain = go.AddComponent(new Plain { Journal = w.Journal });
        var turned = go.AddComponent(new Turned { Journal = w.Journal });
        w.Scene.Add(go);
        // nameof gives just the string "Named", so the component's own class decides which body
        // runs, and turned gets its override.
        for (int i = 0; i < 3; i++) { plain.StartCoroutine(nameof(Plain.Named)); turned.StartCoroutine(nameof(Plain.Named)); }
        Assert.Equal(new[] { "plain", "turned", "plain", "turned", "plain", "turned" }, w.Journal);
        for (int i = 0; i < 3; i++)
        {
            // The exception comes out in reflection's wrapper with the real one inside; repeating
            // the start shows that later failures take the same form as the first.
            var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => plain.StartCoroutine(nameof(Plain.Fails)));
            Assert.IsType<InvalidOperationException>(e.InnerException);
        }
    }

    class Plain : Component
    {
        public List<string> Journal;
        public virtual IEnumerator Named() { Journal.Add("plain"); yield return null; }
        /// <summary>
        /// Not an iterator, so it throws when called and not when the enumerator is first advanced.
        /// </summary>
        public IEnumerator Fails() => throw new InvalidOperationException("no routine today");
    }

    sealed class Turned : Plain
    {
        public override IEnumerator Named() { Journal.Add("turned"); yield return null; }
    }
}
