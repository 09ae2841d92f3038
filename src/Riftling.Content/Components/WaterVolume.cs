using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>
/// The physical side of a pool: bodies inside float up gently and lose speed. The player's controller
/// only learns it is swimming; the water does the rest.
/// </summary>
public sealed class WaterVolume : Component
{
    /// <summary>Share of the body's own gravity pushed back up; above 1 floats.</summary>
    public float Buoyancy = 1.15f;
    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag = 3f;

    // made per copy (a template's copies must not share it), while the scene loads
    [NotCopied] StepOnce once;

    protected override void Awake() => once ??= new StepOnce();

    protected override void OnTriggerStay(Collider other)
    {
        var rb = once.First(other, Physics.StepCount);
        if (rb == null) return;
        var lift = -Physics.Gravity * rb.GravityScale * rb.Mass * Buoyancy;
        rb.AddForce(lift);
        float keep = MathF.Max(0f, 1f - Drag * Time.FixedDeltaTime);
        rb.Velocity = new Vector2(rb.Velocity.X * keep, rb.Velocity.Y * keep);
    }
}
