using Riftling.Engine;

namespace Riftling.Game;

// Pause, the shop panel of the finish screen, giving up or continuing after a death, and the game events
// that may bring an interstitial.
public partial class GameManager
{
    bool givingUp;

    /// <summary>An ad covers the screen: the level holds still behind it, as it would behind a phone's ad.</summary>
    bool AdOnScreen => Runtime.Ads.IsShowing;

    /// <summary>Play is on and no panel is up: the pause control may open the pause panel.</summary>
    public bool CanPause =>
        GlobalValue.IsPlaynig && !isDead && !givingUp && gameState != GameState.Finish &&
        (LevelHud == null || LevelHud.ActiveSelf) && (GameOverHud == null || !GameOverHud.ActiveSelf) && !AdOnScreen;

    public bool IsPaused => PauseHud != null && PauseHud.ActiveSelf;

    public void Pause(bool OnPause)
    {
        GlobalValue.IsPlaynig = !OnPause;
        LevelHud?.SetActive(!OnPause);
        PauseHud?.SetActive(OnPause);
    }

    public void Shop(bool Open)
    {
        FinishPanel?.SetActive(!Open);
        ShopPanel?.SetActive(Open);
    }

    /// <summary>Called by the shop after a rewarded ad: the waiting respawn finishes and play goes on.</summary>
    public void GameContinue()
    {
        GlobalValue.IsPlaynig = true;
        GameOverHud?.SetActive(false);
    }

    /// <summary>
    /// Giving up: the player goes and the level starts over a second later. Play resumes behind the closed
    /// panel so that the second passes (time would otherwise stay stopped and the reload never come); the
    /// respawn in progress is dropped, so the player stays gone until the level starts again.
    /// </summary>
    public void GameOver()
    {
        if (givingUp) return;
        givingUp = true;
        Time.TimeScale = 1f;
        GameOverHud?.SetActive(false);
        StopCoroutine(nameof(RespawnPlayerCo));
        // The dropped respawn left the fader darkening; keep the screen clear, an ad may show over it.
        Fader?.GetComponent<Fading_Mobile>()?.BeginFade(-1);
        if (player != null) player.GameObject.SetActive(false);
        GlobalValue.IsPlaynig = true;
        Invoke(nameof(Reload), 1f);
    }

    public void Reload() => Scenes.LoadScene(Scenes.ActiveScene.Name);

    /// <summary>Home from the pause panel: the menu must not inherit the paused level's stopped clock.</summary>
    public void PauseHome()
    {
        Time.TimeScale = 1f;
        HomeLevel();
    }

    public void GameReload() => GameOverEvent();
    public void GameResume() => GameOverEvent();
    public void GameWaiting() => GameOverEvent();
    public void GamePlaying() => GameOverEvent();

    void GameOverEvent()
    {
        gameState = GameState.GameOver;
        if (AdsManager.Instance != null) AdsManager.Instance.ShowNormalAd(GameState.GameOver);
    }
}
