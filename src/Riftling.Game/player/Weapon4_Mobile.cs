using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Weapon 4: one rocket per press.</summary>
public class Weapon4_Mobile : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public Transform weapon4FirePoint;
    public GameObject wp4FireBall;
    public GameObject wp4FireBallRight;
    public float wp4ShotDelay;
    float wp4ShotDelayCounter;
    public float timeBetweenShots = 0.1f;
    float timestamp;
    public AudioClip wp4ShotSfx;
    public int weapon4AmmoAmount;
    public GameObject wp4AmmoBar;
    public GameObject weapon4Gui;
    public bool gotWeapon4;
    public bool wp4Selected;
    public bool triggerInUse;
    public ParticleSystem shootSmoke;
    PlayerController_Mobile player;
    public bool shootShake;
    Shake_Mobile ShakeController;

    /// <summary>The spawn part of a shot: smoke, flash and rocket at the fire point.</summary>
    public void Shoot() { }
}
