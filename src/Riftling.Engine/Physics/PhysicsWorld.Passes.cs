using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Riftling.Engine.Physics;

// The passes before and after each Aether step: bodies prepared from code's moves, poses written back, the notes that let quiet bodies skip both.
public sealed partial class PhysicsWorld
{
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
}
