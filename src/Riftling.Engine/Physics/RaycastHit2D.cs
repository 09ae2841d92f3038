using System.Numerics;

namespace Riftling.Engine.Physics;

/// <summary>The first collider a ray met, where, and the surface normal there.</summary>
public struct RaycastHit2D
{
    public Collider Collider;
    public Vector2 Point;
    public Vector2 Normal;
    public float Distance;
    /// <summary>Fraction of the ray's length at the hit.</summary>
    public float Fraction;

    public readonly GameObject GameObject => Collider?.GameObject;
    public readonly Transform Transform => Collider?.Transform;
}
