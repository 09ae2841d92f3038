/*
 * Pins down the order and number of lifecycle calls a component receives. Probes write their calls
 * to the journal of a TestWorld, and the tests compare that list with an exact sequence. Many
 * tests run a frame and clear the journal first, so that only the calls under test remain.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_frame_order()
    {
        using var w = new TestWorld();
        w.Spawn("a");
        // Awake and OnEnable come as soon as the object is added; Start waits for the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, w.Journal);
        w.Journal.Clear();
        w.Runtime.Step(0.02f); // exactly one physics step
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update" }, w.Journal);
    }

    [Fact]
    public void Deactivating_disables_components_and_reactivating_does_not_awake_again()
    {
        using var w = new TestWorld();
        var (parent, _) = w.Spawn("parent");
        w.Spawn("child", parent);
        w.Frames();
        w.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, w.Journal);
        w.Journal.Clear();
        w.Frames();
        // An inactive tree receives no frame calls, and deactivating the parent alone is enough to
        // silence the child.
        Assert.Empty(w.Journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable" }, w.Journal);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        using var w = new TestWorld();
        var go = new GameObject("late");
        go.AddComponent(new Probe { Journal = w.Journal, Label = "late" });
        // The object is made inactive before it joins the scene, so adding it must not wake the
        // probe.
        go.SetActive(false);
        w.Scene.Add(go);
        Assert.Empty(w.Journal);
        go.SetActive(true);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, w.Journal);
    }

    [Fact]
    public void Disabled_component_is_awake_but_not_enabled_or_updated()
    {
        using var w = new TestWorld();
        var go = new GameObject("d");
        // AddComponent returns the probe, so it is disabled before the scene can wake it.
        go.AddComponent(new Probe { Journal = w.Journal, Label = "d" }).Enabled = false;
        w.Scene.Add(go);
        w.Frames(2);
        Assert.Equal(new[] { "d.Awake" }, w.Journal);
    }

    [Fact]
    public void Object_spawned_during_update_starts_next_frame_before_its_first_update()
    {
        using var w = new TestWorld();
        var (_, spawner) = w.Spawn("s");
        spawner.OnUpdateAction = p =>
        {
            // The frame check makes the spawn happen once and not in every update.
            if (w.Runtime.Time.FrameCount == 2) w.Spawn("n");
        };
        w.Frames(3);
        // FixedUpdate is left out because the number of physics steps in a frame depends on the
        // accumulated time.
        var n = w.Journal.FindAll(e => e.StartsWith("n.") && e != "n.FixedUpdate");
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update" }, n);
    }

    [Fact]
    public void Update_order_is_enable_order_and_reenabling_moves_to_the_end()
    {
        using var w = new TestWorld();
        var (a, pa) = w.Spawn("a");
        w.Spawn("b");
        w.Frames();
        // Switching off and on again puts the probe behind b in the update order.
        pa.Enabled = false;
        pa.Enabled = true;
        w.Journal.Clear();
        // One frame of 1/60 s plus 0.001 s stays below the 0.02 s physics step, so no FixedUpdate
        // enters the journal.
        w.Runtime.Step(0.001f);
        Assert.Equal(new[] { "b.Update", "a.Update" }, w.Journal);
    }

    [Fact]
    public void A_failing_update_is_logged_once_and_the_others_still_run()
    {
        using var w = new TestWorld();
        var (_, bad) = w.Spawn("bad");
        w.Spawn("good");
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        w.Frames(3);
        // The bad probe throws in the same three frames, yet the good one gets all its updates and
        // the error count stays at 1.
        Assert.Equal(3, w.Journal.FindAll(e => e == "good.Update").Count);
        Assert.Equal(1, w.Runtime.Log.ErrorCount);
        Assert.True(w.Runtime.Log.Contains("boom", LogLevel.Error));
    }
}
