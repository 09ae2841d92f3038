using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>An aimed missile: flies at where the hero stood at launch, hurts on touch, breaks on ground and rocks.</summary>
public class Arrow : Component
{
    public float speed = 30f;
    public int damageToGive = 1;
    public AudioClip knockBackSfx;
    public AudioClip ShotSfx;
    public GameObject bloodEffect;
    public bool Turret;
    public GameObject impactEffect;
    Vector2 moveDirection;
    Shake_Mobile shakeController;
    PlayerController_Mobile target;
    [NotCopied] Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        shakeController = FindObjectOfType<Shake_Mobile>();
        target = FindObjectOfType<PlayerController_Mobile>();
        if (target != null) moveDirection = MissileHit.Aim(Transform.Position, target.Transform.Position, speed);
        SoundManager.SoundPlay(ShotSfx);
    }

    // Set every frame, so a knock off course lasts no longer than a frame.
    protected override void Update() => body.Velocity = moveDirection;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.CompareTag("Player"))
        {
            MissileHit.OnPlayer(this, shakeController, target, damageToGive, knockBackSfx, bloodEffect);
        }
        else if (collision.CompareTag("Ground") || collision.CompareTag("Rocks"))
        {
            if (Turret && impactEffect != null) Instantiate(impactEffect, Transform.Position, Transform.Rotation);
            Destroy(GameObject);
        }
    }
}
