/*
 * Offers small drawing helpers that add to a G supplied by the caller and keep no state between
 * calls. Glow and Burst make soft light and flying particles, while Eyes and Spikes add features
 * to larger figures. Burst draws a single moment t, so an animation calls it once per frame with
 * the same seed.
 */
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Shared little pieces: glows, bursts, critter faces.</summary>
public static class Kit
{
    public static void Glow(G g, float x, float y, float r, Col c, float op = 0.5f) =>
        g.Fill(g.M(new Circle(x, y, r * 0.6f)).Blur(Math.Max(1, (int)(r * 0.25f))), c, op);

    /// <summary>Stars or dots flying outward with t in 0..1, fading at the end.</summary>
    public static void Burst(G g, float t, Col c, int n, float maxR, float size, bool stars, string seed, float ringOp = 0)
    {
        float cx = g.W / 2f, cy = g.H / 2f;
        var r = new Rng(seed);
        // Full strength until t 0.5, then a straight fade: 0.5 at t 0.75 and 0 at t 1.
        float fade = 1 - MathF.Max(0, (t - 0.5f) * 2);
        if (ringOp > 0)
        {
            float rr = 4 + t * maxR;
            g.Fill(g.M(new Circle(cx, cy, rr)).Minus(g.M(new Circle(cx, cy, rr * (0.55f + t * 0.4f)))), c, ringOp * fade);
        }
        for (int i = 0; i < n; i++)
        {
            // The square root makes particles shoot out and then slow; at t 0.25 they have already
            // covered 0.6 of their reach.
            float a = (i + r.F() * 0.6f) * MathF.PI * 2 / n, d = (0.2f + 0.8f * MathF.Sqrt(t)) * maxR * r.F(0.7f, 1f);
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d, s = size * (1 - t * 0.6f) * r.F(0.7f, 1.2f);
            if (stars) { var st = G.SoftStar(x, y, s, s * 0.45f, a * 57 + t * 90); g.Ink(st, c.Ink(), 1.5f); g.Fill(st, c, fade); }
            else g.Fill(new Circle(x, y, s), c, fade);
        }
    }

    /// <summary>A pair of big cartoon eyes looking left (enemies face left).</summary>
    public static void Eyes(G g, float x, float y, float r, float gap, bool angry = false, Col? lid = null)
    {
        g.Eye(x, y, r, -0.6f, 0.1f);
        g.Eye(x + gap, y + 0.5f, r * 0.9f, -0.6f, 0.1f);
        if (angry)
        {
            // The inner ends of both brows are the lower ones, which makes the frown.
            g.Line(Col.Hex("#2a1638"), 3, false, (x - r, y - r * 1.1f), (x + r * 0.7f, y - r * 0.6f));
            g.Line(Col.Hex("#2a1638"), 3, false, (x + gap - r * 0.6f, y - r * 0.5f), (x + gap + r * 0.9f, y - r * 1.0f));
        }
    }

    public static void Spikes(G g, float x0, float x1, float y, float h, int n, Col c, bool down = false)
    {
        // Spikes share base corners: 3 to 61 with n 4 gives 14.5 each.
        float step = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            float a = x0 + i * step, b = a + step, tip = down ? y + h : y - h;
            var s = new Poly((a, y), ((a + b) / 2, tip), (b, y));
            g.Blob(s, c, 2.5f, false, 0.6f);
        }
    }
}
