using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Remembers where the effects slider was left; it changes no sound itself.</summary>
public class VolumeSound : Component
{
    public Slider Sound;
    public float VolumeS = 1f;

    public void SawS() { }
}
