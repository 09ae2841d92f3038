using System.Numerics;
using Riftling.Engine;

namespace Riftling.Content.Components;

/// <summary>
/// One background layer that trails the camera by a factor (1 stays on screen, 0 stays in the world) and
/// repeats its child copies sideways so it never runs out.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public Transform Camera;
    public float Factor = 0.5f;
    public float FactorY = 0.8f;
    /// <summary>World width of one copy.</summary>
    public float Width = 30f;
    public float OffsetY;

    protected override void Update()
    {
        if (Camera == null) return;
        var cam = Camera.Position;
        float baseX = cam.X * Factor;
        int copies = Transform.ChildCount;
        float first = baseX + MathF.Floor((cam.X - baseX) / Width - copies / 2f + 0.5f) * Width;
        Transform.Position = new Vector3(0, cam.Y * FactorY + OffsetY, Transform.Position.Z);
        for (int i = 0; i < copies; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = new Vector3(first + i * Width, 0, 0);
        }
    }
}
