namespace ArtGen.Raster;

/// <summary>A colour source sampled per pixel centre.</summary>
public abstract class Paint
{
    public abstract Col At(float x, float y);
    public static implicit operator Paint(Col c) => new SolidPaint(c);
}

public sealed class SolidPaint(Col c) : Paint
{
    public override Col At(float x, float y) => c;
}
