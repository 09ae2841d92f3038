/*
 * Stores the pixels of an image and blends paints or other canvases onto them. Colours arrive
 * straight from Paint, are multiplied by alpha as they are painted, stay premultiplied in P, and
 * are divided out again in ToBytes.
 */
namespace ArtGen.Raster;

/// <summary>Premultiplied float RGBA image; painting composites source-over through a mask.</summary>
public sealed class Canvas
{
    public readonly int W, H;
    public readonly float[] P; // r, g, b, a premultiplied
    public Canvas(int w, int h) { W = w; H = h; P = new float[w * h * 4]; }

    /// <summary>
    /// The mask must have the same size as the canvas, because both are read with the same index.
    /// </summary>
    public void Paint(Mask m, Paint p, float opacity = 1f)
    {
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
        {
            int i = y * W + x;
            float cov = m.A[i] * opacity;
            if (cov <= 0) continue;
            var c = p.At(x + 0.5f, y + 0.5f);
            // Coverage and colour alpha multiply: 0.5 alpha at 0.5 coverage gives 0.25.
            // Multiplying the colour by this value below is what premultiplies it.
            float a = Math.Min(1f, c.A * cov);
            int j = i * 4;
            P[j] = c.R * a + P[j] * (1 - a);
            P[j + 1] = c.G * a + P[j + 1] * (1 - a);
            P[j + 2] = c.B * a + P[j + 2] * (1 - a);
            P[j + 3] = a + P[j + 3] * (1 - a);
        }
    }

    /// <summary>Alpha of the drawn content, for clipping later layers to it.</summary>
    public Mask Alpha()
    {
        var m = new Mask(W, H);
        for (int i = 0; i < m.A.Length; i++) m.A[i] = P[i * 4 + 3];
        return m;
    }

    public void Blit(Canvas src, int dx, int dy)
    {
        for (int y = 0; y < src.H; y++)
        {
            int ty = y + dy;
            if (ty < 0 || ty >= H) continue;
            for (int x = 0; x < src.W; x++)
            {
                int tx = x + dx;
                if (tx < 0 || tx >= W) continue;
                int s = (y * src.W + x) * 4, d = (ty * W + tx) * 4;
                float a = src.P[s + 3];
                // The source is already premultiplied, so it is added as it is; pixels outside
                // this canvas were skipped above.
                for (int k = 0; k < 4; k++) P[d + k] = src.P[s + k] + P[d + k] * (1 - a);
            }
        }
    }

    /// <summary>Straight-alpha 8-bit bytes, rounded the same way every run.</summary>
    public byte[] ToBytes()
    {
        var b = new byte[W * H * 4];
        for (int i = 0; i < W * H; i++)
        {
            float a = P[i * 4 + 3];
            byte ab = (byte)Math.Clamp((int)MathF.Round(a * 255), 0, 255);
            b[i * 4 + 3] = ab;
            // Leaves the colour bytes at 0 when alpha rounds to 0, and so never divides by a zero
            // alpha.
            if (ab == 0) continue;
            for (int k = 0; k < 3; k++)
                b[i * 4 + k] = (byte)Math.Clamp((int)MathF.Round(P[i * 4 + k] / a * 255), 0, 255);
        }
        return b;
    }
}
