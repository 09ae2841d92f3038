using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A totem that shoots its missile on a timer while the hero is near; with B3 it is blind for its first 3 seconds.</summary>
public class TikiTurret : Component
{
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public Transform firePoint;
    public float timeBetweenShots = 1f;
    float timestamp;
    public GameObject arrow;
    public bool B3;

    protected override void Start()
    {
        if (!B3) return;
        playerRange = 0f;
        Invoke(nameof(Range), 3f);
    }

    public void Range() => playerRange = 20f;

    protected override void Update()
    {
        playerInRange = playerRange > 0f && Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        if (!playerInRange || Time.Time < timestamp) return;
        Instantiate(arrow, firePoint.Position, firePoint.Rotation);
        timestamp = Time.Time + timeBetweenShots;
    }
}
