namespace Riftling.Game;

/// <summary>The touch-control generation's countdown removal; it behaves as <see cref="DestroyObjectOverTime"/>.</summary>
public class DestroyObjectOverTime_Mobile : DestroyObjectOverTime
{
}
