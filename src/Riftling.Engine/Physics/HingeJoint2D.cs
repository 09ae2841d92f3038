using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Riftling.Engine.Physics;

/// <summary>
/// Pins this object's body to a point in the world, or to another body, letting it turn about the
/// pin. Switching the component off releases the body.
/// </summary>
public sealed class HingeJoint2D : Component
{
    /// <summary>The other body, or null to pin to <see cref="ConnectedAnchor"/> in the world.</summary>
    public Rigidbody2D ConnectedBody;
    /// <summary>The pin in this body's space.</summary>
    public Vector2 Anchor;
    /// <summary>The pin in the connected body's space, or in the world without one.</summary>
    public Vector2 ConnectedAnchor;
    /// <summary>Work out the connected anchor from <see cref="Anchor"/> when the joint starts, so it holds where it is.</summary>
    public bool AutoConfigureConnectedAnchor = true;
    public bool UseLimits;
    /// <summary>Limits in degrees relative to the starting angle.</summary>
    public float LowerAngle, UpperAngle;

    [NotCopied] internal RevoluteJoint joint;
    [NotCopied] internal PhysicsWorld world;

    /// <summary>True while the joint acts in the simulation.</summary>
    public bool IsActive => joint != null && joint.World != null;

    protected override void OnEnable() => Runtime.Physics.AddJoint(this);
    protected override void OnDisable() => world?.RemoveJoint(this);
}
