/*
 * Each update either counts down a pause or moves the object along x, turning it at MinX or MaxX,
 * then passes the current speed to the Animator found in Start.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Showcase;

/// <summary>Walks the showcase hero back and forth, pausing at each end, and puffs dust when it turns.</summary>
public sealed class ShowcaseWalker : Component
{
    public float MinX = -8f, MaxX = 8f, Speed = 3f, PauseSeconds = 1f;
    public ParticleSystem Dust;
    float direction = 1f, pause;
    Animator animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float speed = 0f;
        if (pause > 0f) pause -= dt;
        else
        {
            var p = Transform.Position;
            p.X += direction * Speed * dt;
            if (p.X > MaxX || p.X < MinX)
            {
                // Back exactly on the limit, the next step, already reversed, starts in range and
                // cannot trigger a second turn.
                p.X = Math.Clamp(p.X, MinX, MaxX);
                direction = -direction;
                pause = PauseSeconds;
                if (Dust != null) { Dust.Transform.Position = new Vector3(p.X, p.Y + 0.1f, 0); Dust.Emit(24); }
            }
            Transform.Position = p;
            speed = Speed;
            var s = Transform.LocalScale;
            // Only the sign follows direction; the absolute value keeps the size.
            Transform.LocalScale = new Vector3(MathF.Abs(s.X) * direction, s.Y, s.Z);
        }
        animator?.SetFloat("Speed", speed);
    }
}
