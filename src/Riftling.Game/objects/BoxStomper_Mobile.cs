using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The area under the hero's feet that knocks strength off the crate it lands on and bounces the hero up.</summary>
public class BoxStomper_Mobile : Component
{
    public int forceToGive = 1;
    /// <summary>Upward speed after a stomp.</summary>
    public float bounceOnBox = 18f;
    Rigidbody2D body;

    protected override void Start() => body = Transform.Parent?.GameObject.GetComponent<Rigidbody2D>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Boxes")) return;
        var crate = other.GameObject.GetComponent<BoxScript_Mobile>() ?? other.GameObject.GetComponentInParent<BoxScript_Mobile>();
        if (crate != null) crate.boxStrength -= forceToGive;
        if (body != null) body.Velocity = new Vector2(body.Velocity.X, bounceOnBox);
    }
}
