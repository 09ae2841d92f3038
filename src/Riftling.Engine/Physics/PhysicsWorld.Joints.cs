/*
 * Makes and removes Aether revolute joints for hinge components. EnsureBody ends by calling
 * AttachJoints, and AddJoint calls EnsureBody, so either body or hinge may come first; the
 * recursion stops because EnsureBody sets the rigidbody's link before attaching joints. RemoveBody
 * calls DetachJoints while its body is still in the world.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Riftling.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddJoint(HingeJoint2D h)
    {
        if (h.IsActive) return;
        ThrowIfStepping();
        h.world = this;
        var rb = h.GetComponent<Rigidbody2D>();
        var link = rb != null ? EnsureBody(rb) : null;
        if (h.IsActive) return; // the new body made it
        if (link == null)
        {
            runtime.Log.Error($"the hinge joint on '{h.Name}' needs an active Rigidbody2D on the same object.");
            return;
        }
        // Ground is a static body at the origin, so its local points equal world points.
        var other = ground;
        if (h.ConnectedBody != null)
        {
            var otherLink = EnsureBody(h.ConnectedBody);
            if (otherLink == null) { runtime.Log.Error($"the hinge joint on '{h.Name}' is connected to an inactive body."); return; }
            other = otherLink.Body;
        }
        var a = link.Body;
        Guard.Finite(h.Anchor, h.GameObject, "hinge anchor");
        Guard.Finite(h.ConnectedAnchor, h.GameObject, "hinge connected anchor");
        // With this body unrotated at (2, 1) and anchor (0.5, 0), the pin is at (2.5, 1); an
        // unrotated connected body at (4, 1) then gets (-1.5, 0).
        if (h.AutoConfigureConnectedAnchor)
        {
            var worldPin = a.GetWorldPoint(h.Anchor.ToAether());
            h.ConnectedAnchor = (other == ground ? worldPin : other.GetLocalPoint(worldPin)).ToNumerics();
        }
        var j = new RevoluteJoint(a, other, h.Anchor.ToAether(), h.ConnectedAnchor.ToAether(), false);
        if (h.UseLimits)
        {
            j.SetLimits(h.LowerAngle * AetherMath.DegToRad, h.UpperAngle * AetherMath.DegToRad);
            j.LimitEnabled = true;
        }
        world.Add(j);
        h.joint = j;
        a.Awake = true;
    }

    /// <summary>
    /// A hinge without a joint returns before the step check. A null World means the joint has
    /// already left, as when Aether removes it along with a body.
    /// </summary>
    internal void RemoveJoint(HingeJoint2D h)
    {
        var j = h.joint;
        h.joint = null;
        if (j == null || j.World == null) return;
        ThrowIfStepping();
        world.Remove(j);
        j.BodyA.Awake = true;
        if (j.BodyB.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) j.BodyB.Awake = true;
    }

    void AttachJoints(GameObject go)
    {
        var cs = go.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is HingeJoint2D h && h.IsActiveAndEnabled && !h.IsActive) AddJoint(h);
    }

    /// <summary>
    /// Takes disabled hinges too, but only those on this object, not hinges elsewhere that connect
    /// to its body.
    /// </summary>
    void DetachJoints(GameObject go)
    {
        var cs = go.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is HingeJoint2D h) RemoveJoint(h);
    }
}
