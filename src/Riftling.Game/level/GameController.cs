using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The older level manager, run on the plain every-frame call: health against its own maximum, death and
/// respawn, the opening vortex, a results screen with three score thresholds, the player's cap and glasses,
/// and the level's music. The vortex and the respawn are shared with the other older manager.
/// </summary>
public partial class GameController : OlderLevelManager_Base
{
    public enum GameState { Waiting = 0, Playing = 1, GameOver = 2, Finish = 3 }

    /// <summary>The health held while dead; the next frame after the respawn clamps it to the maximum.</summary>
    const int DeadHealth = 5;

    // Shared by the whole program and kept across scene loads.
    public static int ScopeAmount;
    public static int CoinAmount;
    public static int wp1Ammo, wp2Ammo, wp3Ammo, wp4Ammo;
    static int currentHealth;

    /// <summary>Hit points left; read by the interface and tests.</summary>
    public static int CurrentHealth => currentHealth;

    public GameState gameState;
    public int levelnum;
    public Text LevelNumText;
    public Text ScopeResultText;
    public int Score_1, Score_2, Score_3;
    public Button Star_1, Star_2, Star_3;
    public GameObject StPart_1, StPart_2, StPart_3;
    public string levelToLoad;
    public GameObject Shop, Hud, Result;
    int ScoreRes;
    public int maxPlayerHealth;
    public float healthBarSpeed;
    public Image visualHealth;
    public bool isDead;
    public PlayerController_Mobile player;
    public GameObject GameOverPanel, PausePanel, Fader;
    public GameObject Vortex;
    public Sprite[] SPriteCap, SPriteGlasses;
    public SpriteRenderer SkinRendererCap, SkinRendererGlasses;
    public GameObject CapObject, GlassesObject;
    public bool Cap, Glasses;
    public int SPriteCapActive, SPriteGlassesActive;
    public AudioSource Music;
    public AudioClip Audioclip;
    public AudioSource MusicNature;
    public AudioClip AudioclipNature;
    public GameObject NightSoudEffectObjekt;
    public bool Music_v2, NatureEffect, Night;

    protected override PlayerController_Mobile Hero { get => player; set => player = value; }
    protected override Transform VortexTransform => Vortex?.Transform;

    protected override void Start()
    {
        FindCollaborators();
        // Nothing else here writes the time scale, and a scene left while stopped would open stopped.
        Time.TimeScale = 1f;
        if (Music_v2 && Music != null)
        {
            Music.Enabled = false;
            Music.Clip = Audioclip;
            Music.Enabled = true;
        }
        if (NatureEffect)
        {
            if (Night && MusicNature != null) MusicNature.Clip = AudioclipNature;
            NightSoudEffectObjekt?.SetActive(true);
        }

        if (LevelNumText != null) LevelNumText.Value = "LEVEL " + levelnum.ToString(CultureInfo.InvariantCulture);
        ScopeAmount = 0;
        ScoreRes = Store.GetInt(SaveKeys.OldManagerStars(levelnum), 0);
        currentHealth = maxPlayerHealth;
        isDead = false;
        GameOverPanel?.SetActive(false);

        Wear(Cap, CapObject, SkinRendererCap, SPriteCap, SPriteCapActive, 3);
        Wear(Glasses, GlassesObject, SkinRendererGlasses, SPriteGlasses, SPriteGlassesActive, 2);
    }

    /// <summary>A cosmetic item: shown with sprite number 1 to <paramref name="choices"/>, or hidden.</summary>
    static void Wear(bool worn, GameObject item, SpriteRenderer renderer, Sprite[] sprites, int active, int choices)
    {
        if (!worn) { item?.SetActive(false); return; }
        item?.SetActive(true);
        if (renderer != null && sprites != null && active >= 1 && active <= choices && active <= sprites.Length)
            renderer.Sprite = sprites[active - 1];
    }

    protected override void Update()
    {
        HandleHealthBar();

        if (currentHealth <= 0 && !isDead)
        {
            currentHealth = 0;
            RespawnPlayer();
            Invoke(nameof(DeadPlayer), 2f);
            isDead = true;
        }

        if (currentHealth > maxPlayerHealth) currentHealth = maxPlayerHealth;
        if (isDead) currentHealth = DeadHealth;

        VortexFrame();
    }

    /// <summary>The bar shows the hit points left against this level's own maximum.</summary>
    public void HandleHealthBar()
    {
        if (visualHealth == null || maxPlayerHealth <= 0) return;
        float t = Math.Clamp(Time.DeltaTime * healthBarSpeed, 0f, 1f);
        float target = (float)currentHealth / maxPlayerHealth;
        visualHealth.FillAmount += (target - visualHealth.FillAmount) * t;
    }

    public void SetGameState(GameState state) => gameState = state;

    public static void HurtPlayer(int damageToGive) => currentHealth -= damageToGive;

    /// <summary>Heals; the next frame clamps to the maximum. No coins for healing at full health here.</summary>
    public static void AddHealth(int healthToAdd) => currentHealth += healthToAdd;

    public void FullHealth() => currentHealth = maxPlayerHealth;

    public void KillPlayer() => currentHealth = 0;
}
