using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A player shot: flies straight in the hero's facing, spinning, until it touches anything.</summary>
public class FireballController_Mobile : Component
{
    public float speed = 30f;
    PlayerController_Mobile player;
    public GameObject impactEffect;
    public float rotationSpeed;
    public int damageToGive = 1;
}
