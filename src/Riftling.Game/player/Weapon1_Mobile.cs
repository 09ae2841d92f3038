using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Input;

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
    Weapon1_Mobile wp1;
    Weapon2_Mobile wp2;
    Weapon3_Mobile wp3;
    Weapon4_Mobile wp4;
    public bool shootShake;
    Shake_Mobile ShakeController;
    Transform model;

    protected override void Start()
    {
        wp1 = FindObjectOfType<Weapon1_Mobile>();
        wp2 = FindObjectOfType<Weapon2_Mobile>();
        wp3 = FindObjectOfType<Weapon3_Mobile>();
        wp4 = FindObjectOfType<Weapon4_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
        ShakeController = FindObjectOfType<Shake_Mobile>();
        model = Transform.Find("Weapon_01");
        weapon1AmmoAmount = Store.GetInt(SaveKeys.Automat, 0);
        gotWeapon1 = true; // dropped again in the first frame when the stored count is empty
    }

    protected override void Update()
    {
        GameManager.AutomatAmmo = weapon1AmmoAmount;
        Weapon1Item_Mobile.wp1Ammo = weapon1AmmoAmount;

        bool walls = player.touchingLeftWall || player.touchingRightWall;
        if (player.inWaterZone) wp1Selected = false;
        else if (wp1Selected)
        {
            player.canShot = false;
            DeselectOthers();
        }

        bool switchPressed = (player.controllerActive && gotWeapon1 && Input.Virtual.GetButtonDown("SWR"))
            || (Input.GetButtonDown("SWR") && !player.inWaterZone);
        if (switchPressed && !OtherSelected()) wp1Selected = !wp1Selected;

        model?.GameObject.SetActive(gotWeapon1 && wp1Selected && !walls);

        if (weapon1AmmoAmount <= 0)
        {
            gotWeapon1 = false;
            wp1Selected = false;
            wp1AmmoBar?.SetActive(false);
        }

        if (player.controllerActive && Time.Time >= timestamp && !walls && gotWeapon1 && wp1Selected
            && (Input.Virtual.GetButton("Fire1") || Input.GetKey(Key.F)))
            Shoot();

        bool shown = wp1Selected && gotWeapon1 && !walls;
        wp1AmmoBar?.SetActive(shown);
        weapon1Gui?.SetActive(shown);
    }

    void Shoot()
    {
        var at = weapon1FirePoint;
        bool right = player.facingRight;
        var shot = right ? wp1FireBall : wp1FireBallRight;
        if (shot != null) Instantiate(shot, at.Position, at.Rotation);
        var flash = right ? muzzleFlashRight : muzzleFlashLeft;
        if (flash != null) Instantiate(flash, at.Position, at.Rotation);
        wp1ShotDelayCounter = wp1ShotDelay;
        timestamp = Time.Time + timeBetweenShots;
        weapon1AmmoAmount -= 1;
        SoundManager.SoundPlay(wp1ShotSfx);
        player.myAnim?.SetTrigger(player.walking ? "Fire2Part2" : "Fire2");
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
    }

    bool OtherSelected() => wp2.wp2Selected || wp3.wp3Selected || wp4.wp4Selected;

    void DeselectOthers() { wp2.wp2Selected = false; wp3.wp3Selected = false; wp4.wp4Selected = false; }
}
