/*
 * Fills the "bosses" atlas with boss bodies, loose parts and fire clips, plus arena props such as
 * hatches, a door, levers and backgrounds. Build registers each sprite with a name, a pixel size
 * and a drawing lambda; some drawings sit inline and the rest in the helpers below it. Drawing
 * coordinates are pixels with y growing downward, while pivots are fractions counted from the
 * bottom, so a pivot y of 1 is the top edge. Shapes are painted back to front, so the order of
 * calls decides what covers what. Coordinates are plain numbers chosen for the registered size, so
 * the two must change together.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Bosses face left like all enemies; parts are separate sprites the code assembles.</summary>
public static class BossArt
{
    static readonly Col Steel = Col.Hex("#9aa6b8");

    public static AtlasDef Build()
    {
        var a = new AtlasDef("bosses");
        a.Clip("moleIdle", 2, 4, true, 256, 224, (g, t, i) => Mole(g, i), 0.5f, 0);
        a.Clip("moleFire", 3, 12, true, 192, 96, (g, t, i) => Fire(g, i), 1f, 0.5f);
        a.Add("golemBody", 256, 288, g => Golem(g), 0.5f, 0);
        // Adding 3 to the frame number seeds these frames with "fire3" to "fire5", while the
        // mole's use "fire0" to "fire2", so the two flames share one painter but not one pattern.
        a.Clip("golemFire", 3, 12, true, 192, 96, (g, t, i) => Fire(g, i + 3), 1f, 0.5f);
        a.Add("golemSaw", 128, 128, g =>
        {
            var pts = new List<(float, float)>();
            // Walks the circle in 24 steps of 15 degrees, alternating radius 60 and 46, which
            // gives 12 teeth. Step 0 lands on (124, 64), leaving 4 px of the 128 px canvas for the
            // outline.
            for (int k = 0; k < 24; k++) { float an = k * MathF.PI / 12; float r = k % 2 == 0 ? 60 : 46; pts.Add((64 + MathF.Cos(an) * r, 64 + MathF.Sin(an) * r)); }
            g.Blob(new Poly(pts.ToArray()), Col.Hex("#35f0d8"), 3, true);
            g.Blob(new Circle(64, 64, 14), Col.Hex("#5a3d86"), 3, false);
        });
        var owl = Col.Hex("#8a6a5a");
        a.Add("owlPart_0", 192, 192, g => { g.Blob(new Ellipse(96, 100, 80, 86), owl, 3, true); g.Fill(new Ellipse(96, 128, 50, 52), Col.Hex("#e8d8c8")); }, 0.5f, 0.5f);
        a.Add("owlPart_1", 160, 128, g =>
        {
            g.Blob(new Ellipse(80, 70, 72, 54), owl.Lighten(0.1f), 3, true);
            g.Blob(new Poly((16, 30), (30, 2), (46, 26)), owl, 3, false); g.Blob(new Poly((114, 26), (130, 2), (144, 30)), owl, 3, false);
            g.Eye(56, 66, 20, -0.6f, 0, Col.Hex("#ff8a2a")); g.Eye(104, 66, 18, -0.6f, 0, Col.Hex("#ff8a2a"));
            g.Blob(new Poly((72, 86), (88, 86), (80, 104)), Col.Hex("#ffc62a"), 2.5f, false);
        }, 0.5f, 0.5f);
        // The two wings have mirrored pivots: 0.9 of 160 is x 144 here and 0.1 is x 16 on the
        // other, each 16 px in from the canvas edge on the body side.
        a.Add("owlPart_2", 160, 96, g => Wing(g, owl, false), 0.9f, 0.5f);
        a.Add("owlPart_3", 160, 96, g => Wing(g, owl, true), 0.1f, 0.5f);
        a.Add("owlPart_4", 96, 96, g => g.Blob(new Poly((48, 4), (92, 90), (48, 70), (4, 90)), owl.Darken(0.15f), 3, false), 0.5f, 1);
        // A for loop has a single k that all its lambdas would share, so each takes its own copy;
        // a lambda run after the loop would otherwise see 5. Pivot y 1 puts the anchor at the top,
        // where the spikes hang from.
        for (int k = 0; k < 5; k++) { int kk = k; a.Add($"owlSpike_{k}", 48, 96, g => Icicle(g, kk), 0.5f, 1); }
        a.Clip("owlFly", 2, 8, true, 256, 192, (g, t, i) =>
        {
            // Only the wing tips depend on the frame: their y is 30 in frame 0 (raised) and 90 in
            // frame 1 (lowered). The body comes later and hides the wing roots at x 128.
            g.Blob(new Poly((128, 90), (10, 30 + i * 60), (60, 120)), owl, 3, false);
            g.Blob(new Poly((128, 90), (246, 30 + i * 60), (196, 120)), owl, 3, false);
            g.Blob(new Ellipse(128, 100, 50, 60), owl, 3, true);
            g.Eye(110, 80, 12, -0.5f, -0.3f, Col.Hex("#ff8a2a"), 0.5f, owl); g.Eye(146, 80, 11, -0.5f, -0.3f, Col.Hex("#ff8a2a"), 0.5f, owl);
        });
        a.Add("mechBody", 288, 288, g => Mech(g), 0.5f, 0);
        for (int k = 0; k < 4; k++) { int kk = k; a.Add($"mechSpike_{k}", 64, 96, g => { Kit.Spikes(g, 6, 58, 92, 84, 1, Col.Hex("#ff7a1a")); }, 0.5f, 0); }
        // Open and closed hatches share size and pivot, so one can replace the other without a
        // shift. Here two 24 px stubs flank a dark gap; the closed lid spans x 2 to 126.
        a.Add("hatchOpen", 128, 32, g => { g.Blob(new RoundRect(2, 2, 24, 28, 5), Steel, 3, false); g.Blob(new RoundRect(102, 2, 24, 28, 5), Steel, 3, false); g.Fill(new RoundRect(28, 6, 72, 20, 3), Col.Hex("#1a1a22")); }, 0.5f, 1);
        a.Add("hatchClosed", 128, 32, g => { g.Blob(new RoundRect(2, 2, 124, 28, 6), Steel, 3, true); Kit.Spikes(g, 20, 108, 24, 0, 1, Steel); for (int k = 0; k < 4; k++) g.Fill(new Circle(14 + k * 33, 16, 3), Steel.Darken(0.4f)); }, 0.5f, 1);
        a.Add("bossDoor", 128, 192, g =>
        {
            g.Blob(new PathBuilder().Move(6, 190).Line(6, 60).Quad(6, 6, 64, 6).Quad(122, 6, 122, 60).Line(122, 190).Close().ToPoly(), Col.Hex("#7a5a4a"), 4, true);
            g.Fill(new PathBuilder().Move(24, 190).Line(24, 64).Quad(24, 24, 64, 24).Quad(104, 24, 104, 64).Line(104, 190).Close().ToPoly(), Col.Hex("#3a2a2a"));
            // Bars start at x 24 and are 80 px wide, exactly the width of the dark opening (24 to
            // 104), so a change to the arch must be carried over here. Their tops are at y 80, 116
            // and 152.
            for (int k = 0; k < 3; k++) g.Blob(new RoundRect(24, 80 + k * 36, 80, 10, 4), Steel, 2.5f, false);
        }, 0.5f, 0);
        a.Add("leverOff", 64, 64, g => Lever(g, -35), 0.5f, 0);
        a.Add("leverOn", 64, 64, g => Lever(g, 35), 0.5f, 0);
        a.Add("finishChest", 96, 80, g =>
        {
            g.Blob(new RoundRect(6, 30, 84, 46, 8), Col.Hex("#d08a48"), 3, true);
            g.Blob(new PathBuilder().Move(6, 36).Quad(6, 6, 48, 6).Quad(90, 6, 90, 36).Close().ToPoly(), Col.Hex("#e09a58"), 3, true);
            // Drawn last so that the clasp lies across the seam where the lid, ending at y 36,
            // overlaps the box, starting at y 30.
            g.Blob(new RoundRect(40, 28, 16, 18, 4), PickupArt.Gold, 2.5f, false);
        }, 0.5f, 0);
        a.Add("finishFlag", 96, 192, g =>
        {
            g.Blob(new RoundRect(10, 10, 10, 180, 5), Col.Hex("#f0e6d8"), 3, false);
            g.Blob(new Poly((20, 16), (90, 40), (20, 70)), Col.Hex("#ff4f7a"), 3, true);
            g.Fill(G.SoftStar(44, 43, 12, 5.5f), Col.Hex("#fff3a0"));
        }, 0.5f, 0);
        for (int k = 0; k < 4; k++)
        {
            int kk = k;
            // Declared inside the loop body, so each lambda keeps its own palette: bgSwap_0 uses
            // Ch1 and bgSwap_3 uses Ch4. The array needs an entry for every value of k, or the
            // index throws.
            var p = new[] { Palettes.Ch1, Palettes.Ch2, Palettes.Ch3, Palettes.Ch4 }[k];
            a.Add($"bgSwap_{k}", 256, 256, g =>
            {
                g.Fill(new RoundRect(0, 0, 256, 256, 0), Gradient.Vertical(0, 256, p.SkyTop, p.SkyBottom));
                g.Fill(new PathBuilder().Move(0, 256).Line(0, 170).Quad(64, 120, 128, 170).Quad(192, 210, 256, 160).Line(256, 256).ToPoly(), p.Far);
            });
        }
        a.Note("bgSwap_0", "bgSwap_0..3: arena background pieces, one per chapter palette");
        return a;
    }

    static void Mole(G g, int i)
    {
        var fur = Col.Hex("#8a5a3a");
        g.Blob(new Ellipse(60, 210, 36, 12), fur.Darken(0.3f), 3, false); g.Blob(new Ellipse(190, 210, 36, 12), fur.Darken(0.3f), 3, false);
        // Breathing squashes the body from the top only. Centre plus vertical radius is 124 + 92 =
        // 216 in frame 0 and 126 + 90 = 216 in frame 1, so the belly stays put while the top drops
        // from y 32 to 36.
        g.Blob(new Ellipse(132, 124 + i * 2, 110, 92 - i * 2), fur, 4, true);
        g.Fill(new Ellipse(140, 150, 70, 56), Col.Hex("#d8b090"));
        g.Blob(new Ellipse(40, 118, 28, 20), Col.Hex("#ff8fb0"), 3, true);
        Kit.Eyes(g, 80, 84, 15, 34, true);
        g.Blob(new RoundRect(58, 150, 40, 20, 6), Col.White, 2.5f, false);
        for (int k = 0; k < 3; k++) g.Blob(new Poly((170 + k * 20, 200), (176 + k * 20, 222), (182 + k * 20, 200)), Col.Hex("#f0e6d8"), 2, false);
    }

    static void Fire(G g, int i)
    {
        // The seed depends on the frame number alone. Values are taken in sequence, so adding or
        // reordering a random call below changes the look of the whole flame.
        var r = new Rng("fire" + i);
        for (int k = 0; k < 9; k++)
        {
            // The flame leaves from the right, where the pivot is, and widens leftward. Random
            // offsets aside, k = 0 gives x 180 with radius 14, and k = 8 gives x 20 with radius
            // 39.6.
            float x = 180 - k * 20 + r.F(-4, 4), rr = 14 + k * 3.2f;
            g.Fill(g.M(new Circle(x, 48 + r.F(-6, 6), rr)).Blur(2), Col.Hex("#ff6a2a"), 0.9f);
            g.Fill(new Circle(x + 2, 48 + r.F(-3, 3), rr * 0.6f), Col.Hex("#ffc62a"));
            g.Fill(new Circle(x + 3, 48, rr * 0.25f), Col.Hex("#fff6d0"));
        }
    }

    static void Golem(G g)
    {
        var rock = Col.Hex("#5a3d86");
        g.Blob(new RoundRect(60, 230, 56, 56, 12), rock.Darken(0.2f), 4, false); g.Blob(new RoundRect(140, 230, 56, 56, 12), rock.Darken(0.2f), 4, false);
        g.Blob(new RoundRect(30, 80, 196, 170, 40), rock, 4, true);
        g.Blob(new RoundRect(70, 20, 116, 90, 30), rock.Lighten(0.08f), 4, true);
        Kit.Eyes(g, 102, 64, 13, 36, true);
        // Each pair is the centre of a crystal diamond 24 px wide and 44 px high; (60, 110) covers
        // x 48 to 72 and y 88 to 132.
        foreach (var (x, y) in new (float, float)[] { (60, 110), (180, 140), (110, 190) })
            g.Blob(new Poly((x, y - 22), (x + 12, y), (x, y + 22), (x - 12, y)), Col.Hex("#35f0d8"), 2.5f, true);
        // The arm comes last because it overlaps the body between x 30 and 44 and has to appear in
        // front of it.
        g.Blob(new RoundRect(4, 110, 40, 100, 18), rock.Darken(0.1f), 4, false);
    }

    static void Wing(G g, Col c, bool right)
    {
        // The right-hand points are the left-hand ones mirrored at 160 - x, for example (10, 10)
        // and (150, 10). Edit both lists together to keep the wings symmetrical.
        var pts = right ? new (float, float)[] { (4, 20), (150, 10), (130, 50), (156, 60), (110, 80), (4, 76) } : new (float, float)[] { (156, 20), (10, 10), (30, 50), (4, 60), (50, 80), (156, 76) };
        g.Blob(new Poly(pts), c.Darken(0.05f), 3, true);
    }

    /// <summary>
    /// The top edge stays at y 4 and only the tip moves: y 92 for k = 0, up to y 68 for k = 4.
    /// Variants therefore differ in length but attach at the same place.
    /// </summary>
    static void Icicle(G g, int k) => g.Blob(new Poly((6, 4), (42, 4), (26, 92 - k * 6), (22, 92 - k * 6)), Col.Hex("#9ff2ff"), 3, true);

    static void Mech(G g)
    {
        var rust = Col.Hex("#a0522d");
        g.Blob(new RoundRect(50, 230, 70, 54, 10), Steel.Darken(0.2f), 4, false); g.Blob(new RoundRect(170, 230, 70, 54, 10), Steel.Darken(0.2f), 4, false);
        g.Blob(new RoundRect(30, 70, 228, 170, 30), rust, 4, true);
        // This dark visor must come after the body and before the eyes, which sit inside it.
        g.Blob(new RoundRect(40, 90, 120, 70, 20), Col.Hex("#1c1410"), 3, false);
        g.Eye(76, 124, 18, -0.7f, 0, Col.Hex("#ff7a1a")); g.Eye(124, 124, 16, -0.7f, 0, Col.Hex("#ff7a1a"));
        g.Blob(new RoundRect(110, 20, 14, 56, 5), Steel, 3, false);
        g.Blob(new Circle(117, 20, 12), Col.Hex("#ff7a1a"), 3, true);
        for (int k = 0; k < 5; k++) g.Fill(new Circle(60 + k * 40, 200, 5), Col.Hex("#d9a43a"));
        g.Blob(new RoundRect(2, 150, 50, 30, 10), Col.Hex("#d9a43a"), 3, true);
    }

    static void Lever(G g, float deg)
    {
        // Subtracting 90 makes 0 degrees point straight up, because y grows downward. For 35
        // degrees the angle is -55, so the knob lands near (52.6, 22.5), right of the pivot point
        // at (32, 52).
        float an = (deg - 90) * MathF.PI / 180;
        g.Line(Col.Hex("#5a6478"), 6, true, (32, 52), (32 + MathF.Cos(an) * 36, 52 + MathF.Sin(an) * 36));
        // The sign of the angle also picks the colour: positive is green, zero or negative is red.
        g.Blob(new Circle(32 + MathF.Cos(an) * 36, 52 + MathF.Sin(an) * 36, 7), deg > 0 ? Col.Hex("#5fd23c") : Col.Hex("#ff4a3a"), 2.5f, true);
        // Painted last to cover the foot of the rod at (32, 52).
        g.Blob(new RoundRect(10, 46, 44, 16, 6), Col.Hex("#3a3f52"), 3, false);
    }
}
