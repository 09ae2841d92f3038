/*
 * Builds one tile atlas for a palette, named after its Id, with p.Chapter choosing the surface
 * details. Build only registers callbacks; each later draws a body and then details clipped to a
 * mask. Ground and Slope share Texture for the marks inside the earth and Cap for the walkable
 * band, which goes on last because it covers both. Shapes run past the canvas on sides that join
 * another tile, so outlines and rounded corners show only at real ends.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>
/// Chapter tile sets. ground_N: N is the neighbour mask, bit 1 = ground above, 2 = right,
/// 4 = below, 8 = left; an open side gets an outline, an open top gets the walkable cap.
/// </summary>
public static class TileArt
{
    /// <summary>
    /// One tile is 64 pixels, the same as the pixelsPerUnit that AtlasWriter writes. Slope heights
    /// and texture positions are plain numbers for this size, so changing T alone is not enough.
    /// </summary>
    const int T = 64;

    public static AtlasDef Build(Palette p)
    {
        var a = new AtlasDef("tiles_" + p.Id) { Extrude = true };
        for (int m = 0; m < 16; m++)
        {
            // The callback runs after the loop has ended, so it needs its own copy; capturing m
            // would give all 16 tiles the value 16.
            int mask = m;
            a.Add($"ground_{m}", T, T, g => Ground(g, p, mask), 0.5f, 0.5f);
        }
        a.Add("slope_up_1x1", T, T, g => Slope(g, p, 64, 0, 0), 0.5f, 0.5f);
        a.Add("slope_down_1x1", T, T, g => Slope(g, p, 0, 64, 0), 0.5f, 0.5f);
        a.Add("slope_up_2x1", 2 * T, T, g => Slope(g, p, 64, 0, 0), 0.5f, 0.5f);
        a.Add("slope_down_2x1", 2 * T, T, g => Slope(g, p, 0, 64, 0), 0.5f, 0.5f);
        // The two halves of the long slope: the first goes from 64 to 32 pixels below the top, the
        // second from 32 to 0, so they meet at one height.
        a.Add("slope_up_2x1_0", T, T, g => Slope(g, p, 64, 32, 0), 0.5f, 0.5f);
        a.Add("slope_up_2x1_1", T, T, g => Slope(g, p, 32, 0, 0), 0.5f, 0.5f);
        a.Add("slope_down_2x1_0", T, T, g => Slope(g, p, 0, 32, 0), 0.5f, 0.5f);
        a.Add("slope_down_2x1_1", T, T, g => Slope(g, p, 32, 64, 0), 0.5f, 0.5f);
        a.Add("wall", T, T, g => Wall(g, p), 0.5f, 0.5f);
        a.Add("oneway_0", T, 32, g => OneWay(g, p, true, false), 0.5f, 1f);
        a.Add("oneway_1", T, 32, g => OneWay(g, p, false, false), 0.5f, 1f);
        a.Add("oneway_2", T, 32, g => OneWay(g, p, false, true), 0.5f, 1f);
        a.Add("water_top", T, T, g => Water(g, p, true), 0.5f, 0.5f);
        a.Add("water_body", T, T, g => Water(g, p, false), 0.5f, 0.5f);
        Decorations.Add(a, p);
        return a;
    }

    static void Ground(G g, Palette p, int mask)
    {
        // A clear bit means no neighbour, so that side is open. Mask 10 (2 + 8) has ground left
        // and right: x runs from -24 to 88, off the canvas, while y runs from 5 to 61 and shows
        // both edges.
        bool n = (mask & 1) == 0, e = (mask & 2) == 0, s = (mask & 4) == 0, w = (mask & 8) == 0;
        float x0 = w ? 3 : -24, x1 = e ? T - 3 : T + 24, y0 = n ? 5 : -24, y1 = s ? T - 3 : T + 24;
        var body = new RoundRect(x0, y0, x1 - x0, y1 - y0, 13);
        // The body grown by 3 is filled first and then covered, which leaves a 3 pixel outline;
        // the insets of open sides leave room for it.
        g.Fill(g.M(body, 3), p.GroundDark.Ink());
        var bm = g.M(body);
        g.Fill(bm, p.Ground);
        Texture(g, p, bm, new Rng($"{p.Id}ground{mask}"));
        // A rim of light just inside open left/top edges and a darker rim inside open right/bottom.
        var inner = g.M(new RoundRect(x0 + 5, y0 + 5, x1 - x0 - 10, y1 - y0 - 10, 9)).Blur(2);
        // The triangle covers the half where x + y > 64. Taking it away leaves the upper left rim
        // for the light, and the next fill uses the triangle itself for the shade. On closed sides
        // the rim lies off the canvas.
        g.Fill(bm.Minus(inner).Mul(g.M(new RoundRect(-30, -30, T + 60, T + 60, 0)).Minus(g.M(new Poly((T + 40, -40f), (T + 40, T + 40), (-40, T + 40))))), p.Ground.Lighten(0.25f), 0.5f);
        g.Fill(bm.Minus(inner).Mul(g.M(new Poly((T + 40, -40f), (T + 40, T + 40), (-40, T + 40)))), p.GroundDark, 0.45f);
        if (n) Cap(g, p, body, 0, T, _ => y0);
    }

    /// <summary>The walkable top: a band following the surface line with a scalloped lower edge.</summary>
    static void Cap(G g, Palette p, Shape body, float xa, float xb, Func<float, float> top)
    {
        float depth = p.Chapter == 3 ? 17 : p.Chapter == 4 ? 11 : 14;
        var pts = new List<(float, float)>();
        // The points go left to right along the surface and back along the lower edge, which makes
        // one closed band. It starts and ends 4 pixels outside to keep its ends out of sight.
        for (float x = xa - 4; x <= xb + 4; x += 2) pts.Add((x, top(x) - 1));
        for (float x = xb + 4; x >= xa - 4; x -= 2)
        {
            // The scallops repeat every 16 pixels, so they line up across 64 pixel tiles. In
            // chapter 1 the band is 14 deep at x = 0 and 18 at x = 8; in chapter 4 its lower edge
            // is smooth.
            float scal = p.Chapter == 4 ? 0 : MathF.Abs(MathF.Sin(x * MathF.PI / 16)) * (p.Chapter == 3 ? 5 : 4);
            pts.Add((x, top(x) + depth + scal));
        }
        var band = new Poly(pts.ToArray());
        var clip = g.M(body);
        g.Fill(g.M(band, 2.5f).Mul(g.M(body, 3)), p.Top.Ink());
        var bm = g.M(band).Mul(clip);
        g.Fill(bm, p.Top);
        // Light stripe near the surface and a soft shade at the band's lower edge.
        var edge = new List<(float, float)>();
        for (float x = xa - 4; x <= xb + 4; x += 2) edge.Add((x, top(x) + 3.5f));
        g.Fill(g.M(new Stroke(edge.ToArray(), 3)).Mul(bm), p.TopLight, 0.9f);
        // Removing a copy moved up by 4 leaves the band's lowest 4 pixels; the last Mul trims what
        // the blur spread outside.
        g.Fill(bm.Minus(bm.Shift(0, -4)).Blur(1).Mul(bm), p.Top.Darken(0.25f), 0.7f);
        if (p.Chapter == 4)
        {
            for (float x = xa + 8; x < xb; x += 16) g.Fill(g.M(new Circle(x, top(x) + 7, 2)).Mul(bm), p.Top.Darken(0.4f));
        }
        if (p.Chapter == 1)
        {
            var r = new Rng("tufts" + g.W + xa);
            for (float x = xa + 6; x < xb - 4; x += 10 + r.F() * 6)
            {
                float y = top(x);
                var blade = new Poly((x - 2.5f, y + 2), (x + 0.5f, y - 3.5f), (x + 2.5f, y + 2));
                // Blades are not clipped to the band, since they must rise 3.5 above the surface:
                // on a ground tile from 5 to 1.5, still on the canvas.
                g.Fill(g.M(blade).Mul(g.M(new RoundRect(-10, 0, g.W + 20, g.H, 0))), p.TopLight);
            }
        }
        if (p.Chapter == 2)
        {
            var r = new Rng("glow" + g.W + xa);
            for (float x = xa + 8; x < xb - 4; x += 14 + r.F() * 8)
                g.Fill(g.M(new Circle(x, top(x) + depth * 0.5f, 2.5f)).Blur(2).Mul(bm), p.TopLight, 0.9f);
        }
    }

    static void Texture(G g, Palette p, Mask bm, Rng r)
    {
        // Marks are multiplied by bm so that they stay inside the body. The random numbers come in
        // call order, so adding or moving one r.F call shifts the marks after it.
        switch (p.Chapter)
        {
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    float x = r.F(10, 54), y = r.F(22, 56);
                    g.Fill(g.M(new Ellipse(x, y, r.F(2.5f, 5), r.F(2, 3.5f))).Mul(bm), p.Speck, 0.9f);
                    g.Fill(g.M(new Ellipse(x + 1, y + 1.5f, 2.5f, 1.2f)).Mul(bm), p.GroundDark, 0.5f);
                }
                g.Fill(g.M(new Stroke([(r.F(8, 20), r.F(30, 40)), (r.F(24, 40), r.F(36, 46)), (r.F(44, 56), r.F(30, 42))], 2)).Mul(bm), p.GroundDark, 0.5f);
                break;
            case 2:
                for (int i = 0; i < 3; i++)
                {
                    float x = r.F(12, 52), y = r.F(22, 52);
                    g.Fill(g.M(new Poly((x, y - 5), (x + 3, y), (x, y + 5), (x - 3, y))).Mul(bm), p.Accent2, 0.9f);
                    g.Fill(g.M(new Circle(x, y, 6)).Blur(3).Mul(bm), p.Accent2, 0.25f);
                }
                for (int i = 0; i < 4; i++) g.Fill(g.M(new Ellipse(r.F(8, 56), r.F(12, 58), r.F(3, 6), r.F(2, 3))).Mul(bm), p.Speck, 0.6f);
                break;
            case 3:
                for (int i = 0; i < 2; i++)
                {
                    float x = r.F(10, 40), y = r.F(24, 50);
                    g.Fill(g.M(new Stroke([(x, y), (x + 8, y + 4), (x + 12, y + 2), (x + 18, y + 8)], 1.8f)).Mul(bm), p.Speck, 0.85f);
                }
                for (int i = 0; i < 3; i++) g.Fill(g.M(new Ellipse(r.F(8, 56), r.F(14, 58), 3, 2)).Mul(bm), p.GroundDark, 0.4f);
                break;
            default:
                // A 52 pixel square less a 48 pixel one leaves a 2 pixel frame. This branch takes
                // no random numbers, so the plate is the same whatever the seed.
                g.Fill(g.M(new RoundRect(6, 6, 52, 52, 4)).Minus(g.M(new RoundRect(8, 8, 48, 48, 3))).Mul(bm), p.GroundDark, 0.7f);
                foreach (var (x, y) in new (float, float)[] { (12, 12), (52, 12), (12, 52), (52, 52) })
                {
                    g.Fill(g.M(new Circle(x, y, 3)).Mul(bm), p.Speck);
                    g.Fill(g.M(new Circle(x - 0.8f, y - 0.8f, 1.2f)).Mul(bm), Col.White, 0.7f);
                }
                g.Fill(g.M(new Capsule(18, 24, 30, 36, 1)).Mul(bm), p.Speck, 0.5f);
                break;
        }
    }

    /// <summary>Slope from height yl at the left edge to yr at the right edge (pixels from the top).</summary>
    static void Slope(G g, Palette p, float yl, float yr, float _)
    {
        float W = g.W;
        // Linear from yl to yr, 4 pixels lower to leave room for the outline. It also holds
        // outside 0..W: for 64 to 0 on a 64 pixel tile, top(-20) is 88, so the body runs on
        // straight past both sides.
        Func<float, float> top = x => yl + (yr - yl) * x / W + 4;
        var body = new Poly((-20, top(-20)), (W + 20, top(W + 20)), (W + 20, g.H + 30), (-20, g.H + 30));
        g.Fill(g.M(body, 3), p.GroundDark.Ink());
        var bm = g.M(body);
        g.Fill(bm, p.Ground);
        // The width in the seed sets the 1x1 and 2x1 slopes apart, as both use the same heights.
        Texture(g, p, bm.Mul(g.M(new Poly((-20, top(-20) + 14), (W + 20, top(W + 20) + 14), (W + 20, g.H + 30), (-20, g.H + 30)))), new Rng("slope" + p.Id + yl + yr + W));
        Cap(g, p, body, 0, W, top);
    }

    static void Wall(G g, Palette p)
    {
        var all = new RoundRect(-10, -10, T + 20, T + 20, 0);
        var m = g.M(all);
        g.Fill(m, p.Wall.Darken(0.35f));
        // Two grip columns with ridges: reads as "climbable" in every chapter.
        for (int c = 0; c < 2; c++)
        {
            float x = c * 32 + 2;
            var col = new RoundRect(x, -8, 28, T + 16, 6);
            g.Fill(g.M(col), p.Wall);
            g.Fill(g.M(new RoundRect(x + 3, -8, 6, T + 16, 3)), p.Wall.Lighten(0.3f), 0.7f);
            g.Fill(g.M(new RoundRect(x + 21, -8, 5, T + 16, 3)), p.Wall.Darken(0.25f), 0.7f);
            for (int k = 0; k < 4; k++)
            {
                // Column 0 has ridges at 8, 24, 40, 56 and column 1 sits half a step lower, at 16,
                // 32, 48, 64.
                float y = k * 16 + 8 + c * 8;
                var ridge = new Poly((x + 4, y), (x + 24, y - 5), (x + 24, y - 1), (x + 4, y + 4));
                g.Ink(ridge, p.Wall.Ink(), 1.5f);
                g.Fill(ridge, p.Wall.Lighten(0.15f));
            }
        }
        if (p.Chapter == 1)
            foreach (var (x, y) in new (float, float)[] { (14, 20), (46, 50) })
            {
                g.Blob(new Ellipse(x, y, 5, 3, -30), p.Top, 2, false, 0.5f);
            }
    }

    static void OneWay(G g, Palette p, bool leftEnd, bool rightEnd)
    {
        // A real end stops 4 pixels inside the tile; otherwise the plank runs 12 pixels past,
        // which hides its round corner.
        float x0 = leftEnd ? 4 : -12, x1 = rightEnd ? T - 4 : T + 12;
        var plank = new RoundRect(x0, 4, x1 - x0, 18, 6);
        var c = p.Chapter == 4 ? p.Top : p.Chapter == 3 ? p.Wall : Col.Hex("#c98a4a");
        g.Fill(g.M(plank, 3), c.Ink());
        var m = g.M(plank);
        g.Fill(m, Gradient.Vertical(4, 22, c.Lighten(0.2f), c.Darken(0.1f)));
        g.Fill(g.M(new Capsule(-10, 8, T + 10, 8, 1.5f)).Mul(m), c.Lighten(0.5f), 0.6f);
        g.Fill(g.M(new Capsule(x0 + 10, 15, x1 - 10, 15, 1)).Mul(m), c.Darken(0.3f), 0.4f);
        foreach (float x in new float[] { 16, 48 }) g.Fill(g.M(new Circle(x, 13, 2)).Mul(m), c.Ink());
        if (leftEnd) g.Blob(new RoundRect(8, 20, 8, 10, 3), c.Darken(0.2f), 2, false);
        if (rightEnd) g.Blob(new RoundRect(T - 16, 20, 8, 10, 3), c.Darken(0.2f), 2, false);
    }

    static void Water(G g, Palette p, bool top)
    {
        var all = new RoundRect(-10, top ? 10 : -10, T + 20, T + 20, 0);
        var m = g.M(all);
        g.Fill(m, Gradient.Vertical(0, T, p.Water.WithA(0.55f), p.Water.Darken(0.3f).WithA(0.65f)));
        if (top)
        {
            var pts = new List<(float, float)>();
            // The wave is 32 pixels long, so two fit in a tile and the height is 10 at both edges,
            // where the next tile goes on.
            for (float x = -4; x <= T + 4; x += 2) pts.Add((x, 10 + MathF.Sin(x * MathF.PI * 2 / 32) * 2.5f));
            g.Fill(g.M(new Stroke(pts.ToArray(), 3.5f)), Col.White, 0.9f);
            g.Fill(g.M(new Ellipse(20, 22, 8, 1.5f)), Col.White, 0.4f);
        }
        g.Fill(g.M(new Ellipse(44, 44, 6, 1.2f)), Col.White, 0.25f);
    }
}
