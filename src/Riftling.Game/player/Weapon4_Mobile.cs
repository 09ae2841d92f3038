/*
 * Runs weapon 4, which fires at once without a charge. Each Update publishes the count, settles
 * the selection against the other three weapons, drops the weapon when it is empty, tests the fire
 * input and finally refreshes the HUD. Fire does the bookkeeping of a shot and leaves the spawning
 * to Shoot. The hero's flags decide whether a shot is allowed and which way it goes.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>Weapon 4: one rocket per press of the fire input.</summary>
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
    /// <summary>
    /// Game time from which the next shot is allowed. A shot at 10.0 that arms the delay with 0.1
    /// blocks presses until 10.1.
    /// </summary>
    float timestamp;
    public AudioClip wp4ShotSfx;
    public int weapon4AmmoAmount;
    public GameObject wp4AmmoBar;
    public GameObject weapon4Gui;
    public bool gotWeapon4;
    public bool wp4Selected;
    /// <summary>The virtual fire button has fired and not been released since.</summary>
    public bool triggerInUse;
    public ParticleSystem shootSmoke;
    PlayerController_Mobile player;
    Weapon1_Mobile wp1;
    Weapon2_Mobile wp2;
    Weapon3_Mobile wp3;
    public bool shootShake;
    Shake_Mobile ShakeController;
    Transform model;

    protected override void Start()
    {
        wp1 = FindObjectOfType<Weapon1_Mobile>();
        wp2 = FindObjectOfType<Weapon2_Mobile>();
        wp3 = FindObjectOfType<Weapon3_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
        ShakeController = FindObjectOfType<Shake_Mobile>();
        model = Transform.Find("Weapon_04");
        weapon4AmmoAmount = Store.GetInt(SaveKeys.Bazooka, 0);
        gotWeapon4 = true; // dropped again in the first frame when the stored count is empty
    }

    protected override void Update()
    {
        // The pickup reads this copy to choose its refill: 21 sets the count to 30, and 8 grows by
        // 10 to 18.
        GameManager.BazookaAmmo = weapon4AmmoAmount;
        Weapon4Item_Mobile.wp4Ammo = weapon4AmmoAmount;

        bool walls = player.touchingLeftWall || player.touchingRightWall;
        // Runs before the switch input is read, so the toggle below starts from the cleared state
        // in water.
        if (player.inWaterZone) wp4Selected = false;
        else if (wp4Selected)
        {
            player.canShot = false;
            wp1.wp1Selected = false; wp2.wp2Selected = false; wp3.wp3Selected = false;
        }

        // The virtual button needs an active controller and an owned weapon, the other input only
        // dry ground. Ownership is tested again for the model, the shot and the HUD.
        bool switchPressed = (player.controllerActive && gotWeapon4 && Input.Virtual.GetButtonDown("SWR"))
            || (Input.GetButtonDown("SWR") && !player.inWaterZone);
        if (switchPressed && !(wp1.wp1Selected || wp2.wp2Selected || wp3.wp3Selected)) wp4Selected = !wp4Selected;

        model?.GameObject.SetActive(gotWeapon4 && wp4Selected && !walls);

        // Clears any selection made above while the count is 0, before the fire test can use it.
        // Start relies on this to take back ownership when nothing was stored.
        if (weapon4AmmoAmount <= 0)
        {
            gotWeapon4 = false;
            wp4Selected = false;
            wp4AmmoBar?.SetActive(false);
        }

        // Releasing the virtual button rearms it; until then, holding it gives no second rocket.
        if (player.controllerActive && Input.Virtual.GetButtonUp("Fire1")) triggerInUse = false;
        if (player.controllerActive && Time.Time >= timestamp && !walls && gotWeapon4 && wp4Selected
            && (Input.GetKeyDown(Key.F) || (!triggerInUse && Input.Virtual.GetButton("Fire1"))))
            Fire();

        // Worked out after the ammunition check, so bar and icon vanish in the same frame the
        // weapon is dropped.
        bool shown = wp4Selected && gotWeapon4 && !walls;
        wp4AmmoBar?.SetActive(shown);
        weapon4Gui?.SetActive(shown);
    }

    /// <summary>
    /// Relies on the tests in Update for ownership, walls and timing, and makes none itself.
    /// </summary>
    void Fire()
    {
        // Shoot only spawns objects, so calling it directly costs no ammunition and arms no delay.
        Shoot();
        triggerInUse = true;
        weapon4AmmoAmount -= 1;
        SoundManager.SoundPlay(wp4ShotSfx);
        player.myAnim?.SetTrigger(player.walking ? "Fire2Part2" : "Fire2");
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
        // Only a shot with the counter spent arms the delay, so the press rule paces later shots.
        if (wp4ShotDelayCounter <= 0)
        {
            wp4ShotDelayCounter = wp4ShotDelay;
            timestamp = Time.Time + timeBetweenShots;
        }
    }

    /// <summary>The spawn part of a shot: smoke, flash and rocket at the fire point.</summary>
    public void Shoot()
    {
        shootSmoke?.Play();
        var at = weapon4FirePoint;
        // Read once so flash and rocket agree on the side. Each prefab is optional, and a missing
        // one is skipped without stopping the other.
        bool right = player.facingRight;
        var flash = right ? muzzleFlashRight : muzzleFlashLeft;
        if (flash != null) Instantiate(flash, at.Position, at.Rotation);
        var rocket = right ? wp4FireBallRight : wp4FireBall;
        if (rocket != null) Instantiate(rocket, at.Position, at.Rotation);
    }
}
