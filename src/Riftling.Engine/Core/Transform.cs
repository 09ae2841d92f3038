using System.Numerics;

namespace Riftling.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale, local to the parent.
/// World rotation adds up the local rotations; flips live in the scale, as with sprites.
/// </summary>
public sealed class Transform
{
    readonly GameObject owner;
    Transform parent;
    internal readonly List<Transform> children = new();

    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;

    Matrix3x2 world = Matrix3x2.Identity;
    float worldZ;
    float worldRotation;
    bool dirty = true;

    internal Transform(GameObject owner) { this.owner = owner; }

    public GameObject GameObject => owner;
    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Grows every time the world pose of this transform changes, so systems can notice code moves.</summary>
    public int WorldChangeCount { get; private set; }

    /// <summary>
    /// Grows whenever code (not the physics write-back) changes any transform anywhere, so physics can skip its
    /// search for moved objects on a step where nothing was moved. Shared by every game in the process: a change in
    /// another one only costs an extra search.
    /// </summary>
    internal static int CodeEpoch;
    [ThreadStatic] static bool writingFromPhysics;

    /// <summary>Writes the pose a body reached, without counting it as a code move.</summary>
    internal void SetPoseFromPhysics(Vector2 position, float rotation, bool setPosition, bool setRotation)
    {
        writingFromPhysics = true;
        try
        {
            if (setPosition) Position = new Vector3(position, Position.Z);
            if (setRotation) Rotation = rotation;
        }
        finally { writingFromPhysics = false; }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { Guard.Finite(value, owner, "local position"); if (localPosition == value) return; localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { Guard.Finite(value, owner, "rotation"); if (localRotation == value) return; localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { Guard.Finite(value, owner, "scale"); if (localScale == value) return; localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(world.M31, world.M32, worldZ); }
        set
        {
            Guard.Finite(value, owner, "position");
            if (parent == null) { localPosition = value; }
            else
            {
                var local2 = parent.InverseTransformPoint2(new Vector2(value.X, value.Y));
                parent.Refresh();
                localPosition = new Vector3(local2, value.Z - parent.worldZ);
            }
            MarkDirty();
        }
    }

    /// <summary>World position in the plane, the usual thing 2D code wants.</summary>
    public Vector2 Position2
    {
        get { Refresh(); return new Vector2(world.M31, world.M32); }
        set => Position = new Vector3(value, Position.Z);
    }

    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            Guard.Finite(value, owner, "rotation");
            localRotation = parent == null ? value : value - parent.Rotation;
            MarkDirty();
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 Right { get { float r = Rotation * MathF.PI / 180f; return new Vector2(MathF.Cos(r), MathF.Sin(r)); } }
    public Vector2 Up { get { float r = Rotation * MathF.PI / 180f; return new Vector2(-MathF.Sin(r), MathF.Cos(r)); } }

    public Matrix3x2 WorldMatrix { get { Refresh(); return world; } }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), world);
        return new Vector3(p, worldZ + local.Z * localScale.Z);
    }

    public Vector2 TransformDirection(Vector2 local)
    {
        float r = Rotation * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = InverseTransformPoint2(new Vector2(worldPoint.X, worldPoint.Y));
        return new Vector3(p, worldPoint.Z - worldZ);
    }

    Vector2 InverseTransformPoint2(Vector2 p)
    {
        Refresh();
        // A zero scale has no inverse; such an object pins its children to its origin.
        return Matrix3x2.Invert(world, out var inv) ? Vector2.Transform(p, inv) : Vector2.Zero;
    }

    /// <summary>Re-parents; by default the world pose stays where it is.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{owner.Name}' cannot become a child of its own descendant.");
        var pos = Position; var rot = Rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays) { Position = pos; Rotation = rot; }
        MarkDirty();
        owner.OnParentChanged();
    }

    /// <summary>Finds a descendant by name, or by a path like "Body/Gun".</summary>
    public Transform Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform next = null;
            foreach (var c in t.children)
                if (!c.owner.destroyed && part.SequenceEqual(c.owner.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    void MarkDirty()
    {
        if (!writingFromPhysics) CodeEpoch++;
        MarkDirtyTree();
    }

    /// <summary>Sprites of this object parked by the drawing's culling; a move sets them loose.</summary>
    internal int parkedSprites;
    /// <summary>Static colliders of this object, and colliders on a body's child; a move tells physics, which never scans for one.</summary>
    internal int watchedColliders;

    void MarkDirtyTree()
    {
        dirty = true;
        WorldChangeCount++;
        if (parkedSprites > 0) owner.Runtime?.Graphics.ParkedMoved(this);
        if (watchedColliders > 0) owner.Runtime?.Physics.CollidersChanged(owner);
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyTree();
    }

    void Refresh()
    {
        if (!dirty) return;
        float r = localRotation * MathF.PI / 180f;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(r)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent == null) { world = local; worldZ = localPosition.Z; worldRotation = localRotation; }
        else
        {
            parent.Refresh();
            world = local * parent.world;
            worldZ = parent.worldZ + localPosition.Z * parent.localScale.Z;
            worldRotation = parent.worldRotation + localRotation;
        }
        dirty = false;
    }
}
