using Riftling.Engine;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>
/// The older pause controller: Escape or the on-screen "Cancel" toggles the pause, and this component drives
/// the time scale and the player controller itself every frame. Levels run by <see cref="GameManager"/> pause
/// through the manager instead, since both write the time scale.
/// </summary>
public class PauseMenu_Mobile : Component
{
    public bool isPaused;
    public bool isPausedMotion;
    public GameObject pauseMenuCanvas;
    PlayerController_Mobile player;
    CameraController_Mobile cam;
    Shake_Mobile ShakeController;
    Weapon3_Mobile wp3;
    public GameObject Shop, Dor;
    public string _sceneToLoadOnPlay = "Level";

    protected override void Awake()
    {
        player = FindObjectOfType<PlayerController_Mobile>(true);
        cam = FindObjectOfType<CameraController_Mobile>(true);
        ShakeController = FindObjectOfType<Shake_Mobile>(true);
        wp3 = FindObjectOfType<Weapon3_Mobile>(true);
    }

    protected override void Update()
    {
        if (isPaused)
        {
            pauseMenuCanvas?.SetActive(true);
            Time.TimeScale = 0f;
            SetPlayer(false);
            ShakeController?.ShakeCamera(0f, 0f);
        }
        else
        {
            pauseMenuCanvas?.SetActive(false);
            Time.TimeScale = 1f;
            SetPlayer(true);
        }

        if (Input.GetKeyDown(Key.Escape) || Input.Virtual.GetButtonDown("Cancel")) isPaused = !isPaused;

        bool slowMo = wp3 != null && wp3.slowMo;
        if (isPausedMotion && !isPaused)
        {
            Time.TimeScale = 0f;
            SetPlayer(false);
            ShakeController?.ShakeCamera(0f, 0f);
        }
        if (!isPausedMotion && !isPaused && !slowMo)
        {
            Time.TimeScale = 1f;
            SetPlayer(true);
        }
        if (slowMo && !isPausedMotion && !isPaused) Time.TimeScale = 0.1f;
    }

    void SetPlayer(bool on)
    {
        if (player != null) player.Enabled = on;
    }

    public void Resume() => isPaused = false;
    public void OnPause() => isPaused = true;

    public void Shop_Open()
    {
        Shop?.SetActive(true);
        Dor?.SetActive(false);
    }

    public void Shop_Close() => Shop?.SetActive(false);

    /// <summary>Reloads by build position; a scene outside the build list reloads by name.</summary>
    public void reload()
    {
        var scene = Scenes.ActiveScene;
        if (scene.BuildIndex >= 0) Scenes.LoadScene(scene.BuildIndex);
        else Scenes.LoadScene(scene.Name);
    }

    public void PlayGame() => Scenes.LoadScene(_sceneToLoadOnPlay);
    public void PlayShop() => Scenes.LoadScene("ShopScene");
}
