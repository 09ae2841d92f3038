using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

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

    public void giveDamage(int damageToGive) { }

    public IEnumerator HurtBlinker() { yield break; }
}
