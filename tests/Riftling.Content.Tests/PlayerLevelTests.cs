/*
 * Plays the hero through fixed places in Level 1 with simulated keys and measures the movement in
 * tiles. Each test makes its own PlayerLevel, puts the hero somewhere with Place, presses or holds
 * keys, and steps frames until a state or height is reached. The coordinates and ranges belong to
 * the shipped map and the current movement settings, so a change to either can fail these tests.
 * Frame limits serve as time limits, at 60 frames to the second.
 */
using System.Numerics;
using Riftling.Content.Scaffold;
using Riftling.Content.Templates;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>The hero in Level 1 as shipped: the heights, the shaft, the slopes, the pool, the shot and the camera.</summary>
public sealed class PlayerLevelTests
{
    /// <summary>
    /// Height of the floor's top at the places where these tests stand the hero; jump heights are
    /// measured from it.
    /// </summary>
    const float Floor = 3f;

    /// <summary>
    /// Steps the given number of frames and returns the greatest height seen, the starting one
    /// included. It is an absolute y, so callers subtract Floor for a jump's height, and frames
    /// must cover the whole rise.
    /// </summary>
    static float Apex(PlayerLevel l, int frames)
    {
        float top = l.Pos.Y;
        for (int i = 0; i < frames; i++) { l.Frames(); top = MathF.Max(top, l.Pos.Y); }
        return top;
    }

    [Fact]
    public void A_jump_clears_about_four_and_a_half_tiles_and_a_double_jump_about_nine()
    {
        using var l = new PlayerLevel();
        l.Place(10.5f, Floor);
        Assert.True(l.Hero.isGrounded);
        l.Press(Key.Space);
        Assert.InRange(Apex(l, 60) - Floor, 4.4f, 5f);

        l.Place(10.5f, Floor);
        l.Press(Key.Space);
        // Waits until the hero starts to fall, so the second jump begins near the top of the first
        // and the two heights add up: about 4.5 + 4.5 = 9.
        Assert.True(l.Until(() => l.Vel.Y < 0f, 60));
        l.Press(Key.Space);
        Assert.InRange(Apex(l, 60) - Floor, 9f, 10f);
    }

    [Fact]
    public void Wall_jumps_cross_the_shaft_each_higher_and_climb_it_to_the_ledge()
    {
        using var l = new PlayerLevel();
        l.Place(81.5f, Floor);
        l.Hold(Key.LeftArrow);
        l.Press(Key.Space);
        l.Hold(Key.LeftArrow);
        Assert.True(l.Until(() => l.Hero.touchingLeftWall, 60));
        // With the key released the hero must still cling: ten frames later it has to be mirrored
        // and between 5.5 and 8 high.
        l.Hold(Key.LeftArrow, false);
        l.Frames(10);
        Assert.Equal(-1f, l.Hero.playerGraphics.Transform.LocalScale.X);
        float y = l.Pos.Y;
        Assert.InRange(y, 5.5f, 8f);
        int jumps = 0;
        // Stops only on the left wall above 11, because the ledge is on the right and the last
        // jump has to go that way.
        while (!(l.Hero.touchingLeftWall && l.Pos.Y > 11f))
        {
            // Allows five crossings at most, so a climb that stalls fails here and does not loop
            // for ever.
            Assert.True(++jumps < 6, "the climb makes progress");
            // Noted before the key goes down, since the jump changes the touching flags that the
            // lambda below would otherwise read.
            bool fromLeft = l.Hero.touchingLeftWall;
            var away = fromLeft ? Key.RightArrow : Key.LeftArrow;
            // Holding the key that points away from the wall is what sets off the wall jump; Space
            // is not pressed.
            l.Hold(away);
            Assert.True(l.Until(() => fromLeft ? l.Hero.touchingRightWall : l.Hero.touchingLeftWall, 40), $"wall jump {jumps} crossed the shaft");
            l.Hold(away, false);
            // About two tiles a crossing; less where the ledge roofs the right wall's top.
            float gain = l.Pos.Y - y;
            // Gain is counted from one wall contact to the next. From y = 6 to 8 it is 2, which
            // passes for the first jump; later ones need only more than 0.5.
            Assert.True(jumps == 1 ? gain is > 1.5f and < 2.5f : gain > 0.5f, $"wall jump {jumps} gained {gain} from {y} to {l.Pos}");
            y = l.Pos.Y;
            l.Frames(3);
        }
        l.Hold(Key.RightArrow);
        Assert.True(l.Until(() => l.Hero.isGrounded, 90));
        l.Hold(Key.RightArrow, false);
        // The ledge's top is at 13, compared to one decimal place.
        Assert.Equal(13f, l.Pos.Y, 1);
        Assert.True(l.Pos.X > 83f, $"on the ledge over the shaft, at {l.Pos}");
    }

    [Fact]
    public void Sliding_down_a_shaft_wall_is_slow_and_shows_the_wall_stream()
    {
        using var l = new PlayerLevel();
        // A short settle, as the hero slides from the moment it touches the wall.
        l.Place(80.5f, 10f, settle: 5);
        Assert.True(l.Hero.touchingLeftWall);
        float y = l.Pos.Y;
        l.Frames(60);
        Assert.InRange(y - l.Pos.Y, 0.1f, 0.6f); // under a unit a second
        Assert.True(l.Hero.wallParticles.EmissionEnabled);
        Assert.True(l.Hero.myAnim.IsInState("sticky"));
    }

