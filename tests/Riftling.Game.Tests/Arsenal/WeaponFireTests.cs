/*
 * Covers how the four weapons fire: the pace while the button is held, one shot per press, the
 * charged shot with recoil, and the choice of shot template by facing. A test gives a weapon
 * ammunition, runs two frames, selects it with Q and then fires through F or the virtual "Fire1"
 * button. Results are read from the rig's counts of shots and played sounds and from the weapons'
 * own fields. The selection has to come before the fire input, since these weapons fire only when
 * selected.
 */
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

public class WeaponFireTests
{
    [Fact]
    public void Holding_fire_with_three_rounds_fires_three_shots_a_third_of_a_second_apart_then_drops_the_weapon()
    {
        // Weapon 3 gets ammunition so that, once weapon 1 is spent, the switch has another weapon
        // to land on.
        using var rig = new ArsenalRig(a1: 3, a3: 5);
        rig.Frames(2);
        rig.Tap(Key.Q);
        rig.Hold(Key.F, true);
        var times = new List<float>();
        // The third shot falls about two thirds of a second in, so 90 frames leave room for a
        // fourth to show up if one were fired.
        for (int f = 0; f < 90; f++)
        {
            int before = rig.Shots(1);
            rig.Frames(1);
            if (rig.Shots(1) > before) times.Add(rig.Runtime.Time.Time);
        }
        Assert.Equal(3, times.Count);
        // A wait can end only on a frame, so the gap may exceed a third of a second by up to one
        // and a half frames.
        Assert.InRange(times[1] - times[0], 0.3333f, 0.3333f + 1.5f / 60f);
        Assert.InRange(times[2] - times[1], 0.3333f, 0.3333f + 1.5f / 60f);
        Assert.Equal(3, rig.Played(rig.ShotSfx[0]));
        Assert.False(rig.W1.gotWeapon1);
        Assert.False(rig.Bars[0].ActiveSelf || rig.Guis[0].ActiveSelf || rig.Models[0].ActiveSelf);
        rig.Hold(Key.F, false);
        rig.Tap(Key.Q);
        Assert.Equal(3, rig.Selected());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_takes_the_template_of_the_facing(bool facingRight)
    {
        using var rig = new ArsenalRig(a2: 5);
        if (!facingRight) rig.FaceLeft();
        rig.Frames(2);
        rig.Tap(Key.Q);
        rig.Tap(Key.F);
        Assert.Equal(facingRight ? 1 : 0, rig.Shots(2, right: true));
        Assert.Equal(facingRight ? 0 : 1, rig.Shots(2, right: false));
        Assert.Equal(4, rig.W2.weapon2AmmoAmount);
    }

    [Fact]
    public void Weapon_4_fires_once_per_press_and_the_shot_delay_only_paces_the_first_shot()
    {
        using var rig = new ArsenalRig(a4: 10, tune: r => r.W4.wp4ShotDelay = 1f);
        var virt = rig.Runtime.Input.Virtual;
        rig.Frames(2);
        rig.Tap(Key.Q);
        virt.SetButton("Fire1", true);
        // Half a second of holding gives one shot, so this weapon needs a release before it fires
        // again.
        rig.Frames(30);
        Assert.Equal(1, rig.Shots(4));

        // Every new press fires at once: the counter stays above 0, so no later shot sets a wait.
        for (int press = 2; press <= 4; press++)
        {
            virt.SetButton("Fire1", false);
            rig.Frames(1);
            virt.SetButton("Fire1", true);
            rig.Frames(1);
            Assert.Equal(press, rig.Shots(4));
        }
        Assert.Equal(6, rig.W4.weapon4AmmoAmount);
    }

    [Fact]
    public void Weapon_4_right_after_the_first_shot_waits_a_tenth_of_a_second()
    {
        using var rig = new ArsenalRig(a4: 10, tune: r => r.W4.wp4ShotDelay = 1f);
        rig.Frames(2);
        rig.Tap(Key.Q);
        rig.Tap(Key.F);
        // This press falls inside the tenth of a second and is ignored, not kept for later: the
        // count is still 1.
        rig.Tap(Key.F);
        Assert.Equal(1, rig.Shots(4));
        // These frames, together with those the taps use, carry the clock past the wait.
        rig.Frames(4);
        rig.Tap(Key.F);
        Assert.Equal(2, rig.Shots(4));
    }

    [Fact]
    public void Weapon_3_charges_for_a_twentieth_of_a_second_then_fires_once_with_recoil()
    {
        using var rig = new ArsenalRig(a3: 4);
        rig.Frames(2);
        rig.Tap(Key.Q);
        Assert.Equal(3, rig.Selected());
        rig.Hold(Key.F, true);
        rig.Frames(1);
        Assert.True(rig.W3.slowMo);
        Assert.False(rig.Player.controllerActive);
        Assert.Equal(1, rig.Played(rig.ChargeSfx));
        Assert.Equal(0, rig.Shots(3));

        float started = rig.Runtime.Time.Time;
        while (rig.W3.slowMo) rig.Frames(1);
        float charged = rig.Runtime.Time.Time - started;
        // 0.05 seconds is three frames at 60 a second; the margin covers the frame on which the
        // wait ends.
        Assert.InRange(charged, 0.05f, 0.05f + 1.5f / 60f);
        Assert.True(rig.Player.controllerActive);
        Assert.Equal(1, rig.Shots(3));
        Assert.Equal(3, rig.W3.weapon3AmmoAmount);
        Assert.Equal(1, rig.Played(rig.ShotSfx[2]));

        rig.Frames(1); // the push acts in the next physics step
        // The player faces right here, so the recoil pushes towards negative X.
        Assert.True(rig.Player.GetComponent<Rigidbody2D>().Velocity.X < -1f);

        // Holding the key does not charge again; only a new press does.
        rig.Frames(30);
        Assert.Equal(1, rig.Shots(3));
    }
}
