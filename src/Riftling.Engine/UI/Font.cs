using StbTrueTypeSharp;

namespace Riftling.Engine.UI;

/// <summary>
/// A TrueType face. Glyphs are rasterised on demand into the widget atlas of the game that draws them,
/// so one loaded font serves every game in the process. <see cref="Bold"/> names the face used for bold text.
/// </summary>
public sealed class Font
{
    static int nextId;

    readonly StbTrueType.stbtt_fontinfo info;
    readonly byte[] data;
    readonly int ascent, descent, lineGap;

    Font(string name, byte[] data)
    {
        Name = name;
        this.data = data;
        info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException($"font '{name}' is not a TrueType font");
        Id = Interlocked.Increment(ref nextId);
        unsafe
        {
            int a, d, g;
            StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
            ascent = a; descent = d; lineGap = g;
        }
    }

    public string Name { get; }
    /// <summary>The face for bold text; null draws bold text with this face.</summary>
    public Font Bold { get; set; }
    internal int Id { get; }

    public static Font FromFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"font file '{path}' is missing", path);
        return new Font(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
    }

    public static Font FromBytes(string name, byte[] ttf) => new(name, ttf);

    /// <summary>Pixels per font unit at a size given as the em height in pixels.</summary>
    internal float ScaleFor(int pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelSize);

    public float Ascent(int pixelSize) => ascent * ScaleFor(pixelSize);
    /// <summary>Below the baseline, as a positive distance.</summary>
    public float Descent(int pixelSize) => -descent * ScaleFor(pixelSize);
    public float LineHeight(int pixelSize) => (ascent - descent + lineGap) * ScaleFor(pixelSize);

    internal int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint);

    internal unsafe float Advance(int glyph, float scale)
    {
        int adv, lsb;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &adv, &lsb);
        return adv * scale;
    }

    internal unsafe void BitmapBox(int glyph, float scale, out int x0, out int y0, out int x1, out int y1)
    {
        int a, b, c, d;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &a, &b, &c, &d);
        x0 = a; y0 = b; x1 = c; y1 = d;
    }

    /// <summary>Coverage bytes of a glyph, row by row, into a buffer of at least width x height.</summary>
    internal unsafe void Rasterise(int glyph, float scale, byte[] into, int width, int height)
    {
        fixed (byte* p = into) StbTrueType.stbtt_MakeGlyphBitmap(info, p, width, height, width, scale, scale, glyph);
    }

    public override string ToString() => Name;
}
