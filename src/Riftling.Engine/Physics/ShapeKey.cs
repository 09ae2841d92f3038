using System.Numerics;

namespace Riftling.Engine.Physics;

/// <summary>
/// What a collider's Aether shape was built from. A kept fixture is reused only for the same key, bit for bit,
/// so its shape is exactly the one a new fixture would get.
/// </summary>
internal readonly struct ShapeKey
{
    readonly Matrix3x2 toBody;
    readonly Vector2 scale, offset, extent;
    readonly bool set;

    public ShapeKey(Matrix3x2 toBody, Vector2 scale, Vector2 offset, Vector2 extent)
    {
        this.toBody = toBody; this.scale = scale; this.offset = offset; this.extent = extent; set = true;
    }

    public bool Same(in ShapeKey o) =>
        set && o.set && Same(toBody.M11, o.toBody.M11) && Same(toBody.M12, o.toBody.M12)
        && Same(toBody.M21, o.toBody.M21) && Same(toBody.M22, o.toBody.M22)
        && Same(toBody.M31, o.toBody.M31) && Same(toBody.M32, o.toBody.M32)
        && Same(scale, o.scale) && Same(offset, o.offset) && Same(extent, o.extent);

    static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
