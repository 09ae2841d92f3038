using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Walks its route while the player is near, turned toward the player.</summary>
public class TikiEnemy : Component
{
    public int facingRight;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public float moveSpeed = 10f;
    public Transform currentPoint;
    public Transform[] points;
    public int pointSelection;
    PlayerController_Mobile player;
}
