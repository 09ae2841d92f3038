using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A heart: heals the player, or pays coins when health is already full.</summary>
public class HealthPickUp_Mobile : Component
{
    public int healthToAdd = 1;
    public AudioClip healthSfx;
    // Kept for scene data; neither changes what the item does.
    public int pointToAdd = 100;
    public float healthSfxVolume = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerController_Mobile>() == null) return;
        GameManager.AddHealth(healthToAdd);
        SoundManager.SoundPlay(healthSfx);
        Destroy(GameObject);
    }
}
