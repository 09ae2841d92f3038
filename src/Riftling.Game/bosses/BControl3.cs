/*
 * Runs a fixed timeline that Start queues in one go, so no step waits for or triggers another.
 * Parts blow at 3, 3.5, 4, 4.5 and 5 seconds, while BG's animator is switched on with the first
 * and BG is hidden with the third.
 */
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Boss 3's hand-over: swaps the boss's look, clears the bomb hatches, then blows five parts half a second apart.</summary>
public class BControl3 : Component
{
    public GameObject ERes;
    public GameObject ERes2;
    public GameObject Df1;
    public GameObject Df2;
    public GameObject Df3;
    public GameObject Df4;
    public GameObject Df5;
    public GameObject B1;
    public GameObject B2;
    public GameObject BG;
    public Animator BGAnim;

    protected override void Start()
    {
        // Overwrites whatever was assigned to BGAnim; it stays null without BG or its Animator,
        // and ds1 then skips the animation.
        BGAnim = BG != null ? BG.GetComponent<Animator>() : null;
        BossParts.Show(B1, false);
        BossParts.Show(B2, true);
        BossParts.Remove(this, ERes);
        BossParts.Remove(this, ERes2);
        Invoke(nameof(ds1), 3f);
        Invoke(nameof(ds2), 3.5f);
        Invoke(nameof(ds3), 4f);
        Invoke(nameof(ds4), 4.5f);
        Invoke(nameof(ds5), 5f);
    }

    public void ds1()
    {
        if (BGAnim != null) BGAnim.Enabled = true;
        Distroy.Blow(Df1);
    }

    public void ds2() => Distroy.Blow(Df2);

    public void ds3()
    {
        Distroy.Blow(Df3);
        BossParts.Show(BG, false);
    }

    public void ds4() => Distroy.Blow(Df4);

    public void ds5() => Distroy.Blow(Df5);
}
