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
    // Door_Mobile door; (lands with the door)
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
    // Weapon1_Mobile weapon1; (lands with the weapons)
    // Weapon2_Mobile weapon2; (lands with the weapons)
    // Weapon3_Mobile weapon3; (lands with the weapons)
    // Weapon4_Mobile weapon4; (lands with the weapons)
    public bool vortexIntro;
    GameManager vortex;
    public float maxScale = 1f;
    public float scaleSpeed = 5f;
    Vector3 targetScale = Vector3.Zero;
    public bool allGemsCollected;
    public GameObject travelCharacter;
    RigidbodyConstraints2D originalRigidboyContraints;
    public bool inWaterZone;
    public GameObject waterEnterParticles;
    public GameObject waterParticles;
    public Transform waterEffects;

    public void FreezeConstraints() { }

    public void UnfreezeConstraints() { }

    public void Jump() { }

    public void doubleJump() { }

    public IEnumerator ShootCounter() { yield break; }

    public IEnumerator VortexIntro() { yield break; }
}
