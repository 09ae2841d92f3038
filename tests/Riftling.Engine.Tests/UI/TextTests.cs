/*
 * Checks text from layout to glyph pixels. Most tests put one Text at (100, 100) in a UiScene, run
 * a frame and judge the result by the number of vertices, six for each visible glyph, or by the
 * bounds of those vertices. Others measure text without drawing, watch mesh modifiers run, or
 * build a mesh straight from a small atlas. When a test changes the text or its style, it runs
 * another frame before it reads the draw list again.
 */
using System.Numerics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The start values are reversed extremes, so the first vertex replaces both. With no vertices
    /// they come back unchanged, so use this only where text was drawn.
    /// </summary>
    static (Vector2 min, Vector2 max) Bounds(ReadOnlySpan<UIVertex> v)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var x in v) { min = Vector2.Min(min, x.Position); max = Vector2.Max(max, x.Position); }
        return (min, max);
    }

    /// <summary>
    /// The default rectangle covers x 100 to 500 and y 100 to 300; the bounds checked in the tests
    /// count from the corner at (100, 100).
    /// </summary>
    static Text Label(UiScene s, string value, float w = 400, float h = 200)
    {
        var t = s.Add("Label", 100, 100, w, h).AddComponent<Text>();
        t.Value = value;
        return t;
    }

    [Fact]
    public void Each_visible_character_is_one_quad_and_spaces_only_advance()
    {
        using var s = new UiScene();
        var t = Label(s, "Hi there");
        t.Color = Color.Yellow;
        s.Frame();
        // Eight characters less one space.
        Assert.Equal(7 * 6, s.UI.DrawList.VertexCount);
        Assert.All(s.UI.DrawList.Vertices.ToArray(), v => Assert.Equal((Color32)Color.Yellow, v.Color));
        Assert.Same(s.UI.Atlas.GetPage(0), s.UI.DrawList.GetCommand(0).Texture);
    }

    [Fact]
    public void Cyrillic_and_Latin_glyphs_are_rasterised_into_the_atlas()
    {
        using var s = new UiScene();
        var page = s.UI.Atlas.GetPage(0);
        // Read before the label exists, so that a higher number later can only come from the frame
        // that drew it.
        int before = page.Version;
        Label(s, "Привет, Riftling!");
        s.Frame();
        // Seventeen characters less one space.
        Assert.Equal(16 * 6, s.UI.DrawList.VertexCount);
        Assert.True(page.Version > before, "new glyphs must tell the host to upload the page");
        // Every glyph quad covers some ink.
        var v = s.UI.DrawList.Vertices;
        for (int q = 0; q < v.Length; q += 6)
        {
            // UVs run from 0 to 1 over a page 1024 pixels wide and high. Vertices 0 and 2 are
            // opposite corners, so they give the glyph's pixel box.
            int x0 = (int)(v[q].UV.X * 1024), y0 = (int)(v[q].UV.Y * 1024), x1 = (int)(v[q + 2].UV.X * 1024), y1 = (int)(v[q + 2].UV.Y * 1024);
            int ink = 0;
            // A pixel has four bytes and the fourth is alpha. The sum stays 0 only if the whole
            // box is transparent.
            for (int y = y0; y < y1; y++) for (int x = x0; x < x1; x++) ink += page.Pixels[(y * 1024 + x) * 4 + 3];
            Assert.True(ink > 0, $"glyph quad {q / 6} is empty");
        }
    }

    [Fact]
    public void Bold_text_uses_the_bold_face()
    {
        using var s = new UiScene();
        var t = Label(s, "W");
        s.Frame();
        float regular = Bounds(s.UI.DrawList.Vertices).max.X;
        t.FontStyle = FontStyle.Bold;
        s.Frame();
        // The label starts at the same left edge both times, so a different right edge means that
        // other glyph shapes were used.
        Assert.NotEqual(regular, Bounds(s.UI.DrawList.Vertices).max.X);
        // The same letter is stored once for each face.
        Assert.Equal(2, s.UI.Atlas.GlyphCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, -1)]
    [InlineData(TextAnchor.UpperCenter, 0, -1)]
    [InlineData(TextAnchor.UpperRight, 1, -1)]
    [InlineData(TextAnchor.MiddleLeft, -1, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.MiddleRight, 1, 0)]
    [InlineData(TextAnchor.LowerLeft, -1, 1)]
    [InlineData(TextAnchor.LowerCenter, 0, 1)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    public void Alignment_places_the_text_in_its_rectangle(TextAnchor anchor, int col, int row)
    {
        using var s = new UiScene();
        var t = Label(s, "Menu", 400, 200);
        t.Alignment = anchor;
        s.Frame();
        var (min, max) = Bounds(s.UI.DrawList.Vertices);
        float cx = (min.X + max.X) / 2, cy = (min.Y + max.Y) / 2;
        // Left/top hug the rectangle's edge, centre sits in the middle, right/bottom hug the far edge (within a few pixels of bearing).
        float expectX = col < 0 ? 100 + (max.X - min.X) / 2 : col == 0 ? 300 : 500 - (max.X - min.X) / 2;
        // The height of the ink depends on the letters, so rows use a fixed distance of 12 from
        // the edge and the wider tolerance below.
        float expectY = row < 0 ? 100 + 12 : row == 0 ? 200 : 300 - 12;
        Assert.InRange(cx, expectX - 4, expectX + 4);
        Assert.InRange(cy, expectY - 8, expectY + 8);
        Assert.InRange(min.X, 99, 501); Assert.InRange(max.X, 99, 501);
        Assert.InRange(min.Y, 99, 301); Assert.InRange(max.Y, 99, 301);
    }

    [Fact]
    public void Long_text_wraps_at_spaces_to_fit_the_width_unless_wrapping_is_off()
    {
        using var s = new UiScene();
        var t = Label(s, "one two three four five six", 120, 300);
        s.Frame();
        var (min, max) = Bounds(s.UI.DrawList.Vertices);
        Assert.True(max.X - 100 <= 121, $"wrapped text must fit 120 px, reached {max.X - 100}");
        // The same words stay under 30 pixels high on one line, as checked below, so more than 60
        // can only come from wrapping.
        Assert.True(max.Y - min.Y > 60, "several lines expected");
        t.Wrap = false;
        s.Frame();
        (min, max) = Bounds(s.UI.DrawList.Vertices);
        Assert.True(max.X - 100 > 200);
        Assert.True(max.Y - min.Y < 30);
    }

    [Fact]
    public void Newlines_break_lines_and_a_word_longer_than_the_line_is_cut()
    {
        using var s = new UiScene();
        var t = Label(s, "a\nb", 400, 300);
        var size = t.Measure(s.UI);
        // Measure works without a frame. One line could not be half as high again as the font
        // size, so the newline must have counted.
        Assert.True(size.Y > t.FontSize * 1.5f);
        t.Value = "Supercalifragilistic";
        // The word has no space to wrap at, so it only fits 60 pixels if it is broken between
        // letters.
        var cut = t.Measure(s.UI, 60);
        Assert.True(cut.X <= 60);
    }

    [Fact]
    public void Mesh_modifiers_rewrite_the_mesh_in_component_order_and_only_on_rebuild()
    {
        using var s = new UiScene();
        var t = Label(s, "AB");
        var log = new List<string>();
        t.GameObject.AddComponent(new Recorder("first", log));
        t.GameObject.AddComponent(new Recorder("second", log));
        // Three frames, but the text changes in none of them, so each modifier is expected to log
        // once.
        s.Runtime.RunFrames(3);
        // Two letters make 12 vertices. The first modifier removes a quad, and the second sees the
        // 6 that remain, so they share one mesh in turn.
        Assert.Equal(new[] { "first:12", "second:6" }, log);
        Assert.Equal(6, s.UI.DrawList.VertexCount); // the first dropped a quad
        t.Value = "ABC";
        s.Frame();
        // The new text causes one more rebuild, which adds one entry for each modifier.
        Assert.Equal(4, log.Count);
    }

    sealed class Recorder : Component, IMeshModifier
    {
        readonly string name; readonly List<string> log;
        public Recorder(string name, List<string> log) { this.name = name; this.log = log; }
        public Recorder() { }
        public void ModifyMesh(UIMesh mesh)
        {
            log.Add($"{name}:{mesh.VertexCount}");
            // Removes the last quad. The mesh must hold at least six vertices, or RemoveRange
            // throws.
            if (name == "first") mesh.Vertices.RemoveRange(mesh.VertexCount - 6, 6);
        }
    }

    [Fact]
    public void Text_without_any_font_logs_once_and_draws_nothing()
    {
        using var s = new UiScene(fonts: false);
        Label(s, "x");
        s.Runtime.RunFrames(2);
        Assert.Equal(0, s.UI.DrawList.VertexCount);
        // Two frames ran, so a message for each frame would have given 2.
        Assert.Equal(1, s.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Glyphs_that_overflow_a_page_go_to_a_new_page_with_the_whole_label()
    {
        var s = new UiScene();
        using var _ = s;
        var atlas = new UIAtlas(64);
        var font = s.UI.DefaultFont;
        // Fill small pages with big glyphs; each label must still sample exactly one page.
        for (int c = 'A'; c <= 'Z'; c++) atlas.GetGlyph(font, 30, c);
        // Guards the test itself: with a single page the checks below would pass without proving
        // anything.
        Assert.True(atlas.PageCount > 1);
        var builder = new TextBuilder(atlas);
        var verts = new List<UIVertex>();
        var page = builder.Build(verts, "AZ", font, 30, Color.White, new UIRect(0, 0, 500, 100), TextAnchor.UpperLeft, false, 1);
        // A was rasterised first and Z last, with a page change in between. Build returns one page
        // for the whole label, so A has to be available on the newest page too.
        Assert.Same(atlas.GetPage(atlas.PageCount - 1), page);
        Assert.Equal(12, verts.Count);
    }
}
