/*
 * Chooses one of two clips when a "Player" collider enters, by the hero's falling flag, which
 * PlayerController_Mobile updates in its frame work. Without an AudioSource on this object it
 * stays silent.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The water surface's sounds: a splash for a hero falling in, another for one rising or walking through.</summary>
public class Water_Mobile : Component
{
    public AudioClip waterInSfx;
    public float waterInSfxVolume = 1f;
    public AudioClip waterOutSfx;
    public float waterOutSfxVolume = 1f;
    PlayerController_Mobile player;
    AudioSource source;

    protected override void Start()
    {
        player = FindObjectOfType<PlayerController_Mobile>();
        source = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || source == null) return;
        // A hero absent at Start is looked up on the entering object; if that has no controller,
        // the hero counts as not falling.
        bool falling = player != null ? player.falling : other.GameObject.GetComponent<PlayerController_Mobile>()?.falling == true;
        if (falling) { if (waterInSfx != null) source.PlayOneShot(waterInSfx, waterInSfxVolume); }
        else if (waterOutSfx != null) source.PlayOneShot(waterOutSfx, waterOutSfxVolume);
    }
}
