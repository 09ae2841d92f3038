using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Shoots bullets level to one side while the hero is near, on that side and inside its height window.</summary>
public class Turret : Component
{
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public Transform firePoint;
    public float timeBetweenShots = 1f;
    float timestamp;
    /// <summary>The bullet template; it must carry a TurretBull, whose side is set before each shot.</summary>
    public GameObject arrow;
    public bool Right;
    /// <summary>Half the height of the firing window; 0 closes it.</summary>
    public float TopRange;
    PlayerController_Mobile player;

    protected override void Start() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        var p = player.Transform.Position;
        var t = Transform.Position;
        if (!(p.Y < t.Y + TopRange && p.Y > t.Y - TopRange)) return;
        bool onMySide = Right ? p.X > t.X : p.X < t.X;
        if (onMySide && playerInRange && Time.Time >= timestamp) Fire(Right);
    }

    void Fire(bool right)
    {
        // The template itself is turned, so the copy starts with the side.
        var bullet = arrow.GetComponent<TurretBull>();
        if (bullet != null) bullet.Right = right;
        Instantiate(arrow, firePoint.Position, firePoint.Rotation);
        timestamp = Time.Time + timeBetweenShots;
    }
}
