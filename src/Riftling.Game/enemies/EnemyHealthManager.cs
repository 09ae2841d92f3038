using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>
/// An enemy's hit points. Every hurt goes through giveDamage; death is found by the next frame's check,
/// which spawns the death effect, awards points, plays the sound and removes the enemy.
/// </summary>
public class EnemyHealthManager : Component
{
    public int enemyHealth = 4;
    public GameObject deathEffect;
    public int pointsOnDeath = 100;
    public AudioClip knockBackSfx;
    float _lengthOfTimeToFlash = 0.1f;
    public GameObject thorns;
    public bool Enemy_TH;
    public bool Fly;
    public bool DronShot;
    public GameObject destroyObject;
    public AudioClip DeadSfx;
    public bool BossLevel;

    // Hits can come 0.2 s apart and their flashes overlap: room for two, made while the level loads.
    protected override void Awake() => HurtBlink.Prewarm(2);

    /// <summary>Takes hit points away (a negative amount gives them), sounds the hit and blinks. No death here.</summary>
    public void giveDamage(int damageToGive)
    {
        enemyHealth -= damageToGive;
        SoundManager.SoundPlay(Fly ? DeadSfx : knockBackSfx);
        HurtBlink.Start();
    }

    protected override void Update()
    {
        if (BossLevel) BossControll.Health = enemyHealth;
        if (enemyHealth > 0 || BossLevel) return;
        if (deathEffect != null) Instantiate(deathEffect, Transform.Position, Transform.Rotation);
        ScoreManager_Mobile.AddPoints(pointsOnDeath);
        SoundManager.SoundPlay(DeadSfx);
        Destroy(DronShot ? destroyObject : GameObject);
    }

    /// <summary>Three dark and two lit phases, ending lit; the thorns blink along.</summary>
    public IEnumerator HurtBlinker() => HurtBlink.Next();

    // Every hit starts a flash; its runs are reused, so a hit allocates nothing.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps hurtBlink;
    RoutineSteps HurtBlink => hurtBlink ??= new RoutineSteps(this, nameof(HurtBlinker), HurtBlinkStep);
    float HurtBlinkStep(int i) => EnemyFlash.Step(this, Enemy_TH ? thorns : null, i, _lengthOfTimeToFlash);
}
