using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Music buttons that scenes still wire; they do nothing.</summary>
public class Music_cont : Component
{
    public void music_on() { }
    public void music_off() { }
}
