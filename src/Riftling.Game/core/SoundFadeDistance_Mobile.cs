using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>Scene data for a distance-faded water sound; it has no behaviour of its own.</summary>
public class SoundFadeDistance_Mobile : MonoCache
{
    public float playerRange = 20f;
    public int playerLayer;
    public bool playerInRange;
    public AudioClip WaterSfx;
    public bool Play;
}
