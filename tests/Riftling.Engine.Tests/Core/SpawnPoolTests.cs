/*
 * Checks that copies kept in a pool and handed out again behave like newly made ones. Template
 * builds a small hierarchy with a PoolSize, and the tests instantiate it, alter or destroy the
 * copy, run frames so the destroy takes effect, and instantiate again. Shot holds one field for
 * each way state can be carried over and reports its lifecycle calls through a delegate, so the
 * tests can compare both values and call order. Other tests cover copies while they wait and
 * copies that no longer match their template.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Core;

public class SpawnPoolTests
{
    sealed class Shot : Component
    {
        public int Hits;
        public float Speed = 4f;
        /// <summary>
        /// Points into the template's own hierarchy, as Points does, so a copy has to refer to its
        /// own child instead.
        /// </summary>
        public GameObject Trail;
        public List<Transform> Points = new();
        public int[] Numbers = { 1, 2 };
        public readonly List<int> Seen = new() { 3 };
        [NotCopied] public object Cache;
        public Action<string> Journal; // a list would be copied for each copy: a method is shared

        protected override void Awake() => Journal?.Invoke("Awake");
        protected override void OnEnable() => Journal?.Invoke("OnEnable");
        protected override void Start() { Journal?.Invoke("Start"); Speed = -Speed; } // a first-run change, as shots make
        protected override void OnDisable() => Journal?.Invoke("OnDisable");
        protected override void OnDestroy() => Journal?.Invoke("OnDestroy");
        public void Ping() => Journal?.Invoke("Ping");
        public System.Collections.IEnumerator Buzz() { while (true) { Journal?.Invoke("buzz"); yield return null; } }
    }

    /// <summary>
    /// Builds a template that is not added to a scene: a root with three components and a child
    /// "Trail" that carries the renderer. A poolSize of 0 gives the unpooled template used for
    /// comparison.
    /// </summary>
    static GameObject Template(List<string> journal, int poolSize = 2)
    {
        var root = new GameObject("Shot") { Tag = "Fireball", Layer = 3, PoolSize = poolSize };
        var trail = new GameObject("Trail");
        trail.Transform.SetParent(root.Transform, false);
        trail.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        trail.AddComponent(new SpriteRenderer());
        root.AddComponent(new Rigidbody2D { GravityScale = 0f });
        root.AddComponent(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
        // The null test is needed because making a delegate from journal.Add on a null list would
        // throw.
        var s = root.AddComponent(new Shot { Trail = trail, Journal = journal == null ? null : journal.Add });
        s.Points.Add(trail.Transform);
        return root;
    }

    [Fact]
    public void A_reused_copy_comes_back_as_a_fresh_copy_would()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var template = Template(journal);
        var first = w.Runtime.Instantiate(template, new Vector3(1, 1, 0));
        // One frame lets Start run, so the first life already has its Speed flipped to -4.
        w.Frames(1);

        // A life that changes everything a copy can change.
        var s = first.GetComponent<Shot>();
        s.Hits = 5; s.Numbers[0] = 9; s.Points.Add(first.Transform); s.Seen.Add(4); s.Cache = new object();
        // Due in half a second, but the copy is destroyed after a few frames, so the call is still
        // pending when this life ends.
        s.Invoke(nameof(Shot.Ping), 0.5f);
        s.StartCoroutine(nameof(Shot.Buzz));
        first.Name = "Renamed"; first.Tag = "Other"; first.Layer = 5;
        first.Transform.LocalScale = new Vector3(2, 2, 1);
        first.Transform.Find("Trail").LocalPosition = new Vector3(9, 9, 0);
        first.Transform.Find("Trail").GameObject.SetActive(false);
        first.GetComponent<CircleCollider2D>().Enabled = false;
        first.GetComponent<Rigidbody2D>().Velocity = new Vector2(7, 3);
        w.Frames(2);
        w.Runtime.Destroy(first);
        w.Frames(1);
        // A destroyed object compares equal to null although the variable still holds the
        // reference, which is why Assert.Same can use it below.
        Assert.True(first == null);

        journal.Clear();
        var again = w.Runtime.Instantiate(template, new Vector3(-2, 0, 0));
        Assert.Same(first, again);
        // 40 frames are about 0.67 s, longer than the delay of the Ping left over from the first
        // life; had it survived, it would show in the journal.
        w.Frames(40);
        var r = again.GetComponent<Shot>();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, journal);
        // Speed is reset to 4 and Start flips it once to -4. Had the old -4 been kept, Start would
        // have turned it into 4.
        Assert.Equal((0, -4f, 1, 1), (r.Hits, r.Speed, r.Numbers[0], r.Points.Count));
        Assert.NotSame(template.GetComponent<Shot>().Numbers, r.Numbers);
        Assert.Equal(new[] { 3 }, r.Seen);
        Assert.NotSame(template.GetComponent<Shot>().Seen, r.Seen);
        Assert.Null(r.Cache);
        var trail = again.Transform.Find("Trail");
        // The reference must lead to this copy's child, not to the template's.
        Assert.Same(trail.GameObject, r.Trail);
        Assert.Same(trail, r.Points[0]);
        Assert.Equal(("Shot", "Fireball", 3), (again.Name, again.Tag, again.Layer));
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // The root at -2 plus the template's offset of 0.5 gives -1.5. A leftover offset of 9 or a
        // leftover scale of 2 would put the child elsewhere.
        Assert.Equal(new Vector3(-1.5f, 0, 0), trail.Position);
        Assert.True(trail.GameObject.ActiveInHierarchy);
        Assert.True(again.GetComponent<CircleCollider2D>().IsActiveAndEnabled);
        Assert.Equal(Vector2.Zero, again.GetComponent<Rigidbody2D>().Velocity);
        // With no gravity, the copy stays where it was placed through the 40 frames only if the
        // old velocity is gone.
        Assert.Equal(new Vector3(-2, 0, 0), again.Transform.Position);
        Assert.Single(template.GetComponent<Shot>().Points); // the template is untouched
    }

    [Fact]
    public void Going_back_to_the_pool_and_coming_out_call_what_destroy_and_spawn_call()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var pooled = Template(journal);
        var plain = Template(journal, poolSize: 0);

        // Runs one whole life of a copy and returns the calls it made. The result is a new list
        // because the shared journal is cleared at the next call.
        List<string> Life(GameObject template)
        {
            journal.Clear();
            var go = w.Runtime.Instantiate(template, Vector3.Zero);
            w.Frames(1);
            w.Runtime.Destroy(go);
            w.Frames(1);
            return new List<string>(journal);
        }

        var fresh = Life(plain);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnDestroy" }, fresh);
        // This life is the pooled template's first; the one after it can use the copy that went
        // back.
        Assert.Equal(fresh, Life(pooled));
        Assert.Equal(fresh, Life(pooled)); // and again on a reused copy
    }

    [Fact]
    public void A_waiting_copy_is_not_drawn_simulated_found_or_running()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var template = Template(journal);
        // Taken once the template exists, so the later differences count the copy alone.
        int renderers = w.Runtime.Graphics.RendererCount, bodies = w.Runtime.Physics.BodyCount;
        var go = w.Runtime.Instantiate(template, Vector3.Zero);
        var s = go.GetComponent<Shot>();
        s.Invoke(nameof(Shot.Ping), 0.2f);
        s.StartCoroutine(nameof(Shot.Buzz));
        w.Frames(1);
        // The copy adds one renderer, on its child, and one body, on its root.
        Assert.Equal((renderers + 1, bodies + 1), (w.Runtime.Graphics.RendererCount, w.Runtime.Physics.BodyCount));
        w.Runtime.Destroy(go);
        w.Frames(1);

        journal.Clear();
        // 30 frames are half a second, past the 0.2 s delay of the call left pending.
        w.Frames(30);
        Assert.Empty(journal); // neither the routine nor the delayed call of the last life runs
        Assert.Equal((renderers, bodies), (w.Runtime.Graphics.RendererCount, w.Runtime.Physics.BodyCount));
        // Even a search that includes inactive objects must pass over the waiting copy.
        Assert.Null(w.Runtime.FindObjectOfType<Shot>(includeInactive: true));
        Assert.Null(w.Runtime.Find("Shot"));
        Assert.Null(w.Runtime.FindWithTag("Fireball"));
        Assert.Equal(0, w.Scene.ObjectCount);
        Assert.True(w.Runtime.PooledWaiting(template) >= 1);
    }

    [Fact]
    public void A_destroy_asked_in_an_earlier_life_does_not_reach_the_next()
    {
        using var w = new TestWorld();
        var template = Template(null);
        var go = w.Runtime.Instantiate(template, Vector3.Zero);
        // Two destroys are set for one second ahead, on the object and on its component, and then
        // the object is destroyed without delay. Both are still outstanding when the copy is used
        // again.
        w.Runtime.Destroy(go, 1f);
        w.Runtime.Destroy(go.GetComponent<Shot>(), 1f);
        w.Runtime.Destroy(go);
        w.Frames(1);
        var again = w.Runtime.Instantiate(template, Vector3.Zero);
        Assert.Same(go, again);
        // 90 frames are 1.5 s, so both old deadlines pass during the second life.
        w.Frames(90);
        Assert.True(again != null);
        Assert.NotNull(again.GetComponent<Shot>());
    }

    [Fact]
    public void A_copy_whose_make_up_changed_is_let_go_and_prewarming_fills_the_pool()
    {
        using var w = new TestWorld();
        var template = Template(null, poolSize: 3);
        w.Runtime.Prewarm(template);
        Assert.Equal(3, w.Runtime.PooledWaiting(template));
        var go = w.Runtime.Instantiate(template, Vector3.Zero);
        Assert.Equal(2, w.Runtime.PooledWaiting(template));

        // An added component, and below a destroyed child, make these two copies differ from the
        // template.
        go.AddComponent(new BoxCollider2D());
        var second = w.Runtime.Instantiate(template, Vector3.Zero);
        w.Runtime.Destroy(second.Transform.Find("Trail").GameObject);
        w.Runtime.Destroy(go);
        // The child has to be gone before its root is destroyed, so a frame runs in between.
        w.Frames(1);
        w.Runtime.Destroy(second);
        w.Frames(1);
        // Two spawns left one copy waiting, and the loop below shows that neither altered copy is
        // among these three, so other copies have filled their places.
        Assert.Equal(3, w.Runtime.PooledWaiting(template));
        // Each pass takes a waiting copy out, so the loop ends once the pool has been emptied and
        // each copy looked at.
        while (w.Runtime.PooledWaiting(template) > 0)
        {
            var next = w.Runtime.Instantiate(template, Vector3.Zero);
            Assert.NotSame(go, next);
            Assert.NotSame(second, next);
            // Rigidbody, collider and Shot, without the extra box collider.
            Assert.Equal(3, next.ComponentCount);
            Assert.NotNull(next.Transform.Find("Trail"));
        }

        // A live object is copied afresh even when it says it is pooled.
        var live = w.Runtime.Instantiate(template, Vector3.Zero);
        live.PoolSize = 4;
        Assert.NotSame(live, w.Runtime.Instantiate(live, Vector3.Zero));
        Assert.Equal(0, w.Runtime.PooledWaiting(live));
    }
}
