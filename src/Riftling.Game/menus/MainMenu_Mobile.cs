/*
 * Turns each menu button into a coroutine that begins the fade, waits the seconds FadeOut returns
 * and only then loads its scene or quits.
 */
using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The older main menu's buttons: each fades the screen out, waits for the fade, then loads a scene or quits.</summary>
public class MainMenu_Mobile : Component
{
    public string startLevel;
    public string levelSelect;
    public int playerLives;

    public void NewGame()
    {
        // Written before the fade, so the count is in the store when the scene loads.
        Store.SetInt(SaveKeys.PlayerCurrentLives, playerLives);
        StartCoroutine(nameof(GoStartGame));
    }

    public void LevelSelect()
    {
        Store.SetInt(SaveKeys.PlayerCurrentLives, playerLives);
        StartCoroutine(nameof(GoLevelSelect));
    }

    public void QuitGame() => StartCoroutine(nameof(GoQuitGame));

    public IEnumerator GoStartGame()
    {
        yield return new WaitForSeconds(FadeOut());
        Scenes.LoadScene(startLevel);
    }

    public IEnumerator GoLevelSelect()
    {
        yield return new WaitForSeconds(FadeOut());
        Scenes.LoadScene(levelSelect);
    }

    public IEnumerator GoQuitGame()
    {
        yield return new WaitForSeconds(FadeOut());
        Log.Info("Game Exited");
        Runtime.Platform.Quit();
    }

    /// <summary>
    /// Starts the fade as a side effect and returns BeginFade's result, which the callers wait on
    /// as seconds.
    /// </summary>
    float FadeOut() => Find("Fader").GetComponent<Fading_Mobile>().BeginFade(1);
}
