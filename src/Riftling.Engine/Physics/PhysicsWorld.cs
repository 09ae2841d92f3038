using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Riftling.Engine.Physics;

/// <summary>
/// The 2D physics world of a runtime, on Aether.Physics2D. Each step: objects moved by code carry
/// their bodies along, one Aether step runs, bodies carry their objects; the contact and trigger
/// calls recorded during the step are delivered afterwards by <see cref="DeliverEvents"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly GameRuntime runtime;
    readonly AWorld world;
    readonly Body ground;
    // Bodies of rigidbodies, parents before children so a parent's write never undoes its child's.
    readonly List<BodyLink> bodies = new();
    // Bodies of colliders that have no rigidbody.
    readonly List<BodyLink> statics = new();
    // The statics' transforms and change counts side by side, so the per-step move check stays cheap.
    Transform[] staticTransforms = new Transform[256];
    int[] staticSeen = new int[256];
    readonly DepthOrder depthOrder = new();
    // Statics whose object moved, changed layer or material since the last step: the only ones a step looks at.
    readonly List<BodyLink> staticsChanged = new();
    int seenMaterialEdits;
    List<Collider> scratchColliders = new();
    bool bodiesUnsorted;
    int nextColliderId = 1, seenMatrixVersion;
    Vector2 gravity = new(0f, -9.81f);

    internal PhysicsWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        world = new AWorld(gravity.ToAether());
        // Aether's threaded solver paths allocate and make runs differ; the game wants neither.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        ground = world.CreateBody(default, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        ground.IgnoreCCD = true; // statics never start a sweep; fast bodies sweep against them as bullets
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        queryReport = OnQueryFixture;
        rayReport = OnRayFixture;
    }

    /// <summary>Layer names and the collision matrix of this world.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>Simulation steps run so far.</summary>
    public int StepCount { get; private set; }

    public int BodyCount => bodies.Count;
    public int StaticColliderCount => statics.Count;

    public Vector2 Gravity
    {
        get => gravity;
        set { Guard.Finite(value, null, "gravity"); gravity = value; world.Gravity = value.ToAether(); }
    }

    /// <summary>How far the frame is between the last step and the next, for smoothed drawing.</summary>
    public float InterpolationAlpha
    {
        get
        {
            var t = runtime.Time;
            return t.FixedDeltaTime > 0f ? Math.Clamp((float)(t.accumulator / t.FixedDeltaTime), 0f, 1f) : 1f;
        }
    }

    internal AWorld Aether => world;
    internal void SyncForStep() => Sync(false);
    internal bool Stepping { get; private set; }

    /// <summary>One simulation step of game time.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        Sync(false);
        // Nothing awake and nothing touched since the last step: Aether wakes islands only from awake bodies, so every
        // body sleeps through the step where it lay, and both passes would pass over every note.
        bool asleep = allAsleep;
        for (int i = 0; i < bodies.Count && !asleep; i++)
        {
            ref var e = ref stepPass[i];
            if (!e.AwakeAtStart && !e.Loud) continue; // BeforeStep would find nothing to do, its notes stand
            if (!e.Loud && e.Quick && QuickBeforeStep(ref e, dt)) continue;
            var link = bodies[i];
            Flush(ref e, link);
            BeforeStep(link, dt);
            RememberStart(i, link);
            e.Loud = Loud(link);
        }
        Stepping = true;
        try { world.Step(dt); }
        finally { Stepping = false; }
        StepCount++;
        if (bodiesUnsorted)
        {
            FlushPass();
            bodies.Sort(depthOrder);
            bodiesUnsorted = false;
            RebuildPass();
        }
        // A body that slept through the step, or a plain one that ended it where it began, is passed over from the
        // body alone: AfterStep would find nothing to do, and its link is not reached.
        var pass = stepPass;
        for (int i = 0; i < bodies.Count && !asleep; i++)
        {
            ref var e = ref pass[i];
            var b = e.Body;
            if (!e.Visit && !b.Awake) continue;
            if (e.Plain && b.Position == e.StartPosition && b.Rotation == e.StartRotation) continue;
            Flush(ref e, bodies[i]);
            AfterStep(bodies[i]);
        }
        ConfirmRebuiltPairs();
    }

    /// <summary>
    /// Brings bodies in line with objects that code moved, scaled, re-layered or re-parented. Called
    /// before every step; call it yourself to query right after moving objects by code.
    /// </summary>
    public void SyncTransforms() => Sync(true);

    // Sleeping bodies are checked for layer and material changes a slice at a time, each within StaticSlices steps.
    const int StaticSlices = 8;
    int staticSlice, seenCodeEpoch = -1;

    // The last sync found every body asleep as at the last step, from its note alone, and nothing else changed.
    bool allAsleep;

    void Sync(bool full)
    {
        allAsleep = false;
        bool matrixChanged = Layers.MatrixVersion != seenMatrixVersion;
        if (matrixChanged)
        {
            seenMatrixVersion = Layers.MatrixVersion;
            ForEachCollider(static (w, c) => w.ApplyFilter(c));
        }
        // Nothing moved by code anywhere since the last look: no object needs its body put right.
        int epoch = Transform.CodeEpoch;
        bool codeMoved = full || epoch != seenCodeEpoch;
        seenCodeEpoch = epoch;
        // An edit of a shared material's values may concern any collider.
        bool materialsEdited = PhysicsMaterial2D.Edits != seenMaterialEdits;
        seenMaterialEdits = PhysicsMaterial2D.Edits;
        // Awake bodies are checked every step; sleeping ones, like statics, a slice at a time. Either is passed over
        // while none of its colliders changed layer, material or place against it (they say so when they do).
        int nb = bodies.Count;
        int bodyFrom = nb * staticSlice / StaticSlices, bodyTo = nb * (staticSlice + 1) / StaticSlices;
        if (passStale) RebuildPass();
        // With nothing moved by code and no material edited, a quiet body that sleeps or wakes as it did at the last
        // step has nothing to sync: its notes say so without reaching its link.
        bool quick = !full && !codeMoved && !materialsEdited;
        bool asleep = quick && !passStale && !matrixChanged;
        int noted = bodies.Count;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (quick && i < noted && !passStale)
            {
                ref var e = ref stepPass[i];
                if (!e.Loud && e.AwakeAtStart == e.Body.Awake) { e.Visit = e.AwakeAtStart; asleep &= !e.AwakeAtStart; continue; }
            }
            asleep = false;
            var link = bodies[i];
            if (codeMoved && link.Transform.WorldChangeCount != link.SeenChange) SyncMoved(link);
            link.AwakeAtStart = link.Body.Awake;
            Remember(i, link);
            if (materialsEdited) link.CheckDue = true;
            if ((full || link.CheckDue) && (full || link.AwakeAtStart || (i >= bodyFrom && i < bodyTo)))
            {
                link.CheckDue = false;
                CheckColliders(link);
            }
            if (i < stepPass.Length && Loud(link)) stepPass[i].Loud = true; // a new parent, say
        }
        if (passStale) { RebuildPass(); asleep = false; } // bodies came while syncing
        if (full || materialsEdited || staticsChanged.Count > 0) asleep = false; // statics may wake bodies already noted
        allAsleep = asleep;
        staticSlice = (staticSlice + 1) % StaticSlices;
        // Statics tell the world when they change; only an edit of a shared material, or a full sync, looks at all.
        if (full || materialsEdited)
        {
            // Backwards: a static that joins a body hands its slot to the last one, which has been looked at.
            for (int i = statics.Count - 1; i >= 0; i--)
            {
                if (i >= statics.Count) continue;
                if (staticTransforms[i].WorldChangeCount != staticSeen[i]) SyncMoved(statics[i]);
                else CheckColliders(statics[i]);
            }
        }
        for (int i = 0; i < staticsChanged.Count; i++)
        {
            var link = staticsChanged[i];
            link.Queued = false;
            if (link.Index >= statics.Count || statics[link.Index] != link) continue; // gone since
            if (staticTransforms[link.Index].WorldChangeCount != staticSeen[link.Index]) SyncMoved(link);
            else CheckColliders(link);
        }
        staticsChanged.Clear();
    }

    /// <summary>
    /// An object with colliders moved, changed layer or material: its statics are looked at before the next step,
    /// its bodies' colliders when the body is next due.
    /// </summary>
    internal void CollidersChanged(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c) continue;
            var link = c.link;
            if (link == null) continue;
            if (link.Rigidbody != null) { link.CheckDue = true; MarkLoud(link); continue; }
            if (link.Queued) continue;
            link.Queued = true;
            staticsChanged.Add(link);
        }
    }

    void SyncMoved(BodyLink link)
    {
        var t = link.Transform;
        link.SeenChange = t.WorldChangeCount;
        if (link.Rigidbody == null) staticSeen[link.Index] = link.SeenChange;
        int depth = DepthOf(t);
        if (depth != link.Depth) { link.Depth = depth; bodiesUnsorted |= link.Rigidbody != null; }
        var pos = t.Position2.ToAether();
        float rot = t.Rotation * AetherMath.DegToRad;
        var body = link.Body;
        if (body.Position != pos || body.Rotation != rot)
        {
            body.SetTransform(pos, rot);
            if (link.Rigidbody == null) RefileStatic(link);
            link.PreviousPosition = t.Position2;
            link.PreviousRotation = rot;
            link.StepStartPosition = pos;
            link.StepStartRotation = rot;
            if (link.Rigidbody != null) Undefer(link); // the link's pose now stands, not the step's notes
            if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) body.Awake = true;
        }
        var s3 = t.LossyScale;
        // a scale easing toward its target changes by specks every frame; reshape only for a change one can see
        var s2 = new Vector2(s3.X, s3.Y);
        if (ScaleChanged(s2, link.Scale))
        {
            // a walker turning round flips its scale; centred boxes and circles look the same mirrored
            bool onlyMirrored = MathF.Abs(MathF.Abs(s2.X) - MathF.Abs(link.Scale.X)) <= 1e-3f * MathF.Abs(link.Scale.X)
                && MathF.Abs(MathF.Abs(s2.Y) - MathF.Abs(link.Scale.Y)) <= 1e-3f * MathF.Abs(link.Scale.Y);
            bool same = onlyMirrored && MirrorKeepsShapes(link, MathF.Sign(s2.X) != MathF.Sign(link.Scale.X), MathF.Sign(s2.Y) != MathF.Sign(link.Scale.Y));
            link.Scale = s2;
            if (!same) RebuildAll(link);
        }
        if (link.Rigidbody == null && link.Colliders.Count > 0 && NearestRigidbody(link.Colliders[0]) != null)
            Reattach(link.Colliders[0]); // re-parented under a body: it joins that body
        else if (link.Rigidbody == null) CheckColliders(link);
    }

    void CheckColliders(BodyLink link)
    {
        var t = link.Transform;
        var cs = link.Colliders;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.gameObject.Layer != c.layer) ApplyFilter(c);
            var m = c.SharedMaterial;
            if (m != c.appliedMaterial || (m != null && m.Version != c.materialVersion)) ApplyMaterial(c);
            if (c.Transform != t && c.Transform.WorldChangeCount != c.seenChange)
            {
                // A collider on a child object moved against its body.
                c.seenChange = c.Transform.WorldChangeCount;
                if (NearestRigidbody(c) != link.Rigidbody) { Reattach(c); i--; continue; }
                // moving with its body is no change; only a move against the body (or a new scale) reshapes it
                if (!SameShapePlace(c, link)) RebuildShape(c);
            }
        }
    }

    /// <summary>A body moving more than this in one step is swept against what it may hit.</summary>
    const float SweepDistance = 0.2f;

    void BeforeStep(BodyLink link, float dt)
    {
        var rb = link.Rigidbody;
        var b = link.Body;
        // A sleeping body has nothing to prepare unless it is being moved.
        if ((!link.AwakeAtStart && !link.Targeted) || !b.Enabled) return;
        link.StepStartPosition = b.Position;
        link.StepStartRotation = b.Rotation;
        link.PreviousPosition = b.Position.ToNumerics();
        link.PreviousRotation = b.Rotation;
        link.MovingThisStep = false;
        // The body's own type, gravity flag and the link's mirrors answer here, so an awake body's rigidbody is
        // reached only when it has something to do.
        var type = b.BodyType;
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Static) { rb.hasMoveTarget = rb.hasRotationTarget = link.Targeted = false; return; }
        if (link.Targeted)
        {
            // A kinematic move sweeps through the step, so it pushes and carries what it meets.
            link.MovingThisStep = true;
            link.SavedVelocity = b.LinearVelocity;
            link.SavedAngularVelocity = b.AngularVelocity;
            if (rb.hasMoveTarget) b.LinearVelocity = (rb.moveTarget.ToAether() - b.Position) / dt;
            if (rb.hasRotationTarget) b.AngularVelocity = (rb.rotationTarget * AetherMath.DegToRad - b.Rotation) / dt;
            b.Awake = true;
        }
        if (type != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        // Sweep (time of impact) only bodies fast enough to pass through something in one step: the sweep builds
        // new vertex lists for every pair it tests, and a body resting or walking needs none of it.
        bool sweep = link.Continuous || b.LinearVelocity.LengthSquared() * dt * dt > SweepDistance * SweepDistance;
        if (b.IsBullet != sweep) { b.IsBullet = sweep; b.IgnoreCCD = !sweep; }
        var c = link.Constraints;
        // Aether's own gravity is off exactly for bodies whose scale is not 1; they get theirs here.
        if (b.IgnoreGravity && b.Awake) b.LinearVelocity += gravity.ToAether() * (rb.GravityScale * dt);
        if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = b.LinearVelocity;
            if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
            if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
            b.LinearVelocity = v;
        }
    }

    // What the pass after the step needs of each body, side by side, so sleeping bodies cost one look each.
    struct StepEntry
    {
        public Body Body;
        /// <summary>Equal to the link's own AwakeAtStart at all times.</summary>
        public bool AwakeAtStart;
        /// <summary>
        /// Something may need the link's attention: a move target, a kinematic move, a parent, colliders to check, new
        /// constraints. Never false while one of those holds; set whenever one may have begun.
        /// </summary>
        public bool Loud;
        public bool Visit, Plain;
        /// <summary>Plain and not swept by request: an awake one is prepared for the step from its body alone.</summary>
        public bool Quick;
        /// <summary>
        /// The step's start pose was noted here only: the link's own start and previous pose are behind until
        /// <see cref="Flush"/> writes them, which happens before anything reads them from the link.
        /// </summary>
        public bool Deferred;
        public nkast.Aether.Physics2D.Common.Vector2 StartPosition;
        public float StartRotation;
    }

    StepEntry[] stepPass = new StepEntry[64];
    // The bodies list changed since the notes were made: they are made again before they are read.
    bool passStale = true;

    /// <summary>
    /// BeforeStep for a quiet, plain, awake body, from the body and its notes alone: the start pose goes into the notes,
    /// the sweep switch as BeforeStep sets it. False when the body needs the full look (its link).
    /// </summary>
    static bool QuickBeforeStep(ref StepEntry e, float dt)
    {
        var b = e.Body;
        var type = b.BodyType;
        if (!b.Enabled || b.IgnoreGravity || type == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return false;
        e.StartPosition = b.Position;
        e.StartRotation = b.Rotation;
        e.Deferred = true;
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            bool sweep = b.LinearVelocity.LengthSquared() * dt * dt > SweepDistance * SweepDistance;
            if (b.IsBullet != sweep) { b.IsBullet = sweep; b.IgnoreCCD = !sweep; }
        }
        return true;
    }

    /// <summary>Writes a deferred start pose into the link, as BeforeStep would have.</summary>
    static void Flush(ref StepEntry e, BodyLink link)
    {
        if (!e.Deferred) return;
        e.Deferred = false;
        link.StepStartPosition = e.StartPosition;
        link.StepStartRotation = e.StartRotation;
        link.PreviousPosition = e.StartPosition.ToNumerics();
        link.PreviousRotation = e.StartRotation;
    }

    /// <summary>Every deferred pose into its link, before the list of bodies changes under the notes.</summary>
    void FlushPass()
    {
        if (passStale) return;
        for (int i = 0; i < bodies.Count; i++) Flush(ref stepPass[i], bodies[i]);
    }

    /// <summary>The notes of the list stop standing: they are made again before they are read.</summary>
    void MarkPassStale()
    {
        FlushPass();
        passStale = true;
    }

    void Undefer(BodyLink link)
    {
        int s = link.Slot;
        if (!passStale && s < bodies.Count && bodies[s] == link) stepPass[s].Deferred = false;
    }

    /// <summary>The pose the body had when the last step began, for smoothed drawing.</summary>
    internal void PreviousPose(BodyLink link, out Vector2 position, out float rotation)
    {
        int s = link.Slot;
        if (!passStale && s < bodies.Count && bodies[s] == link && stepPass[s].Deferred)
        {
            position = stepPass[s].StartPosition.ToNumerics();
            rotation = stepPass[s].StartRotation;
            return;
        }
        position = link.PreviousPosition;
        rotation = link.PreviousRotation;
    }

    static bool Loud(BodyLink link) => link.Targeted || link.MovingThisStep || link.Depth != 0 || link.CheckDue;

    void RebuildPass()
    {
        passStale = false;
        if (stepPass.Length < bodies.Count) stepPass = new StepEntry[Math.Max(bodies.Capacity, stepPass.Length * 2)];
        for (int i = 0; i < bodies.Count; i++)
        {
            var link = bodies[i];
            link.Slot = i;
            stepPass[i].Deferred = false;
            Remember(i, link);
            RememberStart(i, link);
            stepPass[i].Loud = Loud(link);
        }
        Array.Clear(stepPass, bodies.Count, stepPass.Length - bodies.Count);
    }

    /// <summary>Something about the body may need its link looked at: its notes stop vouching for it.</summary>
    internal void MarkLoud(BodyLink link)
    {
        if (!passStale && link.Slot < bodies.Count && bodies[link.Slot] == link) stepPass[link.Slot].Loud = true;
    }

    /// <summary>
    /// Notes whether the body needs the pass after the step whatever the step does (a superset of AfterStep's own
    /// first test: a move target counts, whether or not the move runs).
    /// </summary>
    void Remember(int i, BodyLink link)
    {
        if (i >= stepPass.Length) Array.Resize(ref stepPass, Math.Max(bodies.Capacity, stepPass.Length * 2));
        stepPass[i].Body = link.Body;
        stepPass[i].AwakeAtStart = link.AwakeAtStart;
        stepPass[i].Visit = link.AwakeAtStart || link.Targeted || link.MovingThisStep || link.Depth != 0;
    }

    /// <summary>
    /// Notes where the step starts from and whether the body is plain (at the root, no kinematic move, no frozen
    /// axis): a plain body that ends the step where it began needs nothing written back.
    /// </summary>
    void RememberStart(int i, BodyLink link)
    {
        ref var e = ref stepPass[i];
        e.Plain = !link.MovingThisStep && link.Depth == 0 && (link.Constraints & RigidbodyConstraints2D.FreezePosition) == 0;
        e.Quick = e.Plain && !link.Continuous;
        e.StartPosition = link.StepStartPosition;
        e.StartRotation = link.StepStartRotation;
    }

    void AfterStep(BodyLink link)
    {
        var rb = link.Rigidbody;
        var b = link.Body;
        // A sleeping body at the root is left alone: only its own write-back or code moves its object, and code
        // moves were synced before the step. A child's object may have been carried by its parent's write-back.
        if ((!link.AwakeAtStart && !link.MovingThisStep && !b.Awake && (link.Depth == 0 || link.Transform.WorldChangeCount == link.SeenChange)) || !b.Enabled) return;
        var pos = b.Position;
        float rot = b.Rotation;
        if (link.MovingThisStep)
        {
            if (rb.hasMoveTarget) pos = rb.moveTarget.ToAether();
            if (rb.hasRotationTarget) rot = rb.rotationTarget * AetherMath.DegToRad;
            rb.hasMoveTarget = rb.hasRotationTarget = link.Targeted = false;
            b.LinearVelocity = link.SavedVelocity;
            b.AngularVelocity = link.SavedAngularVelocity;
        }
        var c = link.Constraints;
        if ((c & RigidbodyConstraints2D.FreezePosition) != 0 && rb.BodyType == RigidbodyType2D.Dynamic)
        {
            var v = b.LinearVelocity;
            if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { pos.X = link.StepStartPosition.X; v.X = 0f; }
            if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { pos.Y = link.StepStartPosition.Y; v.Y = 0f; }
            b.LinearVelocity = v;
        }
        if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(rot))
        {
            runtime.Log.Error($"physics: the body of '{rb.Name}' left the finite range; it was put back and stopped.");
            pos = link.StepStartPosition; rot = link.StepStartRotation;
            b.LinearVelocity = default; b.AngularVelocity = 0f;
        }
        if (pos != b.Position || rot != b.Rotation) b.SetTransform(pos, rot);

        if (pos == link.StepStartPosition && rot == link.StepStartRotation && (link.Depth == 0 || link.Transform.WorldChangeCount == link.SeenChange)) return;
        var t = link.Transform;
        var world3 = t.Position;
        float deg = rot * AetherMath.RadToDeg;
        t.SetPoseFromPhysics(new Vector2(pos.X, pos.Y), deg, world3.X != pos.X || world3.Y != pos.Y, MathF.Abs(t.Rotation - deg) > 1e-5f);
        link.SeenChange = t.WorldChangeCount;
        var cs = link.Colliders;
        for (int i = 0; i < cs.Count; i++) cs[i].seenChange = cs[i].Transform.WorldChangeCount;
    }

    // Registration.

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

    // Helpers.

    static bool Usable(Rigidbody2D rb) =>
        !rb.destroyed && !rb.destroyQueued && rb.Enabled && rb.GameObject != null && rb.GameObject.ActiveInHierarchy;

    /// <summary>The usable rigidbody on the collider's object or its nearest parent that has one.</summary>
    internal static Rigidbody2D NearestRigidbody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var cs = t.GameObject.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Rigidbody2D rb && Usable(rb)) return rb;
        }
        return null;
    }

    static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    void ForEachCollider(Action<PhysicsWorld, Collider> action)
    {
        for (int i = 0; i < bodies.Count; i++) { var cs = bodies[i].Colliders; for (int j = 0; j < cs.Count; j++) action(this, cs[j]); }
        for (int i = 0; i < statics.Count; i++) { var cs = statics[i].Colliders; for (int j = 0; j < cs.Count; j++) action(this, cs[j]); }
    }

    List<Collider> TakeScratch()
    {
        var l = scratchColliders ?? new List<Collider>();
        scratchColliders = null;
        l.Clear();
        return l;
    }

    void GiveScratch(List<Collider> l) { l.Clear(); scratchColliders = l; }

    void ThrowIfStepping()
    {
        if (Stepping) throw new InvalidOperationException("the physics world cannot change during a simulation step.");
    }

    sealed class DepthOrder : IComparer<BodyLink>
    {
        public int Compare(BodyLink a, BodyLink b) => a.Depth.CompareTo(b.Depth);
    }
}
