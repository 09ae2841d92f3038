/*
 * Turns a string into textured quads in three steps: Build first gets every glyph onto one atlas
 * page, then splits the text into lines, then walks each line placing quads. The single page
 * matters because Build returns one texture for all the quads it adds. Measure runs the same line
 * breaking without drawing, so both agree on where lines end. Both refill the one shared line
 * list, so its contents last only until the next call.
 */
using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>Lays text out in a rectangle and writes its glyph quads; shared by labels and immediate-mode text.</summary>
internal sealed class TextBuilder
{
    /// <summary>
    /// End is exclusive, and the space or newline that caused a break belongs to neither line.
    /// </summary>
    struct Line { public int Start, End; public float Width; }

    readonly UIAtlas atlas;
    readonly List<Line> lines = new(16);

    public TextBuilder(UIAtlas atlas) { this.atlas = atlas; }

    /// <summary>Appends the text's quads to the list; returns the page they sample, or null when nothing was drawn.</summary>
    public Texture Build(List<UIVertex> output, string text, Font font, int size, Color32 color, UIRect rect, TextAnchor alignment, bool wrap, float lineSpacing)
    {
        if (string.IsNullOrEmpty(text) || font == null || size <= 0) return null;
        int page = PrepareGlyphs(text, font, size);
        BreakLines(text, font, size, wrap ? rect.Width : float.PositiveInfinity);

        float lineHeight = font.LineHeight(size) * lineSpacing;
        float ascent = font.Ascent(size);
        // The last line needs only its ascent and descent, not a full line height: 3 lines at
        // height 30, ascent 20 and descent 5 take 2 * 30 + 25 = 85.
        float total = (lines.Count - 1) * lineHeight + ascent + font.Descent(size);
        // Relies on the enum's order, three columns per row: value 5 gives row 1, column 2, so
        // vertically centred and flush right.
        int row = (int)alignment / 3, col = (int)alignment % 3;
        float top = row == 0 ? rect.Y : row == 1 ? rect.Y + (rect.Height - total) * 0.5f : rect.YMax - total;

        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = col == 0 ? rect.X : col == 1 ? rect.X + (rect.Width - line.Width) * 0.5f : rect.XMax - line.Width;
            float baseline = MathF.Round(top + ascent + l * lineHeight);
            float pen = MathF.Round(x);
            for (int i = line.Start; i < line.End; i++)
            {
                var g = atlas.GetGlyph(font, size, text[i]);
                if (g.Width > 0)
                {
                    // The pen keeps its fractional advance and only the drawn position is rounded,
                    // so rounding errors don't add up along the line.
                    float gx = MathF.Round(pen) + g.X0, gy = baseline + g.Y0;
                    AddQuad(output, gx, gy, gx + g.Width, gy + g.Height, color, g.U0, g.V0, g.U1, g.V1);
                }
                pen += g.Advance;
            }
        }
        return atlas.GetPage(page);
    }

    /// <summary>Makes sure every glyph is on one page, the one returned.</summary>
    int PrepareGlyphs(string text, Font font, int size)
    {
        int page = -1;
        bool split = false;
        for (int i = 0; i < text.Length; i++)
        {
            var g = atlas.GetGlyph(font, size, text[i]);
            if (g.Width == 0) continue;
            if (page < 0) page = g.Page;
            else if (g.Page != page) split = true;
        }
        // Text with no visible glyph, such as spaces, still needs a valid index, so it gets the
        // current page.
        if (!split) return page < 0 ? atlas.CurrentPageIndex : page;
        // The label crossed a page boundary: copy all its glyphs onto the newest page.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            page = atlas.CurrentPageIndex;
            bool fits = true;
            for (int i = 0; i < text.Length; i++)
            {
                var g = atlas.GetGlyph(font, size, text[i]);
                // Moving a glyph can itself open a new page, stranding those already handled on
                // the previous one; the second attempt then gathers them all on the newer page.
                if (g.Width > 0 && g.Page != page) g = atlas.MoveGlyphToCurrentPage(font, size, text[i]);
                if (g.Width > 0 && g.Page != page) { fits = false; break; }
            }
            if (fits) break;
        }
        return page;
    }

    void BreakLines(string text, Font font, int size, float maxWidth)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float x = 0, widthBeforeSpace = 0, widthAfterSpace = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(new Line { Start = start, End = i, Width = x });
                start = i + 1; x = 0; lastSpace = -1;
                continue;
            }
            float adv = atlas.GetGlyph(font, size, c).Advance;
            // Requiring i > start leaves at least one character on each wrapped line, however
            // narrow the width. A space never wraps; it may hang past the edge.
            if (x + adv > maxWidth && i > start && c != ' ')
            {
                if (lastSpace >= start)
                {
                    lines.Add(new Line { Start = start, End = lastSpace, Width = widthBeforeSpace });
                    start = lastSpace + 1;
                    // Keeps the width of the part already read after the space. With advances of
                    // 10 and a limit of 50, "abc def" breaks at 'e': x is 50, minus 40 leaves 10
                    // for the 'd'.
                    x -= widthAfterSpace;
                }
                else
                {
                    lines.Add(new Line { Start = start, End = i, Width = x });
                    start = i; x = 0;
                }
                lastSpace = -1;
            }
            if (c == ' ') { lastSpace = i; widthBeforeSpace = x; widthAfterSpace = x + adv; }
            x += adv;
        }
        // Added even when empty, so a trailing newline counts as a line.
        lines.Add(new Line { Start = start, End = text.Length, Width = x });
    }

    /// <summary>Width and height the text would take, unwrapped when maxWidth is infinite.</summary>
    public System.Numerics.Vector2 Measure(string text, Font font, int size, float maxWidth, float lineSpacing)
    {
        if (string.IsNullOrEmpty(text) || font == null) return default;
        BreakLines(text, font, size, maxWidth);
        float w = 0;
        for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].Width);
        return new(w, (lines.Count - 1) * font.LineHeight(size) * lineSpacing + font.Ascent(size) + font.Descent(size));
    }

    static void AddQuad(List<UIVertex> v, float x0, float y0, float x1, float y1, Color32 c, float u0, float v0, float u1, float v1)
    {
        var tl = new UIVertex(new(x0, y0), c, new(u0, v0));
        var tr = new UIVertex(new(x1, y0), c, new(u1, v0));
        var br = new UIVertex(new(x1, y1), c, new(u1, v1));
        var bl = new UIVertex(new(x0, y1), c, new(u0, v1));
        // Two triangles sharing the diagonal, six vertices, as the draw list takes only whole
        // triangles.
        v.Add(tl); v.Add(tr); v.Add(br); v.Add(br); v.Add(bl); v.Add(tl);
    }
}
