/*
 * Builds small maps from text rows and sends the hero or a loose body towards their limits, to
 * check the end walls, the deadly area and the removal of strays. Ready makes the world and waits
 * until the hero is under control, because a held key should act from a known starting state. Each
 * test owns its world through a using declaration, which disposes the runtime and deletes the
 * temporary map at the end.
 */
using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>Whatever its map, a level has solid ends and a deadly area below: nothing falls for ever.</summary>
public class LevelEdgeTests
{
    static LevelFlowWorld Ready(string[] rows, int startColumn, int floorRow)
    {
        var w = LevelFlowWorld.Rows(rows, startColumn, floorRow);
        Assert.True(w.RunUntil(() => w.Player.controllerActive, 10f), "the hero never came under control");
        return w;
    }

    [Fact]
    public void Walking_off_a_map_with_no_wall_at_its_edge_stops_at_the_end_wall()
    {
        using var w = Ready(["        ", "        ", "########"], startColumn: 3, floorRow: 2);
        w.Runtime.Input.Devices.SetKey(Key.LeftArrow, true);
        w.Seconds(6f);
        var p = w.Player.Transform.Position;
        Assert.InRange(p.X, 0f, 1f);
        Assert.InRange(p.Y, 0.9f, 1.2f);
        Assert.False(w.Manager.isDead);
    }

    [Fact]
    public void Falling_below_the_lowest_ground_kills_and_respawns_at_the_checkpoint()
    {
        // Columns 0 to 2 have no ground, so holding left from column 5 leads the hero off the edge
        // at column 3.
        using var w = Ready(["        ", "        ", "   #####", "        ", "        "], startColumn: 5, floorRow: 3);
        var start = w.Player.Transform.Position;
        w.Runtime.Input.Devices.SetKey(Key.LeftArrow, true);
        float lowest = float.MaxValue;
        bool died = w.RunUntil(() =>
        {
            // Recorded while polling, since the respawn moves the hero back up and the depth could
            // not be read afterwards.
            lowest = MathF.Min(lowest, w.Player.Transform.Position.Y);
            return w.Manager.isDead;
        }, 20f);
        Assert.True(died, $"the hero fell to {lowest} and lives on");
        Assert.True(lowest > -LevelEdges.FallGap - LevelEdges.FallDepth, $"fell through the deadly area to {lowest}");
        // The key is released first; a hero still walking left could leave the checkpoint again
        // before the distance check holds.
        w.Runtime.Input.Devices.SetKey(Key.LeftArrow, false);
        Assert.True(w.RunUntil(() => w.Player.GameObject.ActiveSelf && Vector3.Distance(w.Player.Transform.Position, start) < 1f, 5f),
            "the hero was not put back at the checkpoint");
    }

    [Fact]
    public void A_body_that_leaves_the_level_is_removed_and_the_hero_is_not()
    {
        using var w = Ready(["        ", "        ", "########"], startColumn: 3, floorRow: 2);
        var stray = new GameObject("Stray");
        stray.Transform.Position = new Vector3(4f, 50f, 0f);
        var body = stray.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        stray.AddComponent<CircleCollider2D>().Radius = 0.1f;
        w.Runtime.Scenes.ActiveScene.Add(stray);
        body.Velocity = new Vector2(0f, 30f); // up and away, meeting nothing
        // Taken once the stray is in the scene, so its removal must bring the count down by one.
        int before = w.Runtime.Physics.BodyCount;
        w.Seconds(4f);
        // The local still holds its reference, so this passes only because == treats a destroyed
        // object as null; a plain reference check would not.
        Assert.True(stray == null, "the stray body is still in the world");
        Assert.Equal(before - 1, w.Runtime.Physics.BodyCount);
        Assert.True(w.Player != null && w.Player.GameObject.ActiveSelf);
    }
}
