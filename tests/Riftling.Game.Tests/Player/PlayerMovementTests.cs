/*
 * Checks the hero's movement: running, jumping, wall slides and wall jumps, knock-back, slopes,
 * swimming and the vortex entry. Tests drive a HeroRig through keys or a virtual axis, or by
 * setting the hero's public fields where a state would be slow to reach by play. They then step a
 * fixed number of frames at 60 a second and compare speed, flags and sounds. Many expected speeds
 * are exact because the hero sets its velocity outright, so frame counts matter more than
 * tolerances.
 */
using System.Numerics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;

namespace Riftling.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    [Theory]
    [InlineData(true, false, 6f, 1f)]
    [InlineData(false, true, -6f, -1f)]
    [InlineData(true, true, -6f, -1f)] // the left arrow wins
    public void Arrow_keys_run_at_six_and_turn_the_hero(bool right, bool left, float vx, float facing)
    {
        using var r = new HeroRig();
        r.Keys.SetKey(Key.RightArrow, right);
        r.Keys.SetKey(Key.LeftArrow, left);
        r.Frames(10);
        // Holding both arrows gives -6, not 0: the keys do not cancel out.
        Assert.Equal(vx, r.Vel.X);
        Assert.Equal(facing, r.Facing);
        Assert.Equal(6f, r.Hero.moveSpeed);
        Assert.True(r.Hero.facingRight == facing > 0 && r.Hero.isGrounded);
    }

    [Fact]
    public void A_press_jumps_from_the_ground_a_second_press_jumps_in_the_air_and_a_third_does_nothing()
    {
        using var r = new HeroRig();
        r.Press(Key.Space);
        Assert.Equal(22f, r.Vel.Y);
        Assert.False(r.Hero.doubleJumped); // the ground jump's press cannot also be the air jump
        Assert.Equal((1, 0), (r.Played(r.Jump), r.Played(r.DoubleJump)));

        // The hero has to be clear of the ground before the next press, or that press would count
        // as another ground jump.
        r.Frames(10);
        Assert.True(r.Vel.Y < 22f && !r.Hero.isGrounded);
        r.Press(Key.Space);
        // The air jump sets the speed to 22 again rather than adding to what is left of the first
        // jump.
        Assert.Equal(22f, r.Vel.Y);
        Assert.True(r.Hero.doubleJumped);
        Assert.Equal(1, r.Played(r.DoubleJump));

        r.Frames(5);
        r.Press(Key.Space);
        Assert.True(r.Vel.Y < 22f);
        Assert.Equal(1, r.Played(r.DoubleJump));

        // Two seconds are enough to come down, and landing is what makes the air jump available
        // again.
        r.Frames(120);
        Assert.True(r.Hero.isGrounded);
        Assert.False(r.Hero.doubleJumped);
    }

    [Fact]
    public void Rising_and_falling_flags_follow_the_vertical_speed_in_the_air()
    {
        using var r = new HeroRig();
        r.Press(Key.Space);
        r.Frames(4); // the probe runs before each step's move, so it lets go one step late
        Assert.True(r.Hero.goUp && !r.Hero.falling);
        Assert.True(r.Anim.GetTrigger("GoUp"));
        r.Frames(40);
        Assert.True(r.Hero.falling && !r.Hero.goUp);
        r.Frames(80);
        Assert.False(r.Hero.falling || r.Hero.goUp);
        Assert.True(r.Anim.GetBool("Grounded"));
    }

    [Fact]
    public void Against_a_left_wall_the_hero_slides_faces_the_wall_swaps_shapes_and_cannot_jump()
    {
        using var r = new HeroRig(build: false);
        // The strip covers x from -0.4 to -0.2 and y from 3 to 7. The hero's round shape reaches
        // to -0.42, so it touches the strip while standing at x = 0. The name, not the tag, makes
        // it a wall.
        r.Area("LeftWall", "Untagged", new Vector2(-0.3f, 5f), new Vector2(0.2f, 4f));
        r.Spawn(0, 5f);
        // Set by hand so that the check below shows the wall contact clearing it.
        r.Hero.doubleJumped = true;
        r.Frames(3);
        Assert.True(r.Hero.touchingLeftWall);
        // The slide holds a fixed speed, and the gravity scale drops from the rig's 5 to 2.
        Assert.Equal(-0.1f, r.Vel.Y);
        Assert.Equal(2f, r.Body.GravityScale);
        Assert.Equal(-1f, r.Facing);
        Assert.False(r.Hero.falling || r.Hero.isGrounded || r.Hero.doubleJumped);
        Assert.False(r.Go.GetComponent<CircleCollider2D>().Enabled);
        Assert.True(r.Go.GetComponent<BoxCollider2D>().Enabled);
        Assert.True(r.Anim.GetTrigger("Sticky"));

        // A press on the wall leaves the slide speed alone and plays neither jump sound. Leaving
        // the wall upwards takes a push of the axis away from it, as the next test shows.
        r.Press(Key.Space);
        Assert.Equal(-0.1f, r.Vel.Y);
        Assert.Equal(0, r.Played(r.Jump) + r.Played(r.DoubleJump));
        Assert.True(r.Pos.Y > 4.5f, "sliding is slow");
    }

    [Theory]
    [InlineData("LeftWall", 0.6f)]
    [InlineData("RightWall", -0.6f)]
    public void Pushing_the_axis_away_from_a_wall_wall_jumps_even_without_control(string wall, float axis)
    {
        using var r = new HeroRig(build: false);
        float side = wall == "LeftWall" ? -0.3f : 0.3f;
        r.Area(wall, "Untagged", new Vector2(side, 5f), new Vector2(0.2f, 4f));
        r.Spawn(0, 5f);
        r.Hero.controllerActive = false;
        // The sign points away from the wall: positive leaves a left wall, negative a right one.
        // The virtual axis is read even though controllerActive is false.
        r.Rt.Input.Virtual.SetAxis("Horizontal_Mobile", axis);
        r.Frames(2);
        // This is the rig's jumpForce, not the 22 of a ground or air jump.
        Assert.Equal(13f, r.Vel.Y);
    }

    [Fact]
    public void An_area_tagged_LeftWall_but_named_otherwise_is_no_wall()
    {
        // The reverse of the wall tests: the tag says LeftWall, the name does not, and the gravity
        // scale stays at 5.
        using var r = new HeroRig(build: false);
        r.Area("Strip", "LeftWall", new Vector2(-0.3f, 5f), new Vector2(0.2f, 4f));
        r.Spawn(0, 5f);
        Assert.False(r.Hero.touchingLeftWall);
        Assert.Equal(5f, r.Body.GravityScale);
    }

    [Fact]
    public void A_knock_back_from_above_right_pushes_down_left_for_its_length_whatever_the_keys()
    {
        using var r = new HeroRig(build: false);
        // The push covers 9 x 0.5 = 4.5 units downwards, so a start at 8 keeps the hero off the
        // floor, which would change the speed.
        r.Spawn(0, 8f);
        // Filling the counter starts the knock-back. The flags tell where the blow came from, so
        // the push goes the opposite way: from the right gives -9 on x, from above -9 on y.
        r.Hero.knockbackCounter = r.Hero.knockbackLength;
        r.Hero.knockFromRight = true;
        r.Hero.knockFromUp = true;
        r.Keys.SetKey(Key.RightArrow, true);
        int frames = 0;
        // The limit of 100 frames turns a counter that never runs down into a failed count instead
        // of an endless loop.
        while (r.Hero.knockbackCounter > 0f && frames < 100)
        {
            r.Frames();
            frames++;
            Assert.Equal(new Vector2(-9f, -9f), r.Vel);
        }
        Assert.Equal(30, frames); // 0.5 s at 60 frames a second
        // The hero is thrown to the left but still faces right, since the knock-back does not turn
        // it.
        Assert.Equal(1f, r.Facing);
        // The right arrow was held all along and takes effect in the first frame after the counter
        // runs out.
        r.Frames();
        Assert.Equal(6f, r.Vel.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_control_the_hero_keeps_its_last_horizontal_speed(bool moving)
    {
        using var r = new HeroRig();
        if (moving) r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(5);
        // Control is taken away before the keys change, so neither the left arrow nor the jump is
        // obeyed. A running hero goes on at 6 and a standing one stays at 0.
        r.Hero.controllerActive = false;
        r.Keys.SetKey(Key.RightArrow, false);
        r.Keys.SetKey(Key.LeftArrow, true);
        r.Press(Key.Space);
        r.Frames(10);
        Assert.Equal(moving ? 6f : 0f, r.Vel.X);
        Assert.Equal(0, r.Played(r.Jump));
    }

    [Fact]
    public void Run_held_while_walking_sets_running_and_its_release_clears_it_at_the_same_speed()
    {
        using var r = new HeroRig();
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(10);
        Assert.True(r.Hero.walking);
        r.Keys.SetKey(Key.LeftShift, true);
        r.Frames(3);
        Assert.True(r.Hero.running);
        // Running changes the flag only; the speed is the same 6 as walking.
        Assert.Equal(6f, r.Vel.X);
        r.Keys.SetKey(Key.LeftShift, false);
        r.Frames(1);
        Assert.False(r.Hero.running);
        Assert.Equal(6f, r.Vel.X);
    }

    [Fact]
    public void Inside_a_slope_area_the_x_position_is_held_until_an_arrow_lifts_it()
    {
        using var r = new HeroRig(build: false);
        // The area reaches to x = 2. The 16 frames after the key goes down cover at most 1.6
        // units, so the hero is still inside when the hold is expected back.
        r.Area("Slope", "Slope", new Vector2(0, 0.2f), new Vector2(4f, 0.6f));
        r.Spawn(0, 0);
        Assert.True(r.Hero.inSlope);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, r.Body.Constraints);
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(3);
        Assert.True(r.Hero.walking);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, r.Body.Constraints);
        float x = r.Pos.X;
        r.Frames(3);
        Assert.True(r.Pos.X > x);
        r.Keys.SetKey(Key.RightArrow, false);
        r.Frames(10); // the smoothed axis dies down, the hold returns
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, r.Body.Constraints);
    }

    [Fact]
    public void In_water_the_hero_swims_jumps_without_a_sound_and_air_jumps_with_one()
    {
        using var r = new HeroRig(build: false);
        // The water is 6 units deep from the floor up. At 22 a second the first jump rises about 2
        // units in the frames before the second press, so both presses happen under water.
        r.Area("Water", "Water", new Vector2(0, 3f), new Vector2(6f, 6f), layer: 4);
        r.Spawn(0, 0);
        Assert.True(r.Hero.inWaterZone);
        Assert.True(r.Anim.GetTrigger("Swimming"));
        r.Press(Key.Space);
        Assert.Equal(22f, r.Vel.Y);
        // The first water jump is silent, unlike a ground jump at the same speed; only the second
        // press makes a sound.
        Assert.Equal(0, r.Played(r.Jump));
        r.Frames(5);
        r.Press(Key.Space);
        Assert.True(r.Hero.doubleJumped);
        Assert.Equal(1, r.Played(r.DoubleJump));
    }

    [Fact]
    public void The_vortex_routine_shrinks_then_grows_the_hero_and_gives_control_after_one_and_a_half_seconds()
    {
        using var r = new HeroRig();
        r.Hero.controllerActive = false;
        r.Hero.vortexIntro = true;
        // The routine is started by name, so it must keep a name that StartCoroutine can find. The
        // flag above is set by hand as well.
        r.Hero.StartCoroutine(nameof(PlayerController_Mobile.VortexIntro));
        // The checks fall at 0.5 s, when the hero is nearly shrunk away, at 1 s, when it is almost
        // full size, and after 91 frames, just past 1.5 s, when control returns.
        r.Frames(30);
        Assert.True(r.Go.Transform.LocalScale.X < 0.1f);
        r.Frames(30);
        Assert.True(r.Go.Transform.LocalScale.X > 0.8f);
        Assert.False(r.Hero.controllerActive);
        r.Frames(31);
        Assert.True(r.Hero.controllerActive);
        Assert.Equal(Vector3.One, r.Go.Transform.LocalScale);
    }
}
