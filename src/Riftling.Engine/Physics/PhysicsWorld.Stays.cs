using System.Numerics;
using System.Runtime.CompilerServices;

namespace Riftling.Engine.Physics;

// Trigger stays go to the same objects step after step, and most of their components do not listen. Each side of a
// pair remembers which of its object's components override OnTriggerStay, valid while the object's component list
// is unchanged, so a stay reaches only the listeners' objects, not every component of every object in every area.
public sealed partial class PhysicsWorld
{
    /// <summary>The components of one receiving object that hear stays: bit i for component i, while the list is as it was.</summary>
    struct Hearers
    {
        public int Version;
        public uint Mask;
        // The receiver's list and, when exactly one component listens, that one: a stay then reaches neither the
        // object nor the list's array.
        public List<Component> List;
        public Component Single;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    static extern ref int ListVersion(List<Component> list);

    // Worked out with the type's other facts when it is first met (the scene's load), not on its first stay in play.
    static bool HearsStays(Type t) => ComponentTypeInfo.Get(t).HearsTriggerStay;

    /// <summary>Known while the receiver's list is unchanged; a pair that changes a receiver forgets what it knew of it.</summary>
    static bool Known(in Hearers h) => h.List != null && ListVersion(h.List) == h.Version;

    void Learn(GameObject receiver, ref Hearers h)
    {
        var list = receiver.components;
        int version = ListVersion(list);
        uint mask = 0;
        for (int i = 0; i < list.Count && i < 32; i++)
            if (HearsStays(list[i].GetType())) mask |= 1u << i;
        var single = BitOperations.PopCount(mask) == 1 ? list[BitOperations.TrailingZeroCount(mask)] : null;
        h = new Hearers { Version = version, Mask = mask, List = list, Single = single };
    }

    /// <summary>One stay of a pair still open, to both sides and their bodies' objects, in the usual order.</summary>
    void DeliverStay(int slot)
    {
        ref var q = ref pairs[slot];
        bool bodyA = q.BodyA != null && q.BodyA != q.ObjectA, bodyB = q.BodyB != null && q.BodyB != q.ObjectB;
        if (!Known(q.HearA)) Learn(q.ObjectA, ref q.HearA);
        if (bodyA && !Known(q.HearBodyA)) Learn(q.BodyA, ref q.HearBodyA);
        if (!Known(q.HearB)) Learn(q.ObjectB, ref q.HearB);
        if (bodyB && !Known(q.HearBodyB)) Learn(q.BodyB, ref q.HearBodyB);
        // Handlers may move or drop the pair; the calls go on as they began.
        var a = q.A;
        var b = q.B;
        var hearA = q.HearA;
        var hearB = q.HearB;
        var hearBodyA = bodyA ? q.HearBodyA : default;
        var hearBodyB = bodyB ? q.HearBodyB : default;
        Stay(b, hearA);
        if (bodyA) Stay(b, hearBodyA);
        Stay(a, hearB);
        if (bodyB) Stay(a, hearBodyB);
    }

    /// <summary>As CallTrigger, passing over components known not to listen while the list has not changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Stay(Collider other, in Hearers h)
    {
        var list = h.List;
        if (h.Mask == 0 && list.Count <= 32 && ListVersion(list) == h.Version) return;
        StayCalls(other, h);
    }

    void StayCalls(Collider other, in Hearers h)
    {
        var list = h.List;
        int version = h.Version;
        int from = 0;
        // Stay has already returned for an unchanged list nobody on it hears.
        if (list.Count <= 32 && ListVersion(list) == version)
        {
            if (h.Single != null)
            {
                if (Hears(h.Single, false))
                {
                    try { h.Single.CallTriggerStay(other); }
                    catch (Exception e) { runtime.ReportException(h.Single, TriggerStayName, e); }
                }
                if (ListVersion(list) == version) return;
                from = BitOperations.TrailingZeroCount(h.Mask) + 1; // the list changed under the call: the rest as below
            }
        }
        for (int i = from; i < list.Count; i++)
        {
            if (i < 32 && (h.Mask & (1u << i)) == 0 && ListVersion(list) == version) continue;
            var comp = list[i];
            if (!Hears(comp, false)) continue;
            try { comp.CallTriggerStay(other); }
            catch (Exception e) { runtime.ReportException(comp, TriggerStayName, e); }
        }
    }
}
