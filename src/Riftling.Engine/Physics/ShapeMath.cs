using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Riftling.Engine.Physics;

/// <summary>Where a collider sits relative to its body, and the checks on the scale it is drawn at.</summary>
internal static class ShapeMath
{
    /// <summary>Smallest extent a shape gets; an object scaled to nothing (a growing intro) keeps a tiny shape.</summary>
    public const float MinExtent = 0.002f;

    /// <summary>Maps the collider object's unscaled local space into the body's space.</summary>
    public static Matrix3x2 ToBody(Transform collider, Transform body)
    {
        var c = Pose(collider);
        if (collider == body) return Matrix3x2.Identity;
        Matrix3x2.Invert(Pose(body), out var inv);
        return c * inv;
    }

    static Matrix3x2 Pose(Transform t) =>
        Matrix3x2.CreateRotation(t.Rotation * AetherMath.DegToRad) * Matrix3x2.CreateTranslation(t.Position2);

    /// <summary>A mirror is fine on either axis when both axes scale alike; a stretched mirror has no faithful shape.</summary>
    public static Vector2 CheckedScale(Collider c)
    {
        var s3 = c.Transform.LossyScale;
        var s = new Vector2(s3.X, s3.Y);
        if ((s.X < 0f || s.Y < 0f) && MathF.Abs(MathF.Abs(s.X) - MathF.Abs(s.Y)) > 1e-4f * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)))
            throw new ArgumentException($"the {c.GetType().Name} on '{c.GameObject.Name}' is under a negative non-uniform scale {s}; use a uniform flip such as (-1, 1) or a positive scale.");
        return s;
    }

    /// <summary>
    /// The order in which Aether's gift-wrap hull (what a new polygon's vertices go through) takes the points: their
    /// indices into <paramref name="order"/>, and how many; -1 when the wrap does not close within the points.
    /// </summary>
    public static int GiftWrap(ReadOnlySpan<AVector2> points, Span<int> order)
    {
        int n = points.Length;
        if (n <= 3) return -1; // Aether orders three points another way
        int first = 0;
        float right = points[0].X;
        for (int i = 1; i < n; i++)
        {
            float x = points[i].X;
            if (x > right || (x == right && points[i].Y < points[first].Y)) { first = i; right = x; }
        }
        int count = 0, at = first, next;
        do
        {
            if (count == order.Length) return -1;
            order[count] = at;
            next = 0;
            for (int j = 1; j < n; j++)
            {
                if (next == at) { next = j; continue; }
                var a = points[next] - points[order[count]];
                var b = points[j] - points[order[count]];
                float cross = MathUtils.Cross(ref a, ref b);
                if (cross < 0f) next = j;
                if (cross == 0f && b.LengthSquared() > a.LengthSquared()) next = j;
            }
            count++;
            at = next;
        }
        while (next != first);
        return count;
    }
}
