/*
 * Pins down the order in which components are woken, enabled, started, updated and disabled.
 * Probes write their label and the callback's name to the journal of their TestWorld, and the
 * tests compare that list with the expected one. Many clear the journal after the setup, so that
 * only the step under test is recorded. WakeOrderTests covers a hierarchy that is changed while it
 * is being woken.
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
        // Must come before the object joins the scene, because joining wakes an active object at
        // once.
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
            // Spawning in the second of three frames leaves one frame for the new object, which is
            // why a single Start and a single Update are expected.
            if (w.Runtime.Time.FrameCount == 2) w.Spawn("n");
        };
        w.Frames(3);
        // FixedUpdate is left out because the number of physics steps in a frame depends on the
        // frame's length.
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
        // Switching off takes the component out of the update order, and switching on puts it back
        // behind b. The journal is cleared afterwards to drop the callbacks this causes.
        pa.Enabled = false;
        pa.Enabled = true;
        w.Journal.Clear();
        // Too short to bring on a physics step, so the journal holds updates only.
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
        Assert.Equal(3, w.Journal.FindAll(e => e == "good.Update").Count);
        // The update throws in each of the three frames, yet the same error may be logged only
        // once.
        Assert.Equal(1, w.Runtime.Log.ErrorCount);
        Assert.True(w.Runtime.Log.Contains("boom", LogLevel.Error));
    }
}

/// <summary>
/// Waking goes through a parent's children while an Awake may take one of them out, so the walk has
/// to cope with a list that changes under it.
/// </summary>
public class WakeOrderTests
{
    /// <summary>Moves its target elsewhere while it wakes, as a helper that gathers the objects it will switch on.</summary>
    sealed class Gatherer : Component
    {
        public GameObject Target, Into;
        protected override void Awake() => Target.Transform.SetParent(Into.Transform);
    }

    [Theory]
    [InlineData(true)]   // the moved sibling comes before the one that moves it
    [InlineData(false)]
    public void A_sibling_moved_away_during_the_wake_skips_no_one_after_it(bool movedFirst)
    {
        using var w = new TestWorld();
        var holder = new GameObject("Holder");
        // Already in the scene before the wake, so the moved object goes to a parent that is not
        // part of the hierarchy being woken.
        w.Runtime.Scenes.ActiveScene.Add(holder);
        var root = new GameObject("Root");
        var moved = new GameObject("Moved");
        var gatherer = new GameObject("Gatherer");
        // The order of the SetParent calls is the order of the children, and so decides who wakes
        // first.
        if (movedFirst) { moved.Transform.SetParent(root.Transform); gatherer.Transform.SetParent(root.Transform); }
        else { gatherer.Transform.SetParent(root.Transform); moved.Transform.SetParent(root.Transform); }
        gatherer.AddComponent(new Gatherer { Target = moved, Into = holder });
        var later = new GameObject("Later");
        later.Transform.SetParent(root.Transform);
        later.AddComponent(new Probe { Journal = w.Journal, Label = "later" });
        w.Runtime.Scenes.ActiveScene.Add(root);
        // Take the children Moved, Gatherer, Later. When Gatherer at index 1 removes Moved, Later
        // slips from index 2 to 1, and a walk that simply went on to index 2 would miss it.
        Assert.Equal(new[] { "later.Awake", "later.OnEnable" }, w.Journal);
        Assert.Same(holder.Transform, moved.Transform.Parent);
    }
}
