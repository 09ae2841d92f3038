using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Plays its animation at another speed from the start; left at 0 it freezes the animation.</summary>
public class AnimSpeed : Component
{
    public Animator animator;
    public float Anim_Speed;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Start()
    {
        if (animator != null) animator.Speed = Anim_Speed;
    }
}
