/*
 * Covers a polyline by drawing a Capsule per segment, whose round ends form the joins; Bounds is a
 * dummy because Cover never calls Each.
 */
namespace ArtGen.Raster;

/// <summary>A polyline of given width with round joins and caps.</summary>
public sealed class Stroke((float x, float y)[] pts, float width, bool closed = false) : Shape
{
    protected override (float, float, float, float) Bounds => (0, 0, 0, 0);
    public override void Cover(Mask m, float e)
    {
        int n = closed ? pts.Length : pts.Length - 1;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % pts.Length];
            new Capsule(a.x, a.y, b.x, b.y, width / 2).Cover(m, e);
        }
    }
}
