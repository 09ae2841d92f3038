using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>The mine that plays its blast on its own sound source, at its own volume.</summary>
public class MineExplosive_Mobile : MineExplosive
{
    public float explosionSfxVolume = 1f;
    [NotCopied] AudioSource source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void PlaySound()
    {
        if (source != null && explosionSfx != null) source.PlayOneShot(explosionSfx, explosionSfxVolume);
    }
}
