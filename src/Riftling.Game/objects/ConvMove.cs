using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Takes the hero along while it stands on the conveyor, and keeps it upright.</summary>
public class ConvMove : Component
{
    PlayerController_Mobile player;

    protected override void Awake() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        if (player == null) player = FindObjectOfType<PlayerController_Mobile>();
        // Setting a pose wakes the physics sync, so only an actual tilt is undone.
        if (player != null && player.Transform.Rotation != 0f) player.Transform.Rotation = 0f;
    }

    protected override void OnCollisionEnter(Collision other)
    {
        if (other.CompareTag("Player")) (other.Rigidbody?.Transform ?? other.Transform).SetParent(Transform);
    }

    protected override void OnCollisionExit(Collision other)
    {
        if (other.CompareTag("Player")) DeletP();
    }

    public void DeletP()
    {
        if (player != null) player.Transform.SetParent(null);
    }
}
