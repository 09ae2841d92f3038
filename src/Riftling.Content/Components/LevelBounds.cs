using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>
/// Removes any body that has left the level's bounds (a shot that hit nothing, an enemy knocked over a
/// wall), so none keeps a body in the physics world for ever. The hero is left to the <see cref="FallZone"/>.
/// </summary>
public sealed class LevelBounds : Component
{
    public float MinX, MinY, MaxX, MaxY;
    /// <summary>Physics steps between two looks; bodies out of bounds do no harm for that long.</summary>
    public int StepsBetweenChecks = 25;

    readonly List<Rigidbody2D> bodies = new(64);
    int steps;

    protected override void FixedUpdate()
    {
        if (++steps < StepsBetweenChecks) return;
        steps = 0;
        bodies.Clear();
        Runtime.FindObjectsOfType(bodies);
        for (int i = 0; i < bodies.Count; i++)
        {
            var owner = bodies[i].GameObject;
            if (owner.CompareTag("Player")) continue;
            var p = owner.Transform.Position;
            if (p.X < MinX || p.X > MaxX || p.Y < MinY || p.Y > MaxY) Destroy(owner);
        }
        bodies.Clear();
    }
}
