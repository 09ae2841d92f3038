/*
 * Holds how strongly each pixel is covered and combines such masks for clipping and shading. Of
 * creates one from a shape; the operations return new masks and leave their inputs unchanged, so
 * calls can be chained and a mask reused.
 */
namespace ArtGen.Raster;

/// <summary>A float coverage buffer the size of the canvas.</summary>
public sealed class Mask
{
    public readonly int W, H;
    public readonly float[] A;
    public Mask(int w, int h) { W = w; H = h; A = new float[w * h]; }

    public static Mask Of(Shape s, int w, int h, float grow = 0)
    {
        var m = new Mask(w, h);
        s.Cover(m, grow);
        return m;
    }

    public Mask Copy() { var m = new Mask(W, H); Array.Copy(A, m.A, A.Length); return m; }

    /// <summary>
    /// The combining methods walk both arrays with one index, so both masks must have the same
    /// size. Multiplying clips this mask to the other.
    /// </summary>
    public Mask Mul(Mask o) { var m = Copy(); for (int i = 0; i < A.Length; i++) m.A[i] *= o.A[i]; return m; }
    /// <summary>
    /// Soft subtraction: 0.8 minus a coverage of 0.5 leaves 0.8 * 0.5 = 0.4, and the result does
    /// not go below 0 for coverages from 0 to 1.
    /// </summary>
    public Mask Minus(Mask o) { var m = Copy(); for (int i = 0; i < A.Length; i++) m.A[i] *= 1 - o.A[i]; return m; }
    public Mask Max(Mask o) { var m = Copy(); for (int i = 0; i < A.Length; i++) m.A[i] = MathF.Max(m.A[i], o.A[i]); return m; }
    public Mask Scale(float k) { var m = Copy(); for (int i = 0; i < A.Length; i++) m.A[i] *= k; return m; }

    /// <summary>Moves the content by (dx, dy) pixels with bilinear sampling.</summary>
    public Mask Shift(float dx, float dy)
    {
        var m = new Mask(W, H);
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
        {
            // Works backwards from the target pixel. With dx = 1.5, x = 10 reads from 8.5 and so
            // averages columns 8 and 9.
            float sx = x - dx, sy = y - dy;
            int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
            float fx = sx - x0, fy = sy - y0;
            m.A[y * W + x] = Get(x0, y0) * (1 - fx) * (1 - fy) + Get(x0 + 1, y0) * fx * (1 - fy)
                           + Get(x0, y0 + 1) * (1 - fx) * fy + Get(x0 + 1, y0 + 1) * fx * fy;
        }
        return m;
    }

    /// <summary>
    /// Outside the mask counts as empty, so Shift brings in zeros and Blur fades towards the
    /// borders.
    /// </summary>
    float Get(int x, int y) => x < 0 || y < 0 || x >= W || y >= H ? 0 : A[y * W + x];

    /// <summary>Three box passes approximate a gaussian of the given radius.</summary>
    public Mask Blur(int r)
    {
        // Returns a copy even without blurring, so the caller gets its own mask in either case.
        if (r <= 0) return Copy();
        var m = Copy();
        var tmp = new float[A.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < H; y++)
            {
                float acc = 0;
                // Fills the window for x = 0; from there it slides, so the cost per pixel does not
                // grow with r.
                for (int x = -r; x <= r; x++) acc += m.Get(x, y);
                for (int x = 0; x < W; x++)
                {
                    tmp[y * W + x] = acc / (2 * r + 1);
                    // Moving on one pixel adds the entering value and drops the leaving one: with
                    // r = 2, going from x = 0 to 1 adds column 3 and drops column -2.
                    acc += m.Get(x + r + 1, y) - m.Get(x - r, y);
                }
            }
            for (int x = 0; x < W; x++)
            {
                float acc = 0;
                // The columns are read from tmp and written to m, which then is the input of the
                // next pass.
                for (int y = -r; y <= r; y++) acc += y < 0 || y >= H ? 0 : tmp[y * W + x];
                for (int y = 0; y < H; y++)
                {
                    m.A[y * W + x] = acc / (2 * r + 1);
                    int a = y + r + 1, b = y - r;
                    acc += (a < H ? tmp[a * W + x] : 0) - (b >= 0 ? tmp[b * W + x] : 0);
                }
            }
        }
        return m;
    }

    /// <summary>
    /// The upper ends are exclusive, so x1 - x0 is the width. If no pixel reaches t, all four
    /// values are 0.
    /// </summary>
    public (int x0, int y0, int x1, int y1) Bounds(float t = 0.5f)
    {
        // Starts with the limits reversed so that the first hit sets all four; x1 stays -1 when
        // there is none.
        int x0 = W, y0 = H, x1 = -1, y1 = -1;
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
            if (A[y * W + x] >= t) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1 + 1, y1 + 1);
    }
}
