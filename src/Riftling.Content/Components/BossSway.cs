using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Components;

/// <summary>
/// Rocks a boss's art up and down at the pace of its animation, so the still and moving phases of its cycle
/// read at a glance: speed 0 (or the animation off) holds it where it is.
/// </summary>
public sealed class BossSway : Component
{
    public Animator animator;
    public Transform art;
    public float amplitude = 0.15f;
    /// <summary>Radians per second at animation speed 1.</summary>
    public float rate = 6f;

    float phase;
    Vector3 rest;

    protected override void Start() => rest = art.LocalPosition;

    protected override void Update()
    {
        if (animator == null || !animator.Enabled || art == null) return;
        phase += Time.DeltaTime * animator.Speed * rate;
        if (phase > MathF.Tau) phase -= MathF.Tau;
        art.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase) * amplitude, 0f);
    }
}
