namespace ArtGen.Raster;

/// <summary>
/// A vector shape that writes its anti-aliased coverage into a mask, optionally grown by
/// <c>e</c> pixels (used for outlines). Coverage is combined with max, so shapes union.
/// </summary>
public abstract class Shape
{
    public abstract void Cover(Mask m, float e);
    protected abstract (float x0, float y0, float x1, float y1) Bounds { get; }

    protected static float Cov(float d) => d <= -0.5f ? 1f : d >= 0.5f ? 0f : 0.5f - d;

    /// <summary>Runs <paramref name="sdf"/> over the pixels of the grown bounding box.</summary>
    protected void Each(Mask m, float e, Func<float, float, float> sdf)
    {
        var (x0, y0, x1, y1) = Bounds;
        int ix0 = Math.Max(0, (int)MathF.Floor(x0 - e - 2)), iy0 = Math.Max(0, (int)MathF.Floor(y0 - e - 2));
        int ix1 = Math.Min(m.W - 1, (int)MathF.Ceiling(x1 + e + 2)), iy1 = Math.Min(m.H - 1, (int)MathF.Ceiling(y1 + e + 2));
        for (int y = iy0; y <= iy1; y++)
        for (int x = ix0; x <= ix1; x++)
        {
            float c = Cov(sdf(x + 0.5f, y + 0.5f) - e);
            if (c > 0) { int i = y * m.W + x; if (c > m.A[i]) m.A[i] = c; }
        }
    }

    public static Shape operator +(Shape a, Shape b) => new Union(a, b);
}
