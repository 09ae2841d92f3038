/*
 * Draws the background strips of a chapter as an atlas of three sprites: sky, far and near. Build
 * registers one drawing function per strip, and each of them picks its scene by the palette's
 * chapter. Repeating in x rests on two helpers: Ridge gives a skyline that has the same height at
 * both ends, and Wrap draws a shape again across the seam. Positions come from random generators
 * with fixed seeds, so the order of the draws decides the picture. Inserting one changes what the
 * later ones yield.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Parallax layers per chapter: sky (opaque), far and near (transparent above their skyline), all tileable in x.</summary>
public static class BackgroundArt
{
    const int SkyW = 1280, SkyH = 720, LayerW = 1920, FarH = 560, NearH = 440;

    public static AtlasDef Build(Palette p)
    {
        var a = new AtlasDef("bg_" + p.Id) { Extrude = true };
        a.Add("sky", SkyW, SkyH, g => Sky(g, p), 0.5f, 0);
        a.Add("far", LayerW, FarH, g => Far(g, p), 0.5f, 0);
        a.Add("near", LayerW, NearH, g => Near(g, p), 0.5f, 0);
        return a;
    }

    /// <summary>A skyline height made of whole sine periods so the strip wraps seamlessly.</summary>
    static float Ridge(float x, float w, float baseY, float amp, string seed, int k0 = 1)
    {
        // The generator is created again from the seed on every call, so each x sees the same four
        // phases. Callers rely on this to find the ground height under an object by repeating the
        // arguments of the skyline.
        var r = new Rng(seed);
        float y = baseY;
        // The four waves have amplitudes amp, amp / 2, amp / 3 and amp / 4, so the height stays
        // within about 2.08 times amp of baseY. With 300 and 70 that is roughly 154 to 446.
        for (int k = k0; k < k0 + 4; k++)
            y += MathF.Sin(x * MathF.PI * 2 * k / w + r.F(0, 6.28f)) * amp / (k - k0 + 1);
        return y;
    }

    /// <summary>
    /// Samples the top edge every 4 pixels and closes the shape below the picture. The margin of 8
    /// keeps the sides and the bottom edge out of view, so top must also work for x slightly
    /// outside 0 to w.
    /// </summary>
    static Poly Skyline(float w, float h, Func<float, float> top)
    {
        var pts = new List<(float, float)>();
        for (float x = -8; x <= w + 8; x += 4) pts.Add((x, top(x)));
        pts.Add((w + 8, h + 8)); pts.Add((-8, h + 8));
        return new Poly(pts.ToArray());
    }

    static void Sky(G g, Palette p)
    {
        g.Fill(new RoundRect(-4, -4, g.W + 8, g.H + 8, 0), Gradient.Vertical(0, g.H, p.SkyTop, p.SkyBottom));
        var r = new Rng("sky" + p.Id);
        switch (p.Chapter)
        {
            case 1:
                // The blurred disc is the glow, and the smaller sharp one is painted over it.
                g.Fill(g.M(new Circle(960, 150, 150)).Blur(20), Col.Hex("#fff7c0"), 0.55f);
                g.Fill(new Circle(960, 150, 62), Col.Hex("#fff4b0"));
                for (int i = 0; i < 7; i++) Cloud(g, r.F(0, g.W), r.F(80, 420), r.F(0.7f, 1.4f), Col.White, 0.95f);
                break;
            case 2:
                for (int i = 0; i < 90; i++)
                {
                    float x = r.F(0, g.W), y = r.F(0, g.H), s = r.F(1.5f, 4);
                    Wrap(g, x, ox => g.Fill(g.M(new Circle(ox, y, s * 2.5f)).Blur(3), (i % 3 == 0 ? p.Accent : p.Accent2), 0.5f));
                    Wrap(g, x, ox => g.Fill(new Circle(ox, y, s * 0.6f), Col.White, 0.8f));
                }
                break;
            case 3:
                // The ellipse spans -60 to 1340 and is centred on the 1280 wide strip, so both
                // edges cut it at the same heights and the seam matches without Wrap.
                g.Fill(g.M(new Ellipse(640, 200, 700, 110)).Blur(30), Col.Hex("#7fffd8"), 0.25f);
                for (int i = 0; i < 5; i++) Cloud(g, r.F(0, g.W), r.F(100, 400), r.F(0.6f, 1.1f), Col.Hex("#e8f6ff"), 0.8f);
                for (int i = 0; i < 120; i++)
                {
                    float x = r.F(0, g.W), y = r.F(0, g.H);
                    Wrap(g, x, ox => g.Fill(new Circle(ox, y, r.F(1, 3)), Col.White, 0.8f));
                }
                break;
            default:
                for (int i = 0; i < 40; i++)
                {
                    float x = r.F(0, g.W), y = r.F(g.H * 0.4f, g.H);
                    Wrap(g, x, ox => g.Fill(g.M(new Circle(ox, y, r.F(1.5f, 3))).Blur(1), p.Accent, 0.7f));
                }
                break;
        }
    }

    /// <summary>
    /// Covers shapes that reach up to 300 pixels from their anchor x; a larger one would be cut at
    /// the seam. In a strip 1280 wide, x = 50 is drawn at 50 and 1330, and x = 1200 at 1200 and
    /// -80.
    /// </summary>
    static void Wrap(G g, float x, Action<float> draw)
    {
        draw(x);
        if (x < 300) draw(x + g.W);
        if (x > g.W - 300) draw(x - g.W);
    }

    static void Cloud(G g, float x, float y, float s, Col c, float op)
    {
        Wrap(g, x, ox =>
        {
            var shape = new Union(new Circle(ox, y, 40 * s), new Circle(ox + 45 * s, y - 18 * s, 52 * s), new Circle(ox + 95 * s, y, 38 * s),
                new RoundRect(ox - 30 * s, y, 160 * s, 36 * s, 18 * s));
            var m = g.M(shape);
            g.Fill(m, c, op);
            // Taking away a copy moved up by 8 * s leaves a thin band along the underside, which
            // is tinted darker as shade.
            g.Fill(m.Minus(m.Shift(0, -8 * s)), c.Darken(0.12f), op * 0.5f);
        });
    }

    static void Far(G g, Palette p)
    {
        float w = g.W, h = g.H;
        switch (p.Chapter)
        {
            case 1:
            {
                var back = Skyline(w, h, x => Ridge(x, w, 300, 70, "f1a", 2));
                g.Fill(back, Gradient.Vertical(200, h, p.FarLight, p.Far));
                var front = Skyline(w, h, x => Ridge(x, w, 390, 50, "f1b", 3));
                g.Fill(front, Gradient.Vertical(300, h, p.Far, p.Far.Darken(0.15f)));
                var r = new Rng("f1trees");
                for (int i = 0; i < 40; i++)
                {
                    // Uses the same Ridge arguments as the front hills, so each tree stands on
                    // them. The 6 sinks its foot into the slope. Change both calls together.
                    float x = r.F(0, w), y = Ridge(x, w, 390, 50, "f1b", 3) + 6, s = r.F(14, 26);
                    Wrap(g, x, ox => g.Fill(new Union(new Circle(ox, y - s, s), new RoundRect(ox - 3, y - s, 6, s + 4, 2)), p.Far.Darken(0.2f)));
                }
                break;
            }
            case 2:
            {
                g.Fill(Skyline(w, h, x => Ridge(x, w, 330, 90, "f2a", 3)), Gradient.Vertical(200, h, p.FarLight, p.Far));
                var r = new Rng("f2sp");
                for (int i = 0; i < 24; i++)
                {
                    float x = r.F(0, w), hh = r.F(80, 220), bw = r.F(20, 40);
                    // The foot lies 10 below the ridge so that no gap shows where the ground
                    // slopes. The nearer ridge is painted afterwards and covers the lower part.
                    float y = Ridge(x, w, 330, 90, "f2a", 3) + 10;
                    Wrap(g, x, ox => g.Fill(new Poly((ox - bw, y), (ox, y - hh), (ox + bw, y)), p.FarLight));
                }
                g.Fill(Skyline(w, h, x => Ridge(x, w, 430, 40, "f2b", 4)), p.Far.Darken(0.3f));
                break;
            }
            case 3:
            {
                var peaks = new List<(float, float)>();
                var r = new Rng("f3");
                Func<float, float> top = x =>
                {
                    float y = 460;
                    for (int k = 0; k < 8; k++)
                    {
                        // Peaks stand every 240 pixels from 90 on. The remainder varies their
                        // height from 180 to 340 without a generator; k = 1 gives 53 % 5 = 3 and
                        // so 300.
                        float cx = k * w / 8 + 90, hh = 180 + (k * 53 % 5) * 40;
                        // Distance to the nearest copy of the peak, measured around the seam. For
                        // x = 1900 and cx = 90 the result is 110, not 1810. Adding 1.5 * w keeps
                        // the left side of the second remainder positive, as % keeps the sign in
                        // C#.
                        float d = MathF.Abs(((x - cx) % w + w * 1.5f) % w - w / 2);
                        // Y grows downwards, so the minimum is the highest slope at this x, and
                        // 460 is the valley floor.
                        y = MathF.Min(y, 460 - hh + d * 1.1f);
                    }
                    return y;
                };
                var m = g.M(Skyline(w, h, top));
                g.Fill(m, Gradient.Vertical(150, h, p.FarLight, p.Far));
                var snowLine = Skyline(w, h, x => top(x) + 0);
                // The darker rock starts at least 50 below the surface and no higher than a wavy
                // line near 330, so high peaks keep a deep pale cap. The wave has six whole
                // periods, which lets it repeat.
                var below = g.M(Skyline(w, h, x => MathF.Max(top(x) + 50, 330 + MathF.Sin(x * MathF.PI * 2 * 6 / w) * 12)));
                g.Fill(m.Mul(below), p.Far.Darken(0.15f));
                // Picks out a band of 14 pixels along the slopes that face right. Multiplying by
                // the mask again removes the blur that spills into the sky.
                g.Fill(m.Minus(m.Shift(-14, 0)).Blur(2).Mul(m), p.Near.Lighten(0.4f), 0.5f);
                break;
            }
            default:
            {
                var r = new Rng("f4");
                // Buildings are gathered in one mask and filled once, so overlapping blocks share
                // a single gradient and show no seams between them.
                var body = new Mask(g.W, g.H);
                for (int i = 0; i < 26; i++)
                {
                    float x = i * w / 26 + r.F(-10, 10), bw = r.F(60, 120), bh = r.F(140, 340);
                    Wrap(g, x, ox => new RoundRect(ox, h - bh, bw, bh + 10, 4).Cover(body, 0));
                    // Every third building gets a chimney that rises 120 above the roof and
                    // reaches 10 into the block, so the two join.
                    if (i % 3 == 0) Wrap(g, x, ox => new RoundRect(ox + bw * 0.3f, h - bh - 120, 22, 130, 3).Cover(body, 0));
                }
                g.Fill(body, Gradient.Vertical(150, h, p.FarLight, p.Far));
                for (int i = 0; i < 160; i++)
                {
                    float x = r.F(0, w), y = r.F(260, h - 20);
                    // Windows are scattered without regard to the buildings; multiplying by the
                    // mask drops the parts that fall on open sky.
                    var win = g.M(new RoundRect(x, y, 8, 10, 2)).Mul(body);
                    g.Fill(win, p.Accent, 0.7f);
                }
                break;
            }
        }
    }

    static void Near(G g, Palette p)
    {
        float w = g.W, h = g.H;
        // Seeds the placement by palette, while the ridges below use fixed seeds. Two palettes of
        // one chapter share the hills but not what stands on them.
        var r = new Rng("near" + p.Id);
        switch (p.Chapter)
        {
            case 1:
            {
                for (int i = 0; i < 14; i++)
                {
                    // Trees are drawn before the hill, which then hides the trunk ends sunk below
                    // the ridge.
                    float x = r.F(0, w), s = r.F(40, 70), y = Ridge(x, w, 260, 40, "n1", 2) + 10;
                    Wrap(g, x, ox =>
                    {
                        g.Fill(new RoundRect(ox - 6, y - s * 1.2f, 12, s * 1.4f, 4), Col.Hex("#7a5a3a"));
                        g.Fill(new Union(new Circle(ox, y - s * 1.8f, s), new Circle(ox - s * 0.7f, y - s * 1.2f, s * 0.7f), new Circle(ox + s * 0.7f, y - s * 1.3f, s * 0.7f)), p.Near.Darken(0.08f));
                    });
                }
                var hill = Skyline(w, h, x => Ridge(x, w, 260, 40, "n1", 2));
                g.Fill(hill, Gradient.Vertical(200, h, p.NearLight, p.Near));
                var hm = g.M(hill);
                // Subtracting a copy moved down by 10 leaves the crest of the hill. It is
                // softened, then clipped to the hill again to form the light edge.
                g.Fill(hm.Minus(hm.Shift(0, 10)).Blur(2).Mul(hm), p.NearLight.Lighten(0.3f), 0.6f);
                for (int i = 0; i < 60; i++)
                {
                    // At 20 to 150 below the ridge the dots lie on the hill, so they are drawn
                    // after it.
                    float x = r.F(0, w), y = Ridge(x, w, 260, 40, "n1", 2) + r.F(20, 150);
                    var c = i % 3 == 0 ? Col.Hex("#fff27a") : i % 3 == 1 ? Col.White : Col.Hex("#ff8fb0");
                    Wrap(g, x, ox => g.Fill(new Circle(ox, y, 3.5f), c, 0.9f));
                }
                break;
            }
            case 2:
            {
                var floor = Skyline(w, h, x => Ridge(x, w, 300, 30, "n2", 3));
                var m = g.M(floor);
                for (int i = 0; i < 18; i++)
                {
                    float x = r.F(0, w), hh = r.F(60, 150), bw = r.F(14, 30);
                    float y = Ridge(x, w, 300, 30, "n2", 3) + 8;
                    var c = i % 2 == 0 ? p.Accent2 : Col.Hex("#c27bff");
                    Wrap(g, x, ox =>
                    {
                        // From back to front: a blurred glow, the dark body and a lit facet. The
                        // floor painted after the loop covers the feet.
                        g.Fill(g.M(new Ellipse(ox, y - hh / 2, bw * 2.5f, hh * 0.8f)).Blur(10), c, 0.3f);
                        g.Fill(new Poly((ox - bw, y), (ox - bw * 0.6f, y - hh * 0.8f), (ox, y - hh), (ox + bw * 0.6f, y - hh * 0.8f), (ox + bw, y)), c.Darken(0.35f));
                        g.Fill(new Poly((ox - bw * 0.3f, y - hh * 0.3f), (ox, y - hh * 0.95f), (ox + bw * 0.1f, y - hh * 0.3f)), c, 0.6f);
                    });
                }
                g.Fill(m, Gradient.Vertical(250, h, p.NearLight, p.Near));
                break;
            }
            case 3:
            {
                for (int i = 0; i < 26; i++)
                {
                    float x = r.F(0, w), s = r.F(50, 110), y = Ridge(x, w, 290, 30, "n3", 2) + 20;
                    Wrap(g, x, ox =>
                    {
                        g.Fill(new Poly((ox, y - s * 2.2f), (ox + s * 0.55f, y), (ox - s * 0.55f, y)), p.Near.Darken(0.25f));
                        // The white cap takes the top 0.6 of a height of 2.2. The tree is 0.15 * s
                        // wide to each side there, so the cap's 0.22 * s overhangs it like snow.
                        g.Fill(new Poly((ox, y - s * 2.2f), (ox + s * 0.22f, y - s * 1.6f), (ox - s * 0.22f, y - s * 1.6f)), Col.White, 0.9f);
                    });
                }
                var snow = Skyline(w, h, x => Ridge(x, w, 290, 30, "n3", 2));
                g.Fill(snow, Gradient.Vertical(260, h, Col.White, Col.Hex("#cfe8ff")));
                break;
            }
            default:
            {
                var body = new Mask(g.W, g.H);
                for (int i = 0; i < 10; i++)
                {
                    float x = i * w / 10 + r.F(0, 60), ph = r.F(140, 300);
                    Wrap(g, x, ox => { new RoundRect(ox, h - ph, 34, ph + 10, 6).Cover(body, 0); new RoundRect(ox - 8, h - ph, 50, 18, 4).Cover(body, 0); });
                }
                // Both bars run past the left and right edges, so they meet across the seam.
                // Sharing the mask with the pillars gives them one fill.
                new RoundRect(-10, h - 200, w + 20, 40, 10).Cover(body, 0);
                new RoundRect(-10, h - 90, w + 20, 100, 0).Cover(body, 0);
                g.Fill(body, Gradient.Vertical(150, h, p.NearLight, p.Near));
                for (int i = 0; i < 5; i++)
                {
                    float x = i * w / 5 + 100, y = h - 150;
                    Wrap(g, x, ox =>
                    {
                        var pts = new List<(float, float)>();
                        // Walks the circle in 48 steps, two at radius 90 and two at 74, which
                        // gives a wheel with 12 teeth.
                        for (int k = 0; k < 48; k++) { float a = k * MathF.PI * 2 / 48; float rr = k % 4 < 2 ? 90 : 74; pts.Add((ox + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr)); }
                        g.Fill(g.M(new Poly(pts.ToArray())).Minus(g.M(new Circle(ox, y, 30))), p.Near.Lighten(0.1f));
                    });
                }
                break;
            }
        }
    }
}
