using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Remembers where the music slider was left; it changes no sound itself.</summary>
public class VolumeMusic : Component
{
    public Slider Music;
    public float VolumeM = 0.2f;

    public void SawM() { }
}
