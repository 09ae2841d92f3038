/*
 * Checks GameManager on a LevelRig: what the first frame loads, death, health pickups, the easing
 * bars, the time scale, the stick events and the coins. Saved values are set after the rig is
 * built and before the first frame, because that frame reads them. Score, coins and health are
 * static on GameManager and the saved values sit on GlobalValue, so tests write to those and look
 * at the manager's texts and images for the outcome. Fields of the manager itself are changed
 * through the rig's tune callback.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class GameManagerTests
{
    [Fact]
    public void First_frame_loads_the_saved_values_and_starts_play()
    {
        using var rig = new LevelRig();
        GlobalValue.SavedCoins = 240;
        GlobalValue.Lives = 4;
        // Leftovers as a previous level would leave them in the statics. The first frame must
        // replace both: the score with 0, and the coins with the saved 240 instead of 5.
        GameManager.ScopeAmount = 77;
        GameManager.CoinAmount = 5;
        rig.World.Frames();
        Assert.Equal(0, GameManager.ScopeAmount);
        Assert.Equal(240, GameManager.CoinAmount);
        Assert.Equal(4, GameManager.CurrentHealth);
        Assert.Equal("LEVEL 0", rig.Manager.LevelNumText.Value);
        Assert.Equal("240", rig.Manager.CoinText.Value);
        Assert.True(GlobalValue.IsPlaynig);
        Assert.True(GlobalValue.GdesActive);
        Assert.True(rig.Player.controllerActive); // no vortex intro: control from the first tick
    }

    [Fact]
    public void Without_the_vortex_intro_the_vortex_stays_as_placed_and_the_glitched_figure_is_hidden()
    {
        var vortex = new GameObject("Vortex");
        // Scale and rotation differ from a new object's defaults, so a reset or an animation step
        // would show in the comparison below.
        vortex.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        vortex.Transform.LocalRotation = 30f;
        using var rig = new LevelRig(gm => gm.Vortex = vortex);
        // The vortex joins the scene after the rig is complete, as the tune callback has no access
        // to the finished rig.
        rig.World.Scene.Add(vortex);
        var glitched = new GameObject("Glitched");
        glitched.AddComponent<GlitchedCharacter_Mobile>();
        rig.World.Scene.Add(glitched);
        Assert.False(rig.Player.vortexIntro);
        rig.Seconds(2f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), vortex.Transform.LocalScale);
        Assert.Equal(30f, vortex.Transform.LocalRotation);
        Assert.False(glitched.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 5 })]          // 3 -> -2 in one blow
    [InlineData(new[] { 1, 1, 1, 1 })] // several hits in one frame
    public void Deep_or_repeated_damage_is_one_death_and_health_comes_back_full(int[] hits)
    {
        using var rig = new LevelRig();
        rig.World.Frames();
        // No frame runs between the hits, so the manager first sees the total: 3 - 5 = -2 in one
        // case and 3 - 4 = -1 in the other.
        foreach (var h in hits) GameManager.HurtPlayer(h);
        rig.World.Frames();
        Assert.True(rig.Manager.isDead);
        // Health is full again in the same frame that raises isDead, while DeadPlayer is still
        // pending. The ten further frames must therefore not find a second death.
        Assert.Equal(GlobalValue.Lives, GameManager.CurrentHealth);
        Assert.True(rig.Manager.IsInvoking(nameof(GameManager.DeadPlayer)));
        rig.World.Frames(10);
        Assert.Equal(1, rig.Logged("Player Respawn"));
    }

    [Theory]
    // health before the pickup, coins gained, health after the next tick
    [InlineData(3, 15, 3)] // full: coins instead, and no overheal
    [InlineData(2, 0, 3)]
    [InlineData(1, 0, 2)]
    public void Health_pickup_heals_or_pays_at_full_health(int before, int coinsGained, int after)
    {
        using var rig = new LevelRig();
        rig.World.Frames();
        // Brings the health from 3 to the wanted start value: 0, 1 or 2 points of damage for 3, 2
        // and 1. Zero damage leaves it full, which is the paying case.
        GameManager.HurtPlayer(3 - before);
        int coins = GameManager.CoinAmount;
        GameManager.AddHealth(1);
        rig.World.Frames();
        Assert.Equal(coins + coinsGained, GameManager.CoinAmount);
        Assert.Equal(after, GameManager.CurrentHealth);
    }

    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(7, 1f)]
    public void Frame_of_the_health_bar_eases_to_the_maximum_over_five(int lives, float frame)
    {
        using var rig = new LevelRig();
        // The bar frame aims at lives / 5 with a limit of 1: three lives give 0.6, while seven
        // would give 1.4 and are cut to 1.
        GlobalValue.Lives = lives;
        rig.Seconds(2);
        Assert.Equal(frame, rig.Manager.visualHealthFont.FillAmount, 3);
        Assert.Equal(Math.Min(1f, lives / 5f), rig.Manager.visualHealth.FillAmount, 3);
        GameManager.HurtPlayer(1);
        // With three lives the target falls from 0.6 to 0.4, and a single frame must land strictly
        // between them. With seven, the six that remain still exceed five, so the bar does not
        // move.
        rig.World.Frames(1);
        float oneFrame = rig.Manager.visualHealth.FillAmount;
        if (lives <= 5) Assert.True(oneFrame < lives / 5f && oneFrame > (lives - 1) / 5f, "eases, does not jump");
        else Assert.Equal(1f, oneFrame); // more than five hit points show a full bar
    }

    [Fact]
    public void Health_bar_without_a_speed_stands_still()
    {
        // The rig creates the bar with a fill of 0, so without a speed it has to be at exactly 0
        // after a second.
        using var rig = new LevelRig(gm => gm.healthBarSpeed = 0f);
        rig.Seconds(1);
        Assert.Equal(0f, rig.Manager.visualHealth.FillAmount);
    }

    [Theory]
    // playing, weapon 3's slow motion, time scale
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 0.1f)]
    [InlineData(false, true, 0f)]
    [InlineData(false, false, 0f)]
    public void Time_scale_follows_play_and_slow_motion(bool playing, bool slowMo, float scale)
    {
        using var rig = new LevelRig();
        var weapon = new GameObject("Weapon3");
        weapon.SetActive(false); // found, never run
        var wp3 = weapon.AddComponent<Weapon3_Mobile>();
        rig.World.Scene.Add(weapon);
        rig.World.Frames();
        wp3.slowMo = slowMo;
        GlobalValue.IsPlaynig = playing;
        // 0.5 is none of the expected results, so whichever value is read afterwards was written
        // by the manager during the frame.
        rig.Runtime.Time.TimeScale = 0.5f; // another writer lasts one tick at most
        rig.World.Frames();
        Assert.Equal(scale, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Stick_raises_enter_every_tick_and_exit_once()
    {
        using var rig = new LevelRig();
        int right = 0, rightExit = 0, left = 0, leftExit = 0, jump = 0, jumpExit = 0;
        rig.Manager.RightOnEnter.AddListener(() => right++);
        rig.Manager.RightExit.AddListener(() => rightExit++);
        rig.Manager.LeftOnEnter.AddListener(() => left++);
        rig.Manager.LeftExit.AddListener(() => leftExit++);
        rig.Manager.JumpOnEnter.AddListener(() => jump++);
        rig.Manager.JumpOnExit.AddListener(() => jumpExit++);
        var pad = rig.Runtime.Input.Virtual;

        pad.SetAxis("Horizontal_Mobile", 1f);
        // Four frames beyond the threshold raise RightOnEnter four times. The three released
        // frames that follow raise RightExit once, on the change, and not per frame.
        rig.World.Frames(4);
        pad.SetAxis("Horizontal_Mobile", 0.5f); // exactly the threshold counts as released
        rig.World.Frames(3);
        Assert.Equal((4, 1), (right, rightExit));

        pad.SetAxis("Horizontal_Mobile", -1f);
        rig.World.Frames(2);
        pad.SetAxis("Horizontal_Mobile", 0f);
        rig.World.Frames(2);
        Assert.Equal((2, 1), (left, leftExit));

        // Jump differs from the directions: three frames of holding raise the enter event once,
        // and the release raises the exit event once.
        pad.SetButton("Jump", true);
        rig.World.Frames(3);
        pad.SetButton("Jump", false);
        rig.World.Frames(2);
        Assert.Equal((1, 1), (jump, jumpExit));
    }

    [Fact]
    public void Coins_of_a_left_level_are_not_banked()
    {
        using var rig = new LevelRig();
        GlobalValue.SavedCoins = 50;
        rig.World.Frames();
        // The text follows the running amount, 50 + 9 = 59, while the saved value stays at 50
        // because nothing in this test finishes the level.
        GameManager.CoinAmount += 9;
        rig.World.Frames();
        Assert.Equal("59", rig.Manager.CoinText.Value);
        Assert.Equal(50, GlobalValue.SavedCoins);
    }
}
