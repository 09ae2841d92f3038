using Riftling.Engine;

namespace Riftling.Game;

// Death and respawn under the older manager: its death panel stops time once, directly, and its continue
// and give-up start it again.
public partial class GameController
{
    const string MainMenuScene = "MainMenu";

    protected override void Respawned(Transform at)
    {
        if (respawnEffect != null) Instantiate(respawnEffect, at.Position, at.Rotation);
        isDead = false;
    }

    /// <summary>Two seconds after a death by health: clear screen, the death panel, time stopped.</summary>
    public void DeadPlayer()
    {
        Fader?.GetComponent<Fading_Mobile>()?.False();
        GameOverPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        Time.TimeScale = 0f;
    }

    /// <summary>Carry on from the death panel: the waiting respawn finishes.</summary>
    public void GameContinue()
    {
        Time.TimeScale = 1f;
        GameOverPanel?.SetActive(false);
        PausePanel?.SetActive(true);
    }

    /// <summary>Give up from the death panel: the level starts again a second later.</summary>
    public void GameOver()
    {
        Time.TimeScale = 1f;
        GameOverPanel?.SetActive(false);
        PausePanel?.SetActive(true);
        player.GameObject.SetActive(false);
        Invoke(nameof(Reload), 1f);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        Scenes.LoadScene(MainMenuScene);
    }

    public void Reload() => Scenes.LoadScene(Scenes.ActiveScene.Name);
}
