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
        public bool Known;
        public int Version;
        public uint Mask;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    static extern ref int ListVersion(List<Component> list);

    // Worked out with the type's other facts when it is first met (the scene's load), not on its first stay in play.
    static bool HearsStays(Type t) => ComponentTypeInfo.Get(t).HearsTriggerStay;

    void Learn(GameObject receiver, ref Hearers h)
    {
        if (receiver == null) return;
        var list = receiver.components;
        int version = ListVersion(list);
        if (h.Known && h.Version == version) return;
        uint mask = 0;
        for (int i = 0; i < list.Count && i < 32; i++)
            if (HearsStays(list[i].GetType())) mask |= 1u << i;
        h = new Hearers { Known = true, Version = version, Mask = mask };
    }

    /// <summary>One stay of a pair still open, to both sides and their bodies' objects, in the usual order.</summary>
    void DeliverStay(int slot)
    {
        ref var q = ref pairs[slot];
        Learn(q.ObjectA, ref q.HearA);
        Learn(q.BodyA != q.ObjectA ? q.BodyA : null, ref q.HearBodyA);
        Learn(q.ObjectB, ref q.HearB);
        Learn(q.BodyB != q.ObjectB ? q.BodyB : null, ref q.HearBodyB);
        var p = q; // handlers may move or drop the pair; the calls go on as they began
        Stay(p.ObjectA, p.B, p.HearA);
        if (p.BodyA != null && p.BodyA != p.ObjectA) Stay(p.BodyA, p.B, p.HearBodyA);
        Stay(p.ObjectB, p.A, p.HearB);
        if (p.BodyB != null && p.BodyB != p.ObjectB) Stay(p.BodyB, p.A, p.HearBodyB);
    }

    /// <summary>As CallTrigger, passing over components known not to listen while the list has not changed.</summary>
    void Stay(GameObject receiver, Collider other, Hearers h)
    {
        var list = receiver.components;
        int version = h.Version;
        for (int i = 0; i < list.Count; i++)
        {
            if (i < 32 && (h.Mask & (1u << i)) == 0 && ListVersion(list) == version) continue;
            var comp = list[i];
            if (!Hears(comp, false)) continue;
            try { comp.CallTriggerStay(other); }
            catch (Exception e) { runtime.ReportException(comp, TriggerStayName, e); }
        }
    }
}
