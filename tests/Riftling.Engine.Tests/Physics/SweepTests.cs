using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

/// <summary>Fast bodies are swept so they cannot pass through thin walls; resting ones are left alone.</summary>
public class SweepTests
{
    [Theory]
    [InlineData(80f)]   // 1.6 units a step against a wall 0.1 thick
    [InlineData(300f)]  // 6 units a step
    public void A_fast_ball_does_not_pass_through_a_thin_wall(float speed)
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector2(5, 0), new Vector2(0.1f, 4f));
        var ball = s.Ball("Ball", new Vector2(0, 0), radius: 0.1f);
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(speed, 0);
        s.Steps(30);
        Assert.True(ball.Transform.Position.X < 5f, $"the ball got through to x = {ball.Transform.Position.X}");
    }

    [Fact]
    public void A_ball_resting_on_the_ground_stays_put()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", new Vector2(0, -0.5f), new Vector2(20f, 1f));
        var ball = s.Ball("Ball", new Vector2(0, 0.5f), radius: 0.5f);
        s.Steps(120);
        var rest = ball.Transform.Position;
        s.Steps(300);
        Assert.True(Vector2.Distance(new Vector2(rest.X, rest.Y), ball.Transform.Position2) < 1e-3f);
    }

    [Fact]
    public void The_bytes_the_physics_library_allocates_are_counted_inside_its_steps_only()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector2(5, 0), new Vector2(0.1f, 4f));
        var ball = s.Ball("Ball", new Vector2(0, 0), radius: 0.1f);
        ball.GravityScale = 0f;
        s.Steps(5);
        long settled = s.World.LibraryStepBytes;
        var garbage = new byte[4096]; // the game's own allocation between steps is not the library's
        GC.KeepAlive(garbage);
        s.Steps(1);
        Assert.True(s.World.LibraryStepBytes - settled < 4096);
        // a fast ball is swept, and the library's sweep builds its vertex lists anew for each pair
        ball.Velocity = new Vector2(300f, 0);
        long before = s.World.LibraryStepBytes;
        s.Steps(3);
        Assert.True(s.World.LibraryStepBytes > before);
    }
}
