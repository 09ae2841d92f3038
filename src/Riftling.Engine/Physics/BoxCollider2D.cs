using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Riftling.Engine.Physics;

/// <summary>An axis-aligned box in the object's local space, scaled and turned with the object.</summary>
public sealed class BoxCollider2D : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // Throws before anything is stored, so a refused value leaves the old size in place.
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X <= 0f || value.Y <= 0f)
                throw new ArgumentException($"size of the box collider on '{OwnerName}' must be finite and above 0 on both axes, got {value}.");
            size = value;
            world?.Reshape(this);
        }
    }

    internal override Vector2 Extent => size;

    internal override Shape CreateShape(in Matrix3x2 toBody, Vector2 scale)
    {
        Span<AVector2> c = stackalloc AVector2[4];
        Corners(toBody, scale, c);
        return new PolygonShape(new Vertices(4) { c[0], c[1], c[2], c[3] }, 1f);
    }

    // A growing hero resizes its boxes every frame of the opening, and a new polygon and fixture each time is over a
    // kilobyte. The corners are written in the order Aether's hull puts them, the normals as it computes them, and
    // setting the density recomputes the mass data from them: the same shape, bit for bit, as a new one.
    internal override bool ReshapeDetached(Shape shape, in Matrix3x2 toBody, Vector2 scale)
    {
        if (shape is not PolygonShape p || p.Density != 1f || !nkast.Aether.Physics2D.Settings.UseConvexHullPolygons) return false;
        var vs = p.Vertices;
        var ns = p.Normals;
        if (vs.Count != 4 || ns.Count != 4) return false;
        Span<AVector2> c = stackalloc AVector2[4];
        Corners(toBody, scale, c);
        Span<int> hull = stackalloc int[4];
        if (ShapeMath.GiftWrap(c, hull) != 4) return false;
        for (int i = 0; i < 4; i++) vs[i] = c[hull[i]];
        for (int i = 0; i < 4; i++)
        {
            var edge = vs[i + 1 < 4 ? i + 1 : 0] - vs[i];
            var n = new AVector2(edge.Y, -edge.X);
            n.Normalize();
            ns[i] = n;
        }
        p.Density = 1f;
        return true;
    }

    void Corners(in Matrix3x2 toBody, Vector2 scale, Span<AVector2> corners)
    {
        var half = new Vector2(
            MathF.Max(MathF.Abs(size.X * scale.X), ShapeMath.MinExtent) * 0.5f,
            MathF.Max(MathF.Abs(size.Y * scale.Y), ShapeMath.MinExtent) * 0.5f);
        var c = Offset * scale;
        corners[0] = Vector2.Transform(c + new Vector2(-half.X, -half.Y), toBody).ToAether();
        corners[1] = Vector2.Transform(c + new Vector2(half.X, -half.Y), toBody).ToAether();
        corners[2] = Vector2.Transform(c + new Vector2(half.X, half.Y), toBody).ToAether();
        corners[3] = Vector2.Transform(c + new Vector2(-half.X, half.Y), toBody).ToAether();
    }
}
