using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Riftling.Engine.Physics;

/// <summary>
/// A simulated body. Its object follows it after each step; it follows its object when code moves
/// or re-parents the object. Values set before the body exists (on a template) apply when it is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    RigidbodyConstraints2D constraints;
    Vector2 velocity;
    float angularVelocity, gravityScale = 1f, mass = 1f, drag, angularDrag = 0.05f;
    bool simulated = true, canSleep = true, continuous;

    /// <summary>Drawn positions are smoothed between steps (see <see cref="InterpolatedPosition"/>).</summary>
    public bool Interpolate;

    [NotCopied] internal BodyLink link;
    /// <summary>A pooled copy's body and link, kept out of the world while it waits, so its next life needs no new ones.</summary>
    [NotCopied(KeptWhenPooled = true)] internal Body spareBody;
    [NotCopied(KeptWhenPooled = true)] internal BodyLink spareLink;
    [NotCopied] internal PhysicsWorld world;
    // Working state of kinematic moves and freezes within one step.
    internal bool hasMoveTarget, hasRotationTarget;
    internal Vector2 moveTarget;
    internal float rotationTarget;

    internal Body Body => link?.Body;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set { if (bodyType == value) return; bodyType = value; world?.ApplyBodyType(this); }
    }

    public Vector2 Velocity
    {
        get => Body is { } b ? b.LinearVelocity.ToNumerics() : velocity;
        set
        {
            Guard.Finite(value, gameObject, "velocity");
            velocity = value;
            if (Body is { } b && bodyType != RigidbodyType2D.Static) { b.LinearVelocity = value.ToAether(); b.Awake = true; }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * AetherMath.RadToDeg : angularVelocity;
        set
        {
            Guard.Finite(value, gameObject, "angular velocity");
            angularVelocity = value;
            if (Body is { } b && bodyType != RigidbodyType2D.Static && !b.FixedRotation) { b.AngularVelocity = value * AetherMath.DegToRad; b.Awake = true; }
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { Guard.Finite(value, gameObject, "gravity scale"); gravityScale = value; if (Body is { } b) b.IgnoreGravity = value != 1f; }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentException($"mass of '{gameObject?.Name}' must be a finite number above 0, got {value}.");
            mass = value;
            world?.ApplyMass(this);
        }
    }

    /// <summary>Linear damping.</summary>
    public float Drag
    {
        get => drag;
        set { Guard.Finite(value, gameObject, "drag"); drag = Math.Max(0f, value); if (Body is { } b) b.LinearDamping = drag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { Guard.Finite(value, gameObject, "angular drag"); angularDrag = Math.Max(0f, value); if (Body is { } b) b.AngularDamping = angularDrag; }
    }

    /// <summary>Frozen axes; changing them takes effect from the next step.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (link != null) { link.Constraints = value; world.MarkLoud(link); }
            if (Body is { } b)
            {
                bool fix = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                if (b.FixedRotation != fix) { b.FixedRotation = fix; world.ApplyMass(this); }
            }
        }
    }

    /// <summary>Off: the body leaves the simulation (its contacts and areas end) but keeps its values.</summary>
    public bool IsSimulated
    {
        get => simulated;
        set { if (simulated == value) return; simulated = value; world?.ApplySimulated(this); }
    }

    /// <summary>Position of the body in the world (the object's position after the last step).</summary>
    public Vector2 Position => Body is { } b ? b.Position.ToNumerics() : Transform.Position2;
    /// <summary>Rotation in degrees.</summary>
    public float Rotation => Body is { } b ? b.Rotation * AetherMath.RadToDeg : Transform.Rotation;

    /// <summary>The pose to draw: between the last two steps when <see cref="Interpolate"/> is on.</summary>
    public Vector2 InterpolatedPosition
    {
        get
        {
            if (link == null || !Interpolate) return Transform.Position2;
            world.PreviousPose(link, out var from, out _);
            return Vector2.Lerp(from, link.Body.Position.ToNumerics(), world.InterpolationAlpha);
        }
    }

    public float InterpolatedRotation
    {
        get
        {
            if (link == null || !Interpolate) return Transform.Rotation;
            world.PreviousPose(link, out _, out float from);
            return float.Lerp(from, link.Body.Rotation, world.InterpolationAlpha) * AetherMath.RadToDeg;
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        Guard.Finite(force, gameObject, "force");
        var b = Body;
        if (b == null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    /// <summary>A force given in the body's own frame (it turns with the body).</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        Guard.Finite(force, gameObject, "relative force");
        var b = Body;
        if (b == null) return;
        AddForce(b.GetWorldVector(force.ToAether()).ToNumerics(), mode);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        Guard.Finite(torque, gameObject, "torque");
        var b = Body;
        if (b == null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque); else b.ApplyTorque(torque);
    }

    /// <summary>Kinematic move: the body sweeps to this point during the next step, pushing what it meets.</summary>
    public void MovePosition(Vector2 position)
    {
        Guard.Finite(position, gameObject, "move target");
        moveTarget = position; hasMoveTarget = true;
        if (link != null) { link.Targeted = true; world.MarkLoud(link); }
    }

    /// <summary>Kinematic turn to this rotation (degrees) during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        Guard.Finite(degrees, gameObject, "rotation target");
        rotationTarget = degrees; hasRotationTarget = true;
        if (link != null) { link.Targeted = true; world.MarkLoud(link); }
    }

    /// <summary>
    /// Sweep-tests the body against static colliders so a fast one cannot pass through them. Off by
    /// default, as it costs time every step; switch it on for fast shots.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set { continuous = value; if (link != null) { link.Continuous = value; world.MarkLoud(link); } if (Body is { } b) { b.IgnoreCCD = !value; b.IsBullet = value; } }
    }

    /// <summary>A body at rest may sleep (cost nothing) until something touches or moves it.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set { canSleep = value; if (Body is { } b) b.SleepingAllowed = value; }
    }

    public bool IsAwake => Body?.Awake ?? false;
    public void WakeUp() { if (Body is { } b) b.Awake = true; }

    protected override void OnEnable() => Runtime.Physics.EnsureBody(this);
    protected override void OnDisable() => world?.RemoveBody(this);

    internal BodyType AetherType => bodyType switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    internal Vector2 StoredVelocity => velocity;
    internal float StoredAngularVelocity => angularVelocity;
    internal void RememberVelocity() { if (Body is { } b) { velocity = b.LinearVelocity.ToNumerics(); angularVelocity = b.AngularVelocity * AetherMath.RadToDeg; } }
}
