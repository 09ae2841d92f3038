using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>An older deadly area: the player entering it is respawned at once, with no death panel.</summary>
public class KillPlayer_Mobile : Component
{
    public GameController gameController;

    protected override void Start() => gameController = FindObjectOfType<GameController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) gameController?.RespawnPlayer();
    }
}
