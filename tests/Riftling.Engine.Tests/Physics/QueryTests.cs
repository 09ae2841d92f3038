/*
 * Checks the world's point, circle and ray queries against one fixed layout of ground, water
 * trigger and floating player. Each test builds a fresh copy through Scene(), which runs one step
 * before handing it over, and then asks the world directly. Layer masks choose which colliders may
 * answer, and the expected numbers come from the edges of those three shapes.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The ground's top is at y = -1 + 0.5 = -0.5, the water covers x -1 to 1 and y 1 to 3, and the
    /// player's ball spans y 0 to 1. Moving a shape breaks the numbers in the tests.
    /// </summary>
    static PhysicsScene Scene()
    {
        var s = new PhysicsScene();
        s.World.Layers.SetName(8, "Player");
        s.World.Layers.SetName(9, "Ground");
        s.Box("Ground", new Vector2(0, -1), new Vector2(10, 1), layer: 9);
        s.Box("Water", new Vector2(0, 2), new Vector2(2, 2), trigger: true);
        var p = s.Ball("Player", new Vector2(3, 0.5f), layer: 8);
        p.GravityScale = 0f;
        s.Steps(1);
        return s;
    }

    [Fact]
    public void CircleOverlapFindsOnlyTheMaskedLayers()
    {
        using var s = Scene();
        int ground = s.World.Layers.GetMask("Ground"), player = s.World.Layers.GetMask("Player");
        Assert.Equal("Ground", s.World.OverlapCircle(new Vector2(3, -0.3f), 0.2f, ground)?.Name);
        Assert.Null(s.World.OverlapCircle(new Vector2(3, 0.2f), 0.2f, ground)); // a ground probe just above the ground
        // This circle reaches from y = -0.9 to 0.1, so it overlaps both ground and player; the
        // mask alone decides the answer.
        Assert.Equal("Player", s.World.OverlapCircle(new Vector2(3, -0.4f), 0.5f, player)?.Name);
        Assert.Null(s.World.OverlapCircle(new Vector2(30, 0), 5f, ~0));
        Assert.True(s.World.CheckCircle(new Vector2(3, -0.3f), 0.2f, ground));
        Assert.False(s.World.CheckCircle(new Vector2(3, 0.2f), 0.2f, ground));
        Assert.True(s.World.CheckPoint(new Vector2(0, 2)));
        Assert.False(s.World.CheckPoint(new Vector2(0, 2), ground));
        Assert.Throws<ArgumentException>(() => s.World.CheckCircle(new Vector2(float.NaN, 0), 1f));
        Assert.Throws<ArgumentException>(() => s.World.CheckCircle(Vector2.Zero, -1f));
        Assert.Throws<ArgumentException>(() => s.World.CheckPoint(new Vector2(0, float.PositiveInfinity)));

        var buffer = new Collider[8];
        // From (1.5, 0.5) the ground and the ball are each 1 away and the water's corner about
        // 0.71, so radius 2 takes in all three.
        Assert.Equal(3, s.World.OverlapCircleAll(new Vector2(1.5f, 0.5f), 2f, ~0, buffer));
        Assert.Equal(2, s.World.OverlapCircleAll(new Vector2(1.5f, 0.5f), 2f, ~0, new Collider[2])); // fills no further than the buffer
        Assert.Equal(2, s.World.OverlapCircleAll(new Vector2(1.5f, 0.5f), 2f, ground | player, buffer));
        s.World.QueriesHitTriggers = false;
        Assert.Equal(2, s.World.OverlapCircleAll(new Vector2(1.5f, 0.5f), 2f, ~0, buffer));
    }

    [Fact]
    public void PointAndRayFindTheNearestMaskedCollider()
    {
        using var s = Scene();
        Assert.Equal("Water", s.World.OverlapPoint(new Vector2(0, 2))?.Name);
        Assert.Null(s.World.OverlapPoint(new Vector2(0, 2), s.World.Layers.GetMask("Ground")));

        Assert.True(s.World.Raycast(new Vector2(3, 5), new Vector2(0, -1), 20f, ~0, out var hit));
        Assert.Equal("Player", hit.Collider.Name);
        Assert.Equal(1f, hit.Point.Y, 3);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector2(0, 1), hit.Normal);
        // The direction is not of unit length, and the ray passes through the player because the
        // mask leaves it out.
        var g = s.World.Raycast(new Vector2(3, 5), new Vector2(0, -2), 20f, s.World.Layers.GetMask("Ground"));
        Assert.Equal("Ground", g.Collider.Name);
        Assert.Equal(-0.5f, g.Point.Y, 3);
        // A ray of length 3 from y = 5 ends at y = 2, short of the ball's top at 1.
        Assert.False(s.World.Raycast(new Vector2(3, 5), new Vector2(0, -1), 3f, ~0, out _));
    }

    [Fact]
    public void InactiveAndUnsimulatedCollidersAreNotFound()
    {
        using var s = Scene();
        var player = s.Runtime.Find("Player");
        // No step runs between these switches and the queries, so each must take effect at once.
        player.GetComponent<Rigidbody2D>().IsSimulated = false;
        Assert.Null(s.World.OverlapPoint(new Vector2(3, 0.5f)));
        player.GetComponent<Rigidbody2D>().IsSimulated = true;
        Assert.NotNull(s.World.OverlapPoint(new Vector2(3, 0.5f)));
        player.SetActive(false);
        Assert.Null(s.World.OverlapPoint(new Vector2(3, 0.5f)));
    }
}
