using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>A text label: one glyph quad per visible character, laid out in the object's rectangle.</summary>
public sealed class Text : Graphic
{
    string value = "";
    Font font;
    int fontSize = 24;
    FontStyle fontStyle;
    TextAnchor alignment;
    bool wrap = true;
    float lineSpacing = 1f;

    public string Value { get => value; set { value ??= ""; if (string.Equals(this.value, value, StringComparison.Ordinal)) return; this.value = value; SetVerticesDirty(); } }
    /// <summary>Null uses the widget system's default font.</summary>
    public Font Font { get => font; set { if (font == value) return; font = value; SetVerticesDirty(); } }
    /// <summary>Em height in canvas pixels.</summary>
    public int FontSize { get => fontSize; set { value = Math.Max(1, value); if (fontSize == value) return; fontSize = value; SetVerticesDirty(); } }
    public FontStyle FontStyle { get => fontStyle; set { if (fontStyle == value) return; fontStyle = value; SetVerticesDirty(); } }
    public TextAnchor Alignment { get => alignment; set { if (alignment == value) return; alignment = value; SetVerticesDirty(); } }
    /// <summary>Breaks lines at spaces (or inside a word too long for a line) to fit the width.</summary>
    public bool Wrap { get => wrap; set { if (wrap == value) return; wrap = value; SetVerticesDirty(); } }
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing == value) return; lineSpacing = value; SetVerticesDirty(); } }

    protected override Texture OnPopulateMesh(UIMesh mesh, UIRect rect, UISystem ui)
    {
        var face = ui.ResolveFont(font, fontStyle);
        if (face == null) { ui.ReportMissingFont(this); return null; }
        return ui.Text.Build(mesh.vertices, value, face, fontSize, Color, rect, alignment, wrap, lineSpacing);
    }

    /// <summary>The size the text needs at its settings (unwrapped when maxWidth is infinite).</summary>
    public System.Numerics.Vector2 Measure(UISystem ui, float maxWidth = float.PositiveInfinity)
    {
        var face = ui.ResolveFont(font, fontStyle);
        return face == null ? default : ui.Text.Measure(value, face, fontSize, maxWidth, lineSpacing);
    }
}
