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
    // player, cameraMain, glitchCharacter and wp3 are declared once their classes exist.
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

    protected override void Awake() { }

    protected override void Start() { }

    public override void OnTick() { }

    public static void HurtPlayer(int damageToGive) => currentHealth -= damageToGive;

    public static void AddHealth(int healthToAdd) { AddHealtMax(); currentHealth += healthToAdd; }

    public static void AddHealtMax() { if (currentHealth == GlobalValue.Lives) CoinAmount += 15; }

    public void FullHealth() => currentHealth = GlobalValue.Lives;

    public void KillPlayer() => currentHealth = 0;

    public void SetGameState(GameState state) => gameState = state;

    public float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    public void HandleHealthBar() { }

    // Pause, game over and continue (buttons and the shop) are built with the pause panel; only their names here.
    public void Pause(bool OnPause) { }
    public void Shop(bool Open) { }
    public void GameContinue() { }
    public void GameOver() { }
    public void Reload() { }
    public void GameReload() { }
    public void GameResume() { }
    public void GameWaiting() { }
    public void GamePlaying() { }
}
