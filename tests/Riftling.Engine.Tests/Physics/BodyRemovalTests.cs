/*
 * Takes a body out of the physics world in five ways and checks whether its collider stays behind
 * as a static one. Counts taken after a first step are the baseline; the removal is then stepped
 * through and compared with them, and a point query at the ball's place confirms what the counts
 * say. The deactivated cases are also woken again and must return to the baseline.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class BodyRemovalTests
{
    public enum Removal { DestroyBody, DisableBody, DestroyObject, DeactivateObject, DeactivateParent }

    [Theory]
    [InlineData(Removal.DestroyBody, true)]      // the collider stays, now static
    [InlineData(Removal.DisableBody, true)]
    [InlineData(Removal.DestroyObject, false)]   // the collider goes with its object
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DeactivateParent, false)]
    public void A_collider_outlives_its_body_only_while_its_object_stays(Removal removal, bool stays)
    {
        using var s = new PhysicsScene();
        var holder = s.Object("Holder", Vector2.Zero);
        // Kinematic, so gravity does not pull the ball away from (3, 0), where the point queries
        // look for it.
        var rb = s.Ball("Ball", new Vector2(3, 0), parent: holder.Transform, type: RigidbodyType2D.Kinematic);
        // The step comes before counting so that the ball is already in the world and in the
        // baseline.
        s.Steps(1);
        int statics = s.World.StaticColliderCount, bodies = s.World.BodyCount;
        Assert.NotNull(s.World.OverlapPoint(new Vector2(3, 0)));

        switch (removal)
        {
            case Removal.DestroyBody: s.Runtime.Destroy(rb); break;
            case Removal.DisableBody: rb.Enabled = false; break;
            case Removal.DestroyObject: s.Runtime.Destroy(rb.GameObject); break;
            case Removal.DeactivateObject: rb.GameObject.SetActive(false); break;
            case Removal.DeactivateParent: holder.SetActive(false); break;
        }
        s.Steps(2);

        Assert.Equal(bodies - 1, s.World.BodyCount);
        Assert.Equal(statics + (stays ? 1 : 0), s.World.StaticColliderCount);
        Assert.Equal(stays, s.World.OverlapPoint(new Vector2(3, 0)) != null);
        if (removal is Removal.DeactivateObject or Removal.DeactivateParent)
        {
            // Woken again, it has its body back and no static left behind.
            rb.GameObject.SetActive(true);
            // Both objects are switched on because the two cases switch off different ones; the
            // ball is active only when its parent is too.
            holder.SetActive(true);
            s.Steps(1);
            Assert.Equal((bodies, statics), (s.World.BodyCount, s.World.StaticColliderCount));
            Assert.Same(rb.GetComponent<CircleCollider2D>(), s.World.OverlapPoint(new Vector2(3, 0)));
        }
    }
}
