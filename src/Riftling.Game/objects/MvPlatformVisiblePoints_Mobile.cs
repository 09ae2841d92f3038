namespace Riftling.Game;

/// <summary>The touch-control generation's route holder; it behaves as <see cref="VisiblePoints"/>.</summary>
public class MvPlatformVisiblePoints_Mobile : VisiblePoints
{
}
