namespace Riftling.Game;

/// <summary>Chapter 3's page of the older level map.</summary>
public class StarControl3 : StarControl_Base
{
    static readonly int[] Third = { 5000, 5900, 6250, 4800, 5100, 4800, 5300, 5800, 6200, 4600, 5150, 4350, 4100, 5800, 4500 };

    protected override int PageNumber => 3;
    protected override int BossThreshold => 50;
    protected override int[] ThirdStar => Third;
}
