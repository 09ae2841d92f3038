using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Swims back and forth, turning when its front probe meets a wall. No ledge probe: water has no ledges.</summary>
public class Fish_Mobile : Component
{
    public float moveSpeed;
    public bool moveRight;
    public Transform wallCheck;
    public float wallCheckRadius = 0.1f;
    public int whatIsWall;
    bool hittinWall;
    [NotCopied] Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        hittinWall = Physics.CheckCircle(wallCheck.Position2, wallCheckRadius, whatIsWall);
        if (hittinWall) moveRight = !moveRight;
        Steer.Pace(Transform, body, moveRight, moveSpeed);
    }
}
