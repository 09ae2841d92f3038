using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>One vertex of a widget mesh: canvas pixels (origin top-left, y down), 8-bit colour, texture coordinates 0..1.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Color32 Color;
    public Vector2 UV;

    public UIVertex(Vector2 position, Color32 color, Vector2 uv) { Position = position; Color = color; UV = uv; }
}
