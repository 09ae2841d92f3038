/*
 * Describes the rectangle as a signed distance function, which Each samples at pixel centres to
 * fill the mask.
 */
namespace ArtGen.Raster;

/// <summary>Rounded rectangle (top-left x, y, size w, h, corner radius r), optionally rotated about its centre.</summary>
public sealed class RoundRect(float x, float y, float w, float h, float r, float rotDeg = 0) : Shape
{
    protected override (float, float, float, float) Bounds
    {
        get
        {
            if (rotDeg == 0) return (x, y, x + w, y + h);
            // Half the diagonal reaches the corners at any angle, so this box holds every
            // rotation.
            float d = MathF.Sqrt(w * w + h * h) / 2, cx = x + w / 2, cy = y + h / 2;
            return (cx - d, cy - d, cx + d, cy + d);
        }
    }

    public override void Cover(Mask m, float e)
    {
        // hw and hh are half sizes of the inner box left after taking r off each side; subtracting
        // r from its distance rounds the corners.
        float cx = x + w / 2, cy = y + h / 2, hw = w / 2 - r, hh = h / 2 - r;
        float cs = MathF.Cos(rotDeg * MathF.PI / 180), sn = MathF.Sin(rotDeg * MathF.PI / 180);
        Each(m, e, (px, py) =>
        {
            float dx = px - cx, dy = py - cy;
            float lx = MathF.Abs(dx * cs + dy * sn) - hw, ly = MathF.Abs(-dx * sn + dy * cs) - hh;
            float ox = MathF.Max(lx, 0), oy = MathF.Max(ly, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(lx, ly), 0) - r;
        });
    }
}
