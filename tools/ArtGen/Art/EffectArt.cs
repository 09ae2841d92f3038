/*
 * Builds the "effects" atlas: short clips for shots, hits, deaths, water and smoke, plus single
 * debris sprites. Each clip frame is computed from its progress value t alone, with nothing
 * carried over from the frame before. Many clips are calls to Kit.Burst with their own colour,
 * size and seed; Flash, Puff and Splash paint the shapes shared by two or more clips. Random
 * shapes use fixed text seeds, so the pieces of one clip keep their identity from frame to frame.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Short, family-friendly effect clips: stars, sparks and puffs.</summary>
public static class EffectArt
{
    static readonly Col Yellow = Col.Hex("#fff06a"), Orange = Col.Hex("#ff9a2a"), White = Col.White;

    public static AtlasDef Build()
    {
        var a = new AtlasDef("effects");
        a.Clip("muzzleFlashRight", 3, 24, false, 48, 32, (g, t, i) => Flash(g, t, false));
        a.Clip("muzzleFlashLeft", 3, 24, false, 48, 32, (g, t, i) => Flash(g, t, true));
        a.Clip("impact", 4, 20, false, 48, 48, (g, t, i) => Kit.Burst(g, t, Yellow, 6, 18, 4, false, "impact", 0.8f));
        a.Clip("hitSpark", 4, 20, false, 48, 48, (g, t, i) => Kit.Burst(g, t, White, 5, 18, 6, true, "hit"));
        // Puff must run before the stars, because it ends by scaling the whole canvas array by 1 -
        // t; stars drawn earlier would be scaled with it.
        a.Clip("enemyPoof", 5, 16, false, 96, 96, (g, t, i) => { Puff(g, t, Col.Hex("#f4f0ff"), "poof"); Kit.Burst(g, t, Yellow, 5, 40, 7, true, "poofs"); });
        // Colours come from HeroPainter, so the pieces follow any recolouring of the hero.
        a.Clip("playerDeath", 6, 12, false, 128, 128, (g, t, i) => { Kit.Burst(g, t, HeroPainter.Body.Lighten(0.3f), 8, 56, 9, true, "pd", 0.6f); Kit.Burst(g, t, HeroPainter.Scarf, 6, 40, 5, false, "pd2"); });
        // Passing 1 - t runs the burst backwards, the reverse of playerDeath.
        a.Clip("respawnBurst", 6, 12, false, 128, 128, (g, t, i) => { Kit.Burst(g, 1 - t, Col.Hex("#8ff6ff"), 8, 56, 7, true, "rs", 0.7f); });
        a.Clip("checkpointSparkle", 5, 12, false, 96, 96, (g, t, i) => Kit.Burst(g, t, Yellow, 7, 42, 7, true, "cp"));
        a.Clip("coinSparkle", 4, 16, false, 48, 48, (g, t, i) => Kit.Burst(g, t, Col.Hex("#fff3a0"), 4, 20, 5, true, "cs"));
        a.Clip("explosion", 6, 14, false, 160, 160, (g, t, i) =>
        {
            // The radius grows from 20 to 75, staying inside the 80 px half-canvas. Opacity f
            // holds at 1 until t = 0.5, then falls in a straight line: 0.5 at t = 0.75 and 0 at t
            // = 1.
            float r = 20 + t * 55, f = 1 - MathF.Max(0, t - 0.5f) * 2;
            g.Fill(g.M(new Circle(80, 80, r)).Blur(3), Orange, f);
            g.Fill(g.M(new Circle(80, 80, r * 0.7f)).Blur(3), Yellow, f);
            g.Fill(g.M(new Circle(80, 80, r * 0.35f)).Blur(2), White, f);
            Kit.Burst(g, t, Yellow, 8, 72, 8, true, "ex");
        });
        a.Clip("dust", 4, 16, false, 64, 32, (g, t, i) =>
        {
            // The outer puffs drift from 8 to 22 px either side of the middle one, which stays
            // centred. k % 2 * 2 makes the middle puff larger, radius 8 against 6.
            for (int k = 0; k < 3; k++) g.Fill(new Circle(32 + (k - 1) * (8 + t * 14), 22 - t * 6, (6 + k % 2 * 2) * (1 - t * 0.5f)), Col.Hex("#f0e6d8"), 0.9f * (1 - t));
        }, 0.5f, 0);
        a.Clip("splashIn", 5, 16, false, 96, 64, (g, t, i) => Splash(g, t, 1f), 0.5f, 0);
        a.Clip("splashOut", 5, 16, false, 96, 64, (g, t, i) => Splash(g, t, 0.6f), 0.5f, 0);
        a.Clip("smoke", 6, 10, false, 64, 64, (g, t, i) => Puff(g, t, Col.Hex("#9a94a8"), "smoke"));
        a.Clip("chargeDistortion", 4, 16, true, 96, 96, (g, t, i) =>
        {
            for (int k = 0; k < 3; k++)
            {
                // Three rings shrink from radius 44 towards 8, a third of a cycle apart, and the
                // remainder sends each back to the outside so the clip can loop. At t = 0 the
                // radii are 44, 32 and 20; at t = 0.5 they are 26, 14 and 38.
                float r = 44 - ((t + k / 3f) % 1) * 36;
                g.Fill(g.M(new Circle(48, 48, r)).Minus(g.M(new Circle(48, 48, r - 3))), Col.Hex("#8ff6ff"), 0.7f);
            }
        });
        a.Clip("sparks", 4, 20, false, 64, 64, (g, t, i) => Kit.Burst(g, t, Orange, 7, 28, 2.5f, false, "sp"));
        foreach (var (n, c) in new[] { ("debrisCrate", "#d08a48"), ("debrisRock", "#9a94a8"), ("debrisBlock", "#c9a27a") })
            for (int k = 0; k < 4; k++)
            {
                // The lambda needs its own copy of k, which the for loop shares; n is new for each
                // foreach pass and can be captured directly.
                int kk = k; var col = Col.Hex(c);
                a.Add($"{n}_{k}", 24, 24, g =>
                {
                    var r = new Rng(n + kk);
                    // Even pieces get 4 corners and odd ones 5. The seed joins name and number, so
                    // every debris piece has its own shape.
                    var pts = G.Ngon(12, 12, 8, 4 + kk % 2, r.F(0, 90));
                    for (int q = 0; q < pts.Length; q++) pts[q] = (pts[q].x + r.F(-2, 2), pts[q].y + r.F(-2, 2));
                    g.Blob(new Poly(pts), col, 2.5f, false);
                });
            }
        a.Clip("vortexBurst", 6, 14, false, 160, 160, (g, t, i) => { Kit.Burst(g, t, Col.Hex("#ff5ac8"), 10, 70, 8, true, "vb", 0.7f); Kit.Burst(g, t, Yellow, 6, 50, 5, true, "vb2"); });
        a.Note("debrisCrate_0", "debris pieces (debrisCrate_0..3, debrisRock_0..3, debrisBlock_0..3) are single sprites the code throws");
        return a;
    }

    static void Flash(G g, float t, bool left)
    {
        // dir mirrors the shape by flipping each x offset from the muzzle at x0. f drops from 1 to
        // 0.3 and sets both length and opacity: the right-hand tip goes from x 48 to 17.2 while
        // the base stays put.
        float f = 1 - t * 0.7f, x0 = left ? 44 : 4, dir = left ? -1 : 1;
        var s = new Poly((x0, 10), (x0 + dir * 30 * f, 4), (x0 + dir * 22 * f, 12), (x0 + dir * 44 * f, 16), (x0 + dir * 22 * f, 20), (x0 + dir * 30 * f, 28), (x0, 22));
        g.Fill(g.M(s).Blur(1), Orange, f);
        g.Fill(g.M(new Ellipse(x0 + dir * 12 * f, 16, 12 * f, 6 * f)), Yellow, f);
        g.Fill(g.M(new Ellipse(x0 + dir * 8 * f, 16, 6 * f, 3 * f)), White, f);
    }

    static void Puff(G g, float t, Col c, string seed)
    {
        // Using the same seed in each frame repeats the same random values, so the puffs glide
        // outward rather than jump about.
        var r = new Rng(seed);
        float cx = g.W / 2f, cy = g.H / 2f, f = 1 - t;
        for (int k = 0; k < 5; k++)
        {
            float an = k * MathF.PI * 2 / 5 + r.F(), d = t * g.W * 0.28f;
            var c1 = new Circle(cx + MathF.Cos(an) * d, cy + MathF.Sin(an) * d - t * 6, g.W * (0.12f + 0.08f * t) * r.F(0.8f, 1.2f));
            g.Ink(c1, c.Darken(0.25f), 2);
            g.Fill(c1, c);
        }
        // Fades by scaling the complete array, not just the puffs, so anything already drawn by
        // the caller is affected too.
        for (int i = 0; i < g.C.P.Length; i++) g.C.P[i] *= f;
    }

    static void Splash(G g, float t, float h)
    {
        var r = new Rng("spl");
        for (int k = 0; k < 7; k++)
        {
            // Spreads seven drops from 27 to 153 degrees; k = 3 goes straight up. Each drop's own
            // speed v shortens both its sideways and its upward travel.
            float an = MathF.PI * (0.15f + 0.7f * k / 6f), v = r.F(0.7f, 1f);
            // The rise 2t - t² is quick at first and then levels off: 0.75 of the height at t =
            // 0.5, all of it at t = 1. h scales height only, so splashOut is lower but just as
            // wide.
            float x = 48 - MathF.Cos(an) * t * 40 * v, y = 60 - MathF.Sin(an) * (t * 2 - t * t) * 50 * h * v;
            g.Fill(new Ellipse(x, y, 4 * (1 - t * 0.4f), 5 * (1 - t * 0.4f)), Col.Hex("#bfe9ff"), 1 - t * 0.6f);
        }
        // The surface ring widens from 10 to 46 px while flattening and fading to nothing at t =
        // 1.
        g.Fill(new Ellipse(48, 60, 10 + t * 36, 4 * (1 - t)), Col.White, 0.8f * (1 - t));
    }
}
