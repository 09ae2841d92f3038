using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>An arena door whose animation runs DFal seconds, then stands DTru seconds, over and over.</summary>
public class Dor_b4 : Component
{
    public Animator animator;
    public float Anim_Speed;
    public float DTru = 1f;
    public float DFal = 1f;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        SetSpeed(0f);
        Invoke(nameof(Open), DTru);
    }

    public void Open()
    {
        SetSpeed(Anim_Speed);
        Invoke(nameof(Close), DFal);
    }

    public void Close()
    {
        SetSpeed(0f);
        Invoke(nameof(Open), DTru);
    }

    void SetSpeed(float speed)
    {
        if (animator != null) animator.Speed = speed;
    }
}
