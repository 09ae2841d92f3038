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
        var shape = new CircleShape(ScaledRadius(scale), 1f);
        shape.Position = Vector2.Transform(Offset * scale, toBody).ToAether();
        return shape;
    }

    // A circle's radius and centre are all its shape holds, so one resized in place equals a new one; a growing hero
    // reshapes every frame, and a new shape and fixture each time is a kilobyte.
    internal override bool ReshapeDetached(Shape shape, in Matrix3x2 toBody, Vector2 scale)
    {
        if (shape is not CircleShape circle || circle.Density != 1f) return false;
        circle.Radius = ScaledRadius(scale);
        circle.Position = Vector2.Transform(Offset * scale, toBody).ToAether();
        return true;
    }

    float ScaledRadius(Vector2 scale) => MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), ShapeMath.MinExtent);
}
