using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A bridge plank held by its hinge until the hero steps on it; then it drops.</summary>
public class BridgeTrap_Mobile : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.CompareTag("Player")) return;
        var hinge = GetComponent<HingeJoint2D>();
        if (hinge != null) hinge.Enabled = false;
    }
}
