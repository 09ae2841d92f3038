/*
 * Checks how enemies move: patrollers that turn at walls and edges, tikis that follow a route of
 * points and face the player, and a dead tiki body that is launched and later removed. The patrol
 * and dead-body tests use a bare GameWorld, while the tiki tests need an ArsenalRig because they
 * depend on where the player is. Small builders assemble the objects, and the tests step frames at
 * 60 a second and compare positions, so many of the expected numbers follow from speed times
 * frames.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

public class PatrolTests
{
    /// <summary>
    /// This is a layer index. The patroller's whatIsWall takes it as a mask, 1 &lt;&lt;
    /// GroundLayer, so the blocks must stay on this layer for the probes to see them.
    /// </summary>
    const int GroundLayer = 8;

    static GameObject Block(GameWorld w, Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Ground") { Layer = GroundLayer };
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent(new BoxCollider2D { Size = size });
        w.Scene.Add(go);
        return go;
    }

    /// <summary>
    /// The collider is 0.7 high and raised by 0.35, so the object's position is at its feet. The
    /// wall probe sits at -0.48, just beyond the body's left side at -0.4, and the edge probe 0.08
    /// below the feet. Both are children, so flipping the parent's X scale moves them to the other
    /// side. Layer 10 keeps the patroller's own collider out of the wall mask.
    /// </summary>
    static EnemyPatrol Patroller(GameWorld w, Vector2 at, float speed)
    {
        var go = new GameObject("Patroller") { Layer = 10 };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation, GravityScale = 3f });
        go.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.7f), Offset = new Vector2(0, 0.35f) });
        var wall = new GameObject("WallCheck"); wall.Transform.SetParent(go.Transform, false); wall.Transform.LocalPosition = new Vector3(-0.48f, 0.35f, 0);
        var edge = new GameObject("EdgeCheck"); edge.Transform.SetParent(go.Transform, false); edge.Transform.LocalPosition = new Vector3(-0.5f, -0.08f, 0);
        var p = go.AddComponent(new EnemyPatrol { moveSpeed = speed, wallCheck = wall.Transform, edgeCheck = edge.Transform, whatIsWall = 1 << GroundLayer });
        w.Scene.Add(go);
        return p;
    }

    [Fact]
    public void A_patroller_walks_its_platform_end_to_end_without_falling_off()
    {
        using var w = new GameWorld();
        // This platform spans x from -3 to 3 with its top at y = 0.
        Block(w, new Vector2(0, -0.5f), new Vector2(6, 1));
        var p = Patroller(w, new Vector2(0, 0.01f), 2f);
        float minX = 0, maxX = 0;
        int turns = 0;
        bool last = p.moveRight;
        // Ten seconds at 2 units a second cover about 20 units. The first edge is some 2.5 units
        // away and each later crossing about 5, which leaves time for at least three turns.
        for (int f = 0; f < 600; f++)
        {
            w.Frames(1);
            float x = p.Transform.Position.X;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            if (p.moveRight != last) { turns++; last = p.moveRight; }
            // The probes are built on the left, so the unflipped scale of 1 goes with walking left
            // and -1 with walking right.
            Assert.Equal(p.moveRight ? -1f : 1f, p.Transform.LocalScale.X);
        }
        Assert.True(turns >= 3, $"turned {turns} times");
        // The edge probe runs 0.5 ahead of the centre, so a turn comes near 2.5, before the centre
        // reaches the platform's end at 3.
        Assert.InRange(minX, -3f, -2f);
        Assert.InRange(maxX, 2f, 3f);
        Assert.InRange(p.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Over_empty_space_the_edge_probe_flips_it_every_frame()
    {
        using var w = new GameWorld();
        var p = Patroller(w, new Vector2(0, 5), 2f);
        var seen = new List<bool>();
        // With no ground under either side, the probe reports an edge after each flip too, so the
        // direction alternates from frame to frame.
        for (int f = 0; f < 4; f++) { w.Frames(1); seen.Add(p.moveRight); }
        Assert.Equal(new[] { true, false, true, false }, seen);
    }

    [Fact]
    public void Standing_still_it_still_turns_at_a_wall()
    {
        using var w = new GameWorld();
        Block(w, new Vector2(0, -0.5f), new Vector2(6, 1));
        // The wall spans x from -1.25 to -0.75. The probe of a patroller at -0.3 lies at -0.78,
        // inside it, while the body's side at -0.7 does not touch it. After the turn the probe is
        // at 0.18, clear of the wall, so the patroller does not turn back.
        Block(w, new Vector2(-1f, 0.5f), new Vector2(0.5f, 1));
        var p = Patroller(w, new Vector2(-0.3f, 0.01f), 0f);
        w.Frames(1);
        Assert.True(p.moveRight); // the wall was in front (left) of it
        w.Frames(30);
        Assert.Equal(-0.3f, p.Transform.Position.X, 3);
    }
}

public class TikiTests
{
    static Transform Point(ArsenalRig rig, float x, float y)
    {
        var go = new GameObject("Point");
        go.Transform.Position = new Vector3(x, y, 0);
        rig.World.Scene.Add(go);
        return go.Transform;
    }

    /// <summary>
    /// The route order is the visiting order, and playerLayer is a mask holding layer 0 only.
    /// </summary>
    static TikiEnemy Tiki(ArsenalRig rig, float speed, params Transform[] route)
    {
        var go = new GameObject("Tiki");
        var t = go.AddComponent(new TikiEnemy { moveSpeed = speed, points = route, playerLayer = 1 << 0 });
        rig.World.Scene.Add(go);
        return t;
    }

    // A moved collider is seen by queries after the next physics step.
    static void PlayerAt(ArsenalRig rig, float x, float y)
    {
        rig.Player.Transform.Position = new Vector3(x, y, 0);
        rig.Frames(1);
    }

    [Fact]
    public void At_ten_units_a_second_it_reaches_a_point_one_unit_away_in_a_tenth_and_turns_to_the_next_in_that_frame()
    {
        using var rig = new ArsenalRig();
        PlayerAt(rig, 5, 0);
        var a = Point(rig, 1, 0);
        var b = Point(rig, 1, 5);
        var t = Tiki(rig, 10f, a, b);
        // Each frame covers 10/60 of a unit, so five frames reach about 0.83 and the sixth arrives
        // at 1. The next leg is 5 units long and takes the 30 frames run below.
        rig.Frames(5);
        Assert.Same(a, t.currentPoint);
        rig.Frames(1);
        Assert.Equal(new Vector3(1, 0, 0), t.Transform.Position);
        Assert.Same(b, t.currentPoint);
        Assert.Equal(1, t.pointSelection);
        rig.Frames(30);
        Assert.Equal(1f, t.Transform.Position.X, 4);
        Assert.Equal(5f, t.Transform.Position.Y, 4);
        Assert.Same(a, t.currentPoint); // wrapped
    }

    [Fact]
    public void A_route_of_one_point_ends_on_it()
    {
        using var rig = new ArsenalRig();
        PlayerAt(rig, 5, 0);
        var t = Tiki(rig, 10f, Point(rig, -2, 0));
        // The point is reached after about 12 frames; the rest show that the tiki stays there,
        // with the selection wrapping back to 0.
        rig.Frames(60);
        Assert.Equal(new Vector3(-2, 0, 0), t.Transform.Position);
        Assert.Equal(0, t.pointSelection);
    }

    // The tiki turns to the player's side and tells the store; level with it, it keeps both.
    [Theory]
    [InlineData(-3f, 1f, 1)]
    [InlineData(3f, -1f, 2)]
    [InlineData(0f, 1f, 7)]
    public void It_faces_the_player_and_stores_the_side(float playerX, float scaleX, int stored)
    {
        using var rig = new ArsenalRig();
        // 7 is neither of the two sides, so a kept value can be told from a written one. It has to
        // be stored before the tiki is made, because the tiki's own facingRight is expected to
        // read 7 as well.
        rig.World.Store.SetInt("facingRight", 7);
        PlayerAt(rig, playerX, 2);
        var here = Point(rig, 0, 0);
        var t = Tiki(rig, 0f, here);
        rig.Frames(2);
        Assert.Equal(scaleX, t.Transform.LocalScale.X);
        Assert.Equal(stored, rig.World.Store.GetInt("facingRight", 0));
        Assert.Equal(stored, t.facingRight);
    }

    [Fact]
    public void The_sleeping_tiki_freezes_until_the_player_comes_near_then_drops_its_face()
    {
        using var rig = new ArsenalRig();
        PlayerAt(rig, 40, 0);
        var go = new GameObject("Tiki");
        var face = new GameObject("Face");
        face.Transform.SetParent(go.Transform, false);
        var frame = new Sprite("f", rig.Runtime.Graphics.WhiteTexture, 0, 0, 1, 1);
        var anim = go.AddComponent(new Animator { Controller = new AnimatorController("tiki").AddState("walk", new SpriteClip("walk", new[] { frame }, 1f, true)) });
        var t = go.AddComponent(new TikiEnemy_Mobile { moveSpeed = 1f, points = new[] { Point(rig, 3, 0) }, playerLayer = 1 << 0, tikiFace = face });
        rig.World.Scene.Add(go);
        // Awake, at 1 unit a second, the tiki would have moved half a unit by now, so a position
        // of exactly zero proves that it is frozen.
        rig.Frames(30);
        Assert.False(t.playerInRange);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.False(anim.Enabled);
        Assert.True(face.ActiveInHierarchy);

        PlayerAt(rig, 8, 0);
        rig.Frames(2);
        Assert.True(t.playerInRange);
        Assert.True(anim.Enabled);
        Assert.True(face == null);
        Assert.True(go.Transform.Position.X > 0f);
    }
}

public class TikiDeadTests
{
    [Fact]
    public void The_dead_body_is_launched_once_and_removed_two_seconds_later()
    {
        using var w = new GameWorld();
        // Without gravity, only the launch can change the vertical velocity.
        w.Runtime.Physics.Gravity = Vector2.Zero;
        var go = new GameObject("TikiDead");
        var body = go.AddComponent<Rigidbody2D>();
        var dead = go.AddComponent(new TikiDead_Mobile { getup = true });
        w.Scene.Add(go);
        w.Frames(1);
        Assert.False(dead.getup);
        Assert.Equal(20f, body.Velocity.Y, 3);
        // Clearing the velocity makes a second launch visible, as it would bring the speed back to
        // 20.
        body.Velocity = Vector2.Zero;
        // This brings the total to 116 frames, just short of the 120 that make two seconds; the
        // ten below go past it.
        w.Frames(60 * 2 - 5);
        Assert.Equal(0f, body.Velocity.Y, 3); // launched only once
        Assert.True(go.ActiveInHierarchy);
        w.Frames(10);
        Assert.True(go == null);
    }
}
