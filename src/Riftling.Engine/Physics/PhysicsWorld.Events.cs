using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Riftling.Engine.Physics;

// Contact and trigger bookkeeping. Aether's callbacks only record; the calls to components happen in
// DeliverEvents after the step, or at once when a collider leaves the world outside a step.
public sealed partial class PhysicsWorld
{
    struct Pair
    {
        public Collider A, B;
        // The colliders' objects and their bodies' objects: a collider keeps its body for as long as it has a pair.
        public GameObject ObjectA, ObjectB, BodyA, BodyB;
        public Hearers HearA, HearB, HearBodyA, HearBodyB;
        public long Key;
        public bool Trigger, Ending, EnterDelivered;
        public int Serial, ConfirmBy;
    }

    /// <summary>
    /// Holds key and serial instead of a slot, because slots move when pairs are removed. Normal
    /// and points are filled only for a contact's begin, velocities for any begin.
    /// </summary>
    struct PendingEvent
    {
        public bool Begin;
        public long Key;
        public int Serial;
        public Vector2 Normal, VelocityA, VelocityB, Point0, Point1;
        public int PointCount;
    }

    /// <summary>
    /// Body objects and velocities are saved here because detaching the fixture clears the
    /// collider's link, after which they would read as null and zero.
    /// </summary>
    struct ExitRecord
    {
        public Collider A, B;
        public GameObject BodyA, BodyB;
        public bool Trigger;
        public Vector2 VelocityA, VelocityB;
    }

    /// <summary>
    /// The hook is picked by comparing references, so pass these constants themselves; an equal
    /// string built at run time would fall through to the exit call.
    /// </summary>
    const string EnterName = "OnCollisionEnter", ExitName = "OnCollisionExit",
        TriggerEnterName = "OnTriggerEnter", TriggerStayName = "OnTriggerStay", TriggerExitName = "OnTriggerExit";

    Pair[] pairs = new Pair[256];
    // Beside each pair: whether it hears stays now (a trigger, entered, not ending), so gathering them reads bytes, not pairs.
    bool[] staying = new bool[256];
    int pairCount, nextSerial = 1;
    readonly Dictionary<long, int> pairSlots = new(256);
    PendingEvent[] recorded = new PendingEvent[256], delivering = new PendingEvent[256];
    int recordedCount;
    long[] stayKeys = new long[256];
    int[] staySerials = new int[256], staySlots = new int[256];
    readonly List<ExitRecord> exitBuffer = new(64);
    Collision[] collisions = new Collision[8];
    int collisionDepth;
    bool suppressEnds, anyUnconfirmed;

    /// <summary>Trigger pairs overlapping now and contact pairs touching now.</summary>
    public int ActivePairCount => pairCount;

    /// <summary>
    /// The smaller id goes in the high 32 bits, so argument order does not matter: ids 3 and 7 give
    /// (3 &lt;&lt; 32) | 7 either way.
    /// </summary>
    static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        long key = Key(a, b);
        if (pairSlots.TryGetValue(key, out int slot))
        {
            // Ended and began again within the step, or a rebuilt shape still touches: one open pair.
            pairs[slot].Ending = false;
            pairs[slot].ConfirmBy = 0;
            staying[slot] = pairs[slot].Trigger && pairs[slot].EnterDelivered;
            return true;
        }
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (pairCount == pairs.Length) { Array.Resize(ref pairs, pairs.Length * 2); Array.Resize(ref staying, pairs.Length); }
        int serial = nextSerial++;
        pairs[pairCount] = new Pair
        {
            A = a, B = b, ObjectA = a.gameObject, ObjectB = b.gameObject, BodyA = BodyObject(a), BodyB = BodyObject(b),
            Key = key, Trigger = trigger, Serial = serial,
        };
        pairSlots[key] = pairCount++;

