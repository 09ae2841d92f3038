/*
 * Recomputes the texture offset from total game time each frame instead of accumulating it; a null
 * material is skipped.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Scrolls a conveyor's picture along its length.</summary>
public class Conveer : Component
{
    public Material material;

    protected override void Update()
    {
        if (material != null) material.TextureOffset = new Vector2(Time.Time * 10f * Time.DeltaTime, 0f);
    }
}
