/*
 * Defines the "pickups" atlas: a spinning coin, a heart, five gems and a token. Build registers
 * each one with its cell size and a callback that paints it. Coin and Heart are public and take
 * their position from the canvas or from arguments, while Gem uses fixed coordinates for a
 * 40-pixel cell.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

public static class PickupArt
{
    public static readonly Col Gold = Col.Hex("#ffc62a");

    public static AtlasDef Build()
    {
        var a = new AtlasDef("pickups");
        // The cosine goes from 1 through 0 to -1 and back, which is one full turn of the coin.
        a.Clip("coin", 6, 12, true, 44, 44, (g, t, i) => Coin(g, MathF.Cos(t * MathF.PI * 2)));
        a.Add("heart", 48, 44, g => Heart(g, 24, 23, 1f, Col.Hex("#ff4f7a")));
        foreach (var (n, c) in new[] { ("gemRed", "#ff3f5a"), ("gemYellow", "#ffd93a"), ("gemBlue", "#3f9bff"), ("gemLila", "#c46bff"), ("gemGreen", "#3fe07a") })
            a.Add(n, 40, 40, g => Gem(g, Col.Hex(c)));
        a.Add("token", 52, 52, g =>
        {
            Kit.Glow(g, 26, 26, 26, Col.Hex("#ff8fd0"), 0.5f);
            g.Blob(new Circle(26, 26, 20), Col.Hex("#ff6fb8"), 3, true);
            g.Ink(new Circle(26, 26, 14), Col.Hex("#b03f86"), 1.5f);
            g.Fill(new Circle(26, 26, 14), Col.Hex("#ff9fd4"));
            var st = G.SoftStar(26, 26.5f, 10, 4.5f);
            g.Fill(st, Col.Hex("#fff3a0"));
        });
        return a;
    }

    public static void Coin(G g, float squeeze)
    {
        // The absolute value makes front and back look alike. The floor of 0.18 keeps an edge-on
        // coin about 6 pixels wide instead of letting it vanish.
        float cx = g.W / 2f, cy = g.H / 2f, sx = MathF.Max(0.18f, MathF.Abs(squeeze));
        Kit.Glow(g, cx, cy, 22, Col.Hex("#fff0a0"), 0.35f);
        g.Blob(new Ellipse(cx, cy, 17 * sx, 17), Gold, 3, true);
        // A narrow coin has no room for its inner face, so it gets a single dark bar instead.
        if (sx > 0.4f)
        {
            g.Ink(new Ellipse(cx, cy, 11 * sx, 11), Gold.Darken(0.35f), 1.5f);
            g.Fill(new Ellipse(cx, cy, 11 * sx, 11), Gold.Lighten(0.15f));
            g.Fill(new RoundRect(cx - 2.5f * sx, cy - 7, 5 * sx, 14, 2), Gold.Darken(0.25f));
        }
        else g.Fill(new RoundRect(cx - 2, cy - 16, 4, 32, 2), Gold.Darken(0.3f));
    }

    public static void Heart(G g, float cx, float cy, float s, Col c)
    {
        var h = new PathBuilder().Move(cx, cy + 17 * s)
            .Cubic(cx - 6 * s, cy + 11 * s, cx - 21 * s, cy + 2 * s, cx - 19 * s, cy - 8 * s)
            .Cubic(cx - 17 * s, cy - 19 * s, cx - 3 * s, cy - 18 * s, cx, cy - 9 * s)
            .Cubic(cx + 3 * s, cy - 18 * s, cx + 17 * s, cy - 19 * s, cx + 19 * s, cy - 8 * s)
            .Cubic(cx + 21 * s, cy + 2 * s, cx + 6 * s, cy + 11 * s, cx, cy + 17 * s).ToPoly();
        // The outline thins with small hearts: s 0.5 gives 2.1, and from s 0.8 upward it stays at
        // 3.
        g.Blob(h, c, 3 * MathF.Min(1, s + 0.2f), true);
    }

    static void Gem(G g, Col c)
    {
        Kit.Glow(g, 20, 20, 20, c.Lighten(0.3f), 0.45f);
        var outer = new Poly((11, 8), (29, 8), (36, 16), (20, 35), (4, 16));
        g.Blob(outer, c, 3, false, 0.5f);
        // The facets share the corners (15, 16), (25, 16) and (20, 35), so they meet without gaps.
        // The middle triangle is left unpainted and shows the base colour.
        g.Fill(new Poly((11, 8), (29, 8), (25, 16), (15, 16)), c.Lighten(0.45f));
        g.Fill(new Poly((4, 16), (15, 16), (20, 35)), c.Lighten(0.15f));
        g.Fill(new Poly((36, 16), (25, 16), (20, 35)), c.Darken(0.2f));
        g.Fill(new Poly((13, 10), (18, 10), (14, 14)), Col.White, 0.9f);
    }
}
