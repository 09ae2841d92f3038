using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Walks back and forth, turning at walls and ledges.</summary>
public class EnemyPatrol : Component
{
    public float moveSpeed;
    public bool moveRight;
    public Transform wallCheck;
    public float wallCheckRadius = 0.1f;
    public int whatIsWall;
    public Transform edgeCheck;
    bool hittinWall;
    bool notAtEdge;
}
