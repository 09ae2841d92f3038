/*
 * Gives the base page its chapter 4 values: level scores 46 to 60 and boss score 64.
 */
namespace Riftling.Game;

/// <summary>Chapter 4's page of the older level map.</summary>
public class StarControl4 : StarControl_Base
{
    static readonly int[] Third = { 4400, 4800, 6900, 3900, 6700, 8100, 5300, 5800, 6200, 6200, 6200, 6200, 6200, 6200, 6200 };

    protected override int PageNumber => 4;
    protected override int BossThreshold => 100;
    protected override int[] ThirdStar => Third;
    /// <summary>
    /// Update then stops before touching NextChapterButton.
    /// </summary>
    protected override bool ReadsBossFlag => false;
}
