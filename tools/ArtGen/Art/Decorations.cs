/*
 * Adds one chapter's scenery sprites to an atlas supplied by the caller. Add switches on the
 * palette's chapter number and registers sprites whose lambdas call the small painters below,
 * mostly with colours from that palette. Some painters scale to the canvas through g.W and g.H and
 * so serve several sprites, while others use fixed pixel positions that suit one size. Sprites
 * standing on the ground have their pivot at the bottom, hanging ones at the top, and gears, pipes
 * and valves at the centre. Painting runs back to front, so reordering calls inside a painter
 * changes what is visible.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Chapter decorations (deco_*), pivot at the bottom centre unless they hang from a ceiling.</summary>
public static class Decorations
{
    /// <summary>
    /// Names such as deco_rock recur in chapters 1, 2 and 3 with different colours, so calling this
    /// for several of them on the same atlas would register one name more than once.
    /// </summary>
    public static void Add(AtlasDef a, Palette p)
    {
        switch (p.Chapter)
        {
            case 1:
                a.Add("deco_flowerRed", 32, 48, g => Flower(g, Col.Hex("#ff5a6e")), 0.5f, 0);
                a.Add("deco_flowerYellow", 32, 48, g => Flower(g, Col.Hex("#ffd23a")), 0.5f, 0);
                a.Add("deco_flowerBlue", 32, 48, g => Flower(g, Col.Hex("#5aa8ff")), 0.5f, 0);
                a.Add("deco_grassTuft", 48, 28, g => Tuft(g, p.Top), 0.5f, 0);
                a.Add("deco_bush", 112, 64, g => Bush(g, p.Near), 0.5f, 0);
                a.Add("deco_tree", 160, 224, g => Tree(g, p.Near, Col.Hex("#9a6236")), 0.5f, 0);
                a.Add("deco_rock", 64, 40, g => Rock(g, Col.Hex("#a9a49c")), 0.5f, 0);
                a.Add("deco_sign", 64, 72, g => Sign(g), 0.5f, 0);
                a.Add("deco_fence", 128, 56, g => Fence(g), 0.5f, 0);
                // The last argument repeats the canvas height (40 here, 64 and 96 in chapter 2).
                // Mushroom reads its width from the canvas but its height from this number, so
                // keep the two equal.
                a.Add("deco_mushroom", 40, 40, g => Mushroom(g, Col.Hex("#ff5a4e"), 40), 0.5f, 0);
                break;
            case 2:
                a.Add("deco_crystalTeal", 48, 72, g => Crystal(g, p.Accent2), 0.5f, 0);
                a.Add("deco_crystalAmber", 48, 72, g => Crystal(g, p.Accent), 0.5f, 0);
                a.Add("deco_crystalPurple", 48, 72, g => Crystal(g, Col.Hex("#c27bff")), 0.5f, 0);
                a.Add("deco_mushroomGlow", 56, 64, g => Mushroom(g, p.Accent2, 64), 0.5f, 0);
                a.Add("deco_mushroomTall", 48, 96, g => Mushroom(g, p.Accent, 96), 0.5f, 0);
                a.Add("deco_stalagmite", 48, 96, g => Spire(g, p.Ground, false), 0.5f, 0);
                a.Add("deco_stalactite", 48, 96, g => Spire(g, p.Ground, true), 0.5f, 1);
                a.Add("deco_rock", 64, 40, g => Rock(g, p.Speck), 0.5f, 0);
                break;
            case 3:
                // Pine also takes its height as an argument, which has to match the canvas height
                // registered beside it.
                a.Add("deco_pineSmall", 96, 144, g => Pine(g, 144), 0.5f, 0);
                a.Add("deco_pineBig", 128, 224, g => Pine(g, 224), 0.5f, 0);
                a.Add("deco_snowman", 64, 96, g => Snowman(g), 0.5f, 0);
                a.Add("deco_icicle", 32, 64, g => Spire(g, p.Accent2, true), 0.5f, 1);
                a.Add("deco_iceCrystal", 48, 72, g => Crystal(g, p.Accent2), 0.5f, 0);
                // A snow pile is the bush outline in near-white; it works because Bush derives its
                // measures from the canvas, here 96 by 40.
                a.Add("deco_snowPile", 96, 40, g => Bush(g, Col.Hex("#f4fbff")), 0.5f, 0);
                a.Add("deco_rock", 64, 40, g => Rock(g, p.Ground), 0.5f, 0);
                break;
            // Catches every chapter number other than 1, 2 and 3, so an unknown chapter gets this
            // machine set instead of an error.
            default:
                // The gear's centre (48, 48) is the middle of the canvas and matches the 0.5, 0.5
                // pivot, so it can turn in place without wobbling. Radius 40 leaves 8 px of margin
                // for the outline.
                a.Add("deco_gear", 96, 96, g => Gear(g, p.Top, 48, 48, 40), 0.5f, 0.5f);
                a.Add("deco_gearSmall", 56, 56, g => Gear(g, p.Ground, 28, 28, 22), 0.5f, 0.5f);
                a.Add("deco_pipe", 64, 64, g => Pipe(g, p.Wall), 0.5f, 0.5f);
                a.Add("deco_valve", 48, 48, g => Valve(g, Col.Hex("#e2452f")), 0.5f, 0.5f);
                a.Add("deco_lamp", 32, 72, g => Lamp(g, p.Accent), 0.5f, 1);
                a.Add("deco_vent", 64, 40, g => Vent(g, p.Ground), 0.5f, 0);
                break;
        }
    }

    static void Flower(G g, Col petal)
    {
        g.Line(Col.Hex("#3fae3a"), 3.5f, true, (16, 46), (15, 34), (17, 22));
        g.Blob(new Ellipse(10, 38, 6, 3, -30), Col.Hex("#5fd23c"), 2, false);
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and the -90 puts the first one on top: i = 0 is centred
            // on (16, 8), i = 1 near (22.7, 12.8).
            float a = (i * 72 - 90) * MathF.PI / 180;
            g.Blob(new Circle(16 + MathF.Cos(a) * 7, 15 + MathF.Sin(a) * 7, 5.5f), petal, 2, false, 0.6f);
        }
        // The yellow centre goes on last to hide where the five petals meet.
        g.Blob(new Circle(16, 15, 4.5f), Col.Hex("#ffe37a"), 2, false);
    }

    static void Tuft(G g, Col c)
    {
        // One continuous outline makes three blades, with tips at (10, 4), (24, 1) and (40, 5) and
        // dips to y 20 between them. The foot is at y 27 of a 28 px canvas.
        var pb = new PathBuilder().Move(4, 27).Quad(8, 10, 10, 4).Quad(14, 16, 17, 20).Quad(20, 4, 24, 1).Quad(28, 14, 31, 20)
            .Quad(36, 6, 40, 5).Quad(40, 18, 44, 27).ToPoly();
        g.Blob(pb, c, 2.5f, false);
    }

    static void Bush(G g, Col c)
    {
        float w = g.W, h = g.H;
        // Joining the shapes first gives a single silhouette to outline, rather than a line around
        // each circle. Centres follow width and height but radii follow height only, so the
        // circles stay round. At 112 by 64 the middle one has radius 26.9 and its top at y 1.9.
        // The rounded box fills the gaps along the bottom.
        var s = new Union(new Circle(w * 0.3f, h * 0.6f, h * 0.36f), new Circle(w * 0.55f, h * 0.45f, h * 0.42f), new Circle(w * 0.75f, h * 0.62f, h * 0.32f),
            new RoundRect(w * 0.12f, h * 0.55f, w * 0.76f, h * 0.4f, h * 0.15f));
        g.Blob(s, c, 3, true);
    }

    static void Tree(G g, Col leaves, Col trunk)
    {
        // The trunk starts at y 120 while the crown reaches down to y 150, so the crown, drawn
        // afterwards, hides the trunk's upper end.
        g.Blob(new RoundRect(68, 120, 24, 100, 10), trunk, 3, false);
        var crown = new Union(new Circle(80, 70, 52), new Circle(44, 100, 34), new Circle(118, 100, 34), new Circle(80, 112, 38));
        g.Blob(crown, leaves, 3, true);
        var r = new Rng("tree");
        // The box from (40, 50) to (120, 120) lies inside the crown, so the fruit stays on the
        // leaves. Its corner (40, 50) is 44.7 px from the centre of the top circle, whose radius
        // is 52.
        for (int i = 0; i < 5; i++) g.Fill(g.M(new Circle(r.F(40, 120), r.F(50, 120), 5)), Col.Hex("#ff6f6f"));
    }

    static void Rock(G g, Col c) =>
        g.Blob(new PathBuilder().Move(6, 37).Quad(4, 18, 20, 10).Quad(34, 2, 46, 10).Quad(60, 16, 58, 37).ToPoly(), c, 3, true);

    static void Sign(G g)
    {
        var wood = Col.Hex("#c98a4a");
        g.Blob(new RoundRect(28, 30, 8, 40, 3), wood.Darken(0.15f), 3, false);
        // The board's point at x 60 and the arrow lines below both aim right; the post is drawn
        // earlier so its top disappears behind the board.
        g.Blob(new Poly((6, 8), (48, 8), (60, 22), (48, 36), (6, 36)), wood, 3, true);
        g.Line(Col.Hex("#6a3c1c"), 3, false, (16, 22), (42, 22));
        g.Line(Col.Hex("#6a3c1c"), 3, false, (36, 16), (44, 22), (36, 28));
    }

    static void Fence(G g)
    {
        var wood = Col.Hex("#e0b07a");
        g.Blob(new RoundRect(2, 20, 124, 9, 4), wood.Darken(0.1f), 2.5f, false);
        g.Blob(new RoundRect(2, 36, 124, 9, 4), wood.Darken(0.1f), 2.5f, false);
        // Pickets start at x 10, 42, 74 and 106. The 32 px step divides the 128 px width evenly,
        // so the rhythm continues when fences stand side by side.
        for (int i = 0; i < 4; i++) g.Blob(new Poly((10 + i * 32, 54), (10 + i * 32, 12), (18 + i * 32, 4), (26 + i * 32, 12), (26 + i * 32, 54)), wood, 3, false);
    }

    static void Mushroom(G g, Col cap, float h)
    {
        float w = g.W, cx = w / 2;
        // The stem begins at 0.4 of the height and the cap ends at 0.5, an overlap that prevents a
        // gap between them.
        g.Blob(new RoundRect(cx - w * 0.14f, h * 0.4f, w * 0.28f, h * 0.57f, 5), Col.Hex("#f6ead8"), 2.5f, false);
        var c = new PathBuilder().Move(4, h * 0.5f).Quad(4, 4, cx, 4).Quad(w - 4, 4, w - 4, h * 0.5f).Close().ToPoly();
        g.Blob(c, cap, 3, true);
        g.Fill(new Circle(cx - w * 0.18f, h * 0.25f, w * 0.08f), Col.White, 0.9f);
        g.Fill(new Circle(cx + w * 0.2f, h * 0.32f, w * 0.06f), Col.White, 0.9f);
        // Only the 64 and 96 px mushrooms pass this test; the 40 px one stays plain. The haze goes
        // over the finished cap at 35 percent, softening its spots too.
        if (h > 50) g.Fill(g.M(new Ellipse(cx, h * 0.3f, w * 0.45f, h * 0.25f)).Blur(4), cap, 0.35f);
    }

    static void Crystal(G g, Col c)
    {
        // The blurred halo has to come first, since painted later it would tint the shards. The
        // right shard follows the middle one and so overlaps it.
        g.Fill(g.M(new Ellipse(24, 44, 22, 26)).Blur(5), c, 0.35f);
        g.Blob(new Poly((8, 70), (6, 40), (14, 30), (20, 40), (20, 70)), c.Darken(0.1f), 2.5f, false);
        g.Blob(new Poly((16, 70), (16, 20), (25, 6), (34, 20), (34, 70)), c, 3, true);
        g.Blob(new Poly((30, 70), (32, 36), (38, 28), (44, 38), (42, 70)), c.Lighten(0.1f), 2.5f, false);
        g.Fill(new Poly((21, 24), (25, 12), (27, 24), (25, 60)), Col.White, 0.5f);
    }

    static void Spire(G g, Col c, bool hanging)
    {
        float w = g.W, h = g.H;
        // The wide end lies right on the canvas edge, y 0 when hanging and y h when standing, so
        // it meets ceiling or floor without a gap. The tip is blunt, a tenth of the width: 4.8 px
        // at width 48.
        var s = hanging ? new Poly((3, 0), (w - 3, 0), (w * 0.55f, h - 4), (w * 0.45f, h - 4)) : new Poly((3, h), (w - 3, h), (w * 0.55f, 4), (w * 0.45f, 4));
        g.Blob(s, c, 3, true);
    }

    static void Pine(G g, float h)
    {
        float w = g.W, cx = w / 2;
        g.Blob(new RoundRect(cx - 8, h - 34, 16, 32, 4), Col.Hex("#7a4a2a"), 3, false);
        var green = Col.Hex("#2f8a6a");
        for (int i = 0; i < 3; i++)
        {
            // Tiers grow wider downward and overlap, since each is taller than the step between
            // them. At 96 by 144 the step is 28.9 and the height 47.3: tier 0 spans y 6 to 53 with
            // half-width 25.2, and tier 2 spans y 64 to 111 with half-width 42. That just covers
            // the trunk's top at y 110, so check this join if you alter the divisors.
            float top = 6 + i * (h - 40) / 3.6f, bot = top + (h - 40) / 2.2f, hw = (w / 2 - 6) * (0.6f + i * 0.2f);
            var tier = new Poly((cx, top), (cx + hw, bot), (cx - hw, bot));
            g.Blob(tier, green, 3, false);
            // A zigzag snow cap on the upper half of the tier. Multiplying by the tier's own shape
            // keeps the white from spilling past the green edge.
            g.Fill(g.M(new Poly((cx, top + 2), (cx + hw * 0.5f, top + (bot - top) * 0.5f), (cx + hw * 0.2f, top + (bot - top) * 0.45f), (cx - hw * 0.2f, top + (bot - top) * 0.55f), (cx - hw * 0.5f, top + (bot - top) * 0.5f))).Mul(g.M(tier)), Col.White, 0.95f);
        }
    }

    static void Snowman(G g)
    {
        g.Blob(new Circle(32, 70, 24), Col.Hex("#f6fbff"), 3, true);
        g.Blob(new Circle(32, 32, 17), Col.Hex("#f6fbff"), 3, true);
        g.Fill(new Circle(26, 29, 2.5f), Col.Hex("#1f2f6a"));
        g.Fill(new Circle(38, 29, 2.5f), Col.Hex("#1f2f6a"));
        g.Blob(new Poly((30, 35), (30, 39), (16, 38)), Col.Hex("#ff8a2a"), 1.5f, false);
        // The scarf spans y 46 to 54 and is drawn last, which hides the join where the head (down
        // to y 49) meets the body (from y 46).
        g.Blob(new RoundRect(12, 46, 40, 8, 4), Col.Hex("#ff4f6a"), 2.5f, false);
    }

    static void Gear(G g, Col c, float cx, float cy, float r)
    {
        var pts = new List<(float, float)>();
        int teeth = 10;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.PI * 2 / (teeth * 4);
            // Four points make one tooth: points 1 and 2 are at full radius, points 0 and 3 at 80
            // percent. With r = 40 the outline moves between 40 and 32 in steps of 9 degrees,
            // giving 10 teeth.
            float rr = (i % 4 == 1 || i % 4 == 2) ? r : r * 0.8f;
            pts.Add((cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr));
        }
        var gear = new Poly(pts.ToArray());
        var m = g.Blob(gear, c, 3, true);
        g.Ink(new Circle(cx, cy, r * 0.25f), c.Ink(), 3);
        g.Fill(new Circle(cx, cy, r * 0.25f), c.Darken(0.3f));
    }

    static void Pipe(G g, Col c)
    {
        // The pipe runs from x -10 to 74 on a 64 px canvas, so its end outlines fall outside and
        // neighbouring pieces join without a visible line.
        g.Blob(new RoundRect(-10, 18, 84, 28, 0), c, 3, false);
        g.Fill(new RoundRect(-10, 22, 84, 6, 0), c.Lighten(0.35f), 0.6f);
        g.Blob(new RoundRect(22, 12, 20, 40, 4), c.Darken(0.1f), 3, false);
    }

    static void Valve(G g, Col c)
    {
        g.Ink(new Circle(24, 24, 19), c.Ink(), 3);
        // Subtracting the inner circle leaves a rim 7 px wide, so the gaps between the spokes are
        // not filled with colour.
        g.Fill(g.M(new Circle(24, 24, 19)).Minus(g.M(new Circle(24, 24, 12))), c);
        g.Blob(new RoundRect(6, 21, 36, 6, 3), c, 2, false);
        g.Blob(new RoundRect(21, 6, 6, 36, 3), c, 2, false);
        g.Blob(new Circle(24, 24, 6), Col.Hex("#d9a43a"), 2, false);
    }

    static void Lamp(G g, Col glow)
    {
        // The rod starts at y 0, where the top pivot is, so the lamp joins its ceiling directly.
        g.Blob(new RoundRect(14, 0, 4, 30, 2), Col.Hex("#48505c"), 2, false);
        g.Fill(g.M(new Circle(16, 50, 20)).Blur(4), glow, 0.5f);
        g.Blob(new Poly((4, 44), (16, 28), (28, 44)), Col.Hex("#48505c"), 2.5f, false);
        g.Blob(new Circle(16, 50, 8), Col.Hex("#ffe08a"), 2, true);
    }

    static void Vent(G g, Col c)
    {
        g.Blob(new RoundRect(4, 4, 56, 34, 6), c, 3, true);
        for (int i = 0; i < 4; i++) g.Fill(new RoundRect(12, 10 + i * 7, 40, 3, 1.5f), c.Darken(0.5f));
    }
}
