/*
 * Defines the interface atlas: panels, buttons, bars, cards, control icons and the logo, each as a
 * callback that AtlasWriter runs later on a canvas of the given size. Button, Glyph, ShopCard and
 * Logo hold the longer drawings, while the coin and heart come from PickupArt. The four-number
 * arrays are border widths that end up in the atlas JSON, so they must be checked again when a
 * shape's inset or corner radius changes.
 */
using ArtGen.Atlas;
using ArtGen.Raster;

namespace ArtGen.Art;

public static class UiArt
{
    static readonly Col Panel = Col.Hex("#fff4e0"), Btn = Col.Hex("#ffb23a"), Ink = Col.Hex("#5a2a1a"), Teal = Col.Hex("#2ac8b0");

    public static AtlasDef Build()
    {
        var a = new AtlasDef("ui");
        // The corner radius of 24 plus the inset of 4 ends 28 pixels in, inside the border of 32,
        // so stretching the middle leaves the corners as drawn.
        a.Add("panel", 96, 96, g => { g.Blob(new RoundRect(4, 4, 88, 88, 24), Panel, 4, false, 0.5f, Col.Hex("#8a5a3a")); }, 0.5f, 0.5f, [32, 32, 32, 32]);
        a.Add("button_normal", 96, 72, g => Button(g, Btn, 0), 0.5f, 0.5f, [28, 28, 28, 28]);
        a.Add("button_pressed", 96, 72, g => Button(g, Btn.Darken(0.12f), 4), 0.5f, 0.5f, [28, 28, 28, 28]);
        a.Add("button_disabled", 96, 72, g => Button(g, Col.Hex("#b8b4c0"), 0), 0.5f, 0.5f, [28, 28, 28, 28]);
        // Both name lists hold "pause"; the btn_ and ctrl_ prefixes keep the sprites apart, as Add
        // throws on a repeated name. The bare name also selects the picture in Glyph.
        foreach (var n in new[] { "pause", "play", "home", "restart", "next", "shop", "settings", "close", "music", "sound", "musicOff", "soundOff" })
        {
            string nn = n;
            a.Add("btn_" + n, 96, 96, g => { g.Blob(new Circle(48, 46, 42), nn == "close" ? Col.Hex("#ff5a6e") : Teal, 4, true, 0.8f, Col.Hex("#17524a")); Glyph(g, nn, 48, 46, 24, Col.White); });
        }
        foreach (var n in new[] { "left", "right", "jump", "fire", "switch", "pause" })
        {
            string nn = n;
            a.Add("ctrl_" + n, 128, 128, g =>
            {
                g.Ink(new Circle(64, 64, 58), Col.White.WithA(0.6f), 4);
                g.Fill(new Circle(64, 64, 58), Col.White, 0.22f);
                Glyph(g, nn, 64, 64, 30, Col.White.WithA(0.9f));
            });
        }
        a.Add("star", 64, 64, g => g.Fill(G.SoftStar(32, 34, 30, 14), Col.White));
        // The star grown by 1.5 less the star shrunk by 3 gives a ring 4.5 pixels wide. The centre
        // and radii must match those of "star", or the ring will not fit around it.
        a.Add("starOutline", 64, 64, g => g.Fill(g.M(G.SoftStar(32, 34, 30, 14), 1.5f).Minus(g.M(G.SoftStar(32, 34, 30, 14), -3)), Col.White));
        a.Add("padlock", 56, 64, g =>
        {
            g.Fill(g.M(new RoundRect(13, 6, 30, 36, 15), 3).Minus(g.M(new RoundRect(19, 12, 18, 30, 9))), Col.Hex("#5a6478"));
            g.Blob(new RoundRect(6, 28, 44, 32, 8), Col.Hex("#ffc62a"), 3, true);
            g.Fill(new Circle(28, 41, 4.5f), Ink); g.Fill(new RoundRect(26, 42, 4, 10, 2), Ink);
        });
        a.Add("icon_coin", 48, 48, g => PickupArt.Coin(g, 1));
        a.Add("icon_heart", 48, 48, g => PickupArt.Heart(g, 24, 24, 1f, Col.Hex("#ff4f7a")));
        // Frame and fill have the same size and pivot, so they line up when placed at one point.
        // The fill starts at 6 and the frame at 3, which leaves a 3 pixel rim.
        a.Add("healthBarFrame", 160, 32, g => { g.Ink(new RoundRect(3, 3, 154, 26, 13), Col.Hex("#2a1638"), 3); g.Fill(new RoundRect(3, 3, 154, 26, 13), Col.Hex("#3a2f52", 0.85f)); }, 0, 0.5f, [16, 14, 16, 14]);
        a.Add("healthBarFill", 160, 32, g => { g.Fill(new RoundRect(6, 6, 148, 20, 10), Col.White); g.Fill(new RoundRect(12, 9, 136, 5, 2.5f), Col.White); }, 0, 0.5f, [14, 12, 14, 12]);
        a.Add("levelButton", 112, 112, g =>
        {
            g.Ink(new RoundRect(6, 6, 100, 100, 26), Col.Hex("#8a8698"), 4);
            g.Fill(new RoundRect(6, 6, 100, 100, 26), Gradient.Vertical(6, 106, Col.White, Col.Hex("#dcdae4")));
            // The same shape 8 pixels shorter is cut away, which leaves a darker lip along the
            // bottom.
            g.Fill(g.M(new RoundRect(6, 6, 100, 100, 26)).Minus(g.M(new RoundRect(6, 6, 100, 92, 26))), Col.Hex("#b8b4c8"));
        });
        a.Add("pageDot", 24, 24, g => g.Fill(new Circle(12, 12, 9), Col.White));
        a.Add("sliderTrack", 128, 24, g => { g.Ink(new RoundRect(4, 6, 120, 12, 6), Col.Hex("#5a2a1a"), 2.5f); g.Fill(new RoundRect(4, 6, 120, 12, 6), Col.Hex("#e8dcc8")); }, 0.5f, 0.5f, [10, 10, 10, 10]);
        a.Add("sliderFill", 128, 24, g => g.Fill(new RoundRect(4, 6, 120, 12, 6), Teal), 0.5f, 0.5f, [10, 10, 10, 10]);
        a.Add("sliderHandle", 48, 48, g => g.Blob(new Circle(24, 24, 18), Btn, 3, true));
        for (int k = 0; k < 4; k++)
        {
            // A for variable is shared by all callbacks and would be 4 by the time they run, past
            // the end of the colour list in ShopCard.
            int kk = k;
            a.Add($"shopCard_{k}", 192, 256, g => ShopCard(g, kk));
        }
        a.Add("adCard", 192, 256, g =>
        {
            g.Blob(new RoundRect(4, 4, 184, 248, 24), Col.Hex("#3f9bff"), 4, false, 0.5f);
            g.Blob(new RoundRect(58, 80, 76, 56, 14), Col.White, 3, false, 0.3f, Col.Hex("#1f4a8a"));
            g.Fill(new Poly((86, 94), (108, 108), (86, 122)), Col.Hex("#3f9bff"));
        });
        a.Add("spinner", 64, 64, g =>
        {
            // Eight dots stand 45 degrees apart, going clockwise as y points down. From first to
            // last they grow from radius 3 to 7.2 and from opacity 0.3 to 0.93, so the still
            // picture already shows a fading tail.
            for (int k = 0; k < 8; k++) { float an = k * MathF.PI / 4; g.Fill(new Circle(32 + MathF.Cos(an) * 22, 32 + MathF.Sin(an) * 22, 3 + k * 0.6f), Col.White, 0.3f + k * 0.09f); }
        });
        a.Add("logo", 512, 160, g => Logo(g));
        a.Note("star", "white, tinted by code; starOutline is the empty slot");
        a.Note("levelButton", "light grey, tinted by code");
        return a;
    }

