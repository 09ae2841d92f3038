using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Master volume of all sound, for a settings slider.</summary>
public class AudioControl_Mobile : Component
{
    public void AdjustVolume(float newVolume) => Audio.MasterVolume = newVolume;
}
