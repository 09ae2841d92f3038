using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>The tiki that sleeps frozen until the player comes near, then drops its face and walks.</summary>
public class TikiEnemy_Mobile : Component
{
    public int facingRight;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public float moveSpeed = 10f;
    public Transform currentPoint;
    public Transform[] points;
    public int pointSelection;
    public GameObject tikiFace;
    PlayerController_Mobile player;
    Animator anim;
}
