using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A player shot: flies straight in the hero's facing, spinning, until it touches anything.</summary>
public class FireballController_Mobile : Component
{
    public float speed = 30f;
    PlayerController_Mobile player;
    public GameObject impactEffect;
    public float rotationSpeed;
    public int damageToGive = 1;

    Rigidbody2D body;

    // The direction is fixed once, from the hero's facing when the shot first runs.
    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        player = FindObjectOfType<PlayerController_Mobile>();
        if (!player.facingRight)
        {
            speed = -speed;
            rotationSpeed = -rotationSpeed;
        }
    }

    protected override void Update()
    {
        body.Velocity = new Vector2(speed, body.Velocity.Y);
        body.AngularVelocity = rotationSpeed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Enemy") || other.CompareTag("EnemyDangers"))
            EnemyDamage.Give(other.GameObject, damageToGive);
        if (impactEffect != null) Instantiate(impactEffect, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
