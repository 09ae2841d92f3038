/*
 * Rasterises polygons into a coverage mask by scanline. For each pixel row, Cover collects the
 * edge crossings of eight sample lines, sorts them, and lets AddSpan add the stretches with
 * non-zero winding to a row accumulator, which is then merged into the mask by maximum. Contours
 * close themselves, since the last point joins the first. Growth is left to Capsule shapes drawn
 * over the edges afterwards, so the fill itself ignores e.
 */
namespace ArtGen.Raster;

/// <summary>
/// Filled polygon of one or more contours (non-zero winding). Coverage comes from 8 sub-scanlines
/// per pixel with exact horizontal span coverage; growing it adds a round stroke along the edges.
/// </summary>
public sealed class Poly : Shape
{
    readonly List<(float x, float y)[]> _contours;
    public Poly(params (float x, float y)[] pts) { _contours = [pts]; }
    public Poly(List<(float x, float y)[]> contours) { _contours = contours; }

    protected override (float, float, float, float) Bounds
    {
        get
        {
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var c in _contours)
                foreach (var (x, y) in c) { x0 = MathF.Min(x0, x); y0 = MathF.Min(y0, y); x1 = MathF.Max(x1, x); y1 = MathF.Max(y1, y); }
            return (x0, y0, x1, y1);
        }
    }

    const int Sub = 8;

    public override void Cover(Mask m, float e)
    {
        var (bx0, by0, bx1, by1) = Bounds;
        int iy0 = Math.Max(0, (int)MathF.Floor(by0)), iy1 = Math.Min(m.H - 1, (int)MathF.Ceiling(by1));
        int ix0 = Math.Max(0, (int)MathF.Floor(bx0)), ix1 = Math.Min(m.W - 1, (int)MathF.Ceiling(bx1));
        if (ix1 >= ix0 && iy1 >= iy0)
        {
            // One spare cell on the right: a span clamped to the right edge ends exactly at index
            // row.Length - 1, which must still be valid.
            var row = new float[ix1 - ix0 + 2];
            var xs = new List<(float x, int w)>();
            for (int y = iy0; y <= iy1; y++)
            {
                Array.Clear(row);
                for (int s = 0; s < Sub; s++)
                {
                    float sy = y + (s + 0.5f) / Sub;
                    xs.Clear();
                    foreach (var c in _contours)
                        for (int i = 0; i < c.Length; i++)
                        {
                            var a = c[i]; var b = c[(i + 1) % c.Length];
                            // A horizontal edge never crosses a sample line, and would divide by
                            // zero below.
                            if (a.y == b.y) continue;
                            int dir = b.y > a.y ? 1 : -1;
                            float ylo = MathF.Min(a.y, b.y), yhi = MathF.Max(a.y, b.y);
                            // The half-open range counts a vertex shared by two edges once when
                            // the outline passes through it; counting it twice would upset the
                            // winding sum.
                            if (sy < ylo || sy >= yhi) continue;
                            xs.Add((a.x + (sy - a.y) * (b.x - a.x) / (b.y - a.y), dir));
                        }
                    xs.Sort((p, q) => p.x.CompareTo(q.x) != 0 ? p.x.CompareTo(q.x) : p.w.CompareTo(q.w));
                    int wind = 0;
                    for (int k = 0; k < xs.Count - 1; k++)
                    {
                        // Opposite directions cancel, so a hole needs a contour running against
                        // the outer one; contours running the same way merge.
                        wind += xs[k].w;
                        if (wind != 0) AddSpan(row, ix0, xs[k].x, xs[k + 1].x);
                    }
                }
                for (int x = ix0; x <= ix1; x++)
                {
                    float c = Math.Min(1f, row[x - ix0] / Sub);
                    int i = y * m.W + x;
                    if (c > m.A[i]) m.A[i] = c;
                }
            }
        }
        if (e > 0)
            foreach (var c in _contours)
                for (int i = 0; i < c.Length; i++)
                {
                    var a = c[i]; var b = c[(i + 1) % c.Length];
                    new Capsule(a.x, a.y, b.x, b.y, e).Cover(m, 0);
                }
    }

    /// <summary>
    /// Adds the covered width of each pixel between xa and xb. With ix0 = 0, a span from 1.25 to
    /// 3.5 adds 0.75 to cell 1, 1 to cell 2 and 0.5 to cell 3.
    /// </summary>
    static void AddSpan(float[] row, int ix0, float xa, float xb)
    {
        xa -= ix0; xb -= ix0;
        xa = MathF.Max(xa, 0); xb = MathF.Min(xb, row.Length - 1);
        if (xb <= xa) return;
        int ia = (int)xa, ib = (int)xb;
        if (ia == ib) { row[ia] += xb - xa; return; }
        row[ia] += ia + 1 - xa;
        for (int i = ia + 1; i < ib; i++) row[i] += 1;
        if (ib < row.Length) row[ib] += xb - ib;
    }
}
