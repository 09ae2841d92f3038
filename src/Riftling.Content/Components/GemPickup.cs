using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>
/// A gem or token the hero walks through: it chimes, sparkles and goes. The hero's own contact handler sets its
/// flag from the tag in the same step (the destroy waits for the end of the frame), so this only shows the pickup.
/// </summary>
public sealed class GemPickup : Component
{
    public AudioClip Sfx;
    public GameObject Sparkle;
    bool taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || other.GameObject.GetComponent<PlayerController_Mobile>() == null) return;
        taken = true;
        if (Sparkle != null) Instantiate(Sparkle, Transform.Position, Transform.Rotation);
        SoundManager.SoundPlay(Sfx);
        Destroy(GameObject);
    }
}
