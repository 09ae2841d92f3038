using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>
/// For areas that act on the bodies inside them every physics step: a body with two shapes in the area hears
/// the stay twice, and must be acted on once.
/// </summary>
sealed class StepOnce
{
    readonly List<Rigidbody2D> seen = new(8);
    int step = -1;

    /// <summary>The dynamic body behind the collider, the first time this step it is seen; else null.</summary>
    public Rigidbody2D First(Collider other, int stepCount)
    {
        var rb = other.AttachedRigidbody;
        if (rb == null || rb.BodyType != RigidbodyType2D.Dynamic) return null;
        if (stepCount != step) { step = stepCount; seen.Clear(); }
        for (int i = 0; i < seen.Count; i++) if (ReferenceEquals(seen[i], rb)) return null;
        seen.Add(rb);
        return rb;
    }
}
