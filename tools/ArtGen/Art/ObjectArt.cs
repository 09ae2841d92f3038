/*
 * Defines the "objects" atlas: scenery, crates, hazards and platforms, drawn from vector shapes in
 * code. `Build` registers names, sizes, pivots and draw callbacks in a fixed order; the callbacks
 * are only stored there and paint when the atlas is rendered. Variants of one object share a
 * painter that takes a flag, colour, stage or phase, so a still sprite and its clip match.
 * Painters work in sprite pixels with y growing downward, and later calls cover earlier ones, so
 * the order inside each painter matters.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

public static class ObjectArt
{
    static readonly Col Wood = Col.Hex("#d08a48"), Steel = Col.Hex("#9aa6b8"), Red = Col.Hex("#ff4a3a"), Orange = Col.Hex("#ff8a2a");

    /// <summary>
    /// Names must be unique across sprites and clip frames, because a clip adds its frames as
    /// sprites called clip_0, clip_1 and so on, and a repeat throws.
    /// </summary>
    public static AtlasDef Build()
    {
        var a = new AtlasDef("objects");
        // A negative wave draws the bare post; the clip below passes 0, 0.25, 0.5 and 0.75, which
        // adds the flag.
        a.Add("checkpoint", 48, 112, g => Post(g, -1), 0.5f, 0);
        a.Clip("checkpointFlag", 4, 8, true, 48, 112, (g, t, i) => Post(g, t), 0.5f, 0);
        a.Add("vortexExit", 128, 128, g => Vortex(g, Col.Hex("#ffd23a"), Col.Hex("#ff5ac8")));
        a.Add("vortexStart", 128, 128, g => Vortex(g, Col.Hex("#3ff0ff"), Col.Hex("#8a4bff")));
        // The painter reads the width from the canvas, so one routine serves the three lengths.
        foreach (var (n, w) in new[] { ("platformShort", 128), ("platformMedium", 192), ("platformLong", 256) })
            a.Add(n, w, 36, g => Platform(g), 0.5f, 1);
        a.Add("platformCircle", 112, 112, g =>
        {
            g.Blob(new Circle(56, 56, 50), Wood, 3, true);
            g.Ink(new Circle(56, 56, 34), Wood.Darken(0.3f), 1.5f); g.Fill(new Circle(56, 56, 34), Wood.Lighten(0.1f));
            g.Blob(new Circle(56, 56, 8), Steel, 2.5f, false);
        });
        a.Add("crate", 64, 64, g => Crate(g, false));
        a.Add("crateCoin", 64, 64, g => Crate(g, true));
        a.Add("crateIce", 64, 64, g => Crate(g, true, Ice, frost: true));
        a.Add("crateMetal", 64, 64, g => Crate(g, true, Steel.Darken(0.15f), rivets: true));
        a.Add("rock", 64, 64, g => Rock(g, null));
        a.Add("rockGem", 64, 64, g => Rock(g, Col.Hex("#ff3f5a")));
        a.Add("bouncePad", 64, 40, g => Pad(g, 0), 0.5f, 0);
        // A one-shot clip runs t to 1, so the four frames squash by about 0, 0.87, 0.87 and 0:
        // pressed down and back to the resting shape.
        a.Clip("Bounce", 4, 16, false, 64, 40, (g, t, i) => Pad(g, MathF.Sin(t * MathF.PI)), 0.5f, 0);
        a.Add("conveyor", 64, 32, g => Conveyor(g));
        a.Add("bridgePlank", 64, 20, g =>
        {
            g.Blob(new RoundRect(3, 3, 58, 14, 4), Wood, 3, false);
            g.Fill(new Circle(10, 10, 2), Wood.Ink()); g.Fill(new Circle(54, 10, 2), Wood.Ink());
        }, 0.5f, 1);
        a.Add("crumbleBlock", 64, 64, g => Crumble(g, 0));
        // Stage 0 is the intact block above, so the frames show stages 1 to 4.
        a.Clip("crumble", 4, 10, false, 64, 64, (g, t, i) => Crumble(g, i + 1));
        a.Add("mine", 56, 56, g =>
        {
            // Eight spokes 45 degrees apart go first, so the body drawn next hides where they
            // meet.
            for (int k = 0; k < 8; k++) { float an = k * MathF.PI / 4; g.Blob(new Capsule(28, 28, 28 + MathF.Cos(an) * 25, 28 + MathF.Sin(an) * 25, 4, 2), Steel, 2, false, 0.3f); }
            g.Blob(new Circle(28, 28, 17), Col.Hex("#3a3f52"), 3, true);
            g.Blob(new Circle(28, 28, 5), Red, 2, false);
        });
        a.Add("bomb", 48, 56, g => Bomb(g, false), 0.5f, 0);
        a.Clip("bombBlink", 2, 4, true, 48, 56, (g, t, i) => Bomb(g, i == 1), 0.5f, 0);
        a.Add("spikedBlock", 64, 64, g =>
        {
            g.Blob(new RoundRect(3, 3, 58, 58, 10), Col.Hex("#6b7488"), 3, true);
            g.Fill(new Circle(20, 20, 3), Steel.Lighten(0.3f)); g.Fill(new Circle(44, 44, 3), Steel.Lighten(0.3f));
        });
        a.Add("spike", 64, 28, g => Kit.Spikes(g, 3, 61, 25, 22, 4, Col.Hex("#e8ecf4")), 0.5f, 0);
        a.Add("lightningEmitter", 56, 48, g =>
        {
            g.Blob(new RoundRect(4, 4, 48, 28, 8), Col.Hex("#5a6478"), 3, true);
            g.Blob(new Poly((16, 30), (40, 30), (34, 44), (22, 44)), Steel, 2.5f, false);
            Kit.Glow(g, 28, 40, 14, Col.Hex("#8ff6ff"), 0.8f);
        }, 0.5f, 1);
        // The frame index picks the bolt's shape; t is not used.
        a.Clip("lightning", 3, 16, true, 48, 192, (g, t, i) => Bolt(g, i));
        a.Add("sawBlade", 96, 96, g => Saw(g));
        a.Add("wheel", 80, 80, g =>
        {
            g.Blob(new Circle(40, 40, 36), Col.Hex("#3a3f52"), 3, false);
            g.Blob(new Circle(40, 40, 24), Steel, 2.5f, true);
            // Five holes at radius 14, each of radius 4, reach 18 pixels out and stay inside the
            // hub of radius 24.
            for (int k = 0; k < 5; k++) { float an = k * MathF.PI * 2 / 5; g.Fill(new Circle(40 + MathF.Cos(an) * 14, 40 + MathF.Sin(an) * 14, 4), Steel.Darken(0.35f)); }
        });
        a.Add("floatingProp", 96, 48, g =>
        {
            g.Blob(new Ellipse(48, 26, 44, 18), Col.Hex("#5fd23c"), 3, true);
            g.Line(Col.Hex("#3f9a2a"), 3, false, (12, 26), (84, 26));
        });
        a.Clip("waterSurface", 4, 8, true, 64, 24, (g, t, i) =>
        {
            var pts = new List<(float, float)>();
            // The sine runs two full waves per 64 pixels, so its height at x = 0 equals that at x
            // = 64 and neighbouring tiles join. The points overshoot both sides so no stroke end
            // shows.
            for (float x = -4; x <= 68; x += 2) pts.Add((x, 10 + MathF.Sin((x / 64 + t) * MathF.PI * 4) * 3));
            // The lower corners lie at y = 30, below the 24 pixel canvas, so the water fills down
            // to the bottom edge.
            var body = new Poly([.. pts, (68, 30), (-4, 30)]);
            g.Fill(body, Col.Hex("#3fb6ff", 0.6f));
            g.Fill(g.M(new Stroke(pts.ToArray(), 3.5f)), Col.White, 0.9f);
        }, 0.5f, 1);
        // The gradient starts with the colour and opacity of the surface strip's body, so the two
        // meet without a visible step. The rectangle overshoots the cell on each side to keep its
        // soft edges out.
        a.Add("waterBody", 64, 64, g => g.Fill(new RoundRect(-4, -4, 72, 72, 0), Gradient.Vertical(0, 64, Col.Hex("#3fb6ff", 0.6f), Col.Hex("#2a78d0", 0.7f))));
        a.Note("vortexExit", "spiral; the code spins it");
        a.Note("conveyor", "tileable in x; the code scrolls it");
        return a;
    }

    static void Post(G g, float wave)
    {
        g.Blob(new RoundRect(6, 104, 36, 8, 4), Col.Hex("#8a8f9c"), 2.5f, false);
        g.Blob(new RoundRect(20, 10, 8, 98, 4), Col.Hex("#f0e6d8"), 3, false);
        g.Blob(new Circle(24, 10, 7), PickupArt.Gold, 2.5f, true);
        if (wave < 0) return;
        var pts = new List<(float, float)>();
        // The flag outline runs along the top away from the post, then back along the bottom in
        // the next loop, so the points form one closed shape. The wave is scaled by s: still at
        // the post, 3 pixels at the free end.
        for (int k = 0; k <= 10; k++) { float s = k / 10f; pts.Add((28 + s * 18, 18 + MathF.Sin((s + wave) * MathF.PI * 2) * 3 * s)); }
        // The bottom edge rises from 46 to 40 as the flag leaves the post, narrowing it from 28 to
        // 22 pixels.
        for (int k = 10; k >= 0; k--) { float s = k / 10f; pts.Add((28 + s * 18, 46 - s * 6 + MathF.Sin((s + wave) * MathF.PI * 2) * 3 * s)); }
        g.Blob(new Poly(pts.ToArray()), Col.Hex("#ff4f7a"), 2.5f, false);
        g.Fill(G.SoftStar(36, 31, 6, 2.8f), Col.Hex("#fff3a0"));
    }

    static void Vortex(G g, Col a, Col b)
    {
        float c = 64;
        Kit.Glow(g, c, c, 64, b, 0.6f);
        for (int arm = 0; arm < 3; arm++)
        {
            var pts = new List<(float, float)>();
            for (int k = 0; k <= 40; k++)
            {
                // Each arm starts a third of a turn after the last, winds 5.2 radians and grows
                // from radius 6 to 58, within the 64 pixel half width.
                float s = k / 40f, an = arm * MathF.PI * 2 / 3 + s * 5.2f, r = 6 + s * 52;
                pts.Add((c + MathF.Cos(an) * r, c + MathF.Sin(an) * r));
            }
            // The wider dark stroke goes under the bright one and leaves a 1.5 pixel outline on
            // either side.
            g.Fill(g.M(new Stroke(pts.ToArray(), 9)), Col.Mix(a, b, 0.5f).Ink(), 0.6f);
            // Arm 0 takes the first colour; arms 1 and 2 mix in 0.5 and 1 of the second.
            g.Fill(g.M(new Stroke(pts.ToArray(), 6)), arm == 0 ? a : Col.Mix(a, b, arm / 2f));
        }
        g.Fill(g.M(new Circle(c, c, 12)).Blur(3), Col.White, 0.95f);
    }

    static void Platform(G g)
    {
        var s = new RoundRect(3, 3, g.W - 6, 30, 12);
        g.Blob(s, Col.Hex("#8ea0c0"), 3, true);
        // Multiplying by the body's mask cuts the grass to the platform's rounded corners.
        g.Fill(g.M(new RoundRect(3, 3, g.W - 6, 9, 4)).Mul(g.M(s)), Col.Hex("#5fd23c"));
        g.Fill(g.M(new Capsule(10, 6, g.W - 10, 6, 1.5f)), Col.Hex("#b6f25a"));
        // Studs sit every 32 pixels and stop 10 short of the right edge: a width of 128 gets four,
        // at 20, 52, 84 and 116.
        for (float x = 20; x < g.W - 10; x += 32) g.Fill(new Circle(x, 22, 3), Col.Hex("#5a6a8a"));
    }

    static readonly Col Ice = Col.Hex("#9fdcff");

    // The chapters' crates share one shape: wood in the meadows and caves, frozen over on the peaks, riveted steel in the foundry.
    static void Crate(G g, bool coin, Col? body = null, bool frost = false, bool rivets = false)
    {
        var c = body ?? Wood;
        g.Blob(new RoundRect(3, 3, 58, 58, 6), c, 3, true);
        g.Ink(new RoundRect(11, 11, 42, 42, 3), c.Darken(0.4f), 2);
        g.Fill(new RoundRect(11, 11, 42, 42, 3), c.Darken(0.1f));
        g.Blob(new Poly((14, 46), (46, 14), (50, 18), (18, 50)), c.Lighten(0.1f), 2, false, 0);
        // The dark disc is 3 pixels larger than the coin, so the coin appears to sit in a hole cut
        // through the brace.
        if (coin) { g.Fill(g.M(new Circle(32, 32, 13)), c.Darken(0.5f)); g.Blob(new Circle(32, 32, 10), PickupArt.Gold, 2.5f, true); }
        if (frost)
        {
            // a snow cap with two icicles along the top edge
            g.Blob(new RoundRect(2, 2, 60, 10, 5), Col.White, 2, false);
            g.Blob(new Poly((14, 10), (20, 10), (17, 20)), Col.Hex("#e8f8ff"), 1.5f, false, 0);
            g.Blob(new Poly((42, 10), (48, 10), (45, 17)), Col.Hex("#e8f8ff"), 1.5f, false, 0);
        }
        if (rivets)
            foreach (var (x, y) in new[] { (8f, 8f), (56f, 8f), (8f, 56f), (56f, 56f) }) g.Blob(new Circle(x, y, 3), Steel.Lighten(0.3f), 1.5f, false);
    }

    static void Rock(G g, Col? gem)
    {
        // The curve starts and ends at y = 58, which gives the rock a flat base.
        var s = new PathBuilder().Move(5, 58).Quad(2, 26, 18, 12).Quad(32, 2, 48, 10).Quad(62, 22, 59, 58).ToPoly();
        g.Blob(s, Col.Hex("#9a94a8"), 3, true);
        g.Line(Col.Hex("#6a6478"), 2, false, (20, 30), (28, 38), (26, 48));
        if (gem is Col c) { g.Blob(new Poly((38, 30), (48, 30), (52, 36), (43, 46), (34, 36)), c, 2.5f, false); g.Fill(new Circle(41, 33, 1.6f), Col.White); }
    }

    /// <summary>
    /// Squash 0 is at rest and 1 fully pressed; only the top plate and the springs move, while the
    /// base stays put.
    /// </summary>
    static void Pad(G g, float squash)
    {
        float top = 8 + squash * 10;
        g.Blob(new RoundRect(6, 28, 52, 10, 4), Col.Hex("#5a6478"), 2.5f, false);
        // The three spring lines share the space left under the plate. At squash 0 they are about
        // 3.3 pixels apart; at 1 the plate's top is at 18 and the gap is 0.
        for (int k = 0; k < 3; k++) { float y = top + 8 + k * (26 - top - 8) / 3f; g.Line(Steel, 3, true, (16, y + 3), (48, y)); }
        g.Blob(new RoundRect(4, top, 56, 10, 5), Col.Hex("#ff5a8a"), 3, true);
    }

    static void Conveyor(G g)
    {
        g.Fill(new RoundRect(-4, 2, 72, 28, 0), Col.Hex("#3a3f52").Ink());
        g.Fill(new RoundRect(-4, 5, 72, 22, 0), Col.Hex("#4a5066"));
        // Four arrows repeat every 16 pixels, which divides the 64 pixel width evenly, so the
        // pattern continues across the tile edge when scrolled.
        for (int k = 0; k < 4; k++) g.Fill(new Poly((k * 16 + 2, 8), (k * 16 + 10, 8), (k * 16 + 16, 16), (k * 16 + 10, 24), (k * 16 + 2, 24), (k * 16 + 8, 16)), Col.Hex("#ffd23a"));
        g.Fill(new RoundRect(-4, 5, 72, 3, 0), Col.White, 0.3f);
    }

    static void Crumble(G g, int stage)
    {
        var c = Col.Hex("#c9a27a");
        g.Blob(new RoundRect(3, 3, 58, 58, 8), c.Darken(stage * 0.05f), 3, true);
        // Later cracks start at a point of the first one, (34, 30) or (26, 20), so the damage
        // spreads as one connected web.
        var cracks = new[] { new[] { (30f, 4f), (26f, 20f), (34f, 30f) }, new[] { (34f, 30f), (50f, 40f), (60f, 38f) }, new[] { (34f, 30f), (24f, 46f), (28f, 60f) }, new[] { (26f, 20f), (8f, 26f) } };
        // Cracks add up: stage 2 draws the first two, and stage 4 draws them all plus the pale
        // flash below.
        for (int k = 0; k < stage && k < cracks.Length; k++) g.Line(c.Ink(), 2.5f, false, cracks[k].Select(p => (p.Item1, p.Item2)).ToArray());
        if (stage >= 4) g.Fill(g.M(new RoundRect(3, 3, 58, 58, 8)), Col.White, 0.15f);
    }

    static void Bomb(G g, bool lit)
    {
        g.Line(Col.Hex("#8a6a4a"), 3, true, (28, 14), (32, 6), (38, 4));
        g.Blob(new RoundRect(18, 12, 14, 8, 2), Col.Hex("#5a6478"), 2, false);
        g.Blob(new Circle(24, 36, 18), Col.Hex("#343a4e"), 3, true);
        g.Blob(new Circle(24, 38, 5), lit ? Red : Col.Hex("#6a2020"), 2, false);
        if (lit) Kit.Glow(g, 24, 38, 18, Red, 0.7f);
    }

    static void Bolt(G g, int i)
    {
        // Seeding by frame number gives each frame its own zigzag, yet the same one on every run.
        var r = new Rng("bolt" + i);
        var pts = new List<(float, float)>();
        // Thirteen points 16 pixels apart span the 192 pixel height. The two ends stay at x = 24
        // so stacked bolts connect; the others stray up to 12 pixels.
        for (int k = 0; k <= 12; k++) pts.Add((24 + (k == 0 || k == 12 ? 0 : r.F(-12, 12)), k * 16f));
        g.Fill(g.M(new Stroke(pts.ToArray(), 10)).Blur(3), Col.Hex("#8ff6ff"), 0.8f);
        g.Fill(g.M(new Stroke(pts.ToArray(), 4)), Col.White);
    }

    static void Saw(G g)
    {
        var pts = new List<(float, float)>();
        // Radii alternate between 45 and 36 over 32 points, making 16 teeth; the count must be
        // even for the last point to meet the first correctly.
        for (int k = 0; k < 32; k++) { float an = k * MathF.PI * 2 / 32; float rr = k % 2 == 0 ? 45 : 36; pts.Add((48 + MathF.Cos(an) * rr, 48 + MathF.Sin(an) * rr)); }
        g.Blob(new Poly(pts.ToArray()), Col.Hex("#dfe4ee"), 3, true);
        g.Ink(new Circle(48, 48, 24), Col.Hex("#6a7488"), 2); g.Fill(new Circle(48, 48, 24), Col.Hex("#c0c8d8"));
        g.Blob(new Circle(48, 48, 8), Red, 2.5f, false);
    }
}
