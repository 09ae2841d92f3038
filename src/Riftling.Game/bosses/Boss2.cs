using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>The older second boss: still with its fire from the first frame, then moving with its saw.</summary>
public class Boss2 : Component
{
    /// <summary>Copied in every physics step by the boss's health component.</summary>
    public static int Health;

    public Animator animator;
    public float Anim_Speed;
    public float Bfals = 10f;
    public float Btru = 1f;
    public GameObject Fire;
    public GameObject Saw;
    public Slider BHealt;
    public float maxValue = 100f;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        if (animator != null) animator.Speed = 0f;
        Invoke(nameof(Boss_f), 0f);
        if (BHealt != null) BHealt.MaxValue = maxValue;
    }

    public void Boss_f()
    {
        if (animator != null) animator.Speed = 0f;
        BossParts.Show(Fire, true);
        BossParts.Show(Saw, false);
        Invoke(nameof(Boss_t), Btru);
    }

    public void Boss_t()
    {
        if (animator != null) animator.Speed = Anim_Speed;
        BossParts.Show(Fire, false);
        BossParts.Show(Saw, true);
        Invoke(nameof(Boss_f), Bfals);
    }

    protected override void Update()
    {
        if (BHealt != null) BHealt.Value = Health;
    }
}
