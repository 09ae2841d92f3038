using Riftling.Engine.Graphics;

namespace Riftling.Content.Showcase;

/// <summary>
/// A small atlas page painted in code ("showcase/..."): a tile, a crate, a conveyor strip, a spark,
/// a coin, a sky strip, four hero frames and the pixel font. It stands in wherever real art is missing.
/// </summary>
public static class ShowcaseArt
{
    public const string Atlas = "showcase";
    public const int GlyphPixelsPerUnit = 20;

    public static void EnsureLoaded(AtlasLibrary lib)
    {
        if (lib.FindSprite("showcase/tile") != null) return;
        var px = new byte[512 * 256 * 4];
        var tex = new Texture("showcase_0", 512, 256, px);
        var p = new Painter(px, 512);

        // ground tile: earth with a grass top and a few stones
        p.Fill(0, 0, 64, 64, 120, 78, 46);
        p.Fill(0, 0, 64, 12, 86, 170, 60);
        p.Fill(0, 12, 64, 3, 62, 130, 44);
        foreach (var (x, y) in new[] { (10, 30), (40, 22), (26, 48), (52, 44) }) p.Circle(x, y, 4, 96, 60, 36);
        lib.AddSprite(Atlas, "tile", tex, 0, 0, 64, 64);

        // crate
        p.Fill(64, 0, 64, 64, 92, 58, 30);
        p.Fill(68, 4, 56, 56, 168, 112, 60);
        for (int i = 0; i < 56; i++) { p.Fill(68 + i, 4 + i, 4, 4, 120, 78, 40); p.Fill(120 - i, 4 + i, 4, 4, 120, 78, 40); }
        lib.AddSprite(Atlas, "crate", tex, 64, 0, 64, 64);

        // conveyor strip, tileable: stripes repeat every 32 px
        p.Fill(128, 0, 128, 32, 70, 74, 84);
        for (int x = 0; x < 128; x++)
            for (int y = 6; y < 26; y++)
                if (((x + y) & 31) < 12) p.Set(128 + x, y, 240, 196, 40);
        p.Fill(128, 0, 128, 4, 40, 42, 48);
        p.Fill(128, 28, 128, 4, 40, 42, 48);
        lib.AddSprite(Atlas, "conveyor", tex, 128, 0, 128, 32);

        // soft spark
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f)) / 8f;
                p.Set(260 + x, 2 + y, 255, 255, 255, (byte)(255 * Math.Clamp(1f - d, 0f, 1f)));
            }
        lib.AddSprite(Atlas, "spark", tex, 260, 2, 16, 16, pixelsPerUnit: 64f);

        // coin
        p.Circle(296, 18, 15, 200, 140, 20);
        p.Circle(296, 18, 12, 255, 206, 40);
        p.Fill(294, 10, 4, 16, 255, 240, 150);
        lib.AddSprite(Atlas, "coin", tex, 280, 2, 32, 32);

        // sky strip: top to bottom, deep to pale blue
        for (int y = 0; y < 64; y++)
        {
            float t = y / 63f;
            p.Fill(324, y, 32, 1, (byte)(70 + 110 * t), (byte)(130 + 90 * t), (byte)(220 + 30 * t));
        }
        // sampled well inside the strip so filtering never reaches a neighbour
        lib.AddSprite(Atlas, "sky", tex, 328, 1, 24, 62);

        // hero: four frames of a round teal figure whose feet swap
        var frames = new Sprite[4];
        for (int f = 0; f < 4; f++)
        {
            int ox = f * 52, oy = 70;
            int bob = f % 2;
            p.Circle(ox + 24, oy + 26 + bob, 18, 30, 120, 130);
            p.Circle(ox + 24, oy + 26 + bob, 15, 60, 200, 200);
            p.Fill(ox + 27, oy + 18 + bob, 5, 8, 255, 255, 255);
            p.Fill(ox + 29, oy + 20 + bob, 3, 5, 20, 30, 40);
            int step = f switch { 0 => 0, 1 => 5, 2 => 0, _ => -5 };
            p.Fill(ox + 13 + step, oy + 46, 8, 18, 40, 60, 120);
            p.Fill(ox + 27 - step, oy + 46, 8, 18, 40, 60, 120);
            frames[f] = lib.AddSprite(Atlas, $"hero_{f}", tex, ox, oy, 48, 64, 0.5f, 0f);
        }
        lib.AddClip(Atlas, new SpriteClip("idle", new[] { frames[0], frames[2] }, 3, true));
        lib.AddClip(Atlas, new SpriteClip("run", frames, 10, true));

        // font glyphs, white so they tint
        for (int i = 0; i < PixelFont.Chars.Length; i++)
        {
            int gx = i * 7, gy = 160;
            for (int y = 0; y < PixelFont.Height; y++)
                for (int x = 0; x < PixelFont.Width; x++)
                    if (PixelFont.Pixel(PixelFont.Chars[i], x, y)) p.Set(gx + x, gy + y, 255, 255, 255);
            lib.AddSprite(Atlas, "glyph_" + PixelFont.Chars[i], tex, gx, gy, 5, 7, 0f, 0f, GlyphPixelsPerUnit);
        }
        tex.MarkChanged();
    }

    sealed class Painter
    {
        readonly byte[] px;
        readonly int stride;
        public Painter(byte[] px, int width) { this.px = px; stride = width; }

        public void Set(int x, int y, byte r, byte g, byte b, byte a = 255)
        {
            int i = (y * stride + x) * 4;
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }

        public void Fill(int x, int y, int w, int h, byte r, byte g, byte b)
        {
            for (int yy = y; yy < y + h; yy++) for (int xx = x; xx < x + w; xx++) Set(xx, yy, r, g, b);
        }

        public void Circle(int cx, int cy, int radius, byte r, byte g, byte b)
        {
            for (int y = -radius; y <= radius; y++)
                for (int x = -radius; x <= radius; x++)
                    if (x * x + y * y <= radius * radius) Set(cx + x, cy + y, r, g, b);
        }
    }
}
