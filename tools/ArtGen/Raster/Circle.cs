/*
 * Covers a disc by giving Each the distance from the centre minus the radius.
 */
namespace ArtGen.Raster;

public sealed class Circle(float cx, float cy, float r) : Shape
{
    protected override (float, float, float, float) Bounds => (cx - r, cy - r, cx + r, cy + r);
    public override void Cover(Mask m, float e) =>
        Each(m, e, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r);
}
