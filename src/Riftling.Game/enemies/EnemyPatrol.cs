using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Walks back and forth, turning at walls and ledges.</summary>
public class EnemyPatrol : Component
{
    public float moveSpeed;
    public bool moveRight;
    public Transform wallCheck;
    public float wallCheckRadius = 0.1f;
    public int whatIsWall;
    /// <summary>
    /// Uses the wall probe's radius and layers, so ground outside whatIsWall counts as a ledge and
    /// flips the enemy every frame.
    /// </summary>
    public Transform edgeCheck;
    bool hittinWall;
    bool notAtEdge;
    [NotCopied] Rigidbody2D body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        hittinWall = Physics.CheckCircle(wallCheck.Position2, wallCheckRadius, whatIsWall);
        notAtEdge = Physics.CheckCircle(edgeCheck.Position2, wallCheckRadius, whatIsWall);
        // Checked every frame: a probe that stays blocked flips the direction back next frame.
        if (hittinWall || !notAtEdge) moveRight = !moveRight;

        Steer.Pace(Transform, body, moveRight, moveSpeed);
    }
}
