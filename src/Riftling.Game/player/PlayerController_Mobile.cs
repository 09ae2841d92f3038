/*
 * Prepares the hero's component in two stages and keeps the state that other game objects read
 * from it. Awake gathers what sits on the hero's own object and its children and records the
 * body's constraints; Start then looks up the shake, door, vortex and weapons in the scene.
 * FreezeConstraints and UnfreezeConstraints work as a pair around the recorded constraints, so
 * both belong after Awake. Weapon pickups recognise the hero by the presence of this component,
 * and the weapon HUD scalers read its wall flags every frame.
 */
using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// The hero: its state flags, the collaborators it finds at creation, the ground probe of every physics
/// step and the reactions to contacts and trigger areas. The frame work lives in the .Movement part.
/// </summary>
public partial class PlayerController_Mobile : MonoCache
{
    public bool isInGame;
    public bool controllerActive;
    public GameObject playerGraphics;
    public float jumpHeight = 20f;
    public float moveSpeed;
    float moveVelocity;
    public Transform groundCheck;
    public float groundCheckRadius;
    public int whatIsGround;
    public bool isGrounded;
    public bool doubleJumped;
    public Animator myAnim;
    /// <summary>
    /// While this or touchingRightWall is true, WeaponScaler_Base shrinks even an owned and
    /// selected weapon's HUD element; with that class's default scales its target drops from 1 to
    /// 0.
    /// </summary>
    public bool touchingLeftWall;
    public bool touchingRightWall;
    public float jumpPushForce = 10f;
    public float jumpForce = 700f;
    public Transform weapon0FirePoint;
    public GameObject wp0FireBall;
    public float DelayShot;
    public bool OnShot = true;
    public bool shootShake;
    public AudioClip shotSfx;
    public ParticleSystem shotParticle;
    public ParticleSystem flipShotParticle;
    public bool weapon0Shooting;
    public bool canShot;
    public AudioClip reloadSfx;
    public float knockback = 9f;
    public float knockbackLength = 0.5f;
    public float knockbackCounter;
    public bool knockFromRight;
    public bool knockFromUp;
    public AudioClip jumpSfx;
    public AudioClip doubleJumpSfx;
    public AudioClip groundingSfx;
    public AudioClip landedSfx;
    public AudioClip walledSfx;
    public bool facingRight = true;
    public bool inSlope;
    public bool walking;
    public bool running;
    public bool falling;
    public bool goUp;
    public bool redDiamond, yellowDiamond, blueDiamond, lilaDiamond, greenDiamond;
    Shake_Mobile ShakeController;
    Door_Mobile door;
    public GameObject hitParticle;
    public ParticleSystem healthParticle;
    public ParticleSystem groundParticles;
    public ParticleSystem JumpParticles;
    public ParticleSystem doubleJumpParticles;
    public ParticleSystem groundedparticles;
    public ParticleSystem wallParticles;
    public ParticleSystem wallJumpParticles;
    public ParticleSystem walledParticles;
    public ParticleSystem landedParticles;
    public ParticleSystem tokenParticles;
    Weapon1_Mobile weapon1;
    Weapon2_Mobile weapon2;
    Weapon3_Mobile weapon3;
    Weapon4_Mobile weapon4;
    public bool vortexIntro;
    IOpeningVortex vortex;
    public float maxScale = 1f;
    public float scaleSpeed = 5f;
    Vector3 targetScale = Vector3.Zero;
    public bool allGemsCollected;
    public GameObject travelCharacter;
    /// <summary>
    /// Written in Awake, before FreezeConstraints can replace the body's flags, and read back by
    /// UnfreezeConstraints.
    /// </summary>
    RigidbodyConstraints2D originalRigidboyContraints;
    public bool inWaterZone;
    public GameObject waterEnterParticles;
    public GameObject waterParticles;
    public Transform waterEffects;

    Rigidbody2D body;
    CircleCollider2D roundShape;
    BoxCollider2D wallShape;
    GameObject groundedChild, landedChild, walledChild;

    protected override void Awake()
    {
        // Must come first: the animator and the WalledParticles child are both reached through
        // this object. The result is used without a null check, so the child has to exist under
        // exactly this name.
        playerGraphics = Transform.Find("PlayerGraphics").GameObject;
        myAnim = playerGraphics.GetComponent<Animator>();
        body = GetComponent<Rigidbody2D>();
        roundShape = GetComponent<CircleCollider2D>();
        wallShape = GetComponent<BoxCollider2D>();
        groundedChild = Transform.Find("GroundedParticles").GameObject;
        landedChild = Transform.Find("LandedParticles").GameObject;
        // Unlike the two children above, this one is looked up beneath PlayerGraphics, so moving
        // it directly under the hero would break the lookup.
        walledChild = playerGraphics.Transform.Find("WalledParticles").GameObject;
        originalRigidboyContraints = body.Constraints;
        // This particle system is optional; when assigned, it starts with emission off and a zero
        // rate, so both must be set again before it emits over time.
        if (groundedparticles != null)
        {
            groundedparticles.EmissionEnabled = false;
            groundedparticles.RateOverTime = 0f;
        }
        // a shot's counter runs for its delay, and shots may overlap it: runs made while the level loads
        ShotCounter.Prewarm(4);
    }

    // The scene's other objects may be added after the player, so they are looked up before the first frame.
    protected override void Start()
    {
        ShakeController = FindObjectOfType<Shake_Mobile>();
        door = FindObjectOfType<Door_Mobile>();
        vortex = FindObjectOfType<IOpeningVortex>();
        FindWeapons();
    }

    /// <summary>Holds the X position so the hero stands still on a slope.</summary>
    public void FreezeConstraints() => body.Constraints = RigidbodyConstraints2D.FreezePositionX;

    /// <summary>
    /// Assigning the recorded set first drops the X hold, unless the body began with it; rotation
    /// is then locked whatever was recorded. A body that began with no constraints therefore ends
    /// with FreezeRotation alone.
    /// </summary>
    public void UnfreezeConstraints()
    {
        body.Constraints = originalRigidboyContraints;
        body.Constraints |= RigidbodyConstraints2D.FreezeRotation;
    }
}
