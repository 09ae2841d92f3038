using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Makes another object's round collider passable once the hero touches this one.</summary>
public class DisableCollider_Mobile : Component
{
    public GameObject theObject;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.CompareTag("Player")) return;
        var shape = theObject?.GetComponent<CircleCollider2D>();
        if (shape != null) shape.IsTrigger = Enabled;
    }
}
