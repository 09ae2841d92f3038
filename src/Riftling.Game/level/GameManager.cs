using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The running level: health against the saved maximum, coins, score, the global time scale, the health bar,
/// death detection and the input events of the on-screen controls. Respawn, vortex and finish live in the
/// other parts of this class.
/// </summary>
public partial class GameManager : MonoCache
{
    public enum GameState { Waiting = 0, Playing = 1, GameOver = 2, Finish = 3 }

    // Shared by the whole program and kept across scene loads.
    public static int ScopeAmount;
    public static int CoinAmount;
    static int currentHealth;
    public static int AutomatAmmo, BazookaAmmo, BigBoolAmmo;

    /// <summary>Hit points left; read by the interface and tests.</summary>
    public static int CurrentHealth => currentHealth;

    public GameState gameState;
    public Text CoinText;
    public Text CoinShopText;
    public int levelnum;
    public Text LevelNumText;
    public GameObject LevelHud;
    public GameObject GameOverHud;
    public GameObject PauseHud;
    public Text ScopeResultText;
    public int ScoreStar;
    public GameObject[] Star;
    public GameObject FinishPanel;
    public GameObject ShopPanel;
    public float healthBarSpeed;
    public Image visualHealth;
    public Image visualHealthFont;
    public bool isDead;
    public PlayerController_Mobile player;
    CameraController_Mobile cameraMain;
    GlitchedCharacter_Mobile glitchCharacter;
    public bool openTheVortex;
    public AudioClip vortexSfx;
    public bool closeTheVortex;
    public GameObject vortexCloseEffect;
    public GameObject Vortex;
    public float scaleSpeed = 1.5f;
    Vector3 targetScale;
    public float rotationSpeed = 200f;
    public GameObject deathParticle;
    public AudioClip deadSfx;
    public float respawnDelay = 2f;
    public GameObject respawnEffect;
    public GameObject currentCheckPoint;
    public float maxScale = 1f;
    public float minScale;
    public GameObject Fader;
    Weapon3_Mobile wp3;
    public AudioClip StarSfx;
    public bool BossLevel;
    public bool NextBossLevel;
    public int BossLevelNum;
    public bool LevelEnd;
    public UIEvent JumpOnEnter = new(), JumpOnExit = new(), FireOnEnter = new(), FireOnExit = new(),
        LeftOnEnter = new(), LeftExit = new(), RightOnEnter = new(), RightExit = new();
    bool Left, Right;

    /// <summary>The vortex animation of one tick; written with the vortex routines.</summary>
    partial void VortexStep();

    AudioSource ownSource;

    protected override void Awake()
    {
        ownSource = GetComponent<AudioSource>();
        FindCollaborators();
        if (player != null && player.vortexIntro)
        {
            openTheVortex = true;
            PrewarmVortex();
            ownSource?.PlayOneShot(vortexSfx, GlobalValue.VolumeSound);
        }
    }

    /// <summary>The level adds its objects one root at a time, so whatever was not there at creation is found here.</summary>
    void FindCollaborators()
    {
        // A reference that is already set is kept, so the second call from Start only fills the
        // gaps.
        player ??= FindObjectOfType<PlayerController_Mobile>(true);
        cameraMain ??= FindObjectOfType<CameraController_Mobile>(true);
        glitchCharacter ??= FindObjectOfType<GlitchedCharacter_Mobile>(true);
        wp3 ??= FindObjectOfType<Weapon3_Mobile>(true);
    }

    protected override void Start()
    {
        FindCollaborators();
        levelnum = Scenes.ActiveScene.BuildIndex;
        ScopeAmount = 0;
        currentHealth = GlobalValue.Lives;
        CoinAmount = GlobalValue.SavedCoins;
        // a map played on its own has no place in the build list, so no number to show
        if (LevelNumText != null) LevelNumText.Value = levelnum >= 0 ? "LEVEL " + levelnum : "";
        GlobalValue.IsPlaynig = true;
        GlobalValue.GdesActive = true;
    }

