/*
 * Checks how GlobalUpdate passes each frame's tick to the objects in the static list
 * MonoCache.allUpdate. Enabling a MonoCache object appends it to the list and disabling removes
 * it, while the driver walks the live list by index, so a change made inside a tick affects the
 * pass under way. Tests call WithDriver, add named Tickers in the order they should run, let
 * frames pass and compare the shared journal. Disposing the world at the end matters because the
 * list is shared by all tests.
 */
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Game.Tests.Core;

public class TickDispatchTests
{
    /// <summary>A tick object that journals its ticks and can run a step of its own inside one.</summary>
    sealed class Ticker : MonoCache
    {
        public List<string> Journal;
        public Action<Ticker> During;
        /// <summary>
        /// The name is written before During runs, so a step that looks at Journal.Count already
        /// sees its own tick included.
        /// </summary>
        public override void OnTick() { Journal.Add(Name); During?.Invoke(this); }
    }

    sealed class Silent : MonoCache { }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    static (GameWorld w, List<string> journal) WithDriver()
    {
        var w = new GameWorld();
        w.Add<GlobalUpdate>();
        return (w, new List<string>());
    }

    /// <summary>
    /// The order of calls is the tick order, since each object goes to the end of the list.
    /// </summary>
    static Ticker Add(GameWorld w, List<string> journal, string name)
    {
        var go = new GameObject(name);
        var t = go.AddComponent(new Ticker { Journal = journal });
        w.Scene.Add(go);
        return t;
    }

    [Fact]
    public void An_empty_list_does_nothing()
    {
        var (w, _) = WithDriver();
        using (w)
        {
            w.Frames(3);
            // The driver is in the scene, yet the list is empty: GlobalUpdate does not tick
            // itself.
            Assert.Empty(MonoCache.allUpdate);
            Assert.Equal(0, w.Runtime.Log.ErrorCount);
        }
    }

    [Theory]
    // During B's tick (index 1 of A, B, C, D) one entry is disabled: the pass goes on from the next index.
    [InlineData("A", "A,B,D")] // before: everyone after shifts down, so C waits a frame
    [InlineData("B", "A,B,D")] // at: the same
    [InlineData("D", "A,B,C")] // after: the pass ends early
    public void Removing_an_entry_during_a_pass_shifts_only_those_after_it(string removed, string ticked)
    {
        var (w, j) = WithDriver();
        using var _ = w;
        var all = new Dictionary<string, Ticker>();
        foreach (var n in new[] { "A", "B", "C", "D" }) all[n] = Add(w, j, n);
        // Count is 2 just after A and B are journaled, so the change happens once, at index 1.
        // Removing A leaves B, C, D, and the next index, 2, is D, so C is passed over.
        all["B"].During = t => { if (j.Count == 2) all[removed].Enabled = false; };
        w.Frames();
        Assert.Equal(ticked, string.Join(",", j));
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Disabling_self_inside_a_tick_skips_the_next_entry_for_that_frame_only()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        var a = Add(w, j, "A");
        Add(w, j, "B");
        a.During = t => { t.Enabled = false; };
        w.Frames();
        // Once A is gone, B moves to index 0 while the pass goes on to index 1, which is past the
        // end.
        Assert.Equal(new[] { "A" }, j);
        j.Clear();
        w.Frames();
        Assert.Equal(new[] { "B" }, j);
    }

    [Fact]
    public void An_object_spawned_during_a_tick_is_ticked_last_in_the_same_pass()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        var a = Add(w, j, "A");
        Add(w, j, "B");
        // The journal holds one name during A's first tick, so this spawns a single object. It
        // ticks in the same pass because the list's length is read again at each step.
        a.During = t => { if (j.Count == 1) Add(w, j, "New"); };
        w.Frames();
        Assert.Equal(new[] { "A", "B", "New" }, j);
    }

    [Fact]
    public void Reenabling_moves_to_the_end_and_disable_then_destroy_leaves_nothing()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        var a = Add(w, j, "A");
        var b = Add(w, j, "B");
        a.Enabled = false;
        a.Enabled = true;
        w.Frames();
        Assert.Equal(new[] { "B", "A" }, j);

        b.Enabled = false;
        // b has already left the list by being disabled, so destroying it must cope with finding
        // nothing to remove.
        w.Runtime.Destroy(b.GameObject);
        w.Frames();
        Assert.DoesNotContain(b, MonoCache.allUpdate);
        Assert.Single(MonoCache.allUpdate);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Two_drivers_tick_everyone_twice_and_a_plain_subclass_ticks_at_no_effect()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        w.Add<GlobalUpdate>();
        Add(w, j, "A");
        w.Add<Silent>();
        w.Frames();
        Assert.Equal(new[] { "A", "A" }, j);
        // The two entries are A and the Silent object, whose inherited OnTick leaves no trace.
        // Neither driver is among them.
        Assert.Equal(2, MonoCache.allUpdate.Count);
    }

    [Fact]
    public void A_failing_tick_ends_that_pass_and_the_next_frame_starts_over()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        var a = Add(w, j, "A");
        Add(w, j, "B");
        // A journals its name before throwing, so both frames record it. B comes after A and is
        // not reached in either frame, while the error goes to the log and the frames keep
        // running.
        a.During = _ => throw new InvalidOperationException("tick fault");
        w.Frames(2);
        Assert.Equal(new[] { "A", "A" }, j);
        Assert.True(w.Runtime.Log.Contains("tick fault", LogLevel.Error));
    }

    [Fact]
    public void Ticks_run_while_paused()
    {
        var (w, j) = WithDriver();
        using var _ = w;
        Add(w, j, "A");
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(3);
        // Three frames give three ticks even though scaled time stands still.
        Assert.Equal(3, j.Count);
    }

    [Fact]
    public void The_list_starts_with_room_for_ten_thousand_and_one()
    {
        // Capacity is checked rather than Count, so the test needs no world and is not disturbed
        // by what other tests did to the shared list.
        Assert.True(MonoCache.allUpdate.Capacity >= 10001);
    }
}