        var ev = new PendingEvent { Begin = true, Key = key, Serial = serial };
        ev.VelocityA = contact.FixtureA.Body.LinearVelocity.ToNumerics();
        ev.VelocityB = contact.FixtureB.Body.LinearVelocity.ToNumerics();
        if (!trigger)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            ev.Normal = normal.ToNumerics();
            ev.PointCount = Math.Min(contact.Manifold.PointCount, 2);
            ev.Point0 = points[0].ToNumerics();
            ev.Point1 = points[1].ToNumerics();
        }
        Record(ev);
        return true;
    }

    /// <summary>A pair with a trigger overlaps but never pushes.</summary>
    void OnPreSolve(Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold oldManifold)
    {
        if (IsTriggerFixture(contact.FixtureA) || IsTriggerFixture(contact.FixtureB)) contact.Enabled = false;
    }

    // A trigger's fixture carries this pass-through pair filter as its mark, so the pre-solve, which runs for every
    // touching contact every step, tells triggers apart from the fixture alone instead of reaching for each collider.
    static readonly nkast.Aether.Physics2D.Dynamics.BeforeCollisionEventHandler TriggerMark = static (_, _) => true;

    static bool IsTriggerFixture(nkast.Aether.Physics2D.Dynamics.Fixture f) => (object)f.BeforeCollision == TriggerMark;

    void OnEndContact(Contact contact)
    {
        if (suppressEnds) return;
        if (contact.FixtureA?.Tag is not Collider a || contact.FixtureB?.Tag is not Collider b) return;
        long key = Key(a, b);
        if (!pairSlots.TryGetValue(key, out int slot) || pairs[slot].Ending) return;
        pairs[slot].Ending = true;
        staying[slot] = false;
        Record(new PendingEvent { Begin = false, Key = key, Serial = pairs[slot].Serial });
    }

    void Record(in PendingEvent ev)
    {
        if (recordedCount == recorded.Length) Array.Resize(ref recorded, recorded.Length * 2);
        recorded[recordedCount++] = ev;
    }

    /// <summary>Delivers the calls recorded during the last step: every begin, then every stay, then every end.</summary>
    internal void DeliverEvents()
    {
        // Swap so that anything recorded while handlers run waits for the next delivery.
        (recorded, delivering) = (delivering, recorded);
        int n = recordedCount;
        recordedCount = 0;

        for (int i = 0; i < n; i++)
        {
            ref var ev = ref delivering[i];
            if (!ev.Begin || !pairSlots.TryGetValue(ev.Key, out int slot) || pairs[slot].Serial != ev.Serial) continue;
            pairs[slot].EnterDelivered = true;
            staying[slot] = pairs[slot].Trigger && !pairs[slot].Ending;
            var p = pairs[slot];
            if (p.Trigger) DeliverTrigger(p.A, p.B, TriggerEnterName, false);
            else DeliverContact(p.A, p.B, BodyObject(p.A), BodyObject(p.B), true, ev.Normal, ev.VelocityA, ev.VelocityB, ev.PointCount, ev.Point0, ev.Point1, false);
        }

        int stays = 0;
        if (stayKeys.Length < pairCount) { stayKeys = new long[pairs.Length]; staySerials = new int[pairs.Length]; staySlots = new int[pairs.Length]; }
        var open = staying;
        for (int i = 0; i < pairCount; i++)
        {
            if (!open[i]) continue;
            ref var q = ref pairs[i];
            stayKeys[stays] = q.Key;
            staySlots[stays] = i;
            staySerials[stays++] = q.Serial;
        }
        for (int i = 0; i < stays; i++)
        {
            // Serials are never reused: the pair still in its slot is the one gathered; a handler may have moved it.
            int slot = staySlots[i];
            if ((slot >= pairCount || pairs[slot].Serial != staySerials[i]) && !pairSlots.TryGetValue(stayKeys[i], out slot)) continue;
            if (pairs[slot].Serial != staySerials[i] || pairs[slot].Ending) continue;
            DeliverStay(slot);
        }

        for (int i = 0; i < n; i++)
        {
            ref var ev = ref delivering[i];
            if (ev.Begin || !pairSlots.TryGetValue(ev.Key, out int slot)) continue;
            var p = pairs[slot];
            if (p.Serial != ev.Serial || !p.Ending) continue;
            RemovePairAt(slot);
            if (!p.EnterDelivered) continue;
            if (p.Trigger) DeliverTrigger(p.A, p.B, TriggerExitName, false);
            else DeliverContact(p.A, p.B, BodyObject(p.A), BodyObject(p.B), false, default, Velocity(p.A), Velocity(p.B), 0, default, default, false);
        }
        Array.Clear(delivering, 0, n);
    }

    static GameObject BodyObject(Collider c) => c.link?.Rigidbody?.GameObject;
    static Vector2 Velocity(Collider c) => c.link?.Body.LinearVelocity.ToNumerics() ?? default;

    void RemovePairAt(int slot)
    {
        var p = pairs[slot];
        pairSlots.Remove(p.Key);
        int last = --pairCount;
        if (slot != last)
        {
            pairs[slot] = pairs[last];
            staying[slot] = staying[last];
            pairSlots[pairs[slot].Key] = slot;
        }
        pairs[last] = default;
        staying[last] = false;
    }

    /// <summary>Moves every pair of this collider to the exit buffer; returns where its records start.</summary>
    int TakePairsOf(Collider c)
    {
        // Nested removals use the buffer as a stack; each owns the records from its mark on.
        int mark = exitBuffer.Count;
        for (int i = 0; i < pairCount;)
        {
            var p = pairs[i];
            if (p.A != (object)c && p.B != (object)c) { i++; continue; }
            if (p.EnterDelivered)
                exitBuffer.Add(new ExitRecord
                {
                    A = p.A, B = p.B, BodyA = BodyObject(p.A), BodyB = BodyObject(p.B), Trigger = p.Trigger,
                    VelocityA = Velocity(p.A), VelocityB = Velocity(p.B),
                });
            RemovePairAt(i);
        }
        return mark;
    }

    /// <summary>The collider's open pairs learn the body it now belongs to.</summary>
    void RefreshPairBodies(Collider c)
    {
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.A == (object)c) { p.BodyA = BodyObject(c); p.HearBodyA = default; }
            else if (p.B == (object)c) { p.BodyB = BodyObject(c); p.HearBodyB = default; }
        }
    }

    /// <summary>
    /// A handler may remove another collider, whose records go after these and are dropped before
    /// control returns. With three records from mark 0, the nested mark is 3, so records 0 to 2
    /// stay in place.
    /// </summary>
    void DeliverTakenExits(int mark)
    {
        int end = exitBuffer.Count;
        for (int i = mark; i < end && i < exitBuffer.Count; i++)
        {
            var r = exitBuffer[i];
            if (r.Trigger) DeliverTrigger(r.A, r.B, TriggerExitName, true, r.BodyA, r.BodyB);
            else DeliverContact(r.A, r.B, r.BodyA, r.BodyB, false, default, r.VelocityA, r.VelocityB, 0, default, default, true);
        }
        DropTaken(mark);
    }

    void DropTaken(int mark)
    {
        if (exitBuffer.Count > mark) exitBuffer.RemoveRange(mark, exitBuffer.Count - mark);
    }

    /// <summary>
    /// Simulate raises StepCount before ConfirmRebuiltPairs runs, so a shape rebuilt at count 10
    /// has until the step that makes it 11 to touch again.
    /// </summary>
    void MarkPairsUnconfirmed(Collider c)
    {
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.A != (object)c && p.B != (object)c) continue;
            p.ConfirmBy = StepCount + 1;
            anyUnconfirmed = true;
            Wake(p.A); Wake(p.B); // a sleeping neighbour would never report the rebuilt shape
        }
    }

    static void Wake(Collider c)
    {
        var b = c.link?.Body;
        if (b != null && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
    }

    void ConfirmRebuiltPairs()
    {
        if (!anyUnconfirmed) return;
        anyUnconfirmed = false;
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.ConfirmBy == 0) continue;
            if (p.ConfirmBy > StepCount) { anyUnconfirmed = true; continue; }
            p.ConfirmBy = 0;
            if (p.Ending) continue;
            p.Ending = true;
            staying[i] = false;
            Record(new PendingEvent { Begin = false, Key = p.Key, Serial = p.Serial });
        }
    }

    // Calls to components.

    void DeliverTrigger(Collider a, Collider b, string hook, bool leaving, GameObject bodyA = null, GameObject bodyB = null)
    {
        if (!leaving) { bodyA = BodyObject(a); bodyB = BodyObject(b); }
        CallTrigger(a.gameObject, b, hook, leaving);
        // A collider on a child object is heard there and on its body's object; when both are the
        // same object, it is called once.
        if (bodyA != null && bodyA != a.gameObject) CallTrigger(bodyA, b, hook, leaving);
        CallTrigger(b.gameObject, a, hook, leaving);
        if (bodyB != null && bodyB != b.gameObject) CallTrigger(bodyB, a, hook, leaving);
    }

    void CallTrigger(GameObject receiver, Collider other, string hook, bool leaving)
    {
        var list = receiver.components;
        // Count is read on each pass because a hook may change the list. An exception is reported
        // and the remaining components still get their call.
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!Hears(comp, leaving)) continue;
            try
            {
                if ((object)hook == TriggerEnterName) comp.CallTriggerEnter(other);
                else if ((object)hook == TriggerStayName) comp.CallTriggerStay(other);
                else comp.CallTriggerExit(other);
            }
            catch (Exception e) { runtime.ReportException(comp, hook, e); }
        }
    }

    /// <summary>
    /// A hook can remove a collider and start another delivery inside this one, so each depth has
    /// its own Collision. That object is filled again for later calls, so a component must copy
    /// what it wants to keep.
    /// </summary>
    void DeliverContact(Collider a, Collider b, GameObject bodyA, GameObject bodyB, bool begin, Vector2 normal,
        Vector2 velA, Vector2 velB, int count, Vector2 p0, Vector2 p1, bool leaving)
    {
        var hook = begin ? EnterName : ExitName;
        if (collisionDepth == collisions.Length) Array.Resize(ref collisions, collisions.Length * 2);
        var col = collisions[collisionDepth] ??= new Collision();
        // With A moving at (3, 0) and B at (1, 0), A's side is given (-2, 0) and B's side (2, 0).
        collisionDepth++;
        try
        {
            // Aether's normal points from A to B; each side hears it pointing at itself.
            col.Set(b, a, -normal, velB - velA, count, p0, p1);
            CallContact(a.gameObject, col, hook, leaving);
            if (bodyA != null && bodyA != a.gameObject) { col.Set(b, a, -normal, velB - velA, count, p0, p1); CallContact(bodyA, col, hook, leaving); }
            col.Set(a, b, normal, velA - velB, count, p0, p1);
            CallContact(b.gameObject, col, hook, leaving);
            if (bodyB != null && bodyB != b.gameObject) { col.Set(a, b, normal, velA - velB, count, p0, p1); CallContact(bodyB, col, hook, leaving); }
        }
        finally { collisionDepth--; }
    }

    /// <summary>
    /// Hears is asked just before each call, so a component disabled by an earlier hook is skipped.
    /// </summary>
    void CallContact(GameObject receiver, Collision col, string hook, bool leaving)
    {
        var list = receiver.components;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!Hears(comp, leaving)) continue;
            try
            {
                if ((object)hook == EnterName) comp.CallCollisionEnter(col);
                else comp.CallCollisionExit(col);
            }
            catch (Exception e) { runtime.ReportException(comp, hook, e); }
        }
    }

    /// <summary>
    /// Running components hear the calls. A leave caused by deactivation, disabling or destruction also
    /// reaches the departing side's own components, which are being switched off at that moment.
    /// </summary>
    static bool Hears(Component c, bool leaving) =>
        leaving ? c.Enabled && c.awoken && !c.destroyed : c.IsActiveAndEnabled;
}
