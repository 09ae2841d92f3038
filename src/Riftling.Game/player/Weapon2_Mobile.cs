using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>Weapon 2: fires automatically while the fire input is held, one shot per timeBetweenShots.</summary>
public class Weapon2_Mobile : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public Transform weapon2FirePoint;
    public GameObject wp2FireBall;
    public GameObject wp2FireBallRight;
    public float wp2ShotDelay;
    float wp2ShotDelayCounter;
    public float timeBetweenShots = 0.2f;
    float timestamp;
    public AudioClip wp2ShotSfx;
    public int weapon2AmmoAmount;
    public GameObject wp2AmmoBar;
    public GameObject weapon2Gui;
    public bool gotWeapon2;
    public bool wp2Selected;
    PlayerController_Mobile player;
    public bool shootShake;
    Shake_Mobile ShakeController;
}
