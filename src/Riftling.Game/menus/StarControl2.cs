namespace Riftling.Game;

/// <summary>Chapter 2's page of the older level map.</summary>
public class StarControl2 : StarControl_Base
{
    static readonly int[] Third = { 4900, 5000, 4500, 5100, 5000, 4500, 5500, 5450, 4800, 4500, 4900, 4900, 4850, 6150, 5000 };

    protected override int PageNumber => 2;
    protected override int BossThreshold => 100;
    protected override int[] ThirdStar => Third;
}
