using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// One sprite quad for the host, in world units: draw the source rectangle with its top-left-based
/// origin at Position, rotated (radians, counter-clockwise) and scaled (world units per pixel; a
/// negative value mirrors). Y of the scale is already negated for textures whose rows run downward.
/// </summary>
public struct SpriteDrawItem
{
    public Texture Texture;
    public int SrcX, SrcY, SrcWidth, SrcHeight;
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale;
    /// <summary>Pixels from the source rectangle's top-left corner.</summary>
    public Vector2 Origin;
    public Color32 Color;
}
