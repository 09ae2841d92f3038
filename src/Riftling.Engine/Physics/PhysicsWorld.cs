using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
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
    /// <summary>
    /// Bytes the physics library allocated inside its own steps, all steps summed: what the run report tells apart
    /// from the engine's and the game's own allocations.
    /// </summary>
    public long LibraryStepBytes { get; private set; }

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
        long before = GC.GetAllocatedBytesForCurrentThread();
        try { world.Step(dt); }
        finally { Stepping = false; LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before; }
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
