using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// The widgets' texture pages: glyphs, a white patch for plain-colour quads, and copies of small UI
/// sprites. Keeping all three on one page lets a whole menu draw in a single command. Pages are added
/// when one fills up; each new cell marks only its own rectangle changed, so the host uploads that alone.
/// </summary>
public sealed class UIAtlas
{
    /// <summary>Sprites at most this big (either side) are copied in; bigger ones draw from their own texture.</summary>
    public const int MaxSharedSpriteSize = 256;

    internal struct Glyph
    {
        public int Page;
        public float U0, V0, U1, V1;
        public int X0, Y0, Width, Height;
        public float Advance;
    }

    internal struct SpriteRegion
    {
        public Texture Texture;
        public float U0, V0, U1, V1;
    }

    readonly struct GlyphKey : IEquatable<GlyphKey>
    {
        readonly int font, size, codepoint;
        public GlyphKey(int font, int size, int codepoint) { this.font = font; this.size = size; this.codepoint = codepoint; }
        public bool Equals(GlyphKey o) => font == o.font && size == o.size && codepoint == o.codepoint;
        public override bool Equals(object obj) => obj is GlyphKey k && Equals(k);
        public override int GetHashCode() => HashCode.Combine(font, size, codepoint);
    }

    readonly List<Texture> pages = new();
    // sized for a whole game's menus and HUD, so a new label in play does not grow them
    readonly Dictionary<GlyphKey, Glyph> glyphs = new(2048);
    readonly Dictionary<Sprite, SpriteRegion> sprites = new(256, ReferenceEqualityComparer.Instance);
    readonly HashSet<long> filledSizes = new(64);
    readonly int pageSize;
    byte[] coverage = new byte[64 * 64];
    int shelfX, shelfY, shelfHeight;

    public UIAtlas(int pageSize = 1024)
    {
        if (pageSize < 64) throw new ArgumentOutOfRangeException(nameof(pageSize), "an atlas page needs at least 64 pixels a side");
        this.pageSize = pageSize;
        AddPage();
    }

    public int PageCount => pages.Count;
    public Texture GetPage(int i) => pages[i];
    internal Texture CurrentPage => pages[^1];
    internal int CurrentPageIndex => pages.Count - 1;
    public int GlyphCount => glyphs.Count;

    /// <summary>UV of the white patch on a page: plain-colour quads sample it.</summary>
    internal float WhiteU => 1.5f / pageSize;
    internal float WhiteV => 1.5f / pageSize;

