/*
 * Drives the older boss scripts, a bomb hatch and an animated door through their timed cycles and
 * checks what is switched on at chosen moments. Each test builds a BossRig, adds parts and one or
 * more components to its scene, moves the rig's clock with RunTo and then reads active flags,
 * animator speeds or explosion counts. Sample times sit 0.05 to 0.1 seconds either side of an
 * expected switch, so a change of that size in a script's timing fails the test. Times count from
 * the start of the rig, not from the previous step, so they are listed in rising order.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game.Tests.Bosses;

public class OlderBossTests
{
    /// <summary>Samples a flag at the given seconds of game time.</summary>
    static bool[] Sample(BossRig rig, Func<bool> probe, params float[] at)
    {
        // The clock is shared with the rest of the test: after sampling, the rig stands at the
        // last time in the list, and a later RunTo carries on from there.
        var seen = new bool[at.Length];
        for (int i = 0; i < at.Length; i++) { rig.RunTo(at[i]); seen[i] = probe(); }
        return seen;
    }

    /// <summary>
    /// The flags and parts are filled in before the object joins the scene, so the boss finds them
    /// set when its first frame runs. A part the chosen flag does not use may be null, as the saw
    /// is for Boss1.
    /// </summary>
    static Boss AddBoss(BossRig rig, GameObject fire, GameObject saw, bool b1 = false, bool b2 = false, bool b3 = false, float animSpeed = 1f)
    {
        var go = BossRig.BossObject();
        var boss = go.AddComponent(new Boss { Fire = fire, Saw = saw, Boss1 = b1, Boss2 = b2, Boss3 = b3, Anim_Speed = animSpeed, BHealt = rig.Bar() });
        rig.World.Scene.Add(go);
        return boss;
    }

    [Fact]
    public void Boss_1s_fire_blinks_one_second_in_four_while_the_still_state_comes_every_eleven()
    {
        using var rig = new BossRig();
        var fire = rig.Part("Fire");
        var boss = AddBoss(rig, fire, null, b1: true, animSpeed: 0f);
        // The fire is lit for seconds 0 to 1, 4 to 5 and 8 to 9, and dark in between. Each pair of
        // samples brackets one edge, for example 3.9 (dark) and 4.05 (lit).
        var fireSeen = Sample(rig, () => fire.ActiveSelf, 0.9f, 1.05f, 3.9f, 4.05f, 4.95f, 5.05f, 7.95f, 8.05f);
        Assert.Equal(new[] { true, false, false, true, true, false, false, true }, fireSeen);
        rig.RunTo(9.9f);
        // Anim_Speed is 0 here, so a speed of 1 can't have come from the boss's moving state. It
        // shows that nothing has touched the animator before the first stop at 10 seconds.
        Assert.Equal(1f, boss.animator.Speed);
        rig.RunTo(10.05f);
        Assert.Equal(0f, boss.animator.Speed);
        // With no moving speed the boss stays frozen after its first stop, while the fire keeps blinking.
        rig.RunTo(11.05f);
        Assert.Equal(0f, boss.animator.Speed);
        Assert.Equal(new[] { true, false }, Sample(rig, () => fire.ActiveSelf, 12.05f, 13.05f));
    }

    [Fact]
    public void Boss_3_flag_switches_only_the_fire_with_the_cycle()
    {
        using var rig = new BossRig();
        var fire = rig.Part("Fire");
        var saw = rig.Part("Saw");
        var boss = AddBoss(rig, fire, saw, b3: true, animSpeed: 2f);
        // The cycle is 10 seconds lit and 1 second dark: out at 10, lit at 11, out again at 21.
        Assert.Equal(new[] { true, false, true, false }, Sample(rig, () => fire.ActiveSelf, 9.9f, 10.05f, 11.05f, 21.05f));
        Assert.True(saw.ActiveSelf);
        // Sampling ended at 21.05, inside the second still phase, so the speed is 0 although
        // Anim_Speed is 2.
        Assert.Equal(0f, boss.animator.Speed);
    }

    [Fact]
    public void Boss_2_flag_is_still_from_the_first_frame_and_runs_a_second_chain_later()
    {
        using var rig = new BossRig();
        // Fire starts off and the saw on, the reverse of the still state, so the first frame has
        // to flip both for the next assertion to hold.
        var fire = rig.Part("Fire", active: false);
        var saw = rig.Part("Saw");
        var boss = AddBoss(rig, fire, saw, b2: true, animSpeed: 2f);
        rig.World.Frames(1);
        Assert.Equal((true, false, 0f), (fire.ActiveSelf, saw.ActiveSelf, boss.animator.Speed));
        rig.RunTo(1.05f);
        Assert.Equal((false, true, 2f), (fire.ActiveSelf, saw.ActiveSelf, boss.animator.Speed));
        // The second chain, begun 10 seconds in, stops the boss while the first has it moving.
        rig.RunTo(10.05f);
        Assert.Equal(0f, boss.animator.Speed);
    }

    [Fact]
    public void Boss2_class_sets_its_bar_and_is_still_with_fire_at_once_then_saws()
    {
        using var rig = new BossRig();
        var fire = rig.Part("Fire", active: false);
        var saw = rig.Part("Saw");
        var go = BossRig.BossObject();
        var bar = rig.Bar();
        var boss = go.AddComponent(new Boss2 { Fire = fire, Saw = saw, Anim_Speed = 3f, BHealt = bar });
        rig.World.Scene.Add(go);
        // Health belongs to the class, not to this boss. It is set after the boss joins the scene
        // and before the first frame, so reading 42 from the bar shows that start-up does not
        // replace it with a full 100.
        Boss2.Health = 42;
        rig.World.Frames(1);
        Assert.Equal(100f, bar.MaxValue);
        Assert.Equal(42f, bar.Value);
        Assert.Equal((true, false, 0f), (fire.ActiveSelf, saw.ActiveSelf, boss.animator.Speed));
        rig.RunTo(1.05f);
        Assert.Equal((false, true, 3f), (fire.ActiveSelf, saw.ActiveSelf, boss.animator.Speed));
        // One second still plus ten seconds moving makes a cycle of 11, so the state seen in the
        // first frame is back just after 11 seconds.
        rig.RunTo(11.05f);
        Assert.Equal((true, false, 0f), (fire.ActiveSelf, saw.ActiveSelf, boss.animator.Speed));
    }

    [Fact]
    public void Boss3_class_puts_its_fire_out_at_ten_and_lights_it_at_eleven()
    {
        using var rig = new BossRig();
        var fire = rig.Part("Fire");
        var go = BossRig.BossObject();
        go.AddComponent(new Boss3 { Fire = fire, Anim_Speed = 1f });
        rig.World.Scene.Add(go);
        // The times and results match the Boss_3 flag test above, though this class is given
        // neither a saw nor a health bar.
        Assert.Equal(new[] { true, false, true, false }, Sample(rig, () => fire.ActiveSelf, 9.9f, 10.05f, 11.05f, 21.05f));
    }

    [Fact]
    public void A_hatch_closes_after_Bf_yet_drops_its_bomb_a_second_after_opening()
    {
        using var rig = new BossRig();
        var open = rig.Part("Open", active: false);
        var closed = rig.Part("Closed");
        var hatch = rig.Part("Hatch", at: new Vector3(3, 6, 0));
        // Bt is the time spent closed and Bf the time spent open. With 2 and 0.5 the hatch opens
        // at 2, closes at 2.5 and opens again at 4.5.
        hatch.AddComponent(new BombRes { Door = open, Door2 = closed, BombPref = rig.Explosion, Bf = 0.5f, Bt = 2f });
        Assert.Equal(new[] { false, true, false, false }, Sample(rig, () => open.ActiveSelf, 1.95f, 2.05f, 2.55f, 2.95f));
        Assert.True(closed.ActiveSelf);
        // The clock stands at 2.95, when the hatch has been closed for almost half a second. The
        // bomb due at 3 is timed from the opening at 2, so closing must not cancel it.
        Assert.Equal(0, rig.Booms());
        rig.RunTo(3.05f);
        Assert.Equal(1, rig.Booms());
        // Closed 2 seconds, open again at 4.5; the second bomb comes at 5.5.
        Assert.Equal(new[] { false, true }, Sample(rig, () => open.ActiveSelf, 4.45f, 4.55f));
        rig.RunTo(5.55f);
        Assert.Equal(2, rig.Booms());
    }

    [Fact]
    public void A_door_animates_one_second_in_every_two_and_not_at_all_with_no_speed()
    {
        using var rig = new BossRig();
        var go = BossRig.BossObject("Door");
        var door = go.AddComponent(new Dor_b4 { Anim_Speed = 2f });
        var still = BossRig.BossObject("StillDoor");
        // Both doors share one clock, so this one is checked at 3.05, just when the other is
        // moving.
        var stillDoor = still.AddComponent(new Dor_b4 { Anim_Speed = 0f });
        rig.World.Scene.Add(go);
        rig.World.Scene.Add(still);
        var speeds = new float[4];
        float[] at = { 0.5f, 1.05f, 2.05f, 3.05f };
        for (int i = 0; i < at.Length; i++) { rig.RunTo(at[i]); speeds[i] = door.animator.Speed; }
        // The door is still in seconds 0 to 1 and 2 to 3, and runs at Anim_Speed in seconds 1 to 2
        // and from 3 on.
        Assert.Equal(new[] { 0f, 2f, 0f, 2f }, speeds);
        Assert.Equal(0f, stillDoor.animator.Speed);
    }

    [Fact]
    public void Distroy_blasts_where_it_stands_and_Boss_3G_switches_its_animation_on()
    {
        using var rig = new BossRig();
        var point = rig.Part("Point", at: new Vector3(2, 3, 0));
        point.AddComponent(new Distroy { deathEffect = rig.Explosion }).Destrou();
        var booms = new List<Boom>();
        rig.Runtime.FindObjectsOfType(booms);
        // Assert.Single fails unless exactly one explosion exists and then returns it, so this
        // line checks the count as well as the place.
        Assert.Equal(new Vector3(2, 3, 0), Assert.Single(booms).Transform.Position);

        var bg = BossRig.BossObject("BG");
        // The animator has to be off beforehand, or the last assertion would hold without BGF
        // doing anything.
        bg.GetComponent<Animator>().Enabled = false;
        var g = bg.AddComponent<Boss_3G>();
        rig.World.Scene.Add(bg);
        g.BGF();
        Assert.True(g.animator.Enabled);
    }
}
