using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Plays a sound on its own source, at its own volume, when the hero touches it.</summary>
public class DamageSounds_Mobile : Component
{
    public AudioClip damageSfx;
    public float damageSfxVolume = 1f;
    [NotCopied] AudioSource source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.CompareTag("Player") && damageSfx != null) source?.PlayOneShot(damageSfx, damageSfxVolume);
    }
}
