using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Walks its route while the player is near, turned toward the player.</summary>
public class TikiEnemy : Component
{
    /// <summary>Copy of the stored "facingRight", refreshed every frame.</summary>
    public int facingRight;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public float moveSpeed = 10f;
    public Transform currentPoint;
    /// <summary>The route, walked in order and then from the first again. Kept outside the tiki's own hierarchy.</summary>
    public Transform[] points;
    public int pointSelection;
    PlayerController_Mobile player;

    protected override void Awake()
    {
        if (points != null && points.Length > 0) currentPoint = points[pointSelection];
    }

    protected override void Start() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        facingRight = Store.GetInt(SaveKeys.FacingRight, 0);
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        if (!playerInRange)
        {
            return;
        }

        RouteStep.FacePlayer(Transform, player.Transform, Store);

        if (currentPoint == null) return; // no route: it only turns
        // The body's move toward its forward axis is left out: in the plane it is no move at all.
        RouteStep.Walk(Transform, points, ref pointSelection, ref currentPoint, moveSpeed * Time.DeltaTime);
    }
}
