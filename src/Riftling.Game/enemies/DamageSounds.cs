using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Plays a sound on the shared effects source when the hero touches it.</summary>
public class DamageSounds : Component
{
    public AudioClip damageSfx;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.CompareTag("Player")) SoundManager.SoundPlay(damageSfx);
    }
}
