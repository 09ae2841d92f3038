/*
 * Drives a bullet by overwriting its body's velocity on each tick, as the mode flags direct. Start
 * finds the shake and player objects and fixes the aim before that. A collision with the player is
 * handed to MissileHit.OnPlayer, while ground, rocks and metal boxes destroy the bullet here.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// The bullet of every shooter, in one of four modes: aimed (Dron), aimed boss volley (Dron and BossLevel,
/// down-left), falling (Cloud), or level to the left or right.
/// </summary>
public class TurretBull : MonoCache
{
    public float speed = 30f;
    public int damageToGive = 1;
    public AudioClip knockBackSfx;
    public AudioClip Shotfx;
    public GameObject bloodEffect;
    public GameObject impactEffect;
    public bool Right;
    public bool Dron;
    public bool BossLevel;
    public bool Cloud;
    Vector2 moveDirection;
    Shake_Mobile shakeController;
    PlayerController_Mobile target;
    [NotCopied] Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        shakeController = FindObjectOfType<Shake_Mobile>();
        target = FindObjectOfType<PlayerController_Mobile>();
        if (!Dron) return;
        // Aimed once, so the bullet does not follow a player who moves later; with no player found
        // the direction stays zero and OnTick holds a plain Dron bullet still.
        if (target != null) moveDirection = MissileHit.Aim(Transform.Position, target.Transform.Position, speed);
        SoundManager.SoundPlay(Shotfx);
    }

    public override void OnTick()
    {
        var v = body.Velocity;
        // Must come before the plain Dron test, which would also match; at the default speed this
        // gives (-30, -25) and ignores moveDirection.
        if (Dron && BossLevel) body.Velocity = new Vector2(-speed, -25f);
        else if (Dron) body.Velocity = moveDirection;
        else if (Cloud) body.Velocity = new Vector2(v.X, -speed);
        else body.Velocity = new Vector2(Right ? speed : -speed, v.Y);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.CompareTag("Player"))
        {
            MissileHit.OnPlayer(this, shakeController, target, damageToGive, knockBackSfx, bloodEffect);
        }
        else if (collision.CompareTag("Ground") || collision.CompareTag("Rocks") || collision.CompareTag("MetalBox"))
        {
            if (impactEffect != null) Instantiate(impactEffect, Transform.Position, Transform.Rotation);
            Destroy(GameObject);
        }
    }
}
