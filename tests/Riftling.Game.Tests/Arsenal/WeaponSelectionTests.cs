/*
 * Checks which weapon is selected as the switch is pressed and what the selection changes for the
 * player. The rig takes stored ammunition counts, and after the first frames a weapon with a count
 * above 0 is owned. Q then steps through the owned weapons and back to none, which Selected
 * reports as 0. Selecting a weapon shows its model, bar and icon and turns the basic shot off;
 * walls and water override that.
 */
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

public class WeaponSelectionTests
{
    [Fact]
    public void An_empty_stored_count_drops_the_weapon_and_keeps_the_basic_shot()
    {
        using var rig = new ArsenalRig(a1: 0);
        rig.Frames(2);
        Assert.False(rig.W1.gotWeapon1);
        rig.Tap(Key.Q);
        Assert.Equal(0, rig.Selected());
        Assert.True(rig.Player.canShot);
        Assert.False(rig.Models[0].ActiveSelf);
    }

    [Fact]
    public void Stored_ammunition_is_owned_and_published_to_the_shared_counters()
    {
        // Four different counts are used so that a value published to the wrong counter would
        // show.
        using var rig = new ArsenalRig(a1: 7, a2: 8, a3: 9, a4: 10);
        rig.Frames(1);
        Assert.True(rig.W1.gotWeapon1 && rig.W2.gotWeapon2 && rig.W3.gotWeapon3 && rig.W4.gotWeapon4);
        Assert.Equal((7, 8, 9, 10), (GameManager.AutomatAmmo, GameController.wp2Ammo, GameManager.BigBoolAmmo, GameManager.BazookaAmmo));
        Assert.Equal((7, 8, 9, 10), (Weapon1Item_Mobile.wp1Ammo, Weapon2Item_Mobile.wp2Ammo, Weapon3Item_Mobile.wp3Ammo, Weapon4Item_Mobile.wp4Ammo));
    }

    // Each press of the switch moves the selection to the next weapon with ammunition, then back to none.
    [Theory]
    [InlineData(5, 5, 5, 5, new[] { 1, 2, 3, 4, 0, 1 })]
    [InlineData(5, 0, 5, 0, new[] { 1, 3, 0, 1 })]
    [InlineData(0, 0, 0, 5, new[] { 4, 0, 4 })]
    [InlineData(0, 0, 0, 0, new[] { 0, 0 })]
    public void The_switch_walks_through_the_owned_weapons(int a1, int a2, int a3, int a4, int[] afterEachPress)
    {
        // Weapons with a count of 0 are skipped: with 5, 0, 5, 0 the presses give 1, 3, none and 1
        // again. With nothing owned, each press stays at 0.
        using var rig = new ArsenalRig(a1, a2, a3, a4);
        rig.Frames(2);
        foreach (int expected in afterEachPress)
        {
            rig.Tap(Key.Q);
            Assert.Equal(expected, rig.Selected());
        }
    }

    [Fact]
    public void A_selected_weapon_shows_its_model_bar_and_icon_and_blocks_the_basic_shot()
    {
        using var rig = new ArsenalRig(a2: 5);
        rig.Frames(2);
        rig.Tap(Key.Q);
        Assert.Equal(2, rig.Selected());
        Assert.True(rig.Models[1].ActiveSelf && rig.Bars[1].ActiveSelf && rig.Guis[1].ActiveSelf);
        Assert.False(rig.Player.canShot);
        // Weapon 2 is the only one owned, so the second press returns to none, and the basic shot
        // must come back with it.
        rig.Tap(Key.Q);
        Assert.False(rig.Models[1].ActiveSelf || rig.Bars[1].ActiveSelf || rig.Guis[1].ActiveSelf);
        Assert.True(rig.Player.canShot);
    }

    [Fact]
    public void Against_a_wall_the_weapon_hides_and_holds_fire()
    {
        using var rig = new ArsenalRig(a1: 10);
        rig.Frames(2);
        rig.Tap(Key.Q);
        rig.Player.touchingLeftWall = true;
        rig.Hold(Key.F, true);
        // Half a second is longer than weapon 1's firing interval, so an unblocked weapon would
        // have fired and used ammunition by now.
        rig.Frames(30);
        Assert.Equal(0, rig.Shots(1));
        Assert.False(rig.Models[0].ActiveSelf || rig.Bars[0].ActiveSelf || rig.Guis[0].ActiveSelf);
        Assert.Equal(10, rig.W1.weapon1AmmoAmount);
    }

    [Fact]
    public void In_water_every_weapon_drops_its_selection_each_frame()
    {
        using var rig = new ArsenalRig(a1: 5, a3: 5);
        rig.Frames(2);
        rig.Tap(Key.Q);
        Assert.Equal(1, rig.Selected());
        rig.Player.inWaterZone = true;
        rig.Frames(1);
        Assert.Equal(0, rig.Selected());
        // The device switch is refused in water; the on-screen one selects, until the next frame drops it.
        rig.Tap(Key.Q);
        Assert.Equal(0, rig.Selected());
        rig.Runtime.Input.Virtual.SetButton("SWR", true);
        rig.Frames(1);
        Assert.Equal(1, rig.Selected());
        // The button is still set here, so the 0 below also shows that holding it does not select
        // again.
        rig.Frames(1);
        Assert.Equal(0, rig.Selected());
    }
}