    [Theory]
    [InlineData(31.5f)] // the 1:1 rise
    [InlineData(32.3f)]
    [InlineData(47.5f)] // the 2:1 fall
    [InlineData(49.5f)]
    public void The_hero_stands_still_on_the_slopes_and_walks_along_them(float x)
    {
        using var l = new PlayerLevel();
        // Starts at y = 6.5 and gets a full second to land and stop before its place is noted.
        l.Place(x, 6.5f, settle: 60);
        Assert.True(l.Hero.inSlope && l.Hero.isGrounded);
        var at = l.Pos;
        l.Frames(60);
        // still: the last of the landing settles by less than a thousandth of a tile
        Assert.True(System.Numerics.Vector2.Distance(at, l.Pos) < 1e-3f, $"moved from {at} to {l.Pos}");
        l.Hold(Key.RightArrow);
        l.Frames(20);
        // More than 1.2 tiles in 20 frames, a third of a second, shows that it walks and does not
        // stick to the slope.
        Assert.True(l.Pos.X > at.X + 1.2f, "walks on");
    }

    [Fact]
    public void Falling_into_the_pool_splashes_swims_floats_up_and_an_air_jump_leaves_it()
    {
        using var l = new PlayerLevel();
        // No settling frames, so the entry into the water happens inside Until and the splash is
        // looked for right after it.
        l.Place(66.5f, 6f, settle: 0);
        Assert.True(l.Until(() => l.Hero.inWaterZone, 60));
        Assert.NotNull(l.Rt.Find("effects/splashIn"));
        l.Frames(10);
        Assert.True(l.Hero.myAnim.IsInState("swim"));
        l.Frames(150);
        Assert.InRange(l.Pos.Y, 2f, 3.4f); // bobbing at the surface
        // The air jump must still be unused, as the next press depends on it.
        Assert.False(l.Hero.doubleJumped);
        l.Press(Key.Space);
        // An absolute height, well above the surface where the hero floats.
        Assert.True(Apex(l, 40) > 6f);
    }

    [Fact]
    public void The_basic_shot_flies_ahead_with_its_sound_and_bursts_on_the_wall()
    {
        using var l = new PlayerLevel();
        l.Place(74.5f, Floor);
        l.Press(Key.F);
        l.Frames(2);
        var shot = l.Rt.Find(ShotTemplates.Basic);
        Assert.NotNull(shot);
        Assert.Equal(ShotTemplates.BasicSpeed, shot.GetComponent<Rigidbody2D>().Velocity.X);
        bool sounded = false;
        // Scans the whole list of played sounds, because others may have come before the shot.
        foreach (var p in l.Rt.Audio.Silent.Played) sounded |= p.Clip.Name == "shot_basic";
        Assert.True(sounded);
        // Find returning null means that the shot is gone; the impact must then exist in its
        // place.
        Assert.True(l.Until(() => l.Rt.Find(ShotTemplates.Basic) == null, 30));
        var impact = l.Rt.Find("effects/impact");
        Assert.NotNull(impact);
        Assert.InRange(impact.Transform.Position.X, 78.5f, 79.5f); // the outer face of the shaft
        Assert.True(l.Until(() => l.Rt.Find("effects/impact") == null, 60), "the effect removes itself");
    }

    [Fact]
    public void The_camera_follows_a_run_inside_the_map_and_a_shake_settles_back()
    {
        using var l = new PlayerLevel();
        var cam = l.Rt.FindObjectOfType<CameraController_Mobile>();
        var shake = l.Rt.FindObjectOfType<Shake_Mobile>();
        // Following and shaking act on the same object, so the shake must give the position back
        // to the follow.
        Assert.Same(cam.GameObject, shake.GameObject);
        l.Place(20f, Floor, settle: 60);
        // Column 20 is far enough from the map's edge for the camera to keep its normal offset
        // from the hero.
        Assert.Equal(l.Pos.X + ScaffoldCamera.FollowOffset.X, cam.Transform.Position.X, 2);
        l.Place(8f, Floor);
        l.Hold(Key.LeftArrow);
        l.Frames(120);
        Assert.True(l.Pos.X < 3f, "ran to the map's left edge");
        // With its centre at HalfWidth, the view's left edge lies exactly at x = 0.
        Assert.Equal(ScaffoldCamera.HalfWidth, cam.Transform.Position.X, 3); // held at the map's left edge
        l.Hold(Key.LeftArrow, false);
        // Ninety frames let the camera catch up, so that the position saved next is a resting one.
        l.Place(60f, Floor, settle: 90);
        var settled = cam.Transform.Position;
        shake.ShakeCamera(0.5f, 0.5f);
        l.Frames(3);
        Assert.NotEqual(settled, cam.Transform.Position);
        l.Frames(60);
        Assert.Equal(settled.X, cam.Transform.Position.X, 2);
        // OrthographicSize is half the view's height and the map is 16 tiles high, so this range
        // keeps the view between the map's bottom and top.
        Assert.InRange(cam.Transform.Position.Y, ScaffoldCamera.OrthographicSize, 16f - ScaffoldCamera.OrthographicSize);
    }
}
