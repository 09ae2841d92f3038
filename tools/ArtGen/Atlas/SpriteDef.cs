/*
 * Holds one sprite's size, drawing callback and image; Packer sets its page position.
 */
using ArtGen.Raster;

namespace ArtGen.Atlas;

public sealed class SpriteDef
{
    public string Name;
    public int W, H;
    public float PivotX, PivotY;
    public int[] Border;
    public Action<G> Draw;
    public Canvas Image;
    public int Page, X, Y;
}
