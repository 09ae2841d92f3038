using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>Weapon 2: the second automatic weapon; the same as weapon 1 with its own fields and counters.</summary>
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
        model = Transform.Find("Weapon_02");
        weapon2AmmoAmount = Store.GetInt(SaveKeys.Wp2Ammo, 0);
        gotWeapon2 = true; // dropped again in the first frame when the stored count is empty
    }

    protected override void Update()
    {
        GameController.wp2Ammo = weapon2AmmoAmount;
        Weapon2Item_Mobile.wp2Ammo = weapon2AmmoAmount;

        bool walls = player.touchingLeftWall || player.touchingRightWall;
        if (player.inWaterZone) wp2Selected = false;
        else if (wp2Selected)
        {
            player.canShot = false;
            DeselectOthers();
        }

        bool switchPressed = (player.controllerActive && gotWeapon2 && Input.Virtual.GetButtonDown("SWR"))
            || (Input.GetButtonDown("SWR") && !player.inWaterZone);
        if (switchPressed && !OtherSelected()) wp2Selected = !wp2Selected;

        model?.GameObject.SetActive(gotWeapon2 && wp2Selected && !walls);

        if (weapon2AmmoAmount <= 0)
        {
            gotWeapon2 = false;
            wp2Selected = false;
            wp2AmmoBar?.SetActive(false);
        }

        if (player.controllerActive && Time.Time >= timestamp && !walls && gotWeapon2 && wp2Selected
            && (Input.Virtual.GetButton("Fire1") || Input.GetKey(Key.F)))
            Shoot();

        bool shown = wp2Selected && gotWeapon2 && !walls;
        wp2AmmoBar?.SetActive(shown);
        weapon2Gui?.SetActive(shown);
    }

    void Shoot()
    {
        var at = weapon2FirePoint;
        bool right = player.facingRight;
        var shot = right ? wp2FireBall : wp2FireBallRight;
        if (shot != null) Instantiate(shot, at.Position, at.Rotation);
        var flash = right ? muzzleFlashRight : muzzleFlashLeft;
        if (flash != null) Instantiate(flash, at.Position, at.Rotation);
        wp2ShotDelayCounter = wp2ShotDelay;
        timestamp = Time.Time + timeBetweenShots;
        weapon2AmmoAmount -= 1;
        SoundManager.SoundPlay(wp2ShotSfx);
        player.myAnim?.SetTrigger(player.walking ? "Fire2Part2" : "Fire2");
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
    }

    bool OtherSelected() => wp1.wp1Selected || wp3.wp3Selected || wp4.wp4Selected;

    void DeselectOthers() { wp1.wp1Selected = false; wp3.wp3Selected = false; wp4.wp4Selected = false; }
}
