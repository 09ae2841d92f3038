using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Riftling.Engine.Physics;

// Bodies and colliders joining and leaving the world, and their shapes, filters, materials and mass kept in step with the components.
public sealed partial class PhysicsWorld
{
    internal BodyLink EnsureBody(Rigidbody2D rb)
    {
        if (rb.link != null) return rb.link;
        if (!Usable(rb)) return null;
        ThrowIfStepping();
        var t = rb.Transform;
        var body = ReuseBody(rb, t) ?? world.CreateBody(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad, rb.AetherType);
        var s3 = t.LossyScale;
        var link = rb.spareLink ?? new BodyLink();
        rb.spareLink = null;
        link.Body = body; link.Transform = t; link.Rigidbody = rb; link.SeenChange = t.WorldChangeCount; link.Depth = DepthOf(t);
        link.Scale = new Vector2(s3.X, s3.Y); link.PreviousPosition = t.Position2; link.PreviousRotation = body.Rotation;
        link.Targeted = rb.hasMoveTarget || rb.hasRotationTarget; link.Constraints = rb.Constraints; link.Continuous = rb.ContinuousCollision;
        body.Tag = link;
        body.FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.IgnoreGravity = rb.GravityScale != 1f;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.SleepingAllowed = rb.CanSleep;
        // Only a body that asks for it sweeps against the rest (as a bullet); everything else, statics included,
        // stays out of the time-of-impact pass, which would otherwise run (and allocate) for every resting contact.
        body.IgnoreCCD = !rb.ContinuousCollision;
        body.IsBullet = rb.ContinuousCollision;
        if (rb.BodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = rb.StoredVelocity.ToAether();
            if (!body.FixedRotation) body.AngularVelocity = rb.StoredAngularVelocity * AetherMath.DegToRad;
        }
        rb.link = link;
        rb.world = this;
        MarkPassStale();
        bodies.Add(link);
        bodiesUnsorted = true;
        AdoptColliders(rb);
        ApplyMass(rb);
        body.Enabled = rb.IsSimulated;
        AttachJoints(rb.GameObject);
        return link;
    }

