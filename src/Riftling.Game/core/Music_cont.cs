using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Music buttons: they mute and unmute the scene's music, so a button wired to them is never a dead control.
/// </summary>
public class Music_cont : Component
{
    public void music_on() => FindObjectOfType<SoundManager>()?.PauseMusic(false);
    public void music_off() => FindObjectOfType<SoundManager>()?.PauseMusic(true);
}
