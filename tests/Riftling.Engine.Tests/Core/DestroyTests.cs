/*
 * Checks when destroyed objects and components go away and which calls they receive on the way.
 * Tests spawn probes in a TestWorld, ask for destruction, run frames and then read the shared
 * journal.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        using var w = new TestWorld();
        var (parent, pp) = w.Spawn("parent");
        var (child, _) = w.Spawn("child", parent);
        w.Frames();
        // The action runs inside the parent's Update, so the request arrives in the middle of a
        // frame.
        pp.OnUpdateAction = p =>
        {
            p.Destroy(parent);
            Assert.True(parent != null); // still there for the rest of the frame
        };
        w.Journal.Clear();
        w.Frames();
        // The variable still holds a reference, so this relies on the engine's own == treating a
        // destroyed object as null.
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.Null(w.Runtime.Find("child"));
        // OnDisable reaches the whole tree before the first OnDestroy, parent first both times.
        // The filter drops Update and FixedUpdate entries.
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy" },
            w.Journal.FindAll(e => !e.EndsWith("Update")));
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        using var w = new TestWorld();
        var (go, p) = w.Spawn("x");
        w.Runtime.Destroy(go, 1f);
        // At 60 frames a second this is 0.5 s of the 1 s delay. The 120 paused frames add nothing,
        // and 31 more bring the total to about 1.02 s.
        w.Frames(30);
        Assert.True(go != null);
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(120);
        Assert.True(go != null);
        w.Runtime.Time.TimeScale = 1f;
        w.Frames(31);
        Assert.True(go == null);
        Assert.True(p == null);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        using var w = new TestWorld();
        var (go, p) = w.Spawn("x");
        w.Runtime.Destroy(p);
        w.Frames();
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Contains("x.OnDestroy", w.Journal);
    }

    [Fact]
    public void Destroying_twice_or_a_destroyed_object_is_harmless()
    {
        using var w = new TestWorld();
        var (go, _) = w.Spawn("x");
        w.Runtime.Destroy(go);
        w.Runtime.Destroy(go);
        w.Frames();
        // This request comes after the object is gone, unlike the two above, which fall in the
        // same frame.
        w.Runtime.Destroy(go);
        w.Frames();
        Assert.Single(w.Journal.FindAll(e => e == "x.OnDestroy"));
    }
}
