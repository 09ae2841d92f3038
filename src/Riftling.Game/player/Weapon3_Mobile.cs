/*
 * Runs weapon 3 from selection to recoil. Each Update publishes the count, settles which weapon is
 * selected, drops the weapon when it is empty, and only then tests the fire input. An accepted
 * press starts the SlowMoShoot coroutine, which takes control from the player, waits, and then
 * spawns the shot, pushes the hero back and spends one round. The steps in Update depend on their
 * order, since each reads flags that the earlier ones may have changed.
 */
using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Weapon 3: a press charges for a moment in slow motion, then one shot with recoil.</summary>
public class Weapon3_Mobile : Component
{
    public GameObject muzzleFlashRight;
    public GameObject muzzleFlashLeft;
    public Transform weapon3FirePoint;
    /// <summary>
    /// Spawned when the hero faces right; wp3FireBallRight is the one spawned when the hero faces
    /// left.
    /// </summary>
    public GameObject wp3FireBall;
    public GameObject wp3FireBallRight;
    public float wp3ShotDelay;
    float wp3ShotDelayCounter;
    public float timeBetweenShots = 0.2f;
    /// <summary>
    /// Game time before which no new charge may start.
    /// </summary>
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
    /// <summary>The virtual fire button has charged and not been released since.</summary>
    public bool triggerInUse;
    public ParticleSystem distorsionParticles;
    public ParticleSystem sparksParticles;
    PlayerController_Mobile player;
    Weapon1_Mobile wp1;
    Weapon2_Mobile wp2;
    Weapon4_Mobile wp4;
    public bool shootShake;
    Shake_Mobile ShakeController;
    Transform model;
    Rigidbody2D playerBody;

    const float RecoilForce = 2000f;

    protected override void Start()
    {
        wp1 = FindObjectOfType<Weapon1_Mobile>();
        wp2 = FindObjectOfType<Weapon2_Mobile>();
        wp4 = FindObjectOfType<Weapon4_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
        playerBody = player.GetComponent<Rigidbody2D>();
        ShakeController = FindObjectOfType<Shake_Mobile>();
        model = Transform.Find("Weapon_03");
        weapon3AmmoAmount = Store.GetInt(SaveKeys.BigBool, 0);
        gotWeapon3 = true; // dropped again in the first frame when the stored count is empty
    }

    protected override void Update()
    {
        // The pickup reads this copy to choose its refill: 16 sets the count to 20, and 9 grows by
        // 5 to 14.
        GameManager.BigBoolAmmo = weapon3AmmoAmount;
        Weapon3Item_Mobile.wp3Ammo = weapon3AmmoAmount;

        bool walls = player.touchingLeftWall || player.touchingRightWall;
        if (player.inWaterZone) wp3Selected = false;
        else if (wp3Selected)
        {
            player.canShot = false;
            // Repeated every frame, so a weapon selected elsewhere, as by a pickup, is cleared
            // again. If weapons 3 and 4 are both selected out of water, the one whose Update runs
            // first stays selected.
            wp1.wp1Selected = false; wp2.wp2Selected = false; wp4.wp4Selected = false;
        }

        bool switchPressed = (player.controllerActive && gotWeapon3 && Input.Virtual.GetButtonDown("SWR"))
            || (Input.GetButtonDown("SWR") && !player.inWaterZone);
        // A press toggles this weapon only while no other is selected. Once it switches itself
        // off, a weapon updated later in the same frame can answer the same press and take over.
        if (switchPressed && !(wp1.wp1Selected || wp2.wp2Selected || wp4.wp4Selected)) wp3Selected = !wp3Selected;

        model?.GameObject.SetActive(gotWeapon3 && wp3Selected && !walls);

        // Placed after the switch so that an empty weapon cannot stay selected into the fire test.
        // Firing the last round leaves 0, and the next Update lands here. A pickup must therefore
        // raise the count together with the owned flag.
        if (weapon3AmmoAmount <= 0)
        {
            gotWeapon3 = false;
            wp3Selected = false;
            wp3AmmoBar?.SetActive(false);
        }

        if (player.controllerActive && Input.Virtual.GetButtonUp("Fire1")) triggerInUse = false;
        // Key F counts only on the frame it goes down. The virtual button is read as held, so
        // triggerInUse limits it to one charge per press.
        if (player.controllerActive && Time.Time >= timestamp && !walls && gotWeapon3 && wp3Selected
            && (Input.GetKeyDown(Key.F) || (!triggerInUse && Input.Virtual.GetButton("Fire1"))))
        {
            StartCoroutine(nameof(SlowMoShoot));
            triggerInUse = true;
            distorsionParticles?.Play();
        }

        bool shown = wp3Selected && gotWeapon3 && !walls;
        wp3AmmoBar?.SetActive(shown);
        weapon3Gui?.SetActive(shown);
    }

    /// <summary>The charge and the shot; a second charge started meanwhile is stopped by the first shot.</summary>
    public IEnumerator SlowMoShoot()
    {
        slowMo = true;
        SoundManager.SoundPlay(wp3ChargeSfx);
        // Also keeps the fire test in Update from starting another charge during the wait.
        player.controllerActive = false;
        // Update goes on running during this wait. Ammunition and selection were checked at the
        // press and are not checked again before the shot.
        yield return new WaitForSeconds(0.05f);

        SoundManager.SoundPlay(wp3ShotSfx);
        slowMo = false;
        player.controllerActive = true;
        distorsionParticles?.Stop();

        var at = weapon3FirePoint;
        // The recoil follows the weapon's rotation. Unrotated, push is (2000, 0): facing right the
        // hero receives (-2000, 0), facing left (2000, 0), backwards in both cases.
        var push = new Vector2(Transform.Right.X, Transform.Right.Y) * RecoilForce;
        if (player.facingRight)
        {
            if (wp3FireBall != null) Instantiate(wp3FireBall, at.Position, at.Rotation);
            playerBody.AddForce(-push);
            sparksParticles?.Play();
            if (muzzleFlashRight != null) Instantiate(muzzleFlashRight, at.Position, at.Rotation);
        }
        else
        {
            if (wp3FireBallRight != null) Instantiate(wp3FireBallRight, at.Position, at.Rotation);
            playerBody.AddForce(push);
            sparksParticles?.Play();
            if (muzzleFlashLeft != null) Instantiate(muzzleFlashLeft, at.Position, at.Rotation);
        }
        weapon3AmmoAmount -= 1;
        player.myAnim?.SetTrigger(player.walking ? "Fire2Part2" : "Fire2");
        // Offsets of up to 0.4 on each axis for about 0.1 seconds. A Shake_Mobile must be in the
        // scene when shootShake is set.
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
        if (wp3ShotDelayCounter <= 0)
        {
            wp3ShotDelayCounter = wp3ShotDelay;
            timestamp = Time.Time + timeBetweenShots;
        }
        StopCoroutine(nameof(SlowMoShoot));
    }
}
