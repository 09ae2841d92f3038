/*
 * Collects points into contours and turns them into a Poly. Move starts a contour, Line, Quad and
 * Cubic extend it from the current point, and ToPoly closes the last one; the calls return the
 * builder so they can be chained.
 */
namespace ArtGen.Raster;

/// <summary>Builds contours from lines and bezier curves, flattened with a fixed step count.</summary>
public sealed class PathBuilder
{
    readonly List<(float x, float y)[]> _done = [];
    List<(float x, float y)> _cur = [];
    (float x, float y) _p;

    public PathBuilder Move(float x, float y) { Close(); _p = (x, y); _cur.Add(_p); return this; }
    public PathBuilder Line(float x, float y) { _p = (x, y); _cur.Add(_p); return this; }

    public PathBuilder Quad(float cx, float cy, float x, float y)
    {
        var p0 = _p;
        // Starts at 1 because the current point was already added by the preceding call.
        for (int i = 1; i <= 16; i++)
        {
            float t = i / 16f, u = 1 - t;
            _cur.Add((u * u * p0.x + 2 * u * t * cx + t * t * x, u * u * p0.y + 2 * u * t * cy + t * t * y));
        }
        _p = (x, y);
        return this;
    }

    public PathBuilder Cubic(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = _p;
        for (int i = 1; i <= 24; i++)
        {
            float t = i / 24f, u = 1 - t;
            // The four weights sum to 1; at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8.
            float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            _cur.Add((a * p0.x + b * c1x + c * c2x + d * x, a * p0.y + b * c1y + c * c2y + d * y));
        }
        _p = (x, y);
        return this;
    }

    public PathBuilder Close()
    {
        // Contours with fewer than three points are dropped; the first point is not repeated at
        // the end.
        if (_cur.Count > 2) _done.Add(_cur.ToArray());
        _cur = [];
        return this;
    }

    public Poly ToPoly() { Close(); return new Poly(_done); }
    /// <summary>
    /// Returns only the contour still being built, so it must be called before Close or ToPoly
    /// empties it.
    /// </summary>
    public (float x, float y)[] Points() => _cur.ToArray();
}
