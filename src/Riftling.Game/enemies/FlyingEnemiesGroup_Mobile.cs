using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>A swarm (or drone) that flies at the hero whenever it is near.</summary>
public class FlyingEnemiesGroup_Mobile : Component
{
    public float moveSpeed = 6f;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    /// <summary>Never turn to face the hero.</summary>
    public bool BobmRes;
    /// <summary>No "Attack" trigger.</summary>
    public bool Dron;
    PlayerController_Mobile player;
    Animator myAnim;

    protected override void Awake() => myAnim = GetComponentInChildren<Animator>();

    protected override void Start() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        var p = player.Transform.Position;
        if (!BobmRes) Steer.Face(Transform, p.X);
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        if (!playerInRange) return;
        Transform.Position = Steer.MoveTowards(Transform.Position, p, moveSpeed * Time.DeltaTime);
        if (!Dron) myAnim?.SetTrigger("Attack");
    }
}
