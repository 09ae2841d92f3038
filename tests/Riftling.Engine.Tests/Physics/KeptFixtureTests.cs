/*
 * Checks that a collider reuses its fixture when it is switched off and on or rescaled, and that
 * the reused fixture matches the collider's present state. The first test judges by outcome,
 * dropping a ball on a floor changed while it was off. The others compare the held shape with one
 * newly made by CreateShape from the same shapeToBody and shapeScale, and use Assert.Same to prove
 * that the fixture object was not replaced. GrowingBox builds the box cases, and Bits and BodyBits
 * turn floats into bit patterns, so those comparisons allow no tolerance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

/// <summary>A collider switched off keeps its fixture; switched on again, it must carry what it is now, not what it was.</summary>
public class KeptFixtureTests
{
    // What changes while the floor is off, and whether a ball dropped on it afterwards should rest on it.
    public static TheoryData<string, bool> Changes => new()
    {
        { "made solid", true },
        { "made a trigger", false },
        { "moved to a layer the ball ignores", false },
        { "resized under the ball", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_floor_switched_back_on_is_what_it_was_changed_to(string change, bool holds)
    {
        using var s = new PhysicsScene();
        s.World.Layers.IgnoreLayerCollision(0, 5);
        // This case has to begin as a trigger, otherwise making it solid would change nothing.
        bool startsTrigger = change == "made solid";
        // The resized floor starts 0.2 wide at x 3, covering only 2.9 to 3.1, so the ball dropped
        // at x 1 would miss it if the old shape came back.
        var floor = s.Box("Floor", new Vector2(0, 0), new Vector2(change == "resized under the ball" ? 0.2f : 4f, 1f), trigger: startsTrigger);
        floor.Transform.Position = new Vector3(change == "resized under the ball" ? 3f : 0f, 0f, 0f);
        // Steps with the floor on, so that a fixture with the old settings exists before it is
        // switched off.
        s.Steps(2);
        floor.Enabled = false;
        // A step with the floor off makes the world let go of it, so the change below reaches a
        // collider that is out of use.
        s.Steps(1);
        switch (change)
        {
            case "made solid": floor.IsTrigger = false; break;
            case "made a trigger": floor.IsTrigger = true; break;
            case "moved to a layer the ball ignores": floor.gameObject.Layer = 5; break;
            case "resized under the ball": floor.Size = new Vector2(4f, 1f); floor.Transform.Position = Vector3.Zero; break;
        }
        floor.Enabled = true;
        var ball = s.Ball("Ball", new Vector2(1f, 2f), radius: 0.25f); // off the middle, where a floor left narrow misses it
        s.Steps(90);
        // A held ball rests at about 0.75, the floor's top at 0.5 plus the radius 0.25. One that
        // passed through is far below after 90 steps, so 0.5 separates the two.
        Assert.Equal(holds, ball.Position.Y > 0.5f);
    }

    [Fact]
    public void A_growing_ball_keeps_its_fixture_and_its_shape_is_what_a_new_one_would_be()
    {
        using var s = new PhysicsScene();
        s.Box("Floor", new Vector2(0, 0), new Vector2(8f, 1f));
        var ball = s.Ball("Ball", new Vector2(0f, 1.2f), radius: 0.25f);
        var circle = ball.GameObject.GetComponent<CircleCollider2D>();
        // Off centre on both axes, so that position and centroid have to scale along with the
        // radius.
        circle.Offset = new Vector2(0.1f, 0.05f);
        s.Steps(1);
        var fixture = circle.fixture;
        for (int i = 1; i <= 20; i++)
        {
            // Scales run from 0.57 up to 1.9, so the ball starts a little over half its size and
            // nearly doubles it.
            float k = 0.5f + i * 0.07f;
            ball.Transform.LocalScale = new Vector3(k, k, 1f);
            s.Steps(1);
            // A new shape for the current scale is the reference. The held one has been through
            // all the earlier sizes, so an error that builds up from step to step would show as a
            // difference.
            var made = (CircleShape)circle.CreateShape(circle.shapeToBody, circle.shapeScale);
            var held = (CircleShape)circle.fixture.Shape;
            Assert.Equal(made.Radius, held.Radius);
            Assert.Equal(made.Position, held.Position);
            Assert.Equal(made.MassData.Mass, held.MassData.Mass);
            Assert.Equal(made.MassData.Inertia, held.MassData.Inertia);
            Assert.Equal(made.MassData.Centroid, held.MassData.Centroid);
        }
        Assert.Same(fixture, circle.fixture);
        s.Steps(60);
        // The final scale is 0.5 + 20 * 0.07 = 1.9, giving a radius of 0.475. The circle's centre
        // is the body's position plus the scaled Y offset, 0.095, and should rest at 0.975.
        float r = 0.25f * (0.5f + 20 * 0.07f);
        Assert.InRange(ball.Position.Y + 0.05f * (0.5f + 20 * 0.07f), 0.5f + r - 0.05f, 0.5f + r + 0.05f); // rests on the floor at its new size
    }

    // Where the growing box sits: on its body's object, on a turned child (its corners reach the hull in another
    // order), mirrored.
    public static TheoryData<string> BoxPlaces => new() { "on the body", "on a turned child", "mirrored" };

    [Theory]
    [MemberData(nameof(BoxPlaces))]
    public void A_growing_box_keeps_its_fixture_and_its_shape_and_body_are_what_new_ones_would_be(string place)
    {
        using var s = new PhysicsScene();
        var (rb, box) = GrowingBox(s, place, 0.5f);
        s.Steps(1);
        // Kept to prove at the end that twenty resizes changed this fixture and did not swap it
        // for another.
        var fixture = box.fixture;
        for (int i = 1; i <= 20; i++)
        {
            float k = 0.5f + i * 0.07f;
            // A negative X scale mirrors the box, which reverses the winding of its corners unless
            // they are put back in order.
            rb.Transform.LocalScale = new Vector3(place == "mirrored" ? -k : k, k, 1f);
            s.Steps(1);
            var made = (PolygonShape)box.CreateShape(box.shapeToBody, box.shapeScale);
            var held = (PolygonShape)box.fixture.Shape;
            // Vertices are compared in sequence, so the same corners starting from a different one
            // count as a difference.
            Assert.Equal(Bits(made.Vertices), Bits(held.Vertices));
            Assert.Equal(Bits(made.Normals), Bits(held.Normals));
            Assert.Equal(Bits(made.MassData.Area, made.MassData.Mass, made.MassData.Inertia, made.MassData.Centroid.X, made.MassData.Centroid.Y),
                Bits(held.MassData.Area, held.MassData.Mass, held.MassData.Inertia, held.MassData.Centroid.X, held.MassData.Centroid.Y));

            // The same object built at this scale from the start: its body's mass comes out the same.
            using var fresh = new PhysicsScene();
            // Built at scale k directly and read without a step. The grown body must match it bit
            // for bit, so mass must not depend on the sizes passed through on the way.
            var (freshRb, _) = GrowingBox(fresh, place, k);
            Assert.Equal(BodyBits(freshRb), BodyBits(rb));
        }
        Assert.Same(fixture, box.fixture);
    }

    [Fact]
    public void A_box_off_from_the_start_is_switched_on_with_the_fixture_made_at_load_at_its_size_then()
    {
        using var s = new PhysicsScene();
        var hero = s.Object("Hero", new Vector2(0f, 2f));
        hero.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f); // grown from nothing, as the opening does
        var rb = hero.AddComponent(new Rigidbody2D { GravityScale = 0f });
        hero.AddComponent(new CircleCollider2D { Radius = 0.42f });
        var wall = hero.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 1.2f), Offset = new Vector2(0f, 0.62f), Enabled = false });
        // The wall is disabled when added, so its fixture is held as a spare and is not on the
        // body.
        var made = wall.spareFixture;
        Assert.NotNull(made);
        s.Steps(1);
        // The object grows tenfold while the wall is off, so the spare is out of date and must be
        // brought to the new size when it is put to use.
        hero.Transform.LocalScale = Vector3.One;
        s.Steps(1);
        wall.Enabled = true;
        // No step runs between enabling and this check: the spare must be in place as soon as
        // Enabled is set.
        Assert.Same(made, wall.fixture);
        var fresh = (PolygonShape)wall.CreateShape(wall.shapeToBody, wall.shapeScale);
        var held = (PolygonShape)wall.fixture.Shape;
        Assert.Equal(Bits(fresh.Vertices), Bits(held.Vertices));
        Assert.Equal(Bits(fresh.Normals), Bits(held.Normals));
        Assert.Equal(Bits(fresh.MassData.Mass, fresh.MassData.Inertia), Bits(held.MassData.Mass, held.MassData.Inertia));
        // One fixture for the circle and one for the wall; a third would mean that a replacement
        // was added beside the spare.
        Assert.Equal(2, rb.Body.FixtureList.Count);
    }

    /// <summary>
    /// Builds a body with two boxes and returns the body with the second box, the one under test.
    /// Because both boxes count towards the body's mass and centre, BodyBits also notices a wrong
    /// share from the first.
    /// </summary>
    static (Rigidbody2D, BoxCollider2D) GrowingBox(PhysicsScene s, string place, float k)
    {
        var go = s.Object("Hero", new Vector2(0.3f, 1.5f));
        go.Transform.LocalScale = new Vector3(place == "mirrored" ? -k : k, k, 1f);
        var rb = go.AddComponent(new Rigidbody2D { GravityScale = 0f }); // held still, so its pose matches the fresh one's
        go.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 1.2f), Offset = new Vector2(0f, 0.62f) });
        var holder = go;
        // The child's pose is set before its collider is added, so the first fixture is already
        // made for the turned position. As a child it also takes on the parent's scale.
        if (place == "on a turned child")
        {
            holder = s.Object("Feet", Vector2.Zero, parent: go.Transform);
            holder.Transform.LocalPosition = new Vector3(0.1f, -0.4f, 0f);
            holder.Transform.LocalRotation = 28.6f;
        }
        var box = holder.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.2f), Offset = new Vector2(0.05f, -0.1f) });
        return (rb, box);
    }

    /// <summary>
    /// Bit patterns make the comparison stricter than float equality: 0 and -0 differ here,
    /// although they compare equal as floats.
    /// </summary>
    static int[] Bits(params float[] values) => Array.ConvertAll(values, BitConverter.SingleToInt32Bits);

    static int[] Bits(List<nkast.Aether.Physics2D.Common.Vector2> vs)
    {
        var bits = new List<int>();
        foreach (var v in vs) { bits.Add(BitConverter.SingleToInt32Bits(v.X)); bits.Add(BitConverter.SingleToInt32Bits(v.Y)); }
        return bits.ToArray();
    }

    /// <summary>
    /// Mass, inertia and local centre are the values a body derives from all its fixtures, so they
    /// reveal a shape that was updated without the body being told.
    /// </summary>
    static int[] BodyBits(Rigidbody2D rb)
    {
        var b = rb.Body;
        return Bits(b.Mass, b.Inertia, b.LocalCenter.X, b.LocalCenter.Y);
    }
}