    static void Button(G g, Col c, float press)
    {
        // The dark base stays in place and only the face moves. At press 0 the face ends at 62 and
        // shows 6 pixels of the base, which ends at 68; at 4 it shows 2. A press above 6 would
        // push the face past the base.
        g.Fill(new RoundRect(4, 10, 88, 58, 22), c.Ink());
        g.Blob(new RoundRect(4, 4 + press, 88, 58, 22), c, 3, false, 0.6f);
        g.Fill(new RoundRect(16, 10 + press, 64, 8, 4), Col.White, 0.35f);
    }

    static void Logo(G g)
    {
        var f = Fonts.Bold;
        float w = f.Measure("Riftling", 112), x = (g.W - w) / 2;
        var text = f.Text("Riftling", x, 118, 112, 2);
        // The layers go from widest to narrowest: a shadow 5 pixels lower, a dark edge grown by 9,
        // a white one grown by 4, then the letters. Each covers the middle of the one before, so
        // the order matters.
        g.Fill(g.M(text, 9).Shift(0, 5), Col.Hex("#2a1046"));
        g.Fill(g.M(text, 9), Col.Hex("#3a1466"));
        g.Fill(g.M(text, 4), Col.White);
        g.Fill(g.M(text), Gradient.Vertical(36, 120, Col.Hex("#ffe05a"), Col.Hex("#ff7a3a")));
        var m = g.M(text);
        // Removing a copy moved 5 pixels down leaves a strip along the upper edges, which reads as
        // light from above.
        g.Fill(m.Minus(m.Shift(0, 5)).Mul(m), Col.White, 0.6f);
        g.Fill(G.SoftStar(g.W - 40, 30, 18, 8), Col.Hex("#ffe05a"));
    }

