/*
 * Covers a mask with an ellipse, turning each point into the ellipse's own axes first.
 */
namespace ArtGen.Raster;

/// <summary>Ellipse with optional rotation (degrees); distance is the usual first-order estimate.</summary>
public sealed class Ellipse(float cx, float cy, float rx, float ry, float rotDeg = 0) : Shape
{
    protected override (float, float, float, float) Bounds
    {
        // A square of the larger radius holds the ellipse at any rotation.
        get { float r = MathF.Max(rx, ry); return (cx - r, cy - r, cx + r, cy + r); }
    }

    public override void Cover(Mask m, float e)
    {
        // Growth lengthens both radii here instead of offsetting the distance.
        float a = rx + e, b = ry + e;
        float cs = MathF.Cos(rotDeg * MathF.PI / 180), sn = MathF.Sin(rotDeg * MathF.PI / 180);
        Each(m, e, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float lx = dx * cs + dy * sn, ly = -dx * sn + dy * cs;
            float f = lx * lx / (a * a) + ly * ly / (b * b) - 1;
            float gx = 2 * lx / (a * a), gy = 2 * ly / (b * b);
            float g = MathF.Sqrt(gx * gx + gy * gy);
            // The estimate divides f by its slope; near the centre the slope vanishes, so a fixed
            // inside distance is returned.
            return (g < 1e-4f ? -a : f / g) + e; // Each subtracts e again
        });
    }
}
