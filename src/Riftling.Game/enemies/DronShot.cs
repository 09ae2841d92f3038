using System;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// A drone that patrols its route and, while the hero is near and below its height limit, stops, turns its
/// gun on the hero and fires. Its view cone shows the mode: faint on patrol, brighter while aiming.
/// </summary>
public class DronShot : Component
{
    public float SpeedPlatform = 3f;
    float moveSpeed;
    public Transform currentPoint;
    /// <summary>The closed patrol route; kept outside the drone's own hierarchy so the points stay put.</summary>
    public Transform[] points;
    public int pointSelection;
    [NotCopied] Rigidbody2D rb;
    public bool MoveStart;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public GameObject DronViev;
    public GameObject DronGun;
    public Transform firePoint;
    public float timeBetweenShots = 1f;
    float timestamp;
    public GameObject arrow;
    public float TopRange;
    bool EnadleTop;
    PlayerController_Mobile player;
    Animator anim;

    static readonly Color Patrolling = new(1f, 1f, 1f, 0.1f), Aiming = new(1f, 1f, 1f, 0.3f);
    static readonly Vector3 Left = new(1f, 1f, 1f), RightSide = new(-1f, 1f, 1f);

    protected override void Awake()
    {
        if (points != null && points.Length > 0) currentPoint = points[pointSelection];
        rb = GetComponent<Rigidbody2D>();
        anim = GetComponentInChildren<Animator>();
    }

    protected override void Start()
    {
        player = FindObjectOfType<PlayerController_Mobile>();
        Tint(Patrolling);
    }

    protected override void Update()
    {
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        var p = player.Transform.Position;
        EnadleTop = p.Y < Transform.Position.Y + TopRange;
        moveSpeed = MoveStart ? SpeedPlatform : 0f;
        // The body's move toward its forward axis is left out: in the plane it is no move at all.
        if (currentPoint != null) RouteStep.Walk(Transform, points, ref pointSelection, ref currentPoint, moveSpeed * Time.DeltaTime);

        bool aiming = playerInRange && EnadleTop;
        if (!aiming) Transform.LocalScale = pointSelection == 0 ? Left : RightSide;
        if (aiming)
        {
            Aim(p);
            Tint(Aiming);
            MoveStart = false;
            anim?.SetTrigger("Walk");
        }
        else
        {
            Tint(Patrolling);
            MoveStart = true;
            anim?.SetTrigger("Run");
        }

        if (aiming && Time.Time >= timestamp)
        {
            Instantiate(arrow, firePoint.Position, firePoint.Rotation);
            timestamp = Time.Time + timeBetweenShots;
        }
    }

    void Aim(Vector3 p)
    {
        float x = Transform.Position.X;
        if (DronGun != null)
        {
            var g = DronGun.Transform.Position;
            DronGun.Transform.Rotation = MathF.Atan2(p.Y - g.Y, p.X - g.X) * 180f / MathF.PI;
        }
        if (p.X < x)
        {
            Transform.LocalScale = Left;
            if (DronGun != null) DronGun.Transform.LocalScale = RightSide;
        }
        if (p.X > x)
        {
            Transform.LocalScale = RightSide;
            if (DronGun != null) DronGun.Transform.LocalScale = Left;
        }
    }

    void Tint(Color c)
    {
        var view = DronViev?.GetComponent<SpriteRenderer>();
        if (view != null) view.Color = c;
    }
}