    static void ShopCard(G g, int k)
    {
        var cols = new[] { "#ffb23a", "#3ff0ff", "#c46bff", "#5fa04a" };
        // k must be 0 to 3; a further card needs its own colour here or the index throws.
        var c = Col.Hex(cols[k]);
        g.Blob(new RoundRect(4, 4, 184, 248, 24), Panel, 4, false, 0.4f, Col.Hex("#8a5a3a"));
        g.Fill(new RoundRect(16, 16, 160, 130, 16), c.Lighten(0.4f));
        if (k == 0) PickupArt.Heart(g, 96, 80, 2, Col.Hex("#ff4f7a"));
        else
        {
            g.Fill(new Circle(96, 80, 44), c, 0.8f);
            g.Fill(G.SoftStar(96, 82, 30, 14), Col.White, 0.9f);
        }
        g.Blob(new RoundRect(40, 196, 112, 40, 18), Btn, 3, false, 0.6f);
    }

    /// <summary>Simple white pictograms for buttons and controls.</summary>
    static void Glyph(G g, string n, float cx, float cy, float s, Col c)
    {
        // Sizes are mostly fractions of s around (cx, cy), so one set of shapes serves the 96
        // pixel buttons (s = 24) and the 128 pixel controls (s = 30). "switch" has no case of its
        // own and gets the last one, two opposed arrows, as does any misspelled name, with no
        // error.
        Shape sh = n switch
        {
            "pause" => new Union(new RoundRect(cx - s * 0.5f, cy - s * 0.6f, s * 0.35f, s * 1.2f, 3), new RoundRect(cx + s * 0.15f, cy - s * 0.6f, s * 0.35f, s * 1.2f, 3)),
            "play" or "right" => new Poly((cx - s * 0.4f, cy - s * 0.6f), (cx + s * 0.6f, cy), (cx - s * 0.4f, cy + s * 0.6f)),
            "left" => new Poly((cx + s * 0.4f, cy - s * 0.6f), (cx - s * 0.6f, cy), (cx + s * 0.4f, cy + s * 0.6f)),
            "jump" => new Poly((cx, cy - s * 0.7f), (cx + s * 0.6f, cy + s * 0.1f), (cx + s * 0.2f, cy + s * 0.1f), (cx + s * 0.2f, cy + s * 0.6f), (cx - s * 0.2f, cy + s * 0.6f), (cx - s * 0.2f, cy + s * 0.1f), (cx - s * 0.6f, cy + s * 0.1f)),
            "fire" => G.SoftStar(cx, cy, s * 0.75f, s * 0.35f),
            "home" => new Poly((cx, cy - s * 0.7f), (cx + s * 0.7f, cy), (cx + s * 0.45f, cy), (cx + s * 0.45f, cy + s * 0.6f), (cx - s * 0.45f, cy + s * 0.6f), (cx - s * 0.45f, cy), (cx - s * 0.7f, cy)),
            "next" => new Union(new Poly((cx - s * 0.6f, cy - s * 0.55f), (cx + s * 0.1f, cy), (cx - s * 0.6f, cy + s * 0.55f)), new Poly((cx, cy - s * 0.55f), (cx + s * 0.7f, cy), (cx, cy + s * 0.55f))),
            "close" => new Union(new Capsule(cx - s * 0.5f, cy - s * 0.5f, cx + s * 0.5f, cy + s * 0.5f, s * 0.14f), new Capsule(cx + s * 0.5f, cy - s * 0.5f, cx - s * 0.5f, cy + s * 0.5f, s * 0.14f)),
            "shop" => new Union(new RoundRect(cx - s * 0.6f, cy - s * 0.2f, s * 1.2f, s * 0.8f, 4), new Capsule(cx - s * 0.3f, cy - s * 0.2f, cx - s * 0.2f, cy - s * 0.6f, 3), new Capsule(cx + s * 0.3f, cy - s * 0.2f, cx + s * 0.2f, cy - s * 0.6f, 3), new Capsule(cx - s * 0.2f, cy - s * 0.6f, cx + s * 0.2f, cy - s * 0.6f, 3)),
            "settings" => new Poly(G.Star(cx, cy, s * 0.7f, s * 0.5f, 8, 0)),
            "music" or "musicOff" => new Union(new Circle(cx - s * 0.3f, cy + s * 0.4f, s * 0.25f), new RoundRect(cx - s * 0.12f, cy - s * 0.6f, s * 0.16f, s * 1.0f, 2), new Poly((cx - s * 0.04f, cy - s * 0.6f), (cx + s * 0.55f, cy - s * 0.35f), (cx - s * 0.04f, cy - s * 0.2f))),
            "sound" or "soundOff" => new Union(new RoundRect(cx - s * 0.7f, cy - s * 0.25f, s * 0.4f, s * 0.5f, 2), new Poly((cx - s * 0.4f, cy - s * 0.25f), (cx + s * 0.1f, cy - s * 0.65f), (cx + s * 0.1f, cy + s * 0.65f), (cx - s * 0.4f, cy + s * 0.25f)), new Capsule(cx + s * 0.4f, cy - s * 0.3f, cx + s * 0.4f, cy + s * 0.3f, 2.5f)),
            "restart" => new Union(new Poly(G.Ngon(cx, cy, s * 0.62f, 24).Select(p => p).ToArray()), new Poly((cx + s * 0.3f, cy - s * 0.9f), (cx + s * 0.85f, cy - s * 0.45f), (cx + s * 0.2f, cy - s * 0.2f))),
            _ => new Union(new Capsule(cx - s * 0.6f, cy - s * 0.2f, cx + s * 0.6f, cy - s * 0.2f, 3), new Poly((cx + s * 0.3f, cy - s * 0.55f), (cx + s * 0.75f, cy - s * 0.2f), (cx + s * 0.3f, cy + s * 0.15f)),
                new Capsule(cx + s * 0.6f, cy + s * 0.35f, cx - s * 0.6f, cy + s * 0.35f, 3), new Poly((cx - s * 0.3f, cy), (cx - s * 0.75f, cy + s * 0.35f), (cx - s * 0.3f, cy + s * 0.7f))),
        };
        var m = g.M(sh);
        // Union only adds, so holes are cut from the mask afterwards, before the two fills that
        // use it.
        if (n == "settings") m = m.Minus(g.M(new Circle(cx, cy, s * 0.22f)));
        // The disc of radius 0.62 s loses its middle of 0.36 s and becomes a ring, about 6 pixels
        // thick for s = 24. The wedge to the upper right then opens the gap near the arrow head.
        if (n == "restart") m = m.Minus(g.M(new Circle(cx, cy, s * 0.36f))).Minus(g.M(new Poly((cx, cy), (cx + s, cy - s), (cx + s, cy - s * 0.2f))));
        g.Fill(m.Shift(0, 2), Col.Black, 0.25f);
        g.Fill(m, c);
        // Drawn last so that the bar crosses the finished picture, which the Off names share with
        // their plain form.
        if (n.EndsWith("Off")) { g.Fill(new Capsule(cx - s * 0.7f, cy - s * 0.7f, cx + s * 0.7f, cy + s * 0.7f, 4), Col.Hex("#ff5a6e")); }
    }
}
