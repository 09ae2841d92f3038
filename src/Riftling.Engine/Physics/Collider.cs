using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Riftling.Engine.Physics;

/// <summary>
/// A shape on an object that collides or, as a trigger, reports overlaps. It belongs to the body of
/// the nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it is static.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector2 offset;
    PhysicsMaterial2D sharedMaterial;

    // Run-time state of the live collider; a spawned copy builds its own.
    [NotCopied] internal Fixture fixture;
    [NotCopied] internal BodyLink link;
    [NotCopied] internal PhysicsWorld world;
    [NotCopied] internal int id;
    /// <summary>Counted on its transform as a collider whose moves the world must hear.</summary>
    [NotCopied] internal bool watched;
    internal int layer, materialVersion = -1, seenChange;
    internal PhysicsMaterial2D appliedMaterial;
    /// <summary>Where the shape was built relative to its body, and at which scale: a rebuild is due only when either changes.</summary>
    [NotCopied] internal System.Numerics.Matrix3x2 shapeToBody;
    [NotCopied] internal System.Numerics.Vector2 shapeScale;
    /// <summary>The last fixture, kept once detached (a pooled copy's next life, a collider switched back on), and what its shape was built from.</summary>
    [NotCopied(KeptWhenPooled = true)] internal Fixture spareFixture;
    [NotCopied(KeptWhenPooled = true)] internal ShapeKey shapeKey;

    /// <summary>A trigger reports enter, stay and leave instead of colliding. Switching it ends the current contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; world?.Rebuild(this); }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { Guard.Finite(value, gameObject, "collider offset"); offset = value; world?.Reshape(this); }
    }

    /// <summary>Shared surface values; null means friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; materialVersion = -1; world?.CollidersChanged(gameObject); }
    }

    /// <summary>The body this collider is part of, or null while it is static or inactive.</summary>
    public Rigidbody2D AttachedRigidbody => link?.Rigidbody;

    /// <summary>True while the collider is part of the simulation.</summary>
    public bool IsAttached => fixture != null;

    // A collider switched off from the start (a wall shape swapped in later) has its fixture made while the scene
    // loads, so its first switching on reshapes that one in place instead of building a shape and fixture in play.
    protected sealed override void Awake()
    {
        if (Enabled || spareFixture != null) return;
        Vector2 scale;
        try { scale = ShapeMath.CheckedScale(this); }
        catch (ArgumentException) { return; } // switching it on reports the bad scale
        var rb = PhysicsWorld.NearestRigidbody(this);
        var toBody = ShapeMath.ToBody(Transform, rb != null ? rb.Transform : Transform);
        spareFixture = new Fixture(CreateShape(toBody, scale));
        shapeKey = new ShapeKey(toBody, scale, Offset, Extent);
    }

    protected sealed override void OnEnable() => Runtime.Physics.AddCollider(this);
    protected sealed override void OnDisable() => world?.RemoveCollider(this, true);

    /// <summary>Builds the shape in the body's space: a local point p maps to toBody(p * scale).</summary>
    internal abstract Shape CreateShape(in Matrix3x2 toBody, Vector2 scale);

    /// <summary>
    /// Gives a detached fixture's shape the size and place <see cref="CreateShape"/> would build, when that can be
    /// done in place with the same result; false when only a new shape will do.
    /// </summary>
    internal virtual bool ReshapeDetached(Shape shape, in Matrix3x2 toBody, Vector2 scale) => false;

    /// <summary>The shape's own size values (a box's size, a circle's radius), part of what it is built from.</summary>
    internal abstract Vector2 Extent { get; }

    internal string OwnerName => gameObject?.Name;
}
