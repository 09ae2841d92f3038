using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Removes its object a fixed time after it appears (game time, so a paused level keeps it).</summary>
public class DestroyAfterSeconds_Mobile : Component
{
    public float lifetime;

    protected override void Start() => Destroy(GameObject, lifetime);
}
