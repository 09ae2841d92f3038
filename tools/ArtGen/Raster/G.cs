/*
 * Draws shapes onto one sprite's canvas, turning them into masks of the canvas size and painting
 * those in order. Blob is the main path: it paints the grown outline, then calls Style for
 * gradient, shade and highlights, and returns the body mask so callers can clip further details to
 * it. Later paint covers earlier paint, so the order of calls decides what stays visible. The
 * static methods only compute points or shapes and draw nothing.
 */
namespace ArtGen.Raster;

/// <summary>Drawing context of one sprite: the house cartoon style lives here.</summary>
public sealed class G
{
    public readonly int W, H;
    public readonly Canvas C;
    public G(int w, int h) { W = w; H = h; C = new Canvas(w, h); }

    public Mask M(Shape s, float grow = 0) => Mask.Of(s, W, H, grow);

    public void Fill(Shape s, Paint p, float opacity = 1f) => C.Paint(M(s), p, opacity);
    public void Fill(Mask m, Paint p, float opacity = 1f) => C.Paint(m, p, opacity);

    /// <summary>Outline only: the shape grown by <paramref name="w"/> in the given colour.</summary>
    public void Ink(Shape s, Col c, float w = 3) => C.Paint(M(s, w), c);

    /// <summary>
    /// The cartoon body: dark outline, a top-to-bottom gradient, a soft shade bottom-right and a
    /// soft highlight top-left, both clipped to the shape.
    /// </summary>
    public Mask Blob(Shape s, Col fill, float outline = 3, bool gloss = true, float shade = 1f, Col? ink = null)
    {
        var body = M(s);
        // The grown mask also covers the interior, so it must be painted before the body; only the
        // rim then remains visible.
        if (outline > 0) C.Paint(M(s, outline), ink ?? fill.Ink());
        Style(body, fill, gloss, shade);
        return body;
    }

    /// <summary>Applies the fill, shade and highlight to an existing mask.</summary>
    public void Style(Mask body, Col fill, bool gloss = true, float shade = 1f)
    {
        // Pixels under 0.3 coverage do not count towards the size. An empty mask gives zero width
        // and nothing is drawn.
        var (x0, y0, x1, y1) = body.Bounds(0.3f);
        float bw = x1 - x0, bh = y1 - y0;
        if (bw <= 0) return;
        C.Paint(body, Gradient.Vertical(y0, y1, fill.Lighten(0.12f), fill.Darken(0.06f)));
        // The shading offset follows the smaller side: a 60x40 body gets 40 * 0.14 = 5.6 pixels
        // and, after truncating 2.8, a blur radius of 2.
        float k = Math.Clamp(MathF.Min(bw, bh) * 0.14f, 1.5f, 12f);
        int blur = (int)Math.Clamp(k * 0.5f, 1, 6);
        if (shade > 0)
        {
            // Removing a copy moved up and left leaves a crescent at the bottom right. The blur
            // spreads it past the edge, so multiplying by the body clips it again.
            var sh = body.Minus(body.Shift(-k, -k)).Blur(blur).Mul(body);
            C.Paint(sh, fill.Darken(0.28f), 0.75f * shade);
            // The opposite shift leaves the crescent at the top left for the highlight.
            var hl = body.Minus(body.Shift(k * 0.8f, k * 0.8f)).Blur(blur).Mul(body);
            C.Paint(hl, fill.Lighten(0.5f), 0.55f * shade);
        }
        // Bodies of 10 pixels or less on a side get no gloss spot.
        if (gloss && bw > 10 && bh > 10)
        {
            var g = M(new Ellipse(x0 + bw * 0.3f, y0 + bh * 0.24f, bw * 0.15f, bh * 0.08f, -35)).Blur(Math.Max(1, (int)(bw / 40))).Mul(body);
            C.Paint(g, Col.White, 0.6f);
        }
    }

    /// <summary>A stroked line with an optional dark edge.</summary>
    public void Line(Col c, float width, bool ink, params (float x, float y)[] pts)
    {
        var s = new Stroke(pts, width);
        // The edge is painted first, 2.5 pixels wider on each side, and the line then covers its
        // middle.
        if (ink) C.Paint(M(s, 2.5f), c.Ink());
        C.Paint(M(s), c);
    }

