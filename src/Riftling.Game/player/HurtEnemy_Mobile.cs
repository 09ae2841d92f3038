using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The stomp area under the hero's feet: a falling hero hurts the enemy it lands on and bounces.</summary>
public class HurtEnemy_Mobile : Component
{
    public int damageToGive = 5;
    public float bounceOnEnemy = 18f;
    PlayerController_Mobile player;

    Rigidbody2D body;

    protected override void Start()
    {
        player = FindObjectOfType<PlayerController_Mobile>();
        body = Transform.Parent.GameObject.GetComponent<Rigidbody2D>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!player.falling || player.goUp) return;
        if (!other.CompareTag("Enemy") && other.GameObject.Name != "FlyingEnemies") return;
        EnemyDamage.Give(other.GameObject, damageToGive);
        body.Velocity = new Vector2(body.Velocity.X, bounceOnEnemy);
    }
}
