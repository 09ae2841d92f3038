/*
 * Defines the weapon atlas: the weapons alone, the companion's clips, a pickup and an icon per
 * weapon, and the ammo bar. Each weapon has one drawing method in absolute pixels from the top
 * left corner. Draw picks it by number, and Pickup and Icon run it on a separate canvas and blit
 * the result to the middle, so a change to a weapon shows in all its sprites.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Weapons face right. Weapon_01 is the little companion riding with the hero.</summary>
public static class WeaponArt
{
    static readonly Col Steel = Col.Hex("#9aa6b8");

    public static AtlasDef Build()
    {
        var a = new AtlasDef("weapons");
        a.Add("Weapon_01", 48, 48, g => Dog(g, 0, false), 0.5f, 0);
        // The sine gives 0, 1, 0, -1 over the four frames, so the body moves 1.5 pixels down,
        // back, 1.5 up, and the last frame leads into the first.
        a.Clip("DogIdle", 4, 6, true, 48, 48, (g, t, i) => Dog(g, MathF.Sin(t * MathF.PI * 2), false), 0.5f, 0);
        // Two frames with the mouth open, then the rest pose of Weapon_01, so the clip can end
        // there without a jump.
        a.Clip("HotDogShoot", 3, 12, false, 48, 48, (g, t, i) => Dog(g, 0, i < 2), 0.5f, 0);
        a.Add("Weapon_02", 56, 32, g => Blaster(g));
        a.Add("Weapon_03", 60, 40, g => OrbCannon(g));
        a.Add("Weapon_04", 72, 36, g => Launcher(g));
        for (int w = 1; w <= 4; w++)
        {
            int ww = w;
            a.Add($"pickup_Weapon_0{w}", 72, 72, g => Pickup(g, ww), 0.5f, 0.5f);
            a.Add($"icon_Weapon_0{w}", 48, 48, g => Icon(g, ww));
        }
        a.Add("ammoBarFrame", 128, 24, g => { g.Ink(new RoundRect(3, 3, 122, 18, 9), Col.Hex("#2a1638"), 3); g.Fill(new RoundRect(3, 3, 122, 18, 9), Col.Hex("#3a2f52", 0.8f)); }, 0, 0.5f, [12, 12, 12, 12]);
        a.Add("ammoBarFill", 128, 24, g => { g.Fill(new RoundRect(5, 5, 118, 14, 7), Col.Hex("#f4f4f8")); g.Fill(new RoundRect(9, 7, 110, 3, 1.5f), Col.White); }, 0, 0.5f, [10, 10, 10, 10]);
        a.Note("ammoBarFill", "light grey, tinted per weapon by code");
        return a;
    }

    static void Dog(G g, float bob, bool shoot)
    {
        float y = bob * 1.5f;
        var body = Col.Hex("#ffb25a");
        g.Blob(new Ellipse(14, 22 + y, 6, 9, -30), body.Darken(0.2f), 2.5f, false);
        g.Blob(new Ellipse(24, 30 + y, 17, 14), body, 3, true);
        g.Blob(new Ellipse(34, 20 + y, 5, 8, 25), body.Darken(0.2f), 2.5f, false);
        g.Eye(26, 27 + y, 5.5f, 0.7f, 0); g.Eye(35, 27 + y, 5, 0.7f, 0);
        g.Blob(new Circle(40, 33 + y, 3), Col.Hex("#5a2a1a"), 1.5f, false);
        if (shoot) { g.Fill(new Ellipse(42, 38 + y, 4, 3.5f), Col.Hex("#7a1d48")); Kit.Glow(g, 44, 38 + y, 8, Col.Hex("#ffd23a"), 0.8f); }
        // The feet leave out the offset y, so they stay in place while the body bobs.
        g.Blob(new Ellipse(18, 44, 5, 3), body.Darken(0.25f), 2, false); g.Blob(new Ellipse(30, 44, 5, 3), body.Darken(0.25f), 2, false);
    }

    static void Blaster(G g)
    {
        g.Blob(new RoundRect(16, 16, 10, 14, 3), Col.Hex("#3a3f52"), 2.5f, false);
        g.Blob(new RoundRect(4, 6, 44, 14, 6), Col.Hex("#3ff0ff"), 3, true);
        g.Blob(new RoundRect(40, 9, 14, 8, 3), Steel, 2.5f, false);
    }

    static void OrbCannon(G g)
    {
        g.Blob(new RoundRect(14, 24, 10, 14, 3), Col.Hex("#3a3f52"), 2.5f, false);
        g.Blob(new RoundRect(4, 8, 40, 22, 10), Col.Hex("#c46bff"), 3, true);
        g.Blob(new Circle(48, 19, 9), Steel, 2.5f, false);
        g.Fill(g.M(new Circle(48, 19, 5)).Blur(1), Col.Hex("#f0d0ff"));
    }

    static void Launcher(G g)
    {
        g.Blob(new RoundRect(18, 22, 10, 12, 3), Col.Hex("#3a3f52"), 2.5f, false);
        g.Blob(new RoundRect(3, 6, 62, 18, 7), Col.Hex("#5fa04a"), 3, true);
        g.Blob(new RoundRect(58, 3, 11, 24, 4), Col.Hex("#3a3f52"), 2.5f, false);
        g.Fill(new RoundRect(20, 10, 20, 4, 2), Col.Hex("#ffd23a"));
    }

    static void Draw(G g, int w)
    {
        switch (w)
        {
            case 1: Dog(g, 0, false); break;
            case 2: Blaster(g); break;
            case 3: OrbCannon(g); break;
            default: Launcher(g); break;
        }
    }

    static void Pickup(G g, int w)
    {
        Kit.Glow(g, 36, 36, 36, Col.Hex("#fff0a0"), 0.6f);
        g.Blob(new Circle(36, 36, 30), Col.Hex("#ffffff", 1), 3, true, 0.5f, Col.Hex("#ffb23a"));
        // 60 x 48 holds weapons 1 to 3, the widest of which is 60; the launcher needs 72. Its left
        // edge then lands at 36 - 36 = 0, against 6 for the others.
        var sub = new G(w == 4 ? 72 : 60, 48);
        Draw(sub, w);
        g.C.Blit(sub.C, 36 - sub.W / 2, 36 - sub.H / 2);
    }

    static void Icon(G g, int w)
    {
        g.Blob(new RoundRect(3, 3, 42, 42, 12), Col.Hex("#3a2f52"), 3, false);
        var sub = new G(w == 4 ? 72 : 60, 48);
        Draw(sub, w);
        // Fit the weapon into the icon at about half size.
        var small = new Canvas(sub.W / 2, sub.H / 2);
        // Each target pixel is the mean of a 2 x 2 block, channel by channel. Both source sides
        // must be even, as 60, 72 and 48 are, or the last column or row would be lost.
        for (int y = 0; y < small.H; y++)
        for (int x = 0; x < small.W; x++)
            for (int k = 0; k < 4; k++)
                small.P[(y * small.W + x) * 4 + k] = (sub.C.P[((2 * y) * sub.W + 2 * x) * 4 + k] + sub.C.P[((2 * y) * sub.W + 2 * x + 1) * 4 + k]
                    + sub.C.P[((2 * y + 1) * sub.W + 2 * x) * 4 + k] + sub.C.P[((2 * y + 1) * sub.W + 2 * x + 1) * 4 + k]) / 4;
        g.C.Blit(small, 24 - small.W / 2, 24 - small.H / 2);
    }
}
