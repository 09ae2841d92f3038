/*
 * Forwards Cover to the parts in turn, so Bounds is never consulted.
 */
namespace ArtGen.Raster;

public sealed class Union(params Shape[] parts) : Shape
{
    protected override (float, float, float, float) Bounds => (0, 0, 0, 0);
    public override void Cover(Mask m, float e) { foreach (var p in parts) p.Cover(m, e); }
}
