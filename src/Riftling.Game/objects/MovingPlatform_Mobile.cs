using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Moves <see cref="platform"/> from point to point at <see cref="moveSpeed"/>, looping round the route.</summary>
public class MovingPlatform_Mobile : MonoCache
{
    public GameObject platform;
    /// <summary>World units per second of game time; other components may change it while it runs.</summary>
    public float moveSpeed = 3f;
    public Transform currentPoint;
    public Transform[] points;
    public int pointSelection;
    public Rigidbody2D rb;

    protected override void Awake()
    {
        currentPoint = RouteWalk.Start(points, ref pointSelection);
        rb = GetComponent<Rigidbody2D>();
    }

    public override void OnTick()
    {
        if (platform == null) return;
        pointSelection = RouteWalk.Step(platform.Transform, points, pointSelection, Time.DeltaTime * moveSpeed, ref currentPoint);
    }
}
