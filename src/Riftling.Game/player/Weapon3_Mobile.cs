using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Weapon 3: a press charges for a moment in slow motion, then one shot with recoil.</summary>
public class Weapon3_Mobile : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public Transform weapon3FirePoint;
    public GameObject wp3FireBall;
    public GameObject wp3FireBallRight;
    public float wp3ShotDelay;
    float wp3ShotDelayCounter;
    public float timeBetweenShots = 0.2f;
    float timestamp;
    public AudioClip wp3ShotSfx;
    public AudioClip wp3ChargeSfx;
    public int weapon3AmmoAmount;
    public GameObject wp3AmmoBar;
    public GameObject weapon3Gui;
    public bool gotWeapon3;
    public bool wp3Selected;
    /// <summary>The charge runs; the level manager holds time at 0.1 meanwhile.</summary>
    public bool slowMo;
    public bool triggerInUse;
    public ParticleSystem distorsionParticles;
    public ParticleSystem sparksParticles;
    PlayerController_Mobile player;
    public bool shootShake;
    Shake_Mobile ShakeController;

    public IEnumerator SlowMoShoot() { yield break; }
}
