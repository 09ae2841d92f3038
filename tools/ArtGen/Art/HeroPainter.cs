/*
 * Paints one frame of the hero onto a G, taking limb angles, squash, gaze and mouth from a
 * HeroPose. Draw anchors a local space at the bottom centre of the canvas, where negative y is up,
 * and its local function P turns local points into canvas pixels. Shapes are laid down back to
 * front, so call order is depth order: scarf tails, back limbs, ears, body, front foot, scarf
 * band, face, front arm. The mask returned for the body is kept to clip the belly and cheeks. Arm,
 * SquintEye and Mouth receive points that are already in canvas pixels.
 */
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Draws the hero, a round violet creature with a teal scarf, facing right.</summary>
public static class HeroPainter
{
    public static readonly Col Body = Col.Hex("#a646ff");
    public static readonly Col Belly = Col.Hex("#e2b6ff");
    public static readonly Col Scarf = Col.Hex("#12e2c4");
    public static readonly Col ScarfStripe = Col.Hex("#fff26a");
    public static readonly Col Feet = Col.Hex("#7a2fd6");
    public static readonly Col Cheek = Col.Hex("#ff6fb1");

    public static void Draw(G g, HeroPose p, float ox = 0, float oy = 0)
    {
        // On an 84-pixel-high canvas the feet line lands at y 80.5; ox and oy shift the whole
        // figure in canvas pixels.
        float fx = g.W / 2f + ox, fy = g.H - 3.5f + oy;
        (float x, float y) P(float x, float y)
        {
            // Bob moves only points more than 10 above the feet line, so planted feet stay still
            // while the body bounces. A foot lifted by more than 5.5 crosses that limit and bobs
            // too. Lean then shears x in proportion to height: Lean 5 moves a point at -60 five
            // units to the right.
            float yy = y + (y < -10 ? p.Bob : 0);
            return (fx + (x - p.Lean * yy / 60f) * p.Sx, fy + yy * p.Sy);
        }
        // Radii use the mean of both scales, so small round parts keep their proportions when the
        // body is squashed.
        float S(float r) => r * (p.Sx + p.Sy) / 2;

        // Scarf tails trail behind (to the left) and wave with the run cycle.
        var knot = P(-19, -23);
        for (int t = 0; t < 2; t++)
        {
            float len = t == 0 ? 13 : 11, w = t == 0 ? 7.5f : 6.5f;
            // A larger lift raises the tail tip. For the first tail, ScarfLift 0 gives lift -2 and
            // a tip 11.8 below the knot, while 1.1 gives lift 9 and a tip 3.6 above it, before the
            // wave is added.
            float lift = p.ScarfLift * 10 + t * 5 - 2;
            var pb = new PathBuilder();
            var pts = new List<(float x, float y)>();
            var top = new List<(float, float)>(); var bot = new List<(float, float)>();
            for (int i = 0; i <= 10; i++)
            {
                float s = i / 10f;
                float x = knot.x + 2 - s * len;
                // The wave is scaled by s, so the tail stays fixed at the knot and swings most at
                // the tip. Scarf is multiplied by a full turn, so 0 and 1 give the same shape and
                // a loop closes.
                float y = knot.y + s * (9 - lift * 1.4f) + MathF.Sin(s * 4.2f + p.Scarf * MathF.PI * 2 + t * 1.3f) * 3f * s;
                float hw = w * (1 - s * 0.35f) / 2;
                top.Add((x, y - hw)); bot.Add((x, y + hw));
            }
            // The lower edge has to run back towards the knot, or the joined outline would cross
            // itself.
            bot.Reverse();
            var poly = new Poly([.. top, .. bot]);
            g.Blob(poly, t == 0 ? Scarf : Scarf.Darken(0.1f), 2.5f, false, 0.6f);
        }

        // Back arm and foot sit behind the body.
        Arm(g, P(-14, -30), p.ArmB, p.ArmLen * p.Sx, Body.Darken(0.12f));
        g.Blob(new Ellipse(P(-8 + p.LfX, -4.5f + p.LfY).x, P(-8 + p.LfX, -4.5f + p.LfY).y, S(8), S(5.2f)), Feet.Darken(0.1f), 3, false);

        // Ears: rounded tufts with pink insides.
        var le = P(-10, -59); var re = P(7, -61);
        g.Blob(new Ellipse(le.x, le.y, S(6), S(9), -22), Body.Darken(0.05f), 3, false);
        g.Blob(new Ellipse(re.x, re.y, S(6), S(9.5f), 18), Body, 3, false);
        g.Fill(new Ellipse(re.x + 0.5f, re.y + 1.5f, S(2.8f), S(5.5f), 18), Cheek.Lighten(0.2f));

        // Body ball with a lighter belly.
        var c = P(0, -37);
        var body = new Ellipse(c.x, c.y, 23.5f * p.Sx, 24.5f * p.Sy);
        // Blob's mask is kept because the belly and cheeks are multiplied by it further down.
        var bm = g.Blob(body, p.Flash ? Body.Lighten(0.55f) : Body, 3, true, 1f);
        var bc = P(5, -27);
        // The blur comes before the multiply; the other way round, the softened edge would spill
        // past the body.
        g.Fill(g.M(new Ellipse(bc.x, bc.y, 13 * p.Sx, 11 * p.Sy, -10)).Blur(1).Mul(bm), Belly, 0.85f);

        // Front foot.
        var ff = P(9 + p.RfX, -4.5f + p.RfY);
        g.Blob(new Ellipse(ff.x, ff.y, S(8.5f), S(5.5f)), Feet, 3, false);

        // Scarf band wraps the lower face, dipping in the middle.
        var band = new List<(float, float)>();
        // The upper edge runs left to right and the next loop returns along the lower edge,
        // closing the band. The sine sags both by 3.5 in the middle and by nothing at the ends.
        for (int i = 0; i <= 12; i++) { float s = i / 12f; band.Add(P(-23 + s * 45, -27 + MathF.Sin(s * MathF.PI) * 3.5f - 1)); }
        for (int i = 12; i >= 0; i--) { float s = i / 12f; band.Add(P(-23 + s * 45, -19.5f + MathF.Sin(s * MathF.PI) * 3.5f)); }
        var bandPoly = new Poly(band.ToArray());
        // Multiplying by a body mask trims the band to the hero's silhouette; the same mask later
        // trims the stripes.
        var bandMask = g.M(bandPoly).Mul(g.M(body, 3.2f));
        // The ink is laid down before the styled band, which then covers its middle.
        g.Fill(g.M(bandPoly, 2.5f).Mul(g.M(body, 5.5f)), Scarf.Ink());
        g.Style(bandMask, Scarf, false, 0.8f);
        for (int i = 0; i < 3; i++)
        {
            // The middle stripe sits one unit lower to follow the sag of the band.
            var s0 = P(-12 + i * 13, -25.5f + (i == 1 ? 3 : 2)); var s1 = P(-9 + i * 13, -19f + (i == 1 ? 3.5f : 2.5f));
            g.Fill(g.M(new Capsule(s0.x, s0.y, s1.x, s1.y, 1.6f)).Mul(bandMask), ScarfStripe, 0.9f);
        }
        // Drawn after the tails and the band so that it hides where they meet.
        g.Blob(new Ellipse(knot.x, knot.y, 5, 4.5f), Scarf.Darken(0.05f), 2.5f, false);

        // Face: big eyes toward the front, cheeks, mouth.
        var e1 = P(4, -44); var e2 = P(16, -43.5f);
        float lid = p.Lid;
        // Squinting replaces the whole eye, so LookX, LookY and Lid have no effect in such a pose.
        if (p.Squint)
        {
            SquintEye(g, e1.x, e1.y, S(6)); SquintEye(g, e2.x, e2.y, S(5.5f));
        }
        else
        {
            g.Eye(e1.x, e1.y, S(8.6f), p.LookX, p.LookY, Col.Hex("#2b1446"), lid, Body);
            g.Eye(e2.x, e2.y, S(7.6f), p.LookX, p.LookY, Col.Hex("#2b1446"), lid, Body);
        }
        var ck1 = P(-5, -34); var ck2 = P(22, -34);
        g.Fill(g.M(new Ellipse(ck1.x, ck1.y, S(4.2f), S(2.6f))).Blur(1).Mul(bm), Cheek, 0.75f);
        // This cheek needs the clip: at rest it reaches x 25, while the body ends near 23.3 at
        // that height.
        g.Fill(g.M(new Ellipse(ck2.x, ck2.y, S(3), S(2.4f))).Blur(1).Mul(bm), Cheek, 0.75f);
        Mouth(g, P(11, -34), p.Mouth, S(1));

        // Front arm in front of everything.
        Arm(g, P(17, -22), p.ArmF, p.ArmLen * p.Sx, Body);
        if (p.Spark)
        {
            // The spark repeats the arm's angle and sits 3 pixels beyond ArmLen, so ArmF 0 with
            // ArmLen 12 puts it 15 pixels right of the shoulder.
            float a = p.ArmF * MathF.PI / 180;
            var h = P(17, -22);
            float hx = h.x + MathF.Cos(a) * (p.ArmLen + 3), hy = h.y + MathF.Sin(a) * (p.ArmLen + 3);
            g.Fill(g.M(new Circle(hx, hy, 5)).Blur(2), Col.Hex("#fff6a0"), 0.9f);
        }
    }

