using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>
/// The moving surface of a conveyor: a body standing in its area is carried along at <see cref="Speed"/> units
/// a second (negative to the left). It moves the body's place rather than its speed, so the hero's own
/// running adds to the belt and stepping off leaves no slide behind.
/// </summary>
public sealed class ConveyorBelt : Component
{
    public float Speed = 2f;

    // made per copy (a template's copies must not share it), while the scene loads
    [NotCopied] StepOnce once;

    protected override void Awake() => once ??= new StepOnce();

    protected override void OnTriggerStay(Collider other)
    {
        var rb = once.First(other, Physics.StepCount);
        if (rb == null) return;
        rb.Transform.Position += new Vector3(Speed * Time.FixedDeltaTime, 0f, 0f);
    }
}
