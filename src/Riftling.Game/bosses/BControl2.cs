/*
 * Makes its instant swaps in Start and leaves the rest to two calls scheduled there by name: the
 * wall goes at 1 second, and BG2, shown at 0, is hidden again at 3.
 */
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Boss 2's hand-over: the boss goes, the lever appears, the background swaps and the wall blows open.</summary>
public class BControl2 : Component
{
    public GameObject BsEll;
    public GameObject wall;
    public GameObject deathEffect;
    public GameObject BG1;
    public GameObject BG2;
    public GameObject lever;
    public GameObject HealtBoss;

    protected override void Start()
    {
        BossParts.Show(BsEll, false);
        BossParts.Show(lever, true);
        BossParts.Show(BG1, false);
        BossParts.Show(BG2, true);
        Invoke(nameof(Destrou), 1f);
        Invoke(nameof(DestrouB), 3f);
        BossParts.Show(HealtBoss, false);
    }

    public void Destrou()
    {
        // The blast gets this object's own position and rotation, not the wall's.
        BossParts.Blast(this, deathEffect, Transform.Position, Transform.Rotation);
        BossParts.Show(wall, false);
    }

    public void DestrouB() => BossParts.Show(BG2, false);
}