    void AddPage()
    {
        var page = new Texture($"ui_atlas_{pages.Count}", pageSize, pageSize);
        // A 3x3 white patch at the corner; sampling its centre stays white under filtering.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                int o = (y * pageSize + x) * 4;
                page.Pixels[o] = page.Pixels[o + 1] = page.Pixels[o + 2] = page.Pixels[o + 3] = 255;
            }
        page.MarkChanged();
        pages.Add(page);
        shelfX = 4; shelfY = 0; shelfHeight = 4;
    }

    /// <summary>Finds room for a w x h cell (padding included) on the current page, opening a new page when full.</summary>
    bool Allocate(int w, int h, out int x, out int y)
    {
        if (w > pageSize || h > pageSize) { x = y = 0; return false; }
        if (shelfX + w > pageSize) { shelfY += shelfHeight; shelfX = 0; shelfHeight = 0; }
        if (shelfY + h > pageSize) AddPage();
        if (shelfX + w > pageSize) { shelfY += shelfHeight; shelfX = 0; shelfHeight = 0; }
        x = shelfX; y = shelfY;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    internal Glyph GetGlyph(Font font, int size, int codepoint)
    {
        var key = new GlyphKey(font.Id, size, codepoint);
        if (glyphs.TryGetValue(key, out var g)) return g;
        g = Rasterise(font, size, codepoint);
        glyphs[key] = g;
        return g;
    }

    /// <summary>Rasterises a text's glyphs ahead and, once per face and size, the digits and signs counters show.</summary>
    internal void Prefill(Font font, int size, string text)
    {
        for (int i = 0; i < text.Length; i++) GetGlyph(font, size, text[i]);
        if (!filledSizes.Add((long)font.Id << 32 | (uint)size)) return;
        foreach (char c in CounterChars) GetGlyph(font, size, c);
    }

    const string CounterChars = "0123456789+-x:/%. ";

    /// <summary>Copies a glyph onto the current page again, so a label can keep all its glyphs on one page.</summary>
    internal Glyph MoveGlyphToCurrentPage(Font font, int size, int codepoint)
    {
        var g = Rasterise(font, size, codepoint);
        glyphs[new GlyphKey(font.Id, size, codepoint)] = g;
        return g;
    }

    Glyph Rasterise(Font font, int size, int codepoint)
    {
        int index = font.GlyphIndex(codepoint);
        float scale = font.ScaleFor(size);
        var g = new Glyph { Advance = font.Advance(index, scale), Page = CurrentPageIndex };
        font.BitmapBox(index, scale, out int x0, out int y0, out int x1, out int y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return g; // a space: advance only
        if (!Allocate(w + 2, h + 2, out int cx, out int cy)) return g;
        if (coverage.Length < w * h) coverage = new byte[w * h * 2];
        Array.Clear(coverage, 0, w * h);
        font.Rasterise(index, scale, coverage, w, h);
        var page = CurrentPage;
        var px = page.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int o = ((cy + 1 + y) * pageSize + cx + 1 + x) * 4;
                px[o] = px[o + 1] = px[o + 2] = 255;
                px[o + 3] = coverage[y * w + x];
            }
        page.MarkChanged(cx, cy, w + 2, h + 2);
        g.Page = CurrentPageIndex;
        g.X0 = x0; g.Y0 = y0; g.Width = w; g.Height = h;
        g.U0 = (cx + 1) / (float)pageSize; g.V0 = (cy + 1) / (float)pageSize;
        g.U1 = (cx + 1 + w) / (float)pageSize; g.V1 = (cy + 1 + h) / (float)pageSize;
        return g;
    }

    /// <summary>Where to sample a sprite: its copy on an atlas page when small, else its own texture.</summary>
    internal SpriteRegion GetSprite(Sprite sprite)
    {
        if (sprites.TryGetValue(sprite, out var r)) return r;
        r = Import(sprite);
        sprites[sprite] = r;
        return r;
    }

    SpriteRegion Import(Sprite s)
    {
        var src = s.Texture;
        float tw = src.Width, th = src.Height;
        var own = new SpriteRegion { Texture = src, U0 = s.X / tw, V0 = s.Y / th, U1 = (s.X + s.Width) / tw, V1 = (s.Y + s.Height) / th };
        if (s.Width > MaxSharedSpriteSize || s.Height > MaxSharedSpriteSize || s.Width <= 0 || s.Height <= 0) return own;
        if (!Allocate(s.Width + 2, s.Height + 2, out int cx, out int cy)) return own;
        var page = CurrentPage;
        // Copy with a one-pixel edge repeated around it, so filtering at the border never bleeds in a neighbour.
        for (int y = -1; y <= s.Height; y++)
            for (int x = -1; x <= s.Width; x++)
            {
                int sx = s.X + Math.Clamp(x, 0, s.Width - 1), sy = s.Y + Math.Clamp(y, 0, s.Height - 1);
                if (sx < 0 || sy < 0 || sx >= src.Width || sy >= src.Height) continue;
                int so = (sy * src.Width + sx) * 4, d = ((cy + 1 + y) * pageSize + cx + 1 + x) * 4;
                page.Pixels[d] = src.Pixels[so]; page.Pixels[d + 1] = src.Pixels[so + 1];
                page.Pixels[d + 2] = src.Pixels[so + 2]; page.Pixels[d + 3] = src.Pixels[so + 3];
            }
        page.MarkChanged(cx, cy, s.Width + 2, s.Height + 2);
        float p = pageSize;
        return new SpriteRegion { Texture = page, U0 = (cx + 1) / p, V0 = (cy + 1) / p, U1 = (cx + 1 + s.Width) / p, V1 = (cy + 1 + s.Height) / p };
    }

    /// <summary>Forgets a sprite's copy, after its source pixels changed.</summary>
    public void RefreshSprite(Sprite sprite) => sprites.Remove(sprite);
}
