using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A marker that scenes carry on some objects; it does nothing itself.</summary>
public class DestroyOnMobile_Mobile : Component
{
}
