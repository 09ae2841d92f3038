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

    readonly List<Rigidbody2D> carriedThisStep = new(4);
    int step = -1;

    protected override void OnTriggerStay(Collider other)
    {
        var rb = other.AttachedRigidbody;
        if (rb == null || rb.BodyType != RigidbodyType2D.Dynamic) return;
        if (Physics.StepCount != step) { step = Physics.StepCount; carriedThisStep.Clear(); }
        if (carriedThisStep.Contains(rb)) return; // a body with two shapes rides once
        carriedThisStep.Add(rb);
        var t = rb.Transform;
        t.Position += new Vector3(Speed * Time.FixedDeltaTime, 0f, 0f);
    }
}
