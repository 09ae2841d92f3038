/*
 * Describes the projectile atlas: Build queues one drawing callback per sprite or clip frame, and
 * nothing is drawn until AtlasWriter runs those callbacks on canvases of the sizes given here. The
 * shapes use absolute pixel positions, so a canvas size and the numbers in its callback must
 * change together. Orb and Rocket hold the art that several sprites share.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Projectiles point right; the code flips or rotates them.</summary>
public static class ShotArt
{
    public static AtlasDef Build()
    {
        var a = new AtlasDef("shots");
        // A looping clip gets t = 0, 0.25, 0.5 and 0.75, so the angle runs -90, -72, -54, -36. The
        // next step would complete a turn of 72 degrees, a fifth of a circle, where a five-pointed
        // star looks as it did at the start, so the loop has no jump.
        a.Clip("shotBasic", 4, 16, true, 32, 32, (g, t, i) =>
        {
            Kit.Glow(g, 16, 16, 16, Col.Hex("#fff06a"), 0.6f);
            var s = G.SoftStar(16, 16, 12, 5.5f, -90 + t * 72);
            g.Ink(s, Col.Hex("#c07a10"), 2); g.Fill(s, Col.Hex("#fff27a"));
        });
        a.Add("shotWp1", 36, 20, g =>
        {
            g.Blob(new RoundRect(3, 4, 30, 12, 6), Col.Hex("#f0b070"), 2.5f, false);
            g.Blob(new RoundRect(6, 6, 26, 7, 3.5f), Col.Hex("#e0503a"), 2, false);
            g.Line(Col.Hex("#ffd23a"), 1.5f, false, (10, 9), (14, 11), (18, 9), (22, 11), (26, 9));
        });
        a.Add("shotWp2", 40, 16, g => { Kit.Glow(g, 22, 8, 18, Col.Hex("#3ff0ff"), 0.7f); g.Fill(new Capsule(8, 8, 34, 8, 4), Col.White); });
        a.Clip("shotWp3", 2, 12, true, 40, 40, (g, t, i) => Orb(g, 20, 13 + i));
        a.Clip("shotWp3Charged", 2, 12, true, 80, 80, (g, t, i) => Orb(g, 40, 28 + i * 2));
        a.Add("shotWp4", 56, 28, g => Rocket(g, Col.Hex("#5fd23c")));
        a.Add("enemyBullet", 24, 24, g => { Kit.Glow(g, 12, 12, 12, Col.Hex("#ff3a3a"), 0.7f); g.Blob(new Circle(12, 12, 6), Col.Hex("#ff5a3a"), 2, false); });
        a.Add("arrow", 56, 16, g =>
        {
            g.Line(Col.Hex("#c98a4a"), 3, true, (8, 8), (46, 8));
            g.Blob(new Poly((44, 2), (54, 8), (44, 14)), Col.Hex("#dfe4ee"), 2, false);
            g.Blob(new Poly((4, 3), (12, 8), (4, 13), (8, 8)), Col.Hex("#ff5a6e"), 1.5f, false);
        });
        a.Add("cloudDrop", 16, 24, g => g.Blob(new PathBuilder().Move(8, 2).Quad(14, 14, 13, 17).Quad(12, 22, 8, 22).Quad(4, 22, 3, 17).Quad(2, 14, 8, 2).ToPoly(), Col.Hex("#3fb6ff"), 2, false));
        a.Add("rocket", 56, 28, g => Rocket(g, Col.Hex("#ff4a3a")));
        return a;
    }

    /// <summary>
    /// c serves as both x and y, so the canvas must be square with side 2 * c.
    /// </summary>
    static void Orb(G g, float c, float r)
    {
        Kit.Glow(g, c, c, r * 1.5f, Col.Hex("#c46bff"), 0.7f);
        g.Blob(new Circle(c, c, r), Col.Hex("#d08aff"), 2.5f, true);
        g.Fill(g.M(new Circle(c, c, r * 0.45f)).Blur(2), Col.White, 0.9f);
    }

    static void Rocket(G g, Col c)
    {
        Kit.Glow(g, 8, 14, 10, Col.Hex("#ffb23a"), 0.9f);
        g.Blob(new Poly((14, 6), (6, 2), (10, 14), (6, 26), (14, 22)), c.Darken(0.1f), 2, false);
        g.Blob(new PathBuilder().Move(12, 7).Line(40, 7).Quad(54, 14, 40, 21).Line(12, 21).Close().ToPoly(), Col.Hex("#e8ecf4"), 2.5f, true);
        // The nose reuses the hull's curve and must follow the hull, which would otherwise cover
        // it.
        g.Fill(new PathBuilder().Move(40, 7).Quad(54, 14, 40, 21).Close().ToPoly(), c);
    }
}
