using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The older boss behaviour, one class for all four bosses by flags: a still/moving cycle of delayed calls,
/// the fire (and boss 2's saw) switched with it, boss 1's fire blinking on its own chain, and the health bar.
/// </summary>
public class Boss : Component
{
    /// <summary>Copied in every physics step by the boss's health component.</summary>
    public static int Health;

    public Animator animator;
    public float Anim_Speed;
    public GameObject Fire;
    public float Sfals = 1f;
    public float Stru = 3f;
    public float Bfals = 10f;
    public float Btru = 1f;
    public Slider BHealt;
    public bool Boss1;
    public bool Boss2;
    public bool Boss3;
    public bool Boss4;
    public GameObject Saw;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        if (Boss1) Invoke(nameof(Shoot_f), Sfals);
        Invoke(nameof(Boss_f), Bfals);
        if (Boss2)
        {
            SetSpeed(0f);
            Boss_f();
        }
    }

    public void Boss_f()
    {
        SetSpeed(0f);
        Invoke(nameof(Boss_t), Btru);
        if (Boss2) { BossParts.Show(Fire, true); BossParts.Show(Saw, false); }
        if (Boss3) BossParts.Show(Fire, false);
    }

    public void Boss_t()
    {
        SetSpeed(Anim_Speed);
        Invoke(nameof(Boss_f), Bfals);
        if (Boss2) { BossParts.Show(Fire, false); BossParts.Show(Saw, true); }
        if (Boss3) BossParts.Show(Fire, true);
    }

    public void Shoot()
    {
        BossParts.Show(Fire, true);
        Invoke(nameof(Shoot_f), Sfals);
    }

    public void Shoot_f()
    {
        if (!Boss1) return;
        BossParts.Show(Fire, false);
        Invoke(nameof(Shoot), Stru);
    }

    protected override void Update()
    {
        if (BHealt != null) BHealt.Value = Health;
    }

    void SetSpeed(float speed)
    {
        if (animator != null) animator.Speed = speed;
    }
}
