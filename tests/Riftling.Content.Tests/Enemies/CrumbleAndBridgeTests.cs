/*
 * Plays crumbling blocks, bridge planks and a loose rock in small test levels. The first two share
 * the map built by Level, where the tests place the hero on or beside an object, let game time
 * pass, and check sprites, colliders, positions and sounds. Time matters throughout: the waits are
 * chosen to fall on either side of an object's delay. Each test disposes its own world, but flags
 * such as GlobalValue.IsPlaynig are static and belong to no single world.
 */
using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

public class CrumbleAndBridgeTests
{
    // Floor at y 3; the cells at columns 8 and 9 (and 14) of its top row are open, with ground below them.
    static readonly string[] Rows =
    {
        "#" + new string(' ', 28) + "#",
        "#" + new string(' ', 28) + "#",
        "#" + new string(' ', 28) + "#",
        "########  ####  ##############",
        "##############  ##############",
        new string('#', 30),
    };

    /// <summary>
    /// Objects are placed in map pixels, 64 to a unit with y counted down from the top, so 8 * 64 +
    /// 32 is the middle of column 8 (x 8.5), and 3 * 64 in this six-row map is the floor line at y
    /// 3.
    /// </summary>
    static LevelFlowWorld Level() => LevelFlowWorld.Map(Rows, f =>
    {
        f.Object(1, LevelBuilder.PlayerStartClass, 3 * 64 + 32, 3 * 64);
        f.Object(2, "CrumbleBlock", 8 * 64 + 32, 4 * 64, "BlockA");
        f.Object(3, "CrumbleBlock", 9 * 64 + 32, 4 * 64, "BlockB");
        f.Object(4, "BridgePlank", 14 * 64 + 32, 3 * 64, "PlankA");
        f.Object(5, "BridgePlank", 15 * 64 + 32, 3 * 64, "PlankB");
        f.Object(6, "CheckPoint", 2 * 64 + 32, 3 * 64, "StartCheckPoint");
    });

    static (SpriteRenderer look, BoxCollider2D box) Block(LevelFlowWorld w, string name)
    {
        var go = w.Runtime.Find(name);
        return (go.GetComponentInChildren<SpriteRenderer>(), go.GetComponent<BoxCollider2D>());
    }

    /// <summary>
    /// Sets the hero 0.02 above a block's top and clears the velocity, so that speed left from an
    /// earlier fall does not carry over into the landing.
    /// </summary>
    static void StandOn(LevelFlowWorld w, string name)
    {
        var at = w.Runtime.Find(name).Transform.Position;
        w.Player.Transform.Position = at + new Vector3(0, 1.02f, 0);
        w.Player.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Turns false as soon as either the sprite or the collider is off, so a false result alone
    /// does not tell which one went.
    /// </summary>
    static bool Whole((SpriteRenderer look, BoxCollider2D box) b) => b.look.Visible && b.box.Enabled;

    [Fact]
    public void Crumbled_blocks_stay_down_until_a_respawn_brings_them_all_back_and_then_crumble_again()
    {
        using var w = Level();
        w.Seconds(0.5f);
        var a = Block(w, "BlockA");
        var b = Block(w, "BlockB");
        // Kept before the first crack, so that the check after the respawn can ask for the very
        // same sprite.
        var whole = a.look.Sprite;

        StandOn(w, "BlockA");
        w.Seconds(0.9f);
        Assert.True(Whole(a)); // still cracking (0.1 s, then the 1 s animation)
        // 0.9 + 0.4 makes 1.3 seconds on the block, past the 1.1 it needs to give way.
        w.Seconds(0.4f);
        Assert.False(Whole(a));
        Assert.False(GlobalValue.GdesActive);
        Assert.Equal(1, w.Played("crumble"));
        // The hero stood at about y 3 and the ground under the open cell is at y 2, so anything
        // under 2.5 means the collider no longer holds.
        Assert.True(w.Player.Transform.Position.Y < 2.5f, "the hero fell through");

        StandOn(w, "BlockB");
        w.Seconds(1.3f);
        Assert.False(Whole(b));
        w.Seconds(1f);
        Assert.False(Whole(a)); // the first one did not come back on its own
        Assert.False(Whole(b));

        w.Manager.KillPlayer();
        w.Seconds(2.5f); // the respawn puts the hero back after 2 seconds
        Assert.True(Whole(a));
        Assert.True(Whole(b));
        Assert.Same(whole, a.look.Sprite); // uncracked again

        GlobalValue.IsPlaynig = true; // as a continue does: the game-over panel had stopped time
        w.Seconds(1f);
        StandOn(w, "BlockA");
        w.Seconds(1.3f);
        Assert.False(Whole(a));
        Assert.True(Whole(b));
        // Block A, block B and block A again: one sound for each collapse, and none for the
        // return.
        Assert.Equal(3, w.Played("crumble"));
    }

    [Fact]
    public void A_bridge_plank_holds_level_until_the_hero_steps_on_it_then_drops()
    {
        using var w = Level();
        var plank = w.Runtime.Find("PlankA").Transform;
        float y0 = plank.Position.Y;
        w.Seconds(1f);
        Assert.Equal(y0, plank.Position.Y, 2);
        Assert.True(MathF.Abs(plank.Rotation) < 1f, $"plank turned {plank.Rotation}");

        // Starts the hero on solid ground in column 13, just left of the plank; the short key
        // press is enough to step onto it.
        w.Player.Transform.Position = new Vector3(13.2f, 3f, 0);
        w.Hold(Key.RightArrow);
        w.Seconds(0.2f);
        w.Hold(Key.RightArrow, false);
        w.Seconds(1f);
        Assert.True(plank.Position.Y < y0 - 0.5f, $"plank at {plank.Position}");
        Assert.True(w.Played("touch") >= 1);
    }

    [Fact]
    public void A_loose_rock_gives_way_to_the_heros_touch()
    {
        using var w = LevelFlowWorld.Flat(("LooseRock", 7));
        var rock = w.Runtime.FindObjectOfType<DisableCollider_Mobile>().GetComponent<CircleCollider2D>();
        w.Seconds(0.3f);
        w.Hold(Key.RightArrow);
        w.Seconds(1.5f);
        Assert.True(rock.IsTrigger);
        // Getting past the rock's column 7 shows that it no longer blocks the way, which the
        // trigger flag alone would not prove.
        Assert.True(w.Player.Transform.Position.X > 9f);
    }
}
