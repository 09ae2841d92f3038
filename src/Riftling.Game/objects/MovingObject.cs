using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Moves its own object round a route like a moving platform, once <see cref="DelayStart"/> seconds have passed.</summary>
public class MovingObject : MonoCache
{
    public float moveSpeed = 3f;
    public Transform currentPoint;
    public Transform[] points;
    public int pointSelection;
    public Rigidbody2D rb;
    public float DelayStart;
    public bool Play;

    protected override void Awake()
    {
        currentPoint = RouteWalk.Start(points, ref pointSelection);
        rb = GetComponent<Rigidbody2D>();
        Invoke(nameof(IsPlay), DelayStart);
    }

    void IsPlay() => Play = true;

    public override void OnTick()
    {
        if (!Play) return;
        pointSelection = RouteWalk.Step(Transform, points, pointSelection, Time.DeltaTime * moveSpeed, ref currentPoint);
    }
}
