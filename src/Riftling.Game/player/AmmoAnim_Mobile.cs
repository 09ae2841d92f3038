using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Drives an "OutAmmo" flag that the scene sets once.</summary>
public class AmmoAnim_Mobile : Component
{
    public bool outAmmo;
    Animator anim;
}
