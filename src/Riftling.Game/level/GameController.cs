using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The older level manager. Skeleton: only the member the weapons already publish to.</summary>
public class GameController : Component
{
    // added by c: weapon 2 publishes its ammunition here every frame
    public static int wp2Ammo;
}
