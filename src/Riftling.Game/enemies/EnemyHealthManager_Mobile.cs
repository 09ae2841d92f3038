using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>The older enemy health: checks for death every physics step and hands bosses over.</summary>
public class EnemyHealthManager_Mobile : Component
{
    public int enemyHealth = 4;
    public GameObject deathEffect;
    public int pointsOnDeath = 100;
    public AudioClip knockBackSfx;
    public float knockBackSfxVolume = 1f;
    float _lengthOfTimeToFlash = 0.1f;
    public GameObject thorns;
    public bool Enemy_TH;
    public bool Boss_1;
    public bool Boss_2;
    public GameObject Boss_G;
    public GameObject BControl;
    public GameObject BHealth;
    // It never removes its object, so the death would repeat every step; once is enough.
    bool deathDone;

    // Hits can come 0.2 s apart and their flashes overlap: room for two, made while the level loads.
    protected override void Awake() => HurtBlink.Prewarm(2);

    public void giveDamage(int damageToGive)
    {
        enemyHealth -= damageToGive;
        var cam = Runtime.Graphics.MainCamera;
        Audio.PlayClipAtPoint(knockBackSfx, cam != null ? cam.Transform.Position : Transform.Position, knockBackSfxVolume);
        HurtBlink.Start();
    }

    protected override void FixedUpdate()
    {
        if (enemyHealth <= 0 && !deathDone)
        {
            deathDone = true;
            if (deathEffect != null) Instantiate(deathEffect, Transform.Position, Transform.Rotation);
            ScoreManager_Mobile.AddPoints(pointsOnDeath);
            if (Boss_2 && Boss_G != null) Boss_G.Transform.SetParent(null, true);
            if (Boss_1)
            {
                BControl?.SetActive(true);
                BHealth?.SetActive(false);
            }
        }
        if (Boss_1)
        {
            Boss.Health = enemyHealth;
            Boss2.Health = enemyHealth;
            Boss3.Health = enemyHealth;
            Boss4.Health = enemyHealth;
        }
    }

    /// <summary>Three dark and two lit phases, ending lit; the thorns blink along.</summary>
    public IEnumerator HurtBlinker() => HurtBlink.Next();

    // Every hit starts a flash; its runs are reused, so a hit allocates nothing.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps hurtBlink;
    RoutineSteps HurtBlink => hurtBlink ??= new RoutineSteps(this, nameof(HurtBlinker), HurtBlinkStep);
    float HurtBlinkStep(int i) => EnemyFlash.Step(this, Enemy_TH ? thorns : null, i, _lengthOfTimeToFlash);
}
