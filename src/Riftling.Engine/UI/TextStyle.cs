namespace Riftling.Engine.UI;

/// <summary>How immediate-mode text looks: face, size, colour, placement in its rectangle.</summary>
public sealed class TextStyle
{
    /// <summary>Null uses the widget system's default font.</summary>
    public Font Font;
    /// <summary>Em height in canvas pixels; 0 or less means the default, 16.</summary>
    public int FontSize;
    public FontStyle FontStyle;
    public Color TextColor = Color.White;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public bool WordWrap;

    public const int DefaultFontSize = 16;

    public TextStyle Clone() => (TextStyle)MemberwiseClone();
}
