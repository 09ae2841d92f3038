/*
 * Computes a colour for a point by reducing it to a position t and interpolating between the stops
 * around it. The factory methods choose the linear or radial form; At does the rest. Stops must be
 * non-empty and in ascending order of t, as At searches them from the front.
 */
namespace ArtGen.Raster;

/// <summary>Linear (two points) or radial (centre and radius) gradient over colour stops.</summary>
public sealed class Gradient : Paint
{
    /// <summary>
    /// In the radial form _x0 and _y0 are the centre and _x1 and _y1 go unused; _r is unused in the
    /// linear form.
    /// </summary>
    readonly float _x0, _y0, _x1, _y1, _r;
    readonly bool _radial;
    readonly (float t, Col c)[] _stops;

    Gradient(float x0, float y0, float x1, float y1, float r, bool radial, (float, Col)[] stops)
    { _x0 = x0; _y0 = y0; _x1 = x1; _y1 = y1; _r = r; _radial = radial; _stops = stops; }

    public static Gradient Linear(float x0, float y0, float x1, float y1, params (float, Col)[] stops) =>
        new(x0, y0, x1, y1, 0, false, stops);
    public static Gradient Linear(float x0, float y0, float x1, float y1, Col a, Col b) =>
        new(x0, y0, x1, y1, 0, false, [(0f, a), (1f, b)]);
    public static Gradient Vertical(float y0, float y1, Col a, Col b) => Linear(0, y0, 0, y1, a, b);
    public static Gradient Radial(float cx, float cy, float r, params (float, Col)[] stops) =>
        new(cx, cy, 0, 0, r, true, stops);
    public static Gradient Radial(float cx, float cy, float r, Col a, Col b) =>
        new(cx, cy, 0, 0, r, true, [(0f, a), (1f, b)]);

    public override Col At(float x, float y)
    {
        float t;
        if (_radial) t = MathF.Sqrt((x - _x0) * (x - _x0) + (y - _y0) * (y - _y0)) / _r;
        else
        {
            float dx = _x1 - _x0, dy = _y1 - _y0;
            float l2 = dx * dx + dy * dy;
            // Projects the point onto the line between the two ends; if they coincide, t is 0
            // everywhere.
            t = l2 <= 0 ? 0 : ((x - _x0) * dx + (y - _y0) * dy) / l2;
        }
        // Positions before the first stop take its colour, and those past the last stop take the
        // last one.
        if (t <= _stops[0].t) return _stops[0].c;
        for (int i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].t)
            {
                var (ta, ca) = _stops[i - 1];
                var (tb, cb) = _stops[i];
                // With stops at 0, 0.5 and 1, t = 0.75 mixes the last two equally. The lower limit
                // prevents a division by zero for stops at the same position.
                return Col.Mix(ca, cb, (t - ta) / MathF.Max(1e-6f, tb - ta));
            }
        }
        return _stops[^1].c;
    }
}
