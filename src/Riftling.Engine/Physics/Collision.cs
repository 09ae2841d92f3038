using System.Numerics;

namespace Riftling.Engine.Physics;

/// <summary>
/// What a contact call reports, seen from the receiving side: the other collider, its object, the
/// contact points and the normal pointing from the other collider toward the receiver. The engine
/// reuses these objects: read them inside the call, do not keep them.
/// </summary>
public sealed class Collision
{
    Vector2 point0, point1;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }
    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; internal set; }
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;
    public string Tag => Collider?.GameObject?.Tag;
    public string Name => Collider?.GameObject?.Name;
    public bool CompareTag(string tag) => Collider != null && Collider.GameObject.CompareTag(tag);

    /// <summary>Unit normal from the other collider toward the receiver (zero on an ending contact).</summary>
    public Vector2 Normal { get; internal set; }
    /// <summary>The other body's velocity minus the receiver's, at the start of the step.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    public int ContactCount { get; internal set; }

    public Vector2 GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index == 0 ? point0 : point1;
    }

    internal void Set(Collider other, Collider self, Vector2 normal, Vector2 relativeVelocity, int count, Vector2 p0, Vector2 p1)
    {
        Collider = other; ThisCollider = self;
        Normal = normal; RelativeVelocity = relativeVelocity;
        ContactCount = count; point0 = p0; point1 = p1;
    }
}
