using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Boss 1's hand-over: woken by the boss's death, it speeds the platform up and clears the bombs.</summary>
public class BControl : Component
{
    public bool Boss_1;
    public GameObject Bridg;
    public GameObject Bomb;
    public GameObject Bomb2;
    /// <summary>The arena's moving platform (its moveSpeed is raised).</summary>
    public Component Platform;
    public GameObject Healt;

    protected override void Start()
    {
        if (!Boss_1) return;
        BossParts.SetMoveSpeed(Platform, 6f);
        BossParts.Show(Healt, false);
        BossParts.Remove(this, Bomb);
        BossParts.Remove(this, Bomb2);
    }
}
