using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Riftling.Engine.Physics;

// Shape and ray queries against the last synced poses. They allocate nothing: the Aether callbacks
// are made once and the query's state lives in fields (queries run on the main thread, one at a time).
public sealed partial class PhysicsWorld
{
    readonly QueryReportFixtureDelegate queryReport;
    readonly RayCastReportFixtureDelegate rayReport;
    readonly CircleShape queryCircle = new(1f, 0f);
    readonly Collider[] single = new Collider[1];
    ATransform queryTransform;
    AVector2 queryPoint;
    Collider[] queryResults;
    int queryCount, queryMask;
    bool queryIsPoint;
    RaycastHit2D rayHit;
    int rayMask;
    float rayLength;

    // Queries whose layers hold few colliders test them directly instead of walking the tree (see QueryIndex).
    readonly QueryIndex queryIndex = new();
    /// <summary>More loose candidates than this, or a box over more grid cells, and the tree is cheaper.</summary>
    const int MaxLooseCandidates = 16, MaxQueryCells = 16;

    /// <summary>Off, every query walks Aether's tree: the plain path the index must agree with (tests compare the two).</summary>
    internal bool IndexedQueries { get; set; } = true;

    internal QueryIndex QueryIndex => queryIndex;

    /// <summary>Queries the index answered without the tree, for tests and benchmarks.</summary>
    internal int IndexedAnswerCount { get; private set; }

    /// <summary>Whether queries and rays report trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The first collider on the mask's layers that the circle overlaps, or null.</summary>
    public Collider OverlapCircle(Vector2 point, float radius, int layerMask = ~0)
    {
        single[0] = null;
        int n = OverlapCircleAll(point, radius, layerMask, single);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    /// <summary>Fills the buffer with colliders the circle overlaps, up to its length; returns how many.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var aabb = PrepareCircle(point, radius);
        if (results.Length == 0) return 0;
        return RunQuery(ref aabb, layerMask, results);
    }

    /// <summary>
    /// Whether any collider on the mask's layers overlaps the circle: <see cref="OverlapCircle"/> != null, for callers
    /// that need no collider. Cheaper where colliders overlap each other, since no order has to be found.
    /// </summary>
    public bool CheckCircle(Vector2 point, float radius, int layerMask = ~0)
    {
        var aabb = PrepareCircle(point, radius);
        return RunCheck(ref aabb, layerMask);
    }

    /// <summary>Whether any collider on the mask's layers contains the point: <see cref="OverlapPoint"/> != null.</summary>
    public bool CheckPoint(Vector2 point, int layerMask = ~0)
    {
        var aabb = PreparePoint(point);
        return RunCheck(ref aabb, layerMask);
    }