    /// <summary>
    /// Angles are in degrees and canvas y grows downward, so 0 points right, 90 down and -90 up.
    /// </summary>
    static void Arm(G g, (float x, float y) s, float deg, float len, Col c)
    {
        float a = deg * MathF.PI / 180;
        float ex = s.x + MathF.Cos(a) * len, ey = s.y + MathF.Sin(a) * len;
        g.Blob(new Capsule(s.x, s.y, ex, ey, 4.2f, 4.8f), c, 2.5f, false, 0.5f);
    }

    static void SquintEye(G g, float x, float y, float r)
    {
        // Upper left, middle right, lower left: the three points form a ">" shape.
        var pts = new (float, float)[] { (x - r, y - r * 0.6f), (x + r * 0.6f, y), (x - r, y + r * 0.6f) };
        g.Line(Col.Hex("#2b1446"), 2.6f, false, pts);
    }

    /// <summary>
    /// Takes the centre in canvas pixels and a size factor s; a kind outside 0 to 3 falls through
    /// to the flat line.
    /// </summary>
    static void Mouth(G g, (float x, float y) m, int kind, float s)
    {
        var ink = Col.Hex("#3a0d3e");
        switch (kind)
        {
            case 0:
                g.Line(ink, 2.2f, false, (m.x - 4 * s, m.y - 1), (m.x - 1.5f * s, m.y + 1.6f * s), (m.x + 1.5f * s, m.y + 1.6f * s), (m.x + 4 * s, m.y - 1));
                break;
            case 1:
            {
                var open = new PathBuilder().Move(m.x - 5 * s, m.y - 1.5f).Quad(m.x, m.y - 2.5f, m.x + 5 * s, m.y - 1.5f)
                    .Quad(m.x + 4 * s, m.y + 6 * s, m.x, m.y + 6 * s).Quad(m.x - 4 * s, m.y + 6 * s, m.x - 5 * s, m.y - 1.5f).ToPoly();
                g.Ink(open, ink, 1.5f);
                g.Fill(open, Col.Hex("#7a1d48"));
                // The tongue reaches 6.3 * s below the centre but the mouth ends at 6 * s, so it
                // is masked by the mouth shape.
                g.Fill(g.M(new Ellipse(m.x, m.y + 4.5f * s, 3 * s, 1.8f * s)).Mul(g.M(open)), Col.Hex("#ff7f9e"));
                break;
            }
            case 2:
                g.Ink(new Ellipse(m.x, m.y + 1, 2.6f * s, 3.2f * s), ink, 1.5f);
                g.Fill(new Ellipse(m.x, m.y + 1, 2.6f * s, 3.2f * s), Col.Hex("#7a1d48"));
                break;
            case 3:
                g.Ink(new RoundRect(m.x - 4.5f * s, m.y - 1.5f, 9 * s, 4.5f * s, 2), ink, 1.5f);
                g.Fill(new RoundRect(m.x - 4.5f * s, m.y - 1.5f, 9 * s, 4.5f * s, 2), Col.White);
                g.Line(ink, 1f, false, (m.x - 4 * s, m.y + 0.8f), (m.x + 4 * s, m.y + 0.8f));
                break;
            default:
                g.Line(ink, 2.2f, false, (m.x - 3 * s, m.y + 1), (m.x + 3 * s, m.y));
                break;
        }
    }
}
