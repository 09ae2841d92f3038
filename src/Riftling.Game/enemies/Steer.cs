using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Moves and turns the free movers share: straight steps toward a target, and facing it (enemies face left at scale 1).</summary>
public static class Steer
{
    /// <summary>A straight step of at most maxStep, landing exactly on the target when it is that close.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float dist = d.Length();
        return dist <= maxStep || dist == 0f ? to : from + d / dist * maxStep;
    }

    /// <summary>Scale (1,1,1) toward a target on the left, (-1,1,1) toward one on the right; level with it nothing changes.</summary>
    public static void Face(Transform self, float targetX)
    {
        float x = self.Position.X;
        if (targetX < x) self.LocalScale = new Vector3(1f, 1f, 1f);
        else if (targetX > x) self.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>Where a missile at this point tells the hero it was hit from: the missile's side and height.</summary>
    public static void KnockSides(PlayerController_Mobile player, Vector3 missile)
    {
        var p = player.Transform.Position;
        player.knockFromRight = p.X < missile.X;
        player.knockFromUp = p.Y < missile.Y;
    }

    /// <summary>Walks or swims level: faces the way it goes and sets that horizontal speed, leaving the vertical one.</summary>
    public static void Pace(Transform self, Rigidbody2D body, bool moveRight, float speed)
    {
        var v = body.Velocity;
        self.LocalScale = new Vector3(moveRight ? -1f : 1f, 1f, 1f);
        body.Velocity = new Vector2(moveRight ? speed : -speed, v.Y);
    }
}
