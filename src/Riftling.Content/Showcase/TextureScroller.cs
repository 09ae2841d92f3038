using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Showcase;

/// <summary>Scrolls a material's texture offset, the way a conveyor belt moves its surface.</summary>
public sealed class TextureScroller : Component
{
    public Material Material;
    public Vector2 Speed = new(0.5f, 0f);

    protected override void Update()
    {
        if (Material == null) return;
        var o = Material.TextureOffset + Speed * Time.DeltaTime;
        Material.TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
