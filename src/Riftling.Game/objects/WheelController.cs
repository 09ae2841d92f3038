using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Turns its physics body at <see cref="Speed"/> degrees a second, so what rests on it is carried round.</summary>
public class WheelController : Component
{
    public float Speed = 100f;
    Rigidbody2D rb;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (rb != null) rb.MoveRotation(rb.Rotation + Time.DeltaTime * Speed);
    }
}
