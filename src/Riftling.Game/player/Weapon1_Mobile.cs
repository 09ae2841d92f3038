using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>Weapon 1: fires automatically while the fire input is held, one shot per timeBetweenShots.</summary>
public class Weapon1_Mobile : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public Transform weapon1FirePoint;
    public GameObject wp1FireBall;
    public GameObject wp1FireBallRight;
    public float wp1ShotDelay;
    float wp1ShotDelayCounter;
    public float timeBetweenShots = 0.3333f;
    float timestamp;
    public AudioClip wp1ShotSfx;
    public int weapon1AmmoAmount;
    public GameObject wp1AmmoBar;
    public GameObject weapon1Gui;
    public bool gotWeapon1;
    public bool wp1Selected;
    PlayerController_Mobile player;
    public bool shootShake;
    Shake_Mobile ShakeController;
}
