using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Boss 4's hand-over: clears the hatch, then blows four parts half a second apart from 3 seconds on.</summary>
public class BControl4 : Component
{
    public GameObject ERes;
    public GameObject Df1;
    public GameObject Df2;
    public GameObject Df3;
    public GameObject Df4;

    protected override void Start()
    {
        BossParts.Remove(this, ERes);
        Invoke(nameof(ds1), 3f);
        Invoke(nameof(ds2), 3.5f);
        Invoke(nameof(ds3), 4f);
        Invoke(nameof(ds4), 4.5f);
    }

    public void ds1() => Distroy.Blow(Df1);
    public void ds2() => Distroy.Blow(Df2);
    public void ds3() => Distroy.Blow(Df3);
    public void ds4() => Distroy.Blow(Df4);
}
