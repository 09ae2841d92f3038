using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A button action that slows the game to a tenth of its speed; a level's manager sets the speed again.</summary>
public class Pause : Component
{
    public void TimePause() => Time.TimeScale = 0.1f;
}