    public override void OnTick()
    {
        RaiseInputEvents();
        ShowCounters();
        Time.TimeScale = !GlobalValue.IsPlaynig || AdOnScreen ? 0f : SlowMotion ? 0.1f : 1f;
        HandleHealthBar();

        if (currentHealth <= 0 && !isDead)
        {
            currentHealth = 0;
            RespawnPlayer();
            Invoke(nameof(DeadPlayer), 2f);
            isDead = true;
        }

        int lives = GlobalValue.Lives;
        if (currentHealth > lives) currentHealth = lives;
        if (isDead) currentHealth = lives;

        if (player == null) return;
        if (!player.vortexIntro && player.isInGame)
        {
            openTheVortex = false;
            if (glitchCharacter != null) glitchCharacter.GameObject.SetActive(false);
        }
        if (player.vortexIntro) VortexStep();
        else player.controllerActive = true;
    }

    /// <summary>Weapon 3's charged shot slows the level down while it runs.</summary>
    bool SlowMotion => wp3 != null && wp3.slowMo;

    void RaiseInputEvents()
    {
        var input = Input.Virtual;
        if (input.GetButtonDown("Jump")) JumpOnEnter.Invoke(this);
        if (input.GetButtonUp("Jump")) JumpOnExit.Invoke(this);
        if (input.GetButtonDown("Fire1")) FireOnEnter.Invoke(this);
        if (input.GetButtonUp("Fire1")) FireOnExit.Invoke(this);

        // The enter event repeats on each tick while the axis stays beyond 0.5. The exit event
        // fires once, on the first tick after that, because Right remembers the hold.
        if (input.GetAxis("Horizontal_Mobile") > 0.5f) { RightOnEnter.Invoke(this); Right = true; }
        else if (Right) { RightExit.Invoke(this); Right = false; }

        if (input.GetAxis("Horizontal_Mobile") < -0.5f) { LeftOnEnter.Invoke(this); Left = true; }
        else if (Left) { LeftExit.Invoke(this); Left = false; }
    }

    // Cached strings so an unchanged counter costs nothing per frame.
    int shownCoins = int.MinValue, shownSaved = int.MinValue;

    void ShowCounters()
    {
        // The cache starts at int.MinValue, so the first tick writes the label even when the
        // balance is 0.
        if (CoinText != null && shownCoins != CoinAmount) { shownCoins = CoinAmount; CoinText.Value = CoinAmount.ToString(); }
        int saved = GlobalValue.SavedCoins;
        if (CoinShopText != null && shownSaved != saved) { shownSaved = saved; CoinShopText.Value = saved.ToString(); }
    }

    /// <summary>
    /// Health may drop below zero here; the next OnTick treats zero and less alike.
    /// </summary>
    public static void HurtPlayer(int damageToGive) => currentHealth -= damageToGive;

    /// <summary>
    /// The full-health bonus is judged before the heal, or a heal that just reaches the maximum
    /// would pay as well. With a maximum of 5, healing 1 at 4 gives 5 and no coins; at 5 it pays 15
    /// coins, and the resulting 6 is cut back to 5 in OnTick.
    /// </summary>
    public static void AddHealth(int healthToAdd) { AddHealtMax(); currentHealth += healthToAdd; }

    public static void AddHealtMax() { if (currentHealth == GlobalValue.Lives) CoinAmount += 15; }

    public void FullHealth() => currentHealth = GlobalValue.Lives;

    public void KillPlayer() => currentHealth = 0;

    public void SetGameState(GameState state) => gameState = state;

    /// <summary>
    /// A linear map without clamping: health 3 from the range 0 to 5 becomes 3 * 1 / 5 + 0 = 0.6,
    /// and 6 becomes 1.2. inMin and inMax must differ.
    /// </summary>
    public float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    public void HandleHealthBar()
    {
        // The share of the remaining gap closed in this tick; the upper limit of 1 keeps a long
        // frame from overshooting. A speed of 5 and a 0.02 s frame give 0.1, so a bar at 1 heading
        // for 0.6 moves to 0.96.
        float t = Math.Clamp(Time.DeltaTime * healthBarSpeed, 0f, 1f);
        if (visualHealth != null)
        {
            float target = MapValues(currentHealth, 0, 5, 0, 1);
            visualHealth.FillAmount += (target - visualHealth.FillAmount) * t;
        }
        if (visualHealthFont != null)
        {
            // This image follows the saved maximum instead of the current health, on the same
            // scale of five points to a full bar, so the two can be compared.
            float target = MapValues(GlobalValue.Lives, 0, 5, 0, 1);
            visualHealthFont.FillAmount += (target - visualHealthFont.FillAmount) * t;
        }
    }
}
