using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>The older third boss: its fire burns while it moves and goes out while it rests.</summary>
public class Boss3 : Component
{
    /// <summary>Copied in every physics step by the boss's health component.</summary>
    public static int Health;

    public Animator animator;
    public float Anim_Speed;
    public GameObject Fire;
    public float Bfals = 10f;
    public float Btru = 1f;
    public Slider BHealt;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start() => Invoke(nameof(Boss_f), Bfals);

    public void Boss_f()
    {
        if (animator != null) animator.Speed = 0f;
        BossParts.Show(Fire, false);
        Invoke(nameof(Boss_t), Btru);
    }

    public void Boss_t()
    {
        if (animator != null) animator.Speed = Anim_Speed;
        BossParts.Show(Fire, true);
        Invoke(nameof(Boss_f), Bfals);
    }

    protected override void Update()
    {
        if (BHealt != null) BHealt.Value = Health;
    }
}
