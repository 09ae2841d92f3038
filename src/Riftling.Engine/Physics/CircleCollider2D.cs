using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Riftling.Engine.Physics;

/// <summary>A circle; the object's larger scale axis scales its radius.</summary>
public sealed class CircleCollider2D : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentException($"radius of the circle collider on '{OwnerName}' must be a finite number above 0, got {value}.");
            radius = value;
            world?.Reshape(this);
        }
    }

    internal override Vector2 Extent => new(radius, 0f);

    internal override Shape CreateShape(in Matrix3x2 toBody, Vector2 scale)
    {
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var shape = new CircleShape(MathF.Max(r, ShapeMath.MinExtent), 1f);
        shape.Position = Vector2.Transform(Offset * scale, toBody).ToAether();
        return shape;
    }
}
