using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Riftling.Engine.Physics;

/// <summary>One Aether body and the object it moves with: a rigidbody's, or a static collider's own.</summary>
internal sealed class BodyLink
{
    public Body Body;
    public Transform Transform;
    public Rigidbody2D Rigidbody;
    // Room for a shape swapped in beside the others (the hero's wall box), so a toggle never grows it in play.
    public readonly List<Collider> Colliders = new(4);
    /// <summary>The transform's change count when body and object last agreed.</summary>
    public int SeenChange;
    /// <summary>Slot in the world's static list, or depth below the root for bodies.</summary>
    public int Index, Depth;
    public Vector2 Scale;
    public Vector2 PreviousPosition;
    public float PreviousRotation;
    public nkast.Aether.Physics2D.Common.Vector2 StepStartPosition;
    public float StepStartRotation;
    public nkast.Aether.Physics2D.Common.Vector2 SavedVelocity;
    public float SavedAngularVelocity;
    public bool MovingThisStep, AwakeAtStart;
    /// <summary>Mirrors the rigidbody's pending kinematic move or turn, so sleeping bodies are passed over without reaching it.</summary>
    public bool Targeted;
    /// <summary>The rigidbody's frozen axes and sweep setting, kept here for the per-step passes.</summary>
    public RigidbodyConstraints2D Constraints;
    public bool Continuous;
    /// <summary>A collider of this body changed layer, material or place against it since they were last looked at.</summary>
    public bool CheckDue = true;
    /// <summary>Place in the world's list of bodies, as of the last notes made for the step.</summary>
    public int Slot;
    /// <summary>A static waiting in the world's list of statics to look at before the next step.</summary>
    public bool Queued;

    /// <summary>Back to the values of a new link, for a rigidbody's next body.</summary>
    public void Clear()
    {
        Body = null; Transform = null; Rigidbody = null;
        Colliders.Clear();
        SeenChange = Index = Depth = Slot = 0;
        Scale = PreviousPosition = default;
        PreviousRotation = StepStartRotation = SavedAngularVelocity = 0f;
        StepStartPosition = SavedVelocity = default;
        MovingThisStep = AwakeAtStart = Targeted = Continuous = Queued = false;
        Constraints = default;
        CheckDue = true;
    }
}
