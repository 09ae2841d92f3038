/*
 * Builds the "enemies" atlas: walk, fly and attack clips together with still parts such as faces,
 * guns and thorns. Build binds each name to a painter, and one painter often serves two enemies or
 * moods through a flag or colour. Movement comes from t through a sine wave or, in two-frame
 * clips, from the frame number i, and no painter keeps state between frames. Shapes are laid down
 * back to front, so limbs drawn before a body look attached behind it.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>Enemies face left at scale 1; the game flips them.</summary>
public static class EnemyArt
{
    static readonly Col Steel = Col.Hex("#9aa6b8");

    public static AtlasDef Build()
    {
        var a = new AtlasDef("enemies");
        a.Clip("patrollerWalk", 4, 8, true, 72, 64, (g, t, i) => Walker(g, t, Col.Hex("#e0583a"), false), 0.5f, 0);
        a.Clip("spikedWalk", 4, 8, true, 72, 64, (g, t, i) => Walker(g, t, Col.Hex("#5a7ae0"), true), 0.5f, 0);
        a.Add("spikedThorns", 72, 32, g => Kit.Spikes(g, 10, 62, 30, 22, 4, Col.Hex("#ff5a3a")), 0.5f, 0);
        a.Clip("tikiWalk", 4, 8, true, 64, 96, (g, t, i) => Tiki(g, t, false), 0.5f, 0);
        a.Add("tikiFace", 56, 56, g => TikiFace(g, 28, 28));
        a.Add("tikiDead", 96, 48, g =>
        {
            g.Blob(new RoundRect(4, 14, 88, 30, 12), Col.Hex("#b07a44"), 3, true);
            g.Line(Col.Hex("#2a1638"), 3, false, (20, 22), (28, 30)); g.Line(Col.Hex("#2a1638"), 3, false, (28, 22), (20, 30));
        }, 0.5f, 0);
        a.Clip("flierFly", 4, 12, true, 80, 64, (g, t, i) => Flier(g, MathF.Sin(t * MathF.PI * 2), false));
        // Uses just the two extremes of the flap, 1 and -1, where flierFly follows a smooth sine.
        a.Clip("flierAttack", 2, 12, true, 80, 64, (g, t, i) => Flier(g, i == 0 ? 1 : -1, true));
        a.Clip("swarmFly", 2, 16, true, 32, 32, (g, t, i) =>
        {
            // The wing moves from y 8 to y 12 between the frames and is painted before the body,
            // so it sits behind.
            g.Fill(new Ellipse(18, 8 + i * 4, 8, 5, 20), Col.White, 0.7f);
            g.Blob(new Circle(16, 18, 9), Col.Hex("#ffb23a"), 2.5f, false);
            g.Fill(new Circle(12, 17, 3.2f), Col.White); g.Fill(new Circle(11.3f, 17, 1.8f), Col.Hex("#2a1638"));
        });
        a.Clip("bobberFly", 4, 8, true, 64, 80, (g, t, i) => Bobber(g, t));
        a.Clip("fishSwim", 4, 10, true, 72, 52, (g, t, i) => Fish(g, MathF.Sin(t * MathF.PI * 2)));
        a.Clip("cloudFloat", 2, 4, true, 112, 72, (g, t, i) => Cloud(g, i * 2, false));
        a.Clip("cloudDrop", 2, 8, true, 112, 72, (g, t, i) => Cloud(g, i, true));
        a.Add("turret", 72, 64, g => Turret(g), 0.5f, 0);
        a.Add("totem", 56, 128, g => Totem(g), 0.5f, 0);
        a.Add("droneBody", 72, 56, g =>
        {
            g.Blob(new Ellipse(36, 26, 30, 20), Steel, 3, true);
            g.Blob(new RoundRect(14, 2, 44, 6, 3), Col.Hex("#5a6478"), 2, false);
            g.Eye(26, 26, 10, -0.7f, 0.2f, Col.Hex("#ff3a3a"));
        });
        // The barrel points left, and the pivot at 0.85 of 48, about x 41, lies near the rear end,
        // so turning the gun swings its muzzle.
        a.Add("droneGun", 48, 24, g => { g.Blob(new RoundRect(4, 6, 40, 12, 5), Col.Hex("#5a6478"), 3, false); g.Fill(new RoundRect(2, 8, 6, 8, 2), Col.Hex("#2a2f3e")); }, 0.85f, 0.5f);
        a.Add("droneView", 256, 128, g =>
        {
            // The apex (256, 64) is the same point as the pivot (1, 0.5) on this 256 by 128
            // canvas; resizing means moving both. The gradient starts at the apex with opacity 0.6
            // and thins to 0.15 at the far side.
            var cone = new Poly((256, 64), (0, 0), (0, 128));
            g.Fill(cone, Gradient.Linear(256, 64, 0, 64, Col.White.WithA(0.6f), Col.White.WithA(0.15f)));
        }, 1f, 0.5f);
        a.Clip("flyingBombIdle", 2, 6, true, 72, 64, (g, t, i) => FlyingBomb(g, i, false));
        a.Clip("flyingBombChase", 2, 12, true, 72, 64, (g, t, i) => FlyingBomb(g, i, true));
        a.Note("droneView", "white, translucent; tinted by code; pivot at the cone apex (right)");
        return a;
    }

    static void Walker(G g, float t, Col c, bool spiky)
    {
        // Taking the absolute value lifts the body twice per step cycle while the feet swing once.
        // At t = 0.25, s is 1: the feet are at x 28 and 44 and the body is 2 px higher.
        float s = MathF.Sin(t * MathF.PI * 2), bob = MathF.Abs(s) * 2;
        g.Blob(new Ellipse(22 + s * 6, 58, 10, 5), c.Darken(0.35f), 2.5f, false);
        g.Blob(new Ellipse(50 - s * 6, 58, 10, 5), c.Darken(0.3f), 2.5f, false);
        // Subtracting bob in each y moves the body as a unit, and eyes, mouth and spikes subtract
        // it as well. A new face detail must do the same or it will slide; the feet deliberately
        // stay at y 58.
        var body = new PathBuilder().Move(6, 52 - bob).Quad(4, 12 - bob, 36, 10 - bob).Quad(68, 12 - bob, 66, 52 - bob).Quad(36, 58 - bob, 6, 52 - bob).ToPoly();
        g.Blob(body, c, 3, true);
        Kit.Eyes(g, 20, 30 - bob, 8.5f, 17, spiky);
        g.Line(Col.Hex("#3a0d1e"), 2.5f, false, (20, 45 - bob), (28, 42 - bob), (34, 45 - bob));
        if (spiky) Kit.Spikes(g, 14, 58, 14 - bob, 10, 4, Col.Hex("#ff5a3a"));
    }

    /// <summary>
    /// Positions are relative to (cx, cy), which lets the same face serve as a separate sprite at
    /// (28, 28) and as part of the walking body at (30, 40).
    /// </summary>
    static void TikiFace(G g, float cx, float cy)
    {
        g.Blob(new RoundRect(cx - 24, cy - 24, 48, 48, 10), Col.Hex("#f0c060"), 3, true);
        g.Fill(new RoundRect(cx - 18, cy - 12, 14, 10, 3), Col.Hex("#2a1638")); g.Fill(new RoundRect(cx + 2, cy - 12, 14, 10, 3), Col.Hex("#2a1638"));
        g.Fill(new Circle(cx - 13, cy - 7, 2.5f), Col.White); g.Fill(new Circle(cx + 6, cy - 7, 2.5f), Col.White);
        g.Fill(new RoundRect(cx - 14, cy + 6, 24, 10, 3), Col.Hex("#7a1d28"));
        // Four teeth, each 6 px wide, fill the 24 px mouth exactly, so the mouth width and this
        // step belong together.
        for (int k = 0; k < 4; k++) g.Fill(new Poly((cx - 14 + k * 6, cy + 6), (cx - 11 + k * 6, cy + 11), (cx - 8 + k * 6, cy + 6)), Col.White);
    }

    static void Tiki(G g, float t, bool dead)
    {
        float s = MathF.Sin(t * MathF.PI * 2);
        // The feet swing 5 px in opposite directions. They start at y 80 and the body, drawn next,
        // ends at y 84, which hides their tops.
        g.Blob(new RoundRect(14 + s * 5, 80, 14, 14, 5), Col.Hex("#7a4a2a"), 2.5f, false);
        g.Blob(new RoundRect(36 - s * 5, 80, 14, 14, 5), Col.Hex("#7a4a2a"), 2.5f, false);
        g.Blob(new RoundRect(6, 16, 52, 68, 12), Col.Hex("#b07a44"), 3, true);
        for (int k = 0; k < 3; k++) g.Line(Col.Hex("#7a4a2a"), 2, false, (10f, 66 + k * 5f), (54f, 66 + k * 5f));
        TikiFace(g, 30, 40);
        Kit.Spikes(g, 10, 54, 16, 10, 4, Col.Hex("#5fd23c"));
    }

    static void Flier(G g, float flap, bool attack)
    {
        var wing = Col.Hex("#7a5ae0");
        // Only the wing tip follows flap: y 2 at flap 1, y 26 at flap -1. The root at (40, 30) is
        // fixed and later covered by the body.
        g.Blob(new Poly((40, 30), (76, 14 - flap * 12), (70, 34), (56, 40)), wing.Darken(0.1f), 2.5f, false);
        g.Blob(new Poly((40, 30), (6, 14 - flap * 12), (12, 34), (26, 40)), wing, 2.5f, false);
        g.Blob(new Circle(40, 34, 18), Col.Hex("#9a6bff"), 3, true);
        Kit.Eyes(g, 32, 30, 7.5f, 14, attack);
        g.Fill(new Poly((30, 44), (34, 50), (38, 44)), Col.White);
    }

    static void Bobber(G g, float t)
    {
        float s = MathF.Sin(t * MathF.PI * 2);
        // The middle and the end of each tentacle sway in opposite directions, making an S-bend.
        // The roots at y 40 are hidden by the dome, which is painted afterwards and reaches y 44.
        for (int k = 0; k < 4; k++) g.Line(Col.Hex("#ff8fd0"), 4, true, (14 + k * 12f, 40), (14 + k * 12 + s * 4, 58), (14 + k * 12 - s * 4, 74));
        // The dome's top moves between y 2 and 6 while its rim stays at y 44, so it seems to pulse
        // rather than travel.
        g.Blob(new PathBuilder().Move(4, 44).Quad(4, 4 + s * 2, 32, 4 + s * 2).Quad(60, 4 + s * 2, 60, 44).Close().ToPoly(), Col.Hex("#ff6fb8", 1), 3, true);
        Kit.Eyes(g, 22, 26, 7, 16);
    }

    static void Fish(G g, float s)
    {
        var c = Col.Hex("#ff9a3a");
        // Both rear points of the tail shift by up to 4 px while the joint at x 56 stays still, so
        // the tail wags from the body.
        g.Blob(new Poly((56, 26), (70, 10 + s * 4), (70, 42 + s * 4)), c.Darken(0.1f), 2.5f, false);
        g.Blob(new Ellipse(32, 26, 26, 19), c, 3, true);
        g.Blob(new Poly((28, 10), (40, 2), (44, 12)), c.Darken(0.1f), 2, false);
        g.Eye(20, 22, 8, -0.7f, 0);
        g.Fill(new RoundRect(6, 32, 12, 5, 2), Col.Hex("#7a1d28"));
        g.Fill(new Poly((8, 32), (10, 35), (12, 32)), Col.White);
    }

    static void Cloud(G g, int i, bool drop)
    {
        var c = drop ? Col.Hex("#8a94b0") : Col.Hex("#dfe6f5");
        // Merging circles and box first yields one outline around the whole cloud, with none of
        // the inner edges showing.
        var s = new Union(new Circle(32, 40, 22), new Circle(58, 30, 26), new Circle(84, 40, 20), new RoundRect(14, 36, 84, 26, 13));
        g.Blob(s, c, 3, true);
        Kit.Eyes(g, 42, 40, 7, 18, drop);
        // Neighbouring raindrops alternate and swap places each frame: y 66, 62, 66 when i is 0
        // and 62, 66, 62 when i is 1.
        if (drop) for (int k = 0; k < 3; k++) g.Blob(new Ellipse(36 + k * 20, 66 - ((k + i) % 2) * 4, 3, 4), Col.Hex("#3fb6ff"), 1.5f, false);
    }

    static void Turret(G g)
    {
        g.Blob(new RoundRect(10, 44, 52, 18, 5), Col.Hex("#5a6478"), 3, false);
        // The barrel reaches x 38, well under the dome that starts at x 22, so it must be drawn
        // before the dome.
        g.Blob(new RoundRect(2, 20, 36, 14, 5), Col.Hex("#3a3f52"), 3, false);
        g.Blob(new Circle(40, 32, 18), Steel, 3, true);
        g.Eye(38, 30, 7, -0.8f, 0, Col.Hex("#ff3a3a"));
    }

    static void Totem(G g)
    {
        var wood = Col.Hex("#a8703a");
        for (int k = 0; k < 3; k++)
        {
            // Blocks are 40 px high and 40 px apart, at y 8, 48 and 88, so they touch and the last
            // ends exactly at the 128 px canvas bottom. The middle one is set apart by lighter
            // wood and a red mouth.
            float y = 8 + k * 40;
            g.Blob(new RoundRect(6, y, 44, 40, 8), k == 1 ? wood.Lighten(0.1f) : wood, 3, true);
            g.Fill(new RoundRect(12, y + 10, 10, 8, 2), Col.Hex("#2a1638")); g.Fill(new RoundRect(30, y + 10, 10, 8, 2), Col.Hex("#2a1638"));
            g.Fill(new RoundRect(14, y + 24, 24, 6, 3), k == 1 ? Col.Hex("#ff5a3a") : Col.Hex("#2a1638"));
        }
        // The stub at y 60 to 70 belongs to the middle block and sticks out on the left, the side
        // enemies face.
        g.Blob(new RoundRect(0, 60, 10, 10, 3), Col.Hex("#3a3f52"), 2, false);
    }

    static void FlyingBomb(G g, int i, bool chase)
    {
        g.Fill(new Ellipse(48, 14 + i * 6, 14, 7, -20), Col.White, 0.85f);
        g.Ink(new Ellipse(48, 14 + i * 6, 14, 7, -20), Col.Hex("#8a94b0"), 1);
        g.Blob(new Circle(34, 36, 22), Col.Hex("#343a4e"), 3, true);
        g.Line(Col.Hex("#8a6a4a"), 3, true, (40, 14), (46, 6));
        // Centred on (47, 5), next to the fuse end at (46, 6); if the fuse moves, move the glow
        // too.
        if (chase) Kit.Glow(g, 47, 5, 10, Col.Hex("#ff8a2a"), 0.9f);
        // Passing null when not chasing leaves the eye colour to Eye itself; the chase state asks
        // for red and adds slanted brows below.
        g.Eye(26, 34, 7, -0.7f, 0.2f, chase ? Col.Hex("#ff3a3a") : null);
        g.Eye(40, 34, 6, -0.7f, 0.2f, chase ? Col.Hex("#ff3a3a") : null);
        if (chase) { g.Line(Col.White, 2.5f, false, (20, 25), (30, 28)); g.Line(Col.White, 2.5f, false, (36, 28), (46, 25)); }
    }
}
