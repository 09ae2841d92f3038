using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The stomp area under the hero's feet: a falling hero hurts the enemy it lands on and bounces.</summary>
public class HurtEnemy_Mobile : Component
{
    public int damageToGive = 5;
    public float bounceOnEnemy = 18f;
    PlayerController_Mobile player;
}
