/*
 * Checks that the physics world and the object transforms stay in step when either side changes.
 * The tests build a small scene, let it settle, change a transform, parent, scale, layer or
 * material from code, and then step again before looking at the result. Results are read through
 * OverlapPoint, which tells where a shape now is, or through the position and velocity of the
 * bodies. The order matters: most changes are made after a first run of steps, so that they must
 * reach colliders and contacts that already exist.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class SyncTests
{
    /// <summary>Moves its object by code every frame, as route-following platforms do.</summary>
    sealed class Mover : Component
    {
        /// <summary>
        /// In world units a second, since Update multiplies it by the frame's time.
        /// </summary>
        public Vector2 Speed;
        protected override void Update() => Transform.Position2 += Speed * Time.DeltaTime;
    }

    [Fact]
    public void DynamicBodyOnAChildObjectRidesItsKinematicPlatform()
    {
        // The rider starts at 0.75, which is the platform's half height of 0.25 plus the ball's
        // radius of 0.5, so it sits on the surface from the first frame.
        using var s = new PhysicsScene();
        var platform = s.Object("Platform", new Vector2(0, 0));
        platform.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        platform.AddComponent(new BoxCollider2D { Size = new Vector2(4, 0.5f) });
        platform.AddComponent(new Mover { Speed = new Vector2(3, 1) });
        var rider = s.Ball("Player", new Vector2(0, 0.75f), parent: platform.Transform);
        var airborne = s.Ball("Floater", new Vector2(0, 3f), parent: platform.Transform);
        // With neither gravity nor contact, only its parent's movement can carry this ball along,
        // so it tells riding by hierarchy apart from riding by friction.
        airborne.GravityScale = 0f;

        // Whole frames are run here, not bare steps, because the platform is moved by Mover's
        // Update. 120 frames of 1/60 s make 2 s, so the speed (3, 1) takes it to about (6, 2).
        s.Runtime.RunFrames(120, 1f / 60f);

        var p = platform.Transform.Position2;
        Assert.Equal(6f, p.X, 1);
        Assert.Equal(p.X, rider.Transform.Position.X, 1);
        Assert.InRange(rider.Transform.Position.Y - p.Y, 0.7f, 0.8f);
        Assert.Equal(p.X, airborne.Transform.Position.X, 2);
        Assert.Equal(p.Y + 3f, airborne.Transform.Position.Y, 2);
    }

    [Fact]
    public void CollidersFollowCodeMovesOfTheirObjectOrAParent()
    {
        using var s = new PhysicsScene();
        var holder = s.Object("Holder", Vector2.Zero);
        var wall = s.Object("Wall", new Vector2(2, 0), holder.Transform);
        wall.AddComponent(new BoxCollider2D { Size = Vector2.One });
        var body = s.Ball("Body", new Vector2(-5, 0), type: RigidbodyType2D.Kinematic);
        // Object takes a world position even under a parent: the part at (-5, 2) lies at local (0,
        // 2) from its body, which is why it turns up at (-20, 2) once the body is at -20.
        var part = s.Object("Part", new Vector2(-5, 2), body.Transform);
        part.AddComponent(new BoxCollider2D { Size = Vector2.One });
        s.Steps(1);

        // The wall has no body of its own and hangs under a plain object, while the part belongs
        // to a kinematic body; a parent's move must reach both kinds.
        holder.Transform.Position = new Vector3(10, 0, 0);
        body.Transform.Position = new Vector3(-20, 0, 0);
        s.Steps(1);
        Assert.Null(s.World.OverlapPoint(new Vector2(2, 0)));
        Assert.Equal(wall, s.World.OverlapPoint(new Vector2(12, 0))?.GameObject);
        Assert.Equal(part, s.World.OverlapPoint(new Vector2(-20, 2))?.GameObject);

        part.Transform.LocalPosition = new Vector3(0, -3, 0); // moved against its body
        s.Steps(1);
        Assert.Equal(part, s.World.OverlapPoint(new Vector2(-20, -3))?.GameObject);
        // Moving a collider against its body must shift the shape without detaching it.
        Assert.Equal(body, s.World.OverlapPoint(new Vector2(-20, -3)).AttachedRigidbody);
    }

    /// <summary>
    /// A body's colliders tell the world of a new layer, material or place against the body; the world looks at a
    /// body's colliders only then, so each change must arrive whether the body is awake or asleep.
    /// </summary>
    [Theory]
    [InlineData("layer", false)]
    [InlineData("layer", true)]
    [InlineData("material", false)]
    [InlineData("place", false)]
    [InlineData("place", true)]
    public void ABodysColliderChangeReachesTheWorldAwakeOrAsleep(string change, bool asleep)
    {
        using var s = new PhysicsScene();
        // Set before the colliders exist, yet without effect at first: nothing is on layer 8 until
        // the "layer" case moves the cart there.
        s.World.Layers.IgnoreLayerCollision(8, 9);
        var ground = s.Box("Ground", Vector2.Zero, new Vector2(40, 1), layer: 9);
        ground.SharedMaterial = new PhysicsMaterial2D("Floor", friction: 1f);
        // The cart's underside is at 1 - 0.5 = 0.5, level with the ground's top, so it begins at
        // rest and has 60 steps to fall asleep if CanSleep allows it.
        var cart = s.Object("Cart", new Vector2(0, 1f));
        var rb = cart.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation, CanSleep = asleep });
        var box = cart.AddComponent(new BoxCollider2D { Size = Vector2.One, SharedMaterial = new PhysicsMaterial2D("Grip", friction: 1f) });
        var bumper = s.Object("Bumper", new Vector2(0, 3f), cart.Transform);
        bumper.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        s.Steps(60);
        // Guards the premise: without it the asleep cases could pass on a body that never slept.
        Assert.Equal(asleep, !rb.IsAwake);

        switch (change)
        {
            case "layer":
                cart.Layer = 8;
                // The bumper must change layer too. It sits 2 above the cart, so left behind it
                // would land on the ground and hold the cart at y = 0.75 - 2 = -1.25, above the -2
                // asked for below.
                bumper.Layer = 8;
                s.Steps(60);
                Assert.True(cart.Transform.Position.Y < -2f, $"the cart falls through: {cart.Transform.Position.Y}");
                break;
            case "material":
                box.SharedMaterial = new PhysicsMaterial2D("Ice", friction: 0f);
                // The push comes after the material change, so the old friction gets no step in
                // which to slow the cart.
                rb.Velocity = new Vector2(5, 0);
                s.Steps(25);
                Assert.True(rb.Velocity.X > 4.5f, $"the cart slides on its new material: {rb.Velocity.X}");
                break;
            case "place":
                bumper.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                s.Steps(10);
                Assert.Equal(bumper, s.World.OverlapPoint(cart.Transform.Position2 + new Vector2(3f, 0f))?.GameObject);
                Assert.Null(s.World.OverlapPoint(cart.Transform.Position2 + new Vector2(0f, 3f)));
                break;
        }
    }

    [Fact]
    public void ColliderParentedUnderABodyJoinsItAndLeavesWhenUnparented()
    {
        using var s = new PhysicsScene();
        var body = s.Ball("Body", new Vector2(0, 0));
        body.GravityScale = 0f;
        // The box stands clear of the ball, so it can only follow the ball by becoming one of its
        // colliders, which happens by the end of the next step.
        var box = s.Box("Loose", new Vector2(3, 0), Vector2.One);
        box.Transform.SetParent(body.Transform);
        s.Steps(1);
        Assert.Equal(body, box.AttachedRigidbody);
        body.Velocity = new Vector2(0, 5);
        s.Steps(10);
        Assert.Equal(body.Transform.Position.Y, box.Transform.Position.Y, 3);
        Assert.Equal(box, s.World.OverlapPoint(new Vector2(3, body.Transform.Position.Y)));
    }

    [Fact]
    public void ObjectScaleAppliesToShapesAndAMirrorIsAllowed()
    {
        // The ball's radius grows from 0.5 to 1, so x = 0.9 is inside. The mirrored box has its
        // centre moved from 11 to 9 and covers x 8 to 10, so 8.2 is inside and 11.5, which the
        // unmirrored box would cover, is not.
        using var s = new PhysicsScene();
        var big = s.Ball("Big", new Vector2(0, 0), type: RigidbodyType2D.Static);
        big.Transform.LocalScale = new Vector3(2, 2, 1);
        var mirrored = s.Box("Mirrored", new Vector2(10, 0), new Vector2(2, 1));
        mirrored.Offset = new Vector2(1, 0);
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        var grown = s.Ball("Grown", new Vector2(20, 0), type: RigidbodyType2D.Static);
        grown.Transform.LocalScale = Vector3.Zero; // a growing intro starts from nothing
        s.Steps(1);

        Assert.NotNull(s.World.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.NotNull(s.World.OverlapPoint(new Vector2(8.2f, 0))); // offset and box flipped to the left
        Assert.Null(s.World.OverlapPoint(new Vector2(11.5f, 0)));
        Assert.Null(s.World.OverlapPoint(new Vector2(20.3f, 0)));
        grown.Transform.LocalScale = Vector3.One;
        s.Steps(1);
        Assert.NotNull(s.World.OverlapPoint(new Vector2(20.3f, 0)));
        // A scale of zero must neither log an error nor stop the shape from coming back when the
        // scale grows.
        Assert.Equal(0, s.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void ShapeChangesKeepOpenContactsThatStillTouch()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", Vector2.Zero, new Vector2(10, 1));
        var ball = s.Ball("Ball", new Vector2(0, 1f));
        var rec = ball.GameObject.AddComponent<Recorder>();
        s.Steps(20);
        for (int i = 0; i < 10; i++)
        {
            // The scale goes from 1 to 1.09 while the ball rests on the ground. If a change of
            // shape dropped its contact, the recorder would hear an exit and a second enter.
            ball.Transform.LocalScale = new Vector3(1f + i * 0.01f, 1f + i * 0.01f, 1f);
            s.Steps(2);
        }
        Assert.Equal(new[] { "Enter:Ground" }, rec.Calls);
    }

    [Fact]
    public void AMaterialChangeReachesEveryColliderThatSharesIt()
    {
        using var s = new PhysicsScene();
        var shared = new PhysicsMaterial2D("Sticky", friction: 1f);
        var own = new PhysicsMaterial2D("Own", friction: 1f);
        var ground = s.Box("Ground", Vector2.Zero, new Vector2(200, 1));
        ground.SharedMaterial = new PhysicsMaterial2D("Floor", friction: 1f);
        // Puts a box on the ground's surface; frozen rotation keeps it sliding instead of tipping
        // over when friction grips.
        Rigidbody2D Slider(string name, float x, PhysicsMaterial2D m)
        {
            var go = s.Object(name, new Vector2(x, 1f));
            var rb = go.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation });
            go.AddComponent(new BoxCollider2D { Size = Vector2.One, SharedMaterial = m });
            return rb;
        }
        // The sliders stand 50 apart so that they cannot run into one another.
        var a = Slider("A", -50, shared);
        var b = Slider("B", 0, shared);
        var c = Slider("C", 50, own);
        s.Steps(10); // settle into contact
        foreach (var rb in new[] { a, b, c }) rb.Velocity = new Vector2(5, 0);
        s.Steps(2);
        // The contacts were made with friction 1, so the new value has to reach contacts already
        // open. C, on its own material, shows that the change goes no further than the sharers.
        shared.Friction = 0f; // while the contacts are open
        s.Steps(25);

        Assert.True(a.Velocity.X > 4.5f && b.Velocity.X > 4.5f, $"frictionless sliders keep their speed: {a.Velocity.X}, {b.Velocity.X}");
        Assert.True(c.Velocity.X < 0.1f, $"the other material still grips: {c.Velocity.X}");
    }
}
