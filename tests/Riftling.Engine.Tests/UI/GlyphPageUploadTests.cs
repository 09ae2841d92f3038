using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

/// <summary>The host re-uploads only what changed on a glyph page, and hidden labels are ready before they show.</summary>
public class GlyphPageUploadTests
{
    [Theory]
    // x, y, w, h marked one after another -> the bounds the host takes (x, y, w, h), on a 64 x 32 texture
    [InlineData(new[] { 4, 6, 3, 2 }, new[] { 4, 6, 3, 2 })]
    [InlineData(new[] { 4, 6, 3, 2, 20, 1, 5, 5 }, new[] { 4, 1, 21, 7 })] // two cells: their bounds
    [InlineData(new[] { 60, 30, 10, 10 }, new[] { 60, 30, 4, 2 })]         // clipped at the edge
    [InlineData(new[] { -5, -5, 10, 10 }, new[] { 0, 0, 5, 5 })]
    public void Changes_since_the_last_upload_are_taken_as_their_bounds_and_then_forgotten(int[] marks, int[] expected)
    {
        var t = new Texture("page", 64, 32);
        int version = t.Version;
        for (int i = 0; i < marks.Length; i += 4) t.MarkChanged(marks[i], marks[i + 1], marks[i + 2], marks[i + 3]);
        Assert.True(t.Version > version);
        Assert.True(t.TakeChanged(out int x, out int y, out int w, out int h));
        Assert.Equal(expected, new[] { x, y, w, h });
        Assert.False(t.TakeChanged(out _, out _, out _, out _));
        t.MarkChanged();
        Assert.True(t.TakeChanged(out x, out y, out w, out h));
        Assert.Equal(new[] { 0, 0, 64, 32 }, new[] { x, y, w, h });
    }

    [Fact]
    public void A_new_glyph_marks_only_its_own_cell_changed()
    {
        using var s = new UiScene();
        var page = s.UI.Atlas.GetPage(0);
        page.TakeChanged(out _, out _, out _, out _);
        var label = s.Add("Label", 100, 100, 400, 100).AddComponent<Text>();
        label.Value = "W";
        label.FontSize = 30;
        s.Frame();
        Assert.True(page.TakeChanged(out _, out _, out int w, out int h));
        Assert.InRange(w, 3, 64);
        Assert.InRange(h, 3, 64);
    }

    [Fact]
    public void A_hidden_label_prepared_ahead_shows_without_changing_the_page()
    {
        using var s = new UiScene();
        var panel = s.Add("Panel", 0, 0, 600, 300);
        var label = s.Add("Label", 10, 10, 500, 100, panel).AddComponent<Text>();
        label.Value = "LEVEL COMPLETE";
        label.FontSize = 46;
        panel.SetActive(false);
        s.Frame();
        s.UI.PrepareWidgets();
        var page = s.UI.Atlas.GetPage(0);
        int version = page.Version;
        panel.SetActive(true);
        s.Frame();
        label.Value = "+1250 x3"; // a counter's digits and signs at the prepared size are there too
        s.Frame();
        Assert.Equal(version, page.Version);
        Assert.True(label.Mesh.VertexCount > 0);
    }
}
