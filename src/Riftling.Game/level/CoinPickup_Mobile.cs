using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A coin: one coin and some points for the player who walks through it.</summary>
public class CoinPickup_Mobile : Component
{
    public int pointToAdd = 50;
    public AudioClip coinSfx;
    public GameObject starsParticle;
    // Kept for scene data; a coin always counts one and plays at the shared source's volume.
    public float coinSfxVolume = 1f;
    public int numberOfCoins = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerController_Mobile>() == null) return;
        GameManager.CoinAmount += 1;
        if (starsParticle != null) Instantiate(starsParticle, Transform.Position, Transform.Rotation);
        ScoreManager_Mobile.AddPoints(pointToAdd);
        SoundManager.SoundPlay(coinSfx);
        Destroy(GameObject);
    }
}
