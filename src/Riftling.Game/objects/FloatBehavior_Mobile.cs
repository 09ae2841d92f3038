using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Bobs up and down round its starting height; every floating prop bobs in step with game time.</summary>
public class FloatBehavior_Mobile : Component
{
    float originalY;
    public float floatStrength = 1f;

    protected override void Start() => originalY = Transform.Position.Y;

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, originalY + MathF.Sin(Time.Time) * floatStrength, p.Z);
    }
}
