using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Turns its object at a constant rate, degrees a second about each of its own axes. The view axis (z) turns
/// the picture; a turn about x or y shows as the picture narrowing and widening, as a flat thing spinning
/// edge-on would look.
/// </summary>
public class Rotate : MonoCache
{
    public Vector3 RotateVector;
    Vector3 baseScale;
    float turnX, turnY;

    protected override void Awake() => baseScale = Transform.LocalScale;

    public override void OnTick()
    {
        float dt = Time.DeltaTime;
        if (RotateVector.Z != 0f) Transform.LocalRotation += RotateVector.Z * dt;
        if (RotateVector.X == 0f && RotateVector.Y == 0f) return;
        turnX = (turnX + RotateVector.X * dt) % 360f;
        turnY = (turnY + RotateVector.Y * dt) % 360f;
        const float toRad = MathF.PI / 180f;
        Transform.LocalScale = new Vector3(baseScale.X * MathF.Cos(turnY * toRad), baseScale.Y * MathF.Cos(turnX * toRad), baseScale.Z);
    }
}
