using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Holds its animation still for <see cref="Time"/> seconds of game time, then plays it at <see cref="Anim_Speed"/>.</summary>
public class Delay : Component
{
    public Animator animator;
    /// <summary>Seconds before the animation starts.</summary>
    public new float Time;
    public float Anim_Speed;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Start()
    {
        if (animator != null) animator.Speed = 0f;
        Invoke(nameof(Play), Time);
    }

    void Play()
    {
        if (animator != null) animator.Speed = Anim_Speed;
    }
}