    /// <summary>Big cartoon eye looking toward (lx, ly) in -1..1.</summary>
    public void Eye(float cx, float cy, float r, float lx = 0, float ly = 0, Col? iris = null, float lid = 0, Col? lidCol = null)
    {
        var white = new Ellipse(cx, cy, r * 0.86f, r);
        C.Paint(M(white, 2.5f), Col.Hex("#2a1638"));
        C.Paint(M(white), Gradient.Vertical(cy - r, cy + r, Col.White, Col.Hex("#dfe6f5")));
        // Iris and glints are multiplied by this mask so they never paint outside the white of the
        // eye.
        var em = M(white);
        // The gaze moves the iris by up to 0.3 r. With its radius of 0.56 r it then reaches 0.86
        // r, just the side edge of the white.
        float px = cx + lx * r * 0.3f, py = cy + ly * r * 0.3f;
        C.Paint(M(new Circle(px, py, r * 0.56f)).Mul(em), iris ?? Col.Hex("#2a1638"));
        C.Paint(M(new Circle(px - r * 0.2f, py - r * 0.24f, r * 0.2f)).Mul(em), Col.White);
        C.Paint(M(new Circle(px + r * 0.2f, py + r * 0.2f, r * 0.09f)).Mul(em), Col.White, 0.8f);
        if (lid > 0)
        {
            // lid is the closed fraction: the lid starts 1.3 r above the centre, so 0.5 puts its
            // lower edge at the centre and 1 covers the whole eye.
            var l = M(new RoundRect(cx - r * 1.2f, cy - r * 1.3f, r * 2.4f, r * 2.6f * lid, 2)).Mul(M(white));
            C.Paint(l, lidCol ?? Col.Hex("#2a1638"));
            float ly2 = cy - r * 1.3f + r * 2.6f * lid;
            // Draws the lid's lower edge as a thin line, clipped to the white grown by 1.5 so that
            // it reaches slightly into the outline.
            C.Paint(M(new Capsule(cx - r * 0.8f, ly2, cx + r * 0.8f, ly2, 1.1f)).Mul(M(white, 1.5f)), Col.Hex("#2a1638"));
        }
    }

    /// <summary>
    /// Returns 2n points alternating between outer and inner radius, 180 / n degrees apart, so 36
    /// for five tips. At -90 degrees the first tip points up, because y grows downward.
    /// </summary>
    public static (float x, float y)[] Star(float cx, float cy, float ro, float ri, int n = 5, float rotDeg = -90)
    {
        var p = new (float, float)[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (rotDeg + i * 180f / n) * MathF.PI / 180, r = i % 2 == 0 ? ro : ri;
            p[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>A five-point star with softened tips (each tip a small arc).</summary>
    public static Shape SoftStar(float cx, float cy, float ro, float ri, float rotDeg = -90, int n = 5)
    {
        var pb = new PathBuilder();
        var pts = Star(cx, cy, ro, ri, n, rotDeg);
        int m = pts.Length;
        for (int i = 0; i < m; i++)
        {
            // The index wraps around, so the first and last points also have two neighbours.
            var prev = pts[(i + m - 1) % m]; var cur = pts[i]; var next = pts[(i + 1) % m];
            // Even points are tips and are cut back by 18% of the edge; the inner corners are cut
            // back by 10%.
            float t = i % 2 == 0 ? 0.18f : 0.1f;
            var a = (cur.x + (prev.x - cur.x) * t, cur.y + (prev.y - cur.y) * t);
            var b = (cur.x + (next.x - cur.x) * t, cur.y + (next.y - cur.y) * t);
            if (i == 0) pb.Move(a.Item1, a.Item2); else pb.Line(a.Item1, a.Item2);
            // The corner itself is the control point, so the curve leaves and meets both edges
            // without a kink.
            pb.Quad(cur.x, cur.y, b.Item1, b.Item2);
        }
        return pb.ToPoly();
    }

    /// <summary>
    /// Points are 360 / n degrees apart, starting at the top by default; n = 4 gives a square
    /// standing on a corner.
    /// </summary>
    public static (float x, float y)[] Ngon(float cx, float cy, float r, int n, float rotDeg = -90)
    {
        var p = new (float, float)[n];
        for (int i = 0; i < n; i++)
        {
            float a = (rotDeg + i * 360f / n) * MathF.PI / 180;
            p[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }
}
