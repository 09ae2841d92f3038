using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A quit button: starts the fade out and quits at once.</summary>
public class QuitButton_Mobile : Component
{
    public void QuitGame()
    {
        Find("Fader").GetComponent<Fading_Mobile>().BeginFade(1);
        Runtime.Platform.Quit();
    }
}
