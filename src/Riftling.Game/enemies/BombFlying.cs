/*
 * Steers a bomb by polling the hero's distance each frame while the level runs. Update turns it
 * towards the hero, tests a circle around it and, when that finds something, moves it closer and
 * shows the chase by a sprite or an animation trigger. A collision can throw it back, after which
 * the same polling resumes the chase.
 */
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A flying bomb that homes in on the hero while it is near; it does no harm itself (a contact-damage part does).</summary>
public class BombFlying : Component
{
    public float moveSpeed = 6f;
    public float playerRange = 10f;
    public int playerLayer;
    public bool playerInRange;
    public SpriteRenderer spriteRenderer;
    /// <summary>[0] idle, [1] chasing.</summary>
    public Sprite[] sprite;
    /// <summary>
    /// Dron or Flying turns the sprite swap off; Flying fires the Attack trigger instead.
    /// </summary>
    public bool Dron;
    public bool Flying;
    /// <summary>Touching the hero, jump 5 units away from it.</summary>
    public bool Fly;
    PlayerController_Mobile player;
    Animator myAnim;

    protected override void Awake()
    {
        if (!Dron && !Flying && spriteRenderer == null) spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        myAnim = GetComponentInChildren<Animator>();
    }

    protected override void Start() => player = FindObjectOfType<PlayerController_Mobile>();

    protected override void Update()
    {
        if (!GlobalValue.IsPlaynig) return;
        var p = player.Transform.Position;
        Steer.Face(Transform, p.X);
        playerInRange = Physics.CheckCircle(Transform.Position2, playerRange, playerLayer);
        bool swap = !Dron && !Flying && spriteRenderer != null && sprite != null && sprite.Length > 1;
        if (playerInRange)
        {
            // Scaled by frame time: at speed 6, a 0.02 s frame allows a step of 0.12 units.
            Transform.Position = Steer.MoveTowards(Transform.Position, p, moveSpeed * Time.DeltaTime);
            if (swap) spriteRenderer.Sprite = sprite[1];
            else if (Flying) myAnim?.SetTrigger("Attack");
        }
        else if (swap) spriteRenderer.Sprite = sprite[0];
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Fly || !collision.CompareTag("Player")) return;
        var pos = Transform.Position;
        // Only the horizontal side counts: a bomb at x 4 touching a hero at x 3 lands at x 9, and
        // with equal x it stays put.
        float px = collision.Transform.Position.X;
        if (px < pos.X) Transform.Position = pos + new System.Numerics.Vector3(5f, 0, 0);
        else if (px > pos.X) Transform.Position = pos - new System.Numerics.Vector3(5f, 0, 0);
    }
}
