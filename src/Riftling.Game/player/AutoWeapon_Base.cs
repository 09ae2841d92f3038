/*
 * Start loads the stored ammunition count; each Update then publishes it, settles the selection,
 * handles the switch button, drops an empty weapon, fires, and shows or hides the bar and GUI.
 * Subclasses supply the numbered fields, the shot data and the rules about the other weapons
 * through the abstract members. The empty check has to stay ahead of the firing test, or a weapon
 * with no ammunition could still shoot.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>
/// An automatic weapon: fires while the fire input is held, one shot per timeBetweenShots.
/// Each weapon keeps its own numbered fields (scenes set them by name), so they come through members.
/// </summary>
public abstract class AutoWeapon_Base : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public float timeBetweenShots;
    float shotDelayCounter;
    /// <summary>
    /// The earliest game time at which the next shot may leave.
    /// </summary>
    float timestamp;
    public bool shootShake;
    PlayerController_Mobile player;
    protected Weapon1_Mobile wp1;
    protected Weapon2_Mobile wp2;
    protected Weapon3_Mobile wp3;
    protected Weapon4_Mobile wp4;
    Shake_Mobile ShakeController;
    Transform model;

    // The rate differs per weapon, so each sets its own default.
    protected AutoWeapon_Base(float timeBetweenShots) => this.timeBetweenShots = timeBetweenShots;

    protected abstract bool Got { get; set; }
    protected abstract bool Selected { get; set; }
    protected abstract int Ammo { get; set; }
    protected abstract GameObject AmmoBar { get; }
    protected abstract GameObject Gui { get; }
    protected abstract Transform FirePoint { get; }
    protected abstract GameObject FireBall { get; }
    protected abstract GameObject FireBallRight { get; }
    protected abstract float ShotDelay { get; }
    protected abstract AudioClip ShotSfx { get; }
    protected abstract string ModelName { get; }
    protected abstract string StoreKey { get; }
    /// <summary>Hands the count to the HUD and the pickups.</summary>
    protected abstract void PublishAmmo();
    protected abstract bool OtherSelected();
    protected abstract void DeselectOthers();

    protected override void Start()
    {
        wp1 = FindObjectOfType<Weapon1_Mobile>();
        wp2 = FindObjectOfType<Weapon2_Mobile>();
        wp3 = FindObjectOfType<Weapon3_Mobile>();
        wp4 = FindObjectOfType<Weapon4_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
        ShakeController = FindObjectOfType<Shake_Mobile>();
        model = Transform.Find(ModelName);
        Ammo = Store.GetInt(StoreKey, 0);
        Got = true; // dropped again in the first frame when the stored count is empty
    }

    protected override void Update()
    {
        PublishAmmo();

        bool walls = player.touchingLeftWall || player.touchingRightWall;
        if (player.inWaterZone) Selected = false;
        else if (Selected)
        {
            // Repeated each frame because the player's physics step works canShot out anew.
            player.canShot = false;
            DeselectOthers();
        }

        // The on-screen button needs control and an owned weapon, the device button only dry land.
        // An empty weapon picked that way is deselected again by the ammunition check below.
        bool switchPressed = (player.controllerActive && Got && Input.Virtual.GetButtonDown("SWR"))
            || (Input.GetButtonDown("SWR") && !player.inWaterZone);
        if (switchPressed && !OtherSelected()) Selected = !Selected;

        // This runs before the empty check, so a weapon that has just run out loses its model one
        // frame later than its bar.
        model?.GameObject.SetActive(Got && Selected && !walls);

        if (Ammo <= 0)
        {
            Got = false;
            Selected = false;
            AmmoBar?.SetActive(false);
        }

        if (player.controllerActive && Time.Time >= timestamp && !walls && Got && Selected
            && (Input.Virtual.GetButton("Fire1") || Input.GetKey(Key.F)))
            Shoot();

        bool shown = Selected && Got && !walls;
        AmmoBar?.SetActive(shown);
        Gui?.SetActive(shown);
    }

    void Shoot()
    {
        var at = FirePoint;
        bool right = player.facingRight;
        // The field names do not pair up by side: facing right uses FireBall with
        // muzzleFlashRight, facing left uses FireBallRight with muzzleFlashLeft.
        var shot = right ? FireBall : FireBallRight;
        if (shot != null) Instantiate(shot, at.Position, at.Rotation);
        var flash = right ? muzzleFlashRight : muzzleFlashLeft;
        if (flash != null) Instantiate(flash, at.Position, at.Rotation);
        shotDelayCounter = ShotDelay;
        // With 0.1 s between shots, a shot at 2.0 blocks the next until the first frame at or
        // after 2.1.
        timestamp = Time.Time + timeBetweenShots;
        // A round is spent even when no projectile prefab is set.
        Ammo -= 1;
        SoundManager.SoundPlay(ShotSfx);
        player.myAnim?.SetTrigger(player.walking ? "Fire2Part2" : "Fire2");
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
    }
}
