/*
 * Covers a mask with a tapered line by giving Each the signed distance to its edge, negative
 * inside.
 */
namespace ArtGen.Raster;

/// <summary>A thick line with round caps, radius tapering from r0 to r1.</summary>
public sealed class Capsule(float x0, float y0, float x1, float y1, float r0, float r1) : Shape
{
    public Capsule(float x0, float y0, float x1, float y1, float r) : this(x0, y0, x1, y1, r, r) { }

    protected override (float, float, float, float) Bounds
    {
        get { float r = MathF.Max(r0, r1); return (MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r); }
    }

    public override void Cover(Mask m, float e)
    {
        // The lower limit avoids dividing by zero when both ends coincide; t is then 0 and the
        // shape is a circle of radius r0.
        float dx = x1 - x0, dy = y1 - y0, l2 = MathF.Max(1e-6f, dx * dx + dy * dy);
        Each(m, e, (x, y) =>
        {
            float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / l2, 0, 1);
            float qx = x - (x0 + dx * t), qy = y - (y0 + dy * t);
            // The radius follows t: from 4 to 2, it is 3 halfway.
            return MathF.Sqrt(qx * qx + qy * qy) - (r0 + (r1 - r0) * t);
        });
    }
}
