/*
 * Defines the "player" atlas, with every clip drawn in a 58 by 84 cell and pivoted at the feet.
 * Build gives each clip a callback that derives a pose from a shared base, using the phase t and
 * frame index i, and passes it to HeroPainter.Draw. The glitched clip works differently: it paints
 * the hero on a separate canvas and then composites its pixels by hand. That compositing relies on
 * four floats per pixel, row by row, with colour already multiplied by alpha.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

public static class PlayerArt
{
    const int W = 58, H = 84;

    public static AtlasDef Build()
    {
        var a = new AtlasDef("player");
        // HeroPose is a struct and "with" makes a copy, so frames start from these defaults and
        // cannot affect each other.
        var b = HeroPose.Base;
        a.Clip("idle", 4, 6, true, W, H, (g, t, i) =>
        {
            float s = MathF.Sin(t * MathF.PI * 2);
            // Height and width change in opposite directions, which reads as breathing: s 1 gives
            // Sy 1.025 and Sx 0.98. The last frame nearly closes the lids for a blink.
            HeroPainter.Draw(g, b with { Bob = s * 1.5f, Sy = 1 + s * 0.025f, Sx = 1 - s * 0.02f, Lid = i == 3 ? 0.85f : 0, Scarf = t, ArmF = 55 + s * 6, ArmB = 130 - s * 6 });
        }, 0.5f, 0f);
        a.Clip("run", 6, 12, true, W, H, (g, t, i) =>
        {
            // The feet swing in opposite directions, and each lifts during its own half of the
            // cycle, so they are never both raised. Bob uses the absolute cosine and therefore
            // bounces twice per cycle, once per step.
            float ph = t * MathF.PI * 2, s = MathF.Sin(ph), c = MathF.Cos(ph);
            HeroPainter.Draw(g, b with
            {
                Lean = 5, Bob = -MathF.Abs(c) * 3 + 1, LfX = -s * 7, LfY = -MathF.Max(0, c) * 5, RfX = s * 7, RfY = -MathF.Max(0, -c) * 5,
                ArmF = 40 + s * 45, ArmB = 140 - s * 45, Scarf = t, ScarfLift = 0.6f, Mouth = 1, LookX = 0.7f,
            });
        }, 0.5f, 0f);
        // Arm angles past 180 point upward, so ArmB 250 raises the back arm up and slightly left.
        a.Clip("goUp", 2, 10, true, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Sx = 0.93f, Sy = 1.06f, LfY = -3, RfY = -5, LfX = -2, RfX = 3, ArmF = -80 - i * 8, ArmB = 250 + i * 8, Scarf = t, ScarfLift = -0.6f, Mouth = 1, LookY = -0.5f }), 0.5f, 0f);
        a.Clip("fall", 2, 10, true, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Sx = 1.03f, Sy = 0.99f, LfY = -2, RfY = -1, LfX = -4, RfX = 5, ArmF = -120 + i * 10, ArmB = 300 - i * 10, Scarf = t, ScarfLift = 1.1f, Mouth = 2, LookY = 0.6f }), 0.5f, 0f);
        // Wall slide: the wall is on the hero's right and the hero faces it, hands on it; the game flips it for a
        // wall on the left (the hero always faces the wall it slides down).
        a.Clip("sticky", 2, 8, true, W, H, (g, t, i) =>
        {
            // The final argument shifts the hero 3 pixels right, towards the wall.
            HeroPainter.Draw(g, b with { Sx = 0.92f, Lean = 2, ArmF = -20 + i * 8, ArmB = 120, LfX = -2, RfX = 3, LfY = -4, Scarf = t, ScarfLift = 0.8f, Mouth = 3, LookX = 0.8f, LookY = -0.2f }, 3);
            // The two puffs rise 6 and 5 pixels per frame, as dust left behind by the slide.
            g.Fill(g.M(new Circle(W - 6, 80 - i * 6, 2.2f)).Blur(1), Col.White, 0.8f);
            g.Fill(g.M(new Circle(W - 9, 72 - i * 5, 1.6f)).Blur(1), Col.White, 0.7f);
        }, 0.5f, 0f);
        a.Clip("swim", 4, 8, true, W, H, (g, t, i) =>
        {
            float s = MathF.Sin(t * MathF.PI * 2);
            HeroPainter.Draw(g, b with { Lean = 8, Bob = s * 2, LfX = -6 - s * 4, LfY = -3 + s * 3, RfX = -2 + s * 4, RfY = -3 - s * 3, ArmF = 20 + s * 50, ArmB = 160 - s * 45, Scarf = t, ScarfLift = 0.9f, LookX = 0.8f, Mouth = 2 });
        }, 0.5f, 0f);
        a.Clip("hit", 2, 12, true, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Sx = 1.08f, Sy = 0.92f, Lean = -6, Squint = true, Mouth = 1, ArmF = -120, ArmB = 300, LfX = -4, RfX = 6, Flash = i == 1, ScarfLift = 0.4f }), 0.5f, 0f);
        // Recoil: in the second frame the arm shortens from 12 to 10, the lean doubles and the
        // spark is gone.
        a.Clip("fire", 2, 12, true, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Lean = i == 0 ? -2 : -4, ArmF = 0, ArmLen = 12 - i * 2, ArmB = 200, Mouth = 3, LookX = 1, Lid = 0.15f, Spark = i == 0 }), 0.5f, 0f);
        a.Clip("fire2", 3, 12, true, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Sy = 0.97f + i * 0.01f, Lean = 2, ArmF = -5, ArmLen = 11, ArmB = 190, Mouth = 3, LookX = 1, Lid = 0.3f, Spark = true, Scarf = t, ScarfLift = 0.3f + i * 0.2f, Bob = (i % 2) * 1 }), 0.5f, 0f);
        // Starts at the peak of the recoil and eases back, with Lean going -8, -5, -2 as the
        // squash fades.
        a.Clip("fire2Part2", 3, 12, false, W, H, (g, t, i) =>
            HeroPainter.Draw(g, b with { Lean = -8 + i * 3, Sx = 1.05f - i * 0.02f, Sy = 0.95f + i * 0.02f, ArmF = 0, ArmLen = 13, ArmB = 210, Mouth = 1, LookX = 1, Scarf = t, ScarfLift = 1.2f - i * 0.4f, LfX = -3, Spark = i == 0 }), 0.5f, 0f);
        a.Clip("glitched", 3, 12, true, W, H, (g, t, i) => Glitched(g, i), 0.5f, 0f);
        a.Note("idle", "standing loop; all player sprites face right, pivot at the feet");
        a.Note("sticky", "wall slide: wall on the hero's right, hero faces it; the game flips it for a wall on the left");
        a.Note("glitched", "glitched figure: offset cyan/magenta split, flickering");
        return a;
    }

    static void Glitched(G g, int i)
    {
        // The hero needs its own canvas because its pixels are read back several times below.
        var src = new G(W, H);
        HeroPainter.Draw(src, HeroPose.Base with { LookX = 0.2f * i, Mouth = 4 });
        var rng = new Rng("glitch" + i);
        int off = 2 + i;
        // The tinted ghosts go down before the hero, so they show mainly at its sides; the split
        // widens from 2 to 4 pixels over the frames.
        Tinted(g.C, src.C, -off, 0, Col.Hex("#00f0ff"), 0.75f);
        Tinted(g.C, src.C, off, 0, Col.Hex("#ff2fd0"), 0.75f);
        // Copy the hero in horizontal bands, each nudged sideways.
        int y = 0;
        while (y < H)
        {
            // Bands are at least 4 rows high, so y keeps advancing and the loop ends. Fewer than
            // half of them are shifted.
            int band = rng.I(4, 14), dx = rng.F() < 0.45f ? rng.I(-5, 6) : 0;
            for (int yy = y; yy < Math.Min(H, y + band); yy++)
            for (int x = 0; x < W; x++)
            {
                int sx = x - dx;
                // Columns that would come from outside the canvas are skipped, leaving the ghosts
                // visible there.
                if (sx < 0 || sx >= W) continue;
                int s = (yy * W + sx) * 4, d = (yy * W + x) * 4;
                float a = src.C.P[s + 3] * (i == 1 ? 0.7f : 0.92f);
                // Source-over blending on premultiplied values: the quotient scales the source by
                // the frame's opacity, and the small floor avoids dividing by zero on transparent
                // pixels.
                for (int k = 0; k < 4; k++) g.C.P[d + k] = src.C.P[s + k] * (a / MathF.Max(1e-6f, src.C.P[s + 3])) + g.C.P[d + k] * (1 - a);
            }
            y += band;
        }
    }

    /// <summary>
    /// Uses only the alpha of src as a stencil for colour c, drops pixels that land outside dst and
    /// blends the rest over what is there.
    /// </summary>
    static void Tinted(Canvas dst, Canvas src, int dx, int dy, Col c, float op)
    {
        for (int y = 0; y < src.H; y++)
        for (int x = 0; x < src.W; x++)
        {
            int tx = x + dx, ty = y + dy;
            if (tx < 0 || ty < 0 || tx >= dst.W || ty >= dst.H) continue;
            float a = src.P[(y * src.W + x) * 4 + 3] * op;
            int d = (ty * dst.W + tx) * 4;
            dst.P[d] = c.R * a + dst.P[d] * (1 - a); dst.P[d + 1] = c.G * a + dst.P[d + 1] * (1 - a);
            dst.P[d + 2] = c.B * a + dst.P[d + 2] * (1 - a); dst.P[d + 3] = a + dst.P[d + 3] * (1 - a);
        }
    }
}
