using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>An animation held off until the scene asks for it (<see cref="BGF"/>).</summary>
public class Boss_3G : Component
{
    public Animator animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    public void BGF()
    {
        if (animator != null) animator.Enabled = true;
    }
}
