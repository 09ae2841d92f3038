/*
 * Checks how a rigid body behaves over simulated time: frozen axes, gravity scale, kinematic
 * moves, sleep and waking, interpolation, continuous collision and a hinge. Each test builds its
 * own PhysicsScene, sets up bodies, advances the world and then reads poses and velocities back.
 * Steps runs fixed steps of 0.02 s directly, while Runtime.RunFrames feeds in frame times and lets
 * the runtime decide when a step is due. Expected distances therefore follow from step count times
 * 0.02 s, with some slack where the solver or rounding has a say.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Applies the same push in each fixed step, so two bodies carrying equal Pushers differ only
    /// in their constraints. It needs a Rigidbody2D on its own object, because the body is looked
    /// up and used without a null check.
    /// </summary>
    sealed class Pusher : Component
    {
        public Vector2 Force;
        public float Torque;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody2D>();
            rb.AddForce(Force);
            if (Torque != 0) rb.AddTorque(Torque);
        }
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(RigidbodyConstraints2D.FreezeAll)]
    public void FrozenAxesHoldUnderForcesWhileFreeAxesMove(RigidbodyConstraints2D frozen)
    {
        using var s = new PhysicsScene();
        // The free ball is the control. It starts at x -50 and the held one at x 50, far enough
        // apart not to touch, so on an unfrozen axis the held ball must end exactly 100 to the
        // right of it.
        var free = s.Ball("Free", new Vector2(-50, 0));
        free.GameObject.AddComponent(new Pusher { Force = new Vector2(30, 0), Torque = 5 });
        var held = s.Ball("Held", new Vector2(50, 0));
        held.Constraints = frozen;
        held.GameObject.AddComponent(new Pusher { Force = new Vector2(30, 0), Torque = 5 });

        s.Steps(100);

        var p = held.Transform.Position;
        var fp = free.Transform.Position;
        // A frozen axis is compared without tolerance, since even a tiny drift would mean that the
        // force got through. A free axis is compared with the control to two decimals.
        if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) Assert.Equal(50f, p.X);
        else Assert.Equal(fp.X + 100f, p.X, 2);
        if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) Assert.Equal(0f, p.Y);
        else Assert.Equal(fp.Y, p.Y, 2); // falls exactly as freely as the unconstrained ball
        if ((frozen & RigidbodyConstraints2D.FreezeRotation) != 0) Assert.Equal(0f, held.Transform.Rotation);
        else Assert.NotEqual(0f, held.Transform.Rotation);
        // Guards the comparisons above: if nothing had moved at all, the branches for a free Y
        // would pass with both balls still at their starting height.
        Assert.True(fp.Y < -15f, "two seconds of free fall");
    }

    [Fact]
    public void ConstraintsChangedMidFlightTakeEffectFromTheNextStep()
    {
        using var s = new PhysicsScene();
        var rb = s.Ball("Ball", Vector2.Zero);
        rb.Velocity = new Vector2(5, 0);
        s.Steps(10);
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX;
        // Read after the constraint is set but before another step, so the exact comparison below
        // would catch even one step of leftover motion.
        float x = rb.Transform.Position.X;
        s.Steps(10);
        Assert.Equal(x, rb.Transform.Position.X);
        Assert.Equal(0f, rb.Velocity.X);
        rb.Constraints = RigidbodyConstraints2D.None;
        // Freezing took the X velocity to zero and lifting the constraint does not bring it back,
        // so it is given again. The falling speed on Y is kept as it is.
        rb.Velocity = new Vector2(5, rb.Velocity.Y);
        s.Steps(10);
        // Ten steps of 0.02 s at speed 5 cover 1.0, so 0.9 leaves a little slack.
        Assert.True(rb.Transform.Position.X > x + 0.9f);
    }

    [Fact]
    public void GravityScaleAndRelativeForceAct()
    {
        using var s = new PhysicsScene();
        var normal = s.Ball("Normal", new Vector2(-10, 0));
        var floating = s.Ball("Float", new Vector2(0, 0));
        floating.GravityScale = 0f;
        var heavy = s.Ball("Heavy", new Vector2(10, 0));
        heavy.GravityScale = 2f;
        var turned = s.Ball("Turned", new Vector2(20, 0));
        turned.GravityScale = 0f;
        turned.Transform.Rotation = 90f;
        s.Steps(1);
        // With the body turned by 90 degrees, its local (1, 0) points along world (0, 1). The
        // impulse must therefore show up in Velocity.Y and leave X near zero.
        turned.AddRelativeForce(new Vector2(1, 0), ForceMode2D.Impulse);
        s.Steps(49);

        Assert.Equal(0f, floating.Transform.Position.Y);
        // Both balls start at y 0, so their heights are the distances fallen, and twice the
        // gravity gives twice the distance after the same number of steps.
        Assert.Equal(2f, heavy.Transform.Position.Y / normal.Transform.Position.Y, 1);
        Assert.True(turned.Velocity.Y > 0.5f && MathF.Abs(turned.Velocity.X) < 1e-3f, $"pushed along its own x, which points up: {turned.Velocity}");
        // With gravity gone nothing acts on the falling ball, so its velocity must stay exactly
        // the same; any damping would show here.
        s.World.Gravity = Vector2.Zero;
        var v = normal.Velocity;
        s.Steps(5);
        Assert.Equal(v, normal.Velocity);
    }

    [Fact]
    public void KinematicMoveSweepsToTheTargetAndPushesWhatItMeets()
    {
        using var s = new PhysicsScene();
        var pusher = s.Ball("Pusher", new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        var ball = s.Ball("Ball", new Vector2(1.5f, 0));
        // Without gravity the ball stays in the pusher's path instead of falling out of it.
        ball.GravityScale = 0f;
        for (int i = 1; i <= 20; i++)
        {
            // The target advances 0.1 per step and must be reached within that same step, so the
            // pusher ends at x 2.0 after twenty.
            pusher.MovePosition(new Vector2(i * 0.1f, 0));
            s.Steps(1);
            Assert.Equal(i * 0.1f, pusher.Transform.Position.X, 4);
        }
        // The speed used to sweep to a target must not linger once the move is done, or the pusher
        // would coast on.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // The ball started at 1.5 with no velocity of its own, so it can only be beyond 2.05
        // because the pusher carried it there.
        Assert.True(ball.Transform.Position.X > 2.05f, $"the moving kinematic body pushed the ball: {ball.Transform.Position.X}");
        pusher.MoveRotation(45f);
        s.Steps(1);
        Assert.Equal(45f, pusher.Transform.Rotation, 3);
    }

    /// <summary>A sleeping body is passed over from the world's notes; a move asked of it must still reach it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepingKinematicBodyStillMovesAndTurnsWhenAsked(bool turn)
    {
        using var s = new PhysicsScene();
        var gate = s.Ball("Gate", new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        // Sixty steps (1.2 s) without motion let the gate fall asleep; the assertion after it
        // makes sure that the sleeping case is the one being tested.
        s.Steps(60);
        Assert.False(gate.IsAwake);
        if (turn) gate.MoveRotation(30f);
        else gate.MovePosition(new Vector2(0, 2f));
        s.Steps(1);
        // Both values are checked in both cases, so a turn that also shifts the gate, or a move
        // that also turns it, fails as well.
        Assert.Equal(turn ? 30f : 0f, gate.Transform.Rotation, 3);
        Assert.Equal(turn ? 0f : 2f, gate.Transform.Position.Y, 4);
    }

    [Fact]
    public void TimeScaleSetsHowOftenTheWorldSteps()
    {
        using var s = new PhysicsScene();
        s.Ball("Ball", Vector2.Zero);
        s.Runtime.Time.TimeScale = 0.1f;
        // 120 frames at a tenth of the speed make 0.2 s of game time, or ten steps; the range
        // allows for one step of rounding either way.
        s.Runtime.RunFrames(120, 1f / 60f);
        // 0.1 of a 60 fps frame is 1/600 s: a 0.02 s step every 12 frames.
        Assert.InRange(s.World.StepCount, 9, 11);
        int before = s.World.StepCount;
        // At zero time scale frames still run but add no game time, so the step count must not
        // change at all.
        s.Runtime.Time.TimeScale = 0f;
        s.Runtime.RunFrames(120, 1f / 60f);
        Assert.Equal(before, s.World.StepCount);
        s.Runtime.Time.TimeScale = 1f;
        // Sixty frames at full speed are one second, or 50 steps. Counting from the earlier total
        // also shows that the paused frames were not saved up and caught up on here.
        s.Runtime.RunFrames(60, 1f / 60f);
        Assert.InRange(s.World.StepCount - before, 49, 51);
    }

    [Fact]
    public void InterpolatedPoseLiesBetweenTheLastTwoSteps()
    {
        using var s = new PhysicsScene();
        var rb = s.Ball("Ball", Vector2.Zero);
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(10, 0);
        rb.Interpolate = true;
        s.Runtime.RunFrames(2, 0.01f); // the second frame runs the step: alpha 0, drawn at the previous pose
        Assert.Equal(0f, rb.InterpolatedPosition.X, 3);
        s.Runtime.RunFrames(1, 0.01f); // half way to the next step
        // Half way between the previous pose at 0 and the current one at 0.2. The transform itself
        // already stands at 0.2, because interpolation changes only the pose that is drawn.
        Assert.Equal(0.1f, rb.InterpolatedPosition.X, 3);
        Assert.Equal(0.2f, rb.Transform.Position.X, 3);
        // Switching interpolation off takes effect without another frame: the drawn pose falls
        // back to the body's real one.
        rb.Interpolate = false;
        Assert.Equal(0.2f, rb.InterpolatedPosition.X, 3);
    }

    [Fact]
    public void InterpolatedPoseOfABodyThatStoppedStaysWhereItIs()
    {
        // A step that leaves an awake body where it began writes nothing back; the pose drawn must still be its own.
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var rb = s.Ball("Ball", Vector2.Zero);
        rb.Velocity = new Vector2(10, 0);
        rb.Interpolate = true;
        s.Runtime.RunFrames(2, 0.01f); // one step, to 0.2
        rb.Velocity = Vector2.Zero;
        s.Runtime.RunFrames(3, 0.01f); // one step that stays, then half way to the next
        Assert.True(rb.IsAwake);
        Assert.Equal(0.2f, rb.Transform.Position.X, 3);
        // If the previous pose were still the old 0, half way to 0.2 would give 0.1 here.
        Assert.Equal(0.2f, rb.InterpolatedPosition.X, 3);
        Assert.Equal(0f, rb.InterpolatedRotation, 3);
    }

    [Fact]
    public void AWorldAsleepWakesForCodeAndCarriesTheObjectAgain()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", Vector2.Zero, new Vector2(10, 1));
        var a = s.Ball("A", new Vector2(-2, 1f));
        var b = s.Ball("B", new Vector2(2, 1f));
        s.Steps(120);
        Assert.False(a.IsAwake);
        Assert.False(b.IsAwake);
        // The ground's top is at 0.5, so the balls settle at about 1. The settled height is
        // measured and reused, which avoids assuming the solver's exact contact gap.
        float restingY = a.Transform.Position.Y;
        s.Steps(5); // steps with every body asleep
        Assert.Equal(restingY, a.Transform.Position.Y);

        a.Velocity = new Vector2(0, 5);
        s.Steps(5);
        Assert.True(a.Transform.Position.Y > restingY + 0.3f, "the woken body moves its object");
        // B rests on the same ground as A, yet waking A must not wake it through that shared
        // static.
        Assert.False(b.IsAwake);

        b.Transform.Position = new Vector3(2, 3, 0); // a code move wakes the other one, which falls back
        s.Steps(60);
        Assert.InRange(b.Transform.Position.Y, restingY - 0.01f, restingY + 0.01f);
    }

    [Fact]
    public void SweepSwitchedOnForAnAwakeBodyHoldsThroughLaterSteps()
    {
        using var s = new PhysicsScene();
        var rb = s.Ball("Ball", Vector2.Zero);
        s.Steps(3);
        rb.ContinuousCollision = true;
        s.Steps(3);
        Assert.True(rb.Body.IsBullet);
        // Both flags are read after further steps, so a step that put the old setting back would
        // be noticed.
        Assert.False(rb.Body.IgnoreCCD);
        rb.ContinuousCollision = false;
        s.Steps(3);
        Assert.False(rb.Body.IsBullet);
    }

    [Fact]
    public void HingeHoldsABodyOnItsPinUntilSwitchedOff()
    {
        using var s = new PhysicsScene();
        var plank = s.Object("Plank", new Vector2(1, 0));
        var rb = plank.AddComponent<Rigidbody2D>();
        plank.AddComponent(new BoxCollider2D { Size = new Vector2(2, 0.2f) });
        var hinge = plank.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1, 0) }); // pinned at its left end, (0, 0)
        s.Steps(100);
        // Turns the local anchor by the body's rotation (degrees to radians) and adds its
        // position, which gives the pin in world space. It started at the origin, so its length is
        // the distance it has drifted.
        var pin = Vector2.Transform(new Vector2(-1, 0), Matrix3x2.CreateRotation(rb.Rotation * MathF.PI / 180f)) + plank.Transform.Position2;
        Assert.True(pin.Length() < 0.05f, $"pin stays at the world point: {pin}");
        Assert.True(plank.Transform.Position.Y < -0.5f, "the plank swung down");
        Assert.True(hinge.IsActive);

        // Disabling the component must release the body at once, so the 50 steps that follow (one
        // second) are plain falling.
        hinge.Enabled = false;
        float y = plank.Transform.Position.Y;
        s.Steps(50);
        Assert.False(hinge.IsActive);
        Assert.True(plank.Transform.Position.Y < y - 2f, "released, it falls");
    }
}
