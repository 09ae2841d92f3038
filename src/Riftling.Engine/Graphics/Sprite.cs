namespace Riftling.Engine.Graphics;

/// <summary>A rectangle of a texture with a pivot; 64 pixels make one world unit unless the atlas says otherwise.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, int x, int y, int width, int height, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 64f)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height;
        PivotX = pivotX; PivotY = pivotY; PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Pixel rectangle in the texture, from its top-left corner.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Pivot, 0..1 from the sprite's bottom-left corner.</summary>
    public float PivotX { get; }
    public float PivotY { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public int BorderLeft, BorderBottom, BorderRight, BorderTop;

    public float WorldWidth => Width / PixelsPerUnit;
    public float WorldHeight => Height / PixelsPerUnit;
    /// <summary>Corner to corner in world units: how far the sprite can reach from its pivot.</summary>
    internal float Diagonal => MathF.Sqrt(Width * Width + Height * Height) / PixelsPerUnit;
    public override string ToString() => Name;
}
