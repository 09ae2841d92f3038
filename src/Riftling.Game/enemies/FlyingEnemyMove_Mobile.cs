using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>A flier that chases the hero when near; with followOnLookAway only while the hero looks away from it.</summary>
public class FlyingEnemyMove_Mobile : Component
{
    public float moveSpeed = 6f;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public bool facingAway;
    public bool followOnLookAway;
    PlayerController_Mobile player;
    Animator myAnim;

    protected override void Awake() => myAnim = GetComponentInChildren<Animator>();

    protected override void Start() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        var p = player.Transform.Position;
        if (!followOnLookAway && playerInRange)
        {
            // A plain chase keeps the facing it had when the hero came near.
            Transform.Position = Steer.MoveTowards(Transform.Position, p, moveSpeed * Time.DeltaTime);
            return;
        }
        // The hero's own object's scale, not its graphics': that is what turns when it looks the other way.
        float x = Transform.Position.X, heroScale = player.Transform.LocalScale.X;
        facingAway = (p.X < x && heroScale < 0f) || (p.X > x && heroScale > 0f);
        if (playerInRange && facingAway)
        {
            Transform.Position = Steer.MoveTowards(Transform.Position, p, moveSpeed * Time.DeltaTime);
            myAnim?.SetTrigger("Attack");
        }
        Steer.Face(Transform, p.X);
    }
}
