using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// How a renderer samples its sprite. The texture offset shifts the picture inside the sprite's own
/// rectangle and wraps around (a conveyor belt scrolls this way); 1 is one whole sprite width or height.
/// Several renderers may share one material, and then scroll together.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") { Name = name; }

    public string Name;
    public Vector2 TextureOffset;

    public override string ToString() => Name;
}
