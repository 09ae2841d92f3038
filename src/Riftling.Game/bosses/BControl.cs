using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Boss 1's hand-over: woken by the boss's death, it speeds the platform up and clears the bombs.</summary>
public class BControl : Component
{
    public bool Boss_1;
    public GameObject Bridg;
    public GameObject Bomb;
    public GameObject Bomb2;
    public MovingObject Platform;
    public GameObject Healt;

    protected override void Start()
    {
        if (!Boss_1) return;
        if (Platform != null) Platform.moveSpeed = 6f;
        BossParts.Show(Healt, false);
        BossParts.Remove(this, Bomb);
        BossParts.Remove(this, Bomb2);
    }
}
