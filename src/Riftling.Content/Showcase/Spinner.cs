using Riftling.Engine;

namespace Riftling.Content.Showcase;

/// <summary>Turns its object at a steady rate (degrees per second).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 90f;
    protected override void Update() => Transform.Rotation += DegreesPerSecond * Time.DeltaTime;
}
