/*
 * Builds a small tile map holding a floor, a route and one real platform template, then runs the
 * level and watches the hero's offset from the moving platform. Ride writes the map in pixel
 * coordinates and loads it; StandOn sets the hero down and lets the contact settle. The hero's
 * parent transform is the sign of being carried, so the tests follow it from landing to jump.
 * Positions are sampled after single frames, because a slip or shake could cancel out over a
 * longer run.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Tests.Levels;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>The hero on the real platform templates: carried without sliding or shaking, let go on a jump.</summary>
public class PlatformRideTests
{
    const int Height = 12;

    /// <summary>A floor with its top at height 2, and a platform of the given template on a route of world points.</summary>
    static LevelFlowWorld Ride(string template, float speed, params Vector2[] route)
    {
        // Rows count from the top, so with 12 rows only rows 10 and 11 are solid, which puts the
        // floor's top at height 2.
        var f = new MapFixture(Enumerable.Range(0, Height).Select(r => r >= Height - 2 ? new string('#', 40) : new string(' ', 40)).ToArray());
        f.Object(1, LevelBuilder.PlayerStartClass, 3 * 64, (Height - 2) * 64);
        // World height grows upward and map pixels grow downward, at 64 pixels a tile: the point
        // (10, 4) lands at pixel (640, 512).
        var line = f.Object(2, "", route[0].X * 64, (Height - route[0].Y) * 64);
        line["point"] = false;
        // Route points are stored relative to the first one with Y negated, so a lift from (15, 3)
        // to (15, 9) gives (0, 0) and (0, -384).
        line["polyline"] = new JsonArray(route.Select(p => (JsonNode)new JsonObject { ["x"] = (p.X - route[0].X) * 64, ["y"] = -(p.Y - route[0].Y) * 64 }).ToArray());
        // The points property names the route by its object id, so the 2 here must match the id
        // given to the line above.
        f.Object(3, template, route[0].X * 64, (Height - route[0].Y) * 64, "",
            MapFixture.Prop("MovingPlatform_Mobile.points", "object", 2), MapFixture.Prop("MovingPlatform_Mobile.moveSpeed", "float", speed));
        var w = LevelFlowWorld.FromFixture(f);
        w.Player.controllerActive = true;
        return w;
    }

    static Transform Platform(LevelFlowWorld w) => w.Runtime.FindObjectOfType<MovingPlatform_Mobile>().platform.Transform;

    /// <summary>
    /// Starts the hero slightly above the platform with no velocity left over, then gives it ten
    /// frames to land and be taken up as a rider.
    /// </summary>
    static void StandOn(LevelFlowWorld w, Transform platform)
    {
        var hero = w.Player;
        hero.Transform.Position = new Vector3(platform.Position.X, platform.Position.Y + 0.02f, 0);
        hero.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
        w.Frames(10);
    }

    [Theory]
    [InlineData("MovingPlatform", 3f, 10f, 4f, 20f, 4f)]     // a shuttle that turns round at each end
    [InlineData("MovingPlatformShort", 12f, 10f, 4f, 22f, 4f)] // fast, on the shortest platform
    [InlineData("MovingPlatform", 6f, 15f, 3f, 15f, 9f)]     // a lift, up and down
    [InlineData("MovingPlatformLong", 14f, 15f, 3f, 15f, 10f)] // a fast lift dropping faster than the hero falls
    public void The_hero_rides_through_every_turn_without_sliding_shaking_or_falling_through(string template, float speed, float ax, float ay, float bx, float by)
    {
        using var w = Ride(template, speed, new Vector2(ax, ay), new Vector2(bx, by));
        var platform = Platform(w);
        StandOn(w, platform);
        var hero = w.Player.Transform;
        var start = hero.Position - platform.Position;
        float legSeconds = Vector2.Distance(new(ax, ay), new(bx, by)) / speed;
        // A 10 unit leg at speed 3 takes about 3.3 seconds, so the first case runs for about 900
        // frames.
        int frames = (int)(legSeconds * 60f * 4.5f); // past four turn-rounds
        float lastDy = start.Y;
        int landings = w.Played("land_ground");
        for (int i = 0; i < frames; i++)
        {
            w.Frames(1);
            var off = hero.Position - platform.Position;
            // The hero may hang from the platform itself or from one of its descendants.
            Assert.True(hero.Parent != null && hero.Parent.IsChildOf(platform) || hero.Parent == platform, $"frame {i}: the hero is carried");
            Assert.InRange(off.X - start.X, -0.02f, 0.02f);
            Assert.InRange(off.Y, -0.02f, 0.05f);
            // Comparing with the previous frame catches a shake that stays inside the wider band
            // checked above.
            Assert.InRange(off.Y - lastDy, -0.01f, 0.01f);
            lastDy = off.Y;
        }
        Assert.Equal(landings, w.Played("land_ground")); // the feet never leave the platform, so no landing repeats
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_hero_dropped_from_high_onto_a_fast_rising_lift_lands_on_it_and_rides()
    {
        // The hero starts above the route's top at 9 and falls at 20 while the lift climbs at 10,
        // so they close at about half a unit a frame.
        using var w = Ride("MovingPlatformShort", 10f, new Vector2(15, 3), new Vector2(15, 9));
        var platform = Platform(w);
        var hero = w.Player;
        hero.Transform.Position = new Vector3(15, 11.5f, 0);
        hero.GetComponent<Rigidbody2D>().Velocity = new Vector2(0, -20f);
        Assert.True(w.RunUntil(() => hero.Transform.Parent != null, 2f), "it lands in the ride area");
        for (int i = 0; i < 120; i++)
        {
            w.Frames(1);
            Assert.True(hero.Transform.Position.Y >= platform.Position.Y - 0.02f, $"frame {i}: still on top");
        }
        Assert.NotNull(hero.Transform.Parent);
    }

    [Fact]
    public void A_jump_lets_go_of_the_platform_and_the_hero_lands_on_the_floor_free()
    {
        using var w = Ride("MovingPlatform", 3f, new Vector2(10, 5), new Vector2(20, 5));
        StandOn(w, Platform(w));
        var hero = w.Player;
        var body = hero.GetComponent<Rigidbody2D>();
        Assert.NotNull(hero.Transform.Parent);
        // Interpolation is off while the hero is carried and must come back on release, which the
        // matching check after the jump confirms.
        Assert.False(body.Interpolate);

        w.Runtime.Input.Devices.SetKey(Key.Space, true);
        w.Frames(1);
        w.Runtime.Input.Devices.SetKey(Key.Space, false);
        Assert.True(w.RunUntil(() => hero.Transform.Parent == null, 1f), "the jump leaves the ride area");
        Assert.True(body.Interpolate);
        // Falling past the platform's end onto the floor it stays free.
        w.Runtime.Input.Devices.SetKey(Key.RightArrow, true);
        // The height limit rules out being grounded on the platform at height 5, since the floor's
        // top is at 2.
        Assert.True(w.RunUntil(() => hero.isGrounded && hero.Transform.Position.Y < 2.2f, 4f), "it lands on the floor");
        w.Runtime.Input.Devices.SetKey(Key.RightArrow, false);
        // Half a second more would reveal a late return to the platform.
        w.Frames(30);
        Assert.Null(hero.Transform.Parent);
    }
}
