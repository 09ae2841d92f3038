using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>
/// The deadly area below a level: the hero falling in dies (and respawns at the last checkpoint as from
/// any death); anything else with a body that falls in is removed, so nothing falls for ever.
/// </summary>
public sealed class FallZone : Component
{
    GameManager manager;

    protected override void Start() => manager = FindObjectOfType<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        var owner = body != null ? body.GameObject : other.GameObject;
        if (owner.CompareTag("Player"))
        {
            if (manager != null) manager.KillPlayer();
            return;
        }
        if (body != null && body.BodyType != RigidbodyType2D.Static) Destroy(owner);
    }
}
