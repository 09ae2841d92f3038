using System.Collections;
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

/// <summary>Routine records and step bodies are reused: nothing a finished routine left may reach a later one.</summary>
public class RoutineReuseTests
{
    sealed class Timeline : Component
    {
        public readonly List<string> Trail = new();
        public float Pause = 0.25f;
        RoutineSteps steps;

        public RoutineSteps Steps => steps ??= new RoutineSteps(this, nameof(Stepped), Step);

        // The same routine twice: once as an iterator, once as numbered steps.
        public IEnumerator Iterated()
        {
            Trail.Add($"{Time.FrameCount}:a");
            yield return new WaitForSeconds(Pause);
            Trail.Add($"{Time.FrameCount}:b");
            yield return null;
            Trail.Add($"{Time.FrameCount}:c");
            yield return new WaitForSeconds(0.1f);
            Trail.Add($"{Time.FrameCount}:d");
        }

        public IEnumerator Stepped() => Steps.Next();

        float Step(int i)
        {
            Trail.Add($"{Time.FrameCount}:{(char)('a' + i)}");
            return i switch { 0 => Pause, 1 => 0f, 2 => 0.1f, _ => -1f };
        }

        public IEnumerator Quick() { yield return null; }

        public IEnumerator Parent()
        {
            yield return StartCoroutine(nameof(Quick));
            Trail.Add("parent-resumed");
        }
    }

    static Timeline Make(TestWorld w, string name)
    {
        var go = new GameObject(name);
        var t = go.AddComponent<Timeline>();
        w.Scene.Add(go);
        return t;
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(7, 0.25f)] // overlapping runs, one started every frame
    [InlineData(40, 0.5f)]
    public void Steps_keep_an_iterators_timing_however_many_runs_overlap(int starts, float pause)
    {
        using var w = new TestWorld();
        var iterated = Make(w, "i");
        var stepped = Make(w, "s");
        iterated.Pause = stepped.Pause = pause;
        w.Frames();
        for (int f = 0; f < starts; f++)
        {
            iterated.StartCoroutine(nameof(Timeline.Iterated));
            stepped.Steps.Start();
            w.Frames();
        }
        w.Frames(60);
        Assert.Equal(iterated.Trail, stepped.Trail);
        Assert.Equal(4 * starts, stepped.Trail.Count);

        // Runs again from step 0 on reused bodies, including ones stopped part way.
        stepped.Trail.Clear(); iterated.Trail.Clear();
        stepped.Steps.Start(); iterated.StartCoroutine(nameof(Timeline.Iterated));
        stepped.StopCoroutine(nameof(Timeline.Stepped)); iterated.StopCoroutine(nameof(Timeline.Iterated));
        stepped.StartCoroutine(nameof(Timeline.Stepped)); iterated.StartCoroutine(nameof(Timeline.Iterated));
        w.Frames(60);
        Assert.Equal(iterated.Trail, stepped.Trail);
        Assert.Equal(5, stepped.Trail.Count);
    }

    [Fact]
    public void Deactivation_stops_step_runs_and_later_runs_start_at_step_zero()
    {
        using var w = new TestWorld();
        var t = Make(w, "t");
        t.Steps.Start();
        w.Frames(3);
        t.GameObject.SetActive(false);
        w.Frames(60);
        Assert.Single(t.Trail); // step a only: the pause had not passed when the object went inactive
        t.GameObject.SetActive(true);
        t.Trail.Clear();
        t.Steps.Start();
        Assert.Single(t.Trail);
        Assert.EndsWith(":a", t.Trail[0]);
    }

    [Fact]
    public void A_wait_on_a_finished_routine_ends_even_after_its_record_is_reused()
    {
        using var w = new TestWorld();
        var parent = Make(w, "parent");
        var other = Make(w, "other");
        parent.StartCoroutine(nameof(Timeline.Parent));
        w.Frames(); // the child finishes and its record goes back for reuse
        other.StartCoroutine(nameof(Timeline.Iterated)); // takes that record while the parent still waits on it
        w.Frames(2);
        Assert.Contains("parent-resumed", parent.Trail);
    }

    [Fact]
    public void Stopping_by_name_never_reaches_a_reused_record_of_another_owner()
    {
        using var w = new TestWorld();
        var (_, p) = w.Spawn("p");
        var (_, q) = w.Spawn("q");
        p.StartCoroutine(nameof(Probe.Forever));
        p.StopCoroutine(nameof(Probe.Forever));
        w.Frames(); // p's record is free again
        q.StartCoroutine(nameof(Probe.Forever));
        p.StopCoroutine(nameof(Probe.Forever));
        p.StopAllCoroutines();
        w.Journal.Clear();
        w.Frames(3);
        Assert.Equal(3, w.Journal.FindAll(e => e == "q.tick").Count);
        Assert.DoesNotContain("p.tick", w.Journal);
    }
}
