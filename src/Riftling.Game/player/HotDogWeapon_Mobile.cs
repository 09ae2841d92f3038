using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Animates the little figure that stands for weapon 1.</summary>
public class HotDogWeapon_Mobile : Component
{
    Animator myAnim;
    Weapon1_Mobile weapon;
    PlayerController_Mobile player;
    public bool hotDogIdle;
}
