namespace Riftling.Game;

/// <summary>Chapter 1's page of the older level map.</summary>
public class StarControl : StarControl_Base
{
    static readonly int[] Third = { 4600, 4850, 5600, 5250, 5800, 4600, 5800, 5350, 4500, 4600, 5200, 6100, 5900, 4800, 6400 };

    protected override int PageNumber => 1;
    protected override int BossThreshold => 50;
    protected override int[] ThirdStar => Third;
}
