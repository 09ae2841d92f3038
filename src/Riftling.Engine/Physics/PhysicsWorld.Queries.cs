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
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentException($"overlap point must be finite, got {point}.");
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentException($"overlap radius must be finite and not negative, got {radius}.");
        if (results.Length == 0) return 0;
        queryCircle.Radius = MathF.Max(radius, ShapeMath.MinExtent);
        queryTransform = new ATransform(point.ToAether(), 0f);
        queryIsPoint = false;
        var aabb = new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
        return RunQuery(ref aabb, layerMask, results);
    }

    /// <summary>The first collider on the mask's layers that contains the point, or null.</summary>
    public Collider OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentException($"overlap point must be finite, got {point}.");
        queryPoint = point.ToAether();
        queryIsPoint = true;
        var aabb = new AABB(queryPoint, queryPoint);
        single[0] = null;
        int n = RunQuery(ref aabb, layerMask, single);
        var c = single[0];
        single[0] = null;
        return n > 0 ? c : null;
    }

    int RunQuery(ref AABB aabb, int layerMask, Collider[] results)
    {
        queryResults = results;
        queryCount = 0;
        queryMask = layerMask;
        try { world.QueryAABB(queryReport, ref aabb); }
        finally { queryResults = null; }
        return queryCount;
    }

    bool OnQueryFixture(Fixture f)
    {
        if (f.Tag is not Collider c || ((uint)f.CollisionCategories & (uint)queryMask) == 0) return true;
        if (!QueriesHitTriggers && (f.Tag as Collider)?.IsTrigger == true) return true;
        bool hit;
        if (queryIsPoint) hit = f.TestPoint(ref queryPoint);
        else
        {
            // The manifold routines allocate nothing, unlike Aether's general overlap test.
            f.Body.GetTransform(out var xf);
            var m = new Manifold();
            if (f.Shape is PolygonShape poly) nkast.Aether.Physics2D.Collision.Collision.CollidePolygonAndCircle(ref m, poly, ref xf, queryCircle, ref queryTransform);
            else if (f.Shape is CircleShape circle) nkast.Aether.Physics2D.Collision.Collision.CollideCircles(ref m, circle, ref xf, queryCircle, ref queryTransform);
            else return true;
            hit = m.PointCount > 0;
        }
        if (!hit) return true;
        queryResults[queryCount++] = c;
        return queryCount < queryResults.Length;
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
