using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>The shared effects source of a scene without a sound manager (the shop scene), at the saved volume.</summary>
public sealed class EffectsSource : Component
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        source.Volume = GlobalValue.VolumeSound;
        SoundManager.SoundFx = source;
    }
}
