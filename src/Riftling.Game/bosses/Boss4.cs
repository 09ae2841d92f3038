using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>The older fourth boss: no cycle of its own (its arena's doors and hatches attack); shows its health.</summary>
public class Boss4 : Component
{
    /// <summary>Copied in every physics step by the boss's health component.</summary>
    public static int Health;

    public Animator animator;
    public float Anim_Speed;
    public Slider BHealt;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (BHealt != null) BHealt.Value = Health;
    }
}
