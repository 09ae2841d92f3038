using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Skeleton: only the boss's hit points, which the enemy health components already publish.</summary>
public class Boss3 : Component
{
    // added by c: written by the boss's health component every frame
    public static int Health;
}