    /// <summary>
    /// The rigidbody's kept body, put back in the state a new one of its type has before it joins the world, or
    /// null to make a new one. Joining then runs as for a new body, so contacts and replays come out the same.
    /// </summary>
    Body ReuseBody(Rigidbody2D rb, Transform t)
    {
        var body = rb.spareBody;
        rb.spareBody = null;
        if (body == null || body.World != null || body.FixtureList.Count != 0 || body.BodyType != rb.AetherType) return null;
        body.Enabled = true;
        body.Awake = false; // clears velocities, forces and sleep time
        body.Awake = true;
        body.FixedRotation = false;
        body.ResetMassData();
        body.Position = t.Position2.ToAether();
        body.Rotation = t.Rotation * AetherMath.DegToRad;
        world.Add(body);
        return body;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var link = rb.link;
        if (link == null) return;
        ThrowIfStepping();
        rb.RememberVelocity();
        DetachJoints(rb.GameObject);
        var cs = link.Colliders;
        while (cs.Count > 0) RemoveCollider(cs[cs.Count - 1], true);
        world.Remove(link.Body);
        MarkPassStale();
        bodies.Remove(link);
        rb.link = null;
        // Body and link wait, out of the world and emptied, for the rigidbody's next life (a pooled copy's reuse).
        rb.spareBody = link.Body;
        link.Clear();
        rb.spareLink = link;
        // When the whole object goes (destroyed or switched off) its colliders go with it: none is worth a body now.
        var owner = rb.GameObject;
        if (owner.destroyQueued || !owner.ActiveInHierarchy) return;
        // Colliders still live (the body alone was removed or switched off) become static or join a parent body.
        var list = TakeScratch();
        rb.GameObject.GetComponentsInChildren(list);
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled && list[i].link == null) AddCollider(list[i]);
        GiveScratch(list);
    }

    void AdoptColliders(Rigidbody2D rb)
    {
        var list = TakeScratch();
        rb.GameObject.GetComponentsInChildren(list);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || c.link == rb.link || NearestRigidbody(c) != rb) continue;
            if (c.link != null) RemoveCollider(c, true);
            c.world = this;
            Attach(c, rb.link, ShapeMath.CheckedScale(c));
        }
        GiveScratch(list);
    }

    internal void AddCollider(Collider c)
    {
        if (c.link != null) return;
        ThrowIfStepping();
        c.world = this;
        if (c.id == 0) c.id = nextColliderId++;
        var scale = ShapeMath.CheckedScale(c);
        var rb = NearestRigidbody(c);
        var link = rb != null ? EnsureBody(rb) : null;
        if (c.link != null) return; // the new body adopted it
        if (link == null)
        {
            var t = c.Transform;
            var body = world.CreateBody(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            body.IgnoreCCD = true;
            link = new BodyLink { Body = body, Transform = t, SeenChange = t.WorldChangeCount, Index = statics.Count, Scale = scale };
            body.Tag = link;
            statics.Add(link);
            t.watchedColliders++;
            if (staticTransforms.Length < statics.Count)
            {
                Array.Resize(ref staticTransforms, staticTransforms.Length * 2);
                Array.Resize(ref staticSeen, staticSeen.Length * 2);
            }
            staticTransforms[link.Index] = t;
            staticSeen[link.Index] = link.SeenChange;
        }
        Attach(c, link, scale);
    }

    void Attach(Collider c, BodyLink link, Vector2 scale)
    {
        if (c.id == 0) c.id = nextColliderId++;
        var toBody = ShapeMath.ToBody(c.Transform, link.Transform);
        var key = new ShapeKey(toBody, scale, c.Offset, c.Extent);
        c.shapeToBody = toBody;
        c.shapeScale = scale;
        var f = ReuseFixture(c, link, key, toBody, scale) ?? link.Body.CreateFixture(c.CreateShape(toBody, scale));
        c.shapeKey = key;
        f.Tag = c;
        if (c.IsTrigger) f.BeforeCollision = TriggerMark;
        // Triggers are ordinary fixtures whose contacts PreSolve switches off: Aether's own sensor test builds
        // new vertex lists for every overlapping pair every step, and the game keeps areas overlapped for long.
        f.IsSensor = false;
        c.fixture = f;
        c.link = link;
        c.seenChange = c.Transform.WorldChangeCount;
        link.Colliders.Add(c);
        link.CheckDue = true;
        if (link.Rigidbody != null) MarkLoud(link);
        // A shape on a child of its body hears its object's moves, as statics do, so the body looks only then.
        c.watched = link.Rigidbody != null && c.Transform != link.Transform;
        if (c.watched) c.Transform.watchedColliders++;
        ApplyFilter(c);
        ApplyMaterial(c);
        if (link.Rigidbody != null) ApplyMass(link.Rigidbody);
        if (link.Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) link.Body.Awake = true;
    }

    /// <summary>
    /// The collider's kept fixture when its shape would come out the same, joined to the body and put back to a new
    /// fixture's values, so the filters and materials set next touch the broad phase as on a new one.
    /// </summary>
    static Fixture ReuseFixture(Collider c, BodyLink link, in ShapeKey key, in Matrix3x2 toBody, Vector2 scale)
    {
        var f = c.spareFixture;
        c.spareFixture = null;
        if (f == null || f.Body != null) return null;
        if (!key.Same(c.shapeKey) && !c.ReshapeDetached(f.Shape, toBody, scale)) return null;
        link.Body.Add(f);
        f.CollisionGroup = 0;
        f.CollisionCategories = Category.Cat1;
        f.CollidesWith = Category.All;
        f.Friction = 0.2f;
        f.Restitution = 0f;
        f.BeforeCollision = null;
        return f;
    }

    /// <summary>Takes the collider out; its areas and contacts end now, heard by both sides.</summary>
    internal void RemoveCollider(Collider c, bool deliverExits)
    {
        var link = c.link;
        if (link == null) return;
        ThrowIfStepping();
        int mark = TakePairsOf(c);
        DetachFixture(c);
        if (deliverExits) DeliverTakenExits(mark);
        else DropTaken(mark);
    }

    void DetachFixture(Collider c)
    {
        var link = c.link;
        queryIndex.Remove(c);
        link.Body.Remove(c.fixture);
        c.spareFixture = c.fixture;
        c.fixture = null;
        c.link = null;
        if (c.watched) { c.Transform.watchedColliders--; c.watched = false; }
        link.Colliders.Remove(c);
        if (link.Rigidbody == null)
        {
            if (link.Colliders.Count == 0) RemoveStatic(link);
        }
        else
        {
            ApplyMass(link.Rigidbody);
            link.Body.Awake = true;
        }
    }

    void RemoveStatic(BodyLink link)
    {
        world.Remove(link.Body);
        link.Transform.watchedColliders--;
        int last = statics.Count - 1;
        var moved = statics[last];
        statics[link.Index] = moved;
        staticTransforms[link.Index] = moved.Transform;
        staticSeen[link.Index] = moved.SeenChange;
        moved.Index = link.Index;
        statics.RemoveAt(last);
        staticTransforms[last] = null;
    }

    /// <summary>A change that needs a fresh Aether fixture: the trigger flag ends the contacts, a shape change keeps them.</summary>
    internal void Rebuild(Collider c)
    {
        if (c.link == null) return;
        ThrowIfStepping();
        RemoveCollider(c, true);
        if (c.IsActiveAndEnabled) AddCollider(c);
    }

    /// <summary>A new size or offset: checked first, so a rejected change leaves the collider as it was.</summary>
    internal void Reshape(Collider c)
    {
        if (c.link == null) return;
        ThrowIfStepping();
        ShapeMath.CheckedScale(c);
        RebuildShape(c);
    }

    void RebuildAll(BodyLink link)
    {
        for (int i = link.Colliders.Count - 1; i >= 0; i--)
            if (i < link.Colliders.Count) RebuildShape(link.Colliders[i]);
    }

    /// <summary>True when every shape of the body sits on the body's own object, centred on the flipped axis.</summary>
    static bool MirrorKeepsShapes(BodyLink link, bool flipX, bool flipY)
    {
        var cs = link.Colliders;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Transform != link.Transform) return false;
            if ((flipX && c.Offset.X != 0f) || (flipY && c.Offset.Y != 0f)) return false;
        }
        return true;
    }

    static bool ScaleChanged(Vector2 now, Vector2 built)
    {
        const float rel = 1e-3f;
        return MathF.Abs(now.X - built.X) > rel * MathF.Max(1e-3f, MathF.Abs(built.X))
            || MathF.Abs(now.Y - built.Y) > rel * MathF.Max(1e-3f, MathF.Abs(built.Y))
            || MathF.Sign(now.X) != MathF.Sign(built.X) || MathF.Sign(now.Y) != MathF.Sign(built.Y);
    }

    static bool SameShapePlace(Collider c, BodyLink link)
    {
        var m = ShapeMath.ToBody(c.Transform, link.Transform);
        var d = m - c.shapeToBody;
        const float eps = 1e-5f;
        bool same = MathF.Abs(d.M11) < eps && MathF.Abs(d.M12) < eps && MathF.Abs(d.M21) < eps && MathF.Abs(d.M22) < eps
                    && MathF.Abs(d.M31) < eps && MathF.Abs(d.M32) < eps;
        if (!same) return false;
        var s3 = c.Transform.LossyScale;
        return new System.Numerics.Vector2(s3.X, s3.Y) == c.shapeScale || ShapeMathScaleMatches(c);
    }

    static bool ShapeMathScaleMatches(Collider c)
    {
        try { return ShapeMath.CheckedScale(c) == c.shapeScale; }
        catch (ArgumentException) { return true; } // a bad scale keeps the last good shape
    }

    /// <summary>New shape, same contacts: they stay open unless the next step finds the new shape apart.</summary>
    void RebuildShape(Collider c)
    {
        var link = c.link;
        Vector2 scale;
        try { scale = ShapeMath.CheckedScale(c); }
        catch (ArgumentException e)
        {
            runtime.ReportException(c, "physics sync", e); // keeps the last good shape
            return;
        }
        MarkPairsUnconfirmed(c);
        suppressEnds = true;
        try { DetachFixture(c); }
        finally { suppressEnds = false; }
        if (link.Rigidbody == null && link.Colliders.Count == 0 && c.link == null)
        {
            AddCollider(c); // its static body went with the fixture
            if (c.link?.Rigidbody != null) RefreshPairBodies(c); // it joined a body it was moved under
            return;
        }
        Attach(c, link, scale);
    }

    void Reattach(Collider c)
    {
        RemoveCollider(c, true);
        if (c.IsActiveAndEnabled) AddCollider(c);
    }

    void ApplyFilter(Collider c)
    {
        int layer = c.gameObject.Layer;
        c.layer = layer;
        if ((uint)layer >= PhysicsLayers.Count) layer = 0;
        var f = c.fixture;
        f.CollisionCategories = (Category)(1u << layer);
        f.CollidesWith = (Category)Layers.CollidesWith(layer);
        FileForQueries(c, layer);
        Wake(c); // a sleeping body would keep contacts its new layer no longer allows
    }

    void ApplyMaterial(Collider c)
    {
        var m = c.SharedMaterial;
        c.appliedMaterial = m;
        c.materialVersion = m?.Version ?? 0;
        var f = c.fixture;
        f.Friction = m?.Friction ?? 0.4f;
        f.Restitution = m?.Bounciness ?? 0f;
        // Contacts mix their friction when they start; open ones must hear the change too.
        for (var e = c.link.Body.ContactList; e != null; e = e.Next)
        {
            var contact = e.Contact;
            if (contact.FixtureA == f || contact.FixtureB == f) { contact.ResetFriction(); contact.ResetRestitution(); }
        }
    }

    internal void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null || rb.BodyType != RigidbodyType2D.Dynamic) return;
        b.ResetMassData();
        b.Mass = rb.Mass;
    }

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null) return;
        ThrowIfStepping();
        b.BodyType = rb.AetherType;
        ApplyMass(rb);
        b.Awake = true;
    }

    internal void ApplySimulated(Rigidbody2D rb)
    {
        var link = rb.link;
        if (link == null) return;
        ThrowIfStepping();
        if (!rb.IsSimulated)
        {
            int mark = exitBuffer.Count;
            for (int i = 0; i < link.Colliders.Count; i++) TakePairsOf(link.Colliders[i]);
            link.Body.Enabled = false;
            DeliverTakenExits(mark);
        }
        else
        {
            link.Body.Enabled = true;
            link.Body.Awake = true;
        }
    }
}
