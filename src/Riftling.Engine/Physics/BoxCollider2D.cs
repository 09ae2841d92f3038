using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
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
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X <= 0f || value.Y <= 0f)
                throw new ArgumentException($"size of the box collider on '{OwnerName}' must be finite and above 0 on both axes, got {value}.");
            size = value;
            world?.Reshape(this);
        }
    }

    internal override Vector2 Extent => size;

    internal override Shape CreateShape(in Matrix3x2 toBody, Vector2 scale)
    {
        var half = new Vector2(
            MathF.Max(MathF.Abs(size.X * scale.X), ShapeMath.MinExtent) * 0.5f,
            MathF.Max(MathF.Abs(size.Y * scale.Y), ShapeMath.MinExtent) * 0.5f);
        var c = Offset * scale;
        var v = new Vertices(4)
        {
            Vector2.Transform(c + new Vector2(-half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(half.X, half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(-half.X, half.Y), toBody).ToAether(),
        };
        return new PolygonShape(v, 1f);
    }
}
