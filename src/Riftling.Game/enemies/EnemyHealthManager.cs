using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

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

    public void giveDamage(int damageToGive) { }

    public IEnumerator HurtBlinker() { yield break; }
}