    /// <summary>Checks the circle and makes it the query's shape; returns the box the tree is asked about.</summary>
    AABB PrepareCircle(Vector2 point, float radius)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentException($"overlap point must be finite, got {point}.");
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentException($"overlap radius must be finite and not negative, got {radius}.");
        queryCircle.Radius = MathF.Max(radius, ShapeMath.MinExtent);
        queryTransform = new ATransform(point.ToAether(), 0f);
        queryIsPoint = false;
        return new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
    }

    AABB PreparePoint(Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentException($"overlap point must be finite, got {point}.");
        queryPoint = point.ToAether();
        queryIsPoint = true;
        return new AABB(queryPoint, queryPoint);
    }

    bool RunCheck(ref AABB aabb, int layerMask)
    {
        queryMask = layerMask;
        if (IndexedQueries)
        {
            var test = new CandidateTest { World = this, BroadPhase = world.ContactManager.BroadPhase, Box = aabb, StopAt = 1 };
            if (queryIndex.TryEach(ref aabb, layerMask, MaxLooseCandidates, MaxQueryCells, ref test))
            {
                IndexedAnswerCount++;
                return test.Hits > 0;
            }
        }
        int n = RunTree(ref aabb, single);
        single[0] = null;
        return n > 0;
    }

    /// <summary>The first collider on the mask's layers that contains the point, or null.</summary>
    public Collider OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        var aabb = PreparePoint(point);
        single[0] = null;
        int n = RunQuery(ref aabb, layerMask, single);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    int RunQuery(ref AABB aabb, int layerMask, Collider[] results)
    {
        queryMask = layerMask;
        if (IndexedQueries)
        {
            // No hit or one hit among the candidates is the tree's answer too; with more, only the tree knows their order.
            var test = new CandidateTest { World = this, BroadPhase = world.ContactManager.BroadPhase, Box = aabb, StopAt = 2 };
            if (queryIndex.TryEach(ref aabb, layerMask, MaxLooseCandidates, MaxQueryCells, ref test) && test.Hits < 2)
            {
                if (test.Hits == 1) results[0] = test.First;
                IndexedAnswerCount++;
                return test.Hits;
            }
        }
        return RunTree(ref aabb, results);
    }

    /// <summary>The plain walk of Aether's tree, in its order, into the buffer.</summary>
    int RunTree(ref AABB aabb, Collider[] results)
    {
        queryResults = results;
        queryCount = 0;
        try { world.QueryAABB(queryReport, ref aabb); }
        finally { queryResults = null; }
        return queryCount;
    }

    /// <summary>
    /// A candidate counts exactly when the tree would report it and <see cref="Matches"/> takes it: its proxy is in the
    /// tree (a switched-off body's is not) and its fat box overlaps the query's, the test the tree makes at its leaves.
    /// </summary>
    struct CandidateTest : QueryIndex.ICandidateTest
    {
        public PhysicsWorld World;
        public IBroadPhase BroadPhase;
        public AABB Box;
        public int Hits, StopAt;
        public Collider First;

        public bool Test(Collider c)
        {
            var f = c.fixture;
            if (f == null || f.ProxyCount == 0) return true;
            for (int i = 0; i < f.ProxyCount; i++)
            {
                BroadPhase.GetFatAABB(f.Proxies[i].ProxyId, out var fat);
                if (!AABB.TestOverlap(ref fat, ref Box) || !World.Matches(f)) continue;
                First = c;
                if (++Hits >= StopAt) return false;
            }
            return true;
        }
    }

    bool OnQueryFixture(Fixture f)
    {
        if (!Matches(f)) return true;
        queryResults[queryCount++] = (Collider)f.Tag;
        return queryCount < queryResults.Length;
    }

    /// <summary>The fixture is on the query's layers, a trigger only where triggers count, and the shape holds the point or meets the circle.</summary>
    bool Matches(Fixture f)
    {
        if (f.Tag is not Collider c || ((uint)f.CollisionCategories & (uint)queryMask) == 0) return false;
        if (!QueriesHitTriggers && c.IsTrigger) return false;
        bool hit;
        if (queryIsPoint) hit = f.TestPoint(ref queryPoint);
        else
        {
            // The manifold routines allocate nothing, unlike Aether's general overlap test.
            f.Body.GetTransform(out var xf);
            var m = new Manifold();
            if (f.Shape is PolygonShape poly) nkast.Aether.Physics2D.Collision.Collision.CollidePolygonAndCircle(ref m, poly, ref xf, queryCircle, ref queryTransform);
            else if (f.Shape is CircleShape circle) nkast.Aether.Physics2D.Collision.Collision.CollideCircles(ref m, circle, ref xf, queryCircle, ref queryTransform);
            else return false;
            hit = m.PointCount > 0;
        }
        return hit;
    }

    /// <summary>Files the collider under the layer its fixture now answers to, where its fat box lies.</summary>
    void FileForQueries(Collider c, int layer) => queryIndex.File(c, layer, world.ContactManager.BroadPhase);

    /// <summary>A static body moved: its fat boxes did too.</summary>
    void RefileStatic(BodyLink link)
    {
        var bp = world.ContactManager.BroadPhase;
        for (int i = 0; i < link.Colliders.Count; i++) queryIndex.Refile(link.Colliders[i], bp);
    }

    /// <summary>The nearest collider on the mask's layers along the ray, within the distance.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit)
    {
        hit = default;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(direction.X) || !float.IsFinite(direction.Y))
            throw new ArgumentException($"ray origin and direction must be finite, got {origin} and {direction}.");
        if (float.IsNaN(distance) || distance < 0f) throw new ArgumentException($"ray distance must not be negative, got {distance}.");
        float len = direction.Length();
        if (len < 1e-9f || distance <= 0f) return false;
        if (float.IsPositiveInfinity(distance)) distance = 1e6f; // far enough for any level
        var end = origin + direction / len * distance;
        rayHit = default;
        rayMask = layerMask;
        rayLength = distance;
        world.RayCast(rayReport, origin.ToAether(), end.ToAether());
        hit = rayHit;
        rayHit = default;
        return hit.Collider != null;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        Raycast(origin, direction, distance, layerMask, out var hit);
        return hit;
    }

    float OnRayFixture(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (f.Tag is not Collider c || ((uint)f.CollisionCategories & (uint)rayMask) == 0) return -1f;
        if (!QueriesHitTriggers && (f.Tag as Collider)?.IsTrigger == true) return -1f;
        rayHit = new RaycastHit2D { Collider = c, Point = point.ToNumerics(), Normal = normal.ToNumerics(), Fraction = fraction, Distance = fraction * rayLength };
        return fraction; // clip the ray here: only nearer hits follow
    }
}
