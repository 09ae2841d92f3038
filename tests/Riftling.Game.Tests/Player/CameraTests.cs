/*
 * Tests the camera that follows the player, its clamping box, its smoothing step and the shake
 * that offsets it. Rig builds a world with a target and a camera carrying both scripts; a test
 * moves the target, runs frames and reads the camera's position. Shake tests switch the follow
 * script off, so that any movement seen comes from the shake alone. The smoothing step is also
 * called directly, without a world.
 */
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game.Tests.Player;

public sealed class CameraTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly GameObject Target = new("Player");
        public readonly CameraController_Mobile Cam;
        public readonly Shake_Mobile Shake;

        public Rig(Action<CameraController_Mobile> setup = null, bool follow = true)
        {
            World.Scene.Add(Target);
            var go = new GameObject("Main Camera");
            go.Transform.Position = new Vector3(0, 0, -10);
            Cam = go.AddComponent(new CameraController_Mobile { player = Target });
            // Settings are applied before the camera enters the scene, so they hold from its first
            // frame.
            setup?.Invoke(Cam);
            Shake = go.AddComponent<Shake_Mobile>();
            if (!follow) Cam.Enabled = false;
            World.Scene.Add(go);
        }

        public Vector3 Pos => Cam.Transform.Position;
        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void With_no_smoothing_the_camera_sits_at_the_player_plus_its_offset_every_frame()
    {
        using var r = new Rig(c => { c.XOffset = 1.5f; c.YOffset = 2f; });
        for (int i = 0; i < 20; i++)
        {
            r.Target.Transform.Position = new Vector3(i * 0.7f, MathF.Sin(i), 0);
            r.World.Frames(1);
            Assert.Equal(i * 0.7f + 1.5f, r.Pos.X, 3);
            Assert.Equal(MathF.Sin(i) + 2f, r.Pos.Y, 3);
            // Only x and y follow. The target is at z 0, and taking that over would put the camera
            // in the plane of the scene.
            Assert.Equal(-10f, r.Pos.Z);
        }
    }

    [Fact]
    public void A_smoothed_follow_lags_then_settles_on_the_target_without_overshooting()
    {
        using var r = new Rig(c => { c.smoothTimeX = 0.3f; c.smoothTimeY = 0.3f; });
        r.Target.Transform.Position = new Vector3(10f, -4f, 0);
        r.World.Frames(1);
        // The first step must move, but by far less than the whole 10 units.
        Assert.InRange(r.Pos.X, 0.01f, 2f);
        float last = r.Pos.X;
        for (int i = 0; i < 180; i++)
        {
            r.World.Frames(1);
            // Each step may only go closer: x never falls back or passes 10, and y stays between
            // its start at 0 and its target at -4.
            Assert.True(r.Pos.X >= last && r.Pos.X <= 10f);
            Assert.True(r.Pos.Y <= 0f && r.Pos.Y >= -4f);
            last = r.Pos.X;
        }
        Assert.Equal(10f, r.Pos.X, 2);
        Assert.Equal(-4f, r.Pos.Y, 2);
    }

    [Fact]
    public void The_box_clamps_every_axis_and_an_inverted_axis_sits_at_its_minimum_even_without_follow()
    {
        using var r = new Rig(c =>
        {
            c.bounds = true;
            c.minCamPos = new Vector3(-5f, 3f, -10f);
            c.maxCamPos = new Vector3(5f, 1f, -10f); // y inverted
        });
        r.Target.Transform.Position = new Vector3(20f, -20f, 0);
        r.World.Frames(2);
        // The target at 20 is held at the maximum of 5. On y the minimum of 3 is above the maximum
        // of 1, and the minimum wins.
        Assert.Equal(new Vector3(5f, 3f, -10f), r.Pos);
        r.Cam.isFollowing = false;
        // With following off the camera is put outside the box by hand: -9 becomes -5, 0 becomes
        // 3, and z goes from 4 to -10, so the clamp does not depend on the follow step.
        r.Cam.Transform.Position = new Vector3(-9f, 0, 4f);
        r.World.Frames(1);
        Assert.Equal(new Vector3(-5f, 3f, -10f), r.Pos);
    }

    [Theory]
    // current, target, speed: a step that would carry past the target lands on it and stops
    [InlineData(0f, 1f, 100f)]   // rising past
    [InlineData(1f, 0f, -100f)]  // falling past
    [InlineData(0f, 0f, -5f)]    // already there and moving down: reaching counts
    public void A_step_that_reaches_or_passes_the_target_stops_on_it(float current, float target, float speed)
    {
        float v = speed;
        float result = CameraController_Mobile.SmoothDamp(current, target, ref v, 1f, 0.1f);
        // Compares place and speed together. A speed left over would carry the next step past the
        // target.
        Assert.Equal((target, 0f), (result, v));
    }

    /// <summary>
    /// Counts the frames out of 60 in which the camera moved, by exact comparison with the place
    /// before. A shake must therefore be shorter than a second to be counted whole.
    /// </summary>
    static int ShakenFrames(Rig r, float strength, float duration)
    {
        r.World.Frames(1); // the first frame's step of strength 0
        r.Shake.ShakeCamera(strength, duration);
        int moved = 0;
        for (int i = 0; i < 60; i++)
        {
            var before = r.Pos;
            r.World.Frames(1);
            if (r.Pos != before) moved++;
        }
        return moved;
    }

    [Theory]
    // Every frame whose timer is still 0 or more: 0.5 s plus one frame, give or take the rounding of the last.
    [InlineData(0.5f, 0.5f, 30, 31)]
    [InlineData(0.5f, 0f, 1, 1)]
    [InlineData(0f, 0f, 0, 0)]
    public void A_shake_runs_while_its_timer_is_not_below_zero(float strength, float duration, int least, int most)
    {
        using var r = new Rig(follow: false);
        Assert.InRange(ShakenFrames(r, strength, duration), least, most);
    }

    [Fact]
    public void A_request_of_strength_zero_ends_a_running_shake_and_the_offsets_stay_within_its_radius()
    {
        using var r = new Rig(follow: false);
        r.World.Frames(1);
        r.Shake.ShakeCamera(0.5f, 1f);
        r.World.Frames(1);
        Assert.InRange(Vector2.Distance(new Vector2(r.Pos.X, r.Pos.Y), Vector2.Zero), 0f, 0.5f);
        r.World.Frames(5);
        r.Shake.ShakeCamera(0f, 0f);
        // Read after the request and before the next frame. The camera stays at the last offset it
        // was given; ending a shake does not bring it back to its start.
        var at = r.Pos;
        r.World.Frames(10);
        Assert.Equal(at, r.Pos);
    }
}
