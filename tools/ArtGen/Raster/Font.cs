/*
 * Loads a TrueType font and converts text to polygon contours. Text and Measure fetch the glyphs
 * through Glyph, which flattens the curves once and caches them in font units; Scale turns those
 * units into pixels for the requested height. That way one cached glyph serves all text sizes.
 */
using System.Runtime.InteropServices;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace ArtGen.Raster;

/// <summary>Turns text into vector contours from a TrueType file, so labels and the logo go through our own rasteriser.</summary>
public sealed unsafe class Font
{
    readonly stbtt_fontinfo _info = new();
    readonly Dictionary<int, (List<(float, float)[]> contours, float advance)> _glyphs = [];
    /// <summary>
    /// Guards the glyph cache and the calls into the font library made by Glyph and Scale.
    /// </summary>
    readonly object _lock = new();

    public Font(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The library keeps a pointer to the font data, so the bytes need an address that the
        // garbage collector will not move.
        var p = (byte*)Marshal.AllocHGlobal(bytes.Length); // lives as long as the process
        Marshal.Copy(bytes, 0, (IntPtr)p, bytes.Length);
        if (stbtt_InitFont(_info, p, 0) == 0) throw new InvalidOperationException("bad font " + path);
    }

    (List<(float, float)[]>, float) Glyph(int cp)
    {
        lock (_lock)
        {
            if (_glyphs.TryGetValue(cp, out var g)) return g;
            stbtt_vertex* v;
            int n = stbtt_GetCodepointShape(_info, cp, &v);
            var contours = new List<(float, float)[]>();
            var cur = new List<(float, float)>();
            (float x, float y) last = (0, 0);
            for (int i = 0; i < n; i++)
            {
                var t = v[i];
                switch (t.type)
                {
                    case 1:
                        // A move starts a new contour; the previous one is kept only with at least
                        // three points, since fewer enclose no area.
                        if (cur.Count > 2) contours.Add(cur.ToArray());
                        cur = [(t.x, t.y)];
                        break;
                    case 2: cur.Add((t.x, t.y)); break;
                    case 3:
                        // Flattens a quadratic curve into 8 segments. k starts at 1 because the
                        // start point is already in the list; at k = 4 the weights are 1/4, 1/2
                        // and 1/4.
                        for (int k = 1; k <= 8; k++)
                        {
                            float s = k / 8f, u = 1 - s;
                            cur.Add((u * u * last.x + 2 * u * s * t.cx + s * s * t.x, u * u * last.y + 2 * u * s * t.cy + s * s * t.y));
                        }
                        break;
                    // Other vertex types add only their end point, joined by a straight segment.
                    default: cur.Add((t.x, t.y)); break;
                }
                // The next curve starts here, so this must be updated after every vertex, whatever
                // its type.
                last = (t.x, t.y);
            }
            // No move follows the last contour, so it is stored here.
            if (cur.Count > 2) contours.Add(cur.ToArray());
            // A glyph without an outline, such as a space, has no shape to free but still gets an
            // advance below.
            if (n > 0) stbtt_FreeShape(_info, v);
            int adv, lsb;
            stbtt_GetCodepointHMetrics(_info, cp, &adv, &lsb);
            g = (contours, adv);
            _glyphs[cp] = g;
            return g;
        }
    }

    float Scale(float px) { lock (_lock) return stbtt_ScaleForPixelHeight(_info, px); }

    /// <summary>
    /// Sums the advances only; extra spacing passed to Text is not included.
    /// </summary>
    public float Measure(string text, float px)
    {
        float s = Scale(px), w = 0;
        foreach (char c in text) w += Glyph(c).Item2 * s;
        return w;
    }

    /// <summary>Contours of the text with its baseline at (x, y), letters spaced by an extra amount.</summary>
    public Poly Text(string text, float x, float y, float px, float spacing = 0)
    {
        float s = Scale(px);
        var all = new List<(float, float)[]>();
        foreach (char c in text)
        {
            var (cs, adv) = Glyph(c);
            foreach (var contour in cs)
            {
                var p = new (float, float)[contour.Length];
                // Font coordinates grow upward and canvas rows grow downward, hence the minus for
                // y.
                for (int i = 0; i < p.Length; i++) p[i] = (x + contour[i].Item1 * s, y - contour[i].Item2 * s);
                all.Add(p);
            }
            x += adv * s + spacing;
        }
        // Blank text yields one contour without area, so Poly does not get an empty list.
        if (all.Count == 0) all.Add([(x, y), (x, y), (x, y)]);
        return new Poly(all);
    }
}
