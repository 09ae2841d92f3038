/*
 * Plays weapon pickups, the ammunition bar and the weapon scaler in a rig that holds the player
 * and four weapons. Pickup and Bar build an object and put it into the rig's scene; the test then
 * runs a number of frames and reads the weapon counts, fill or scale. Nothing moves between those
 * calls, so the frame counts are part of what is tested. MapValues alone is checked as a plain
 * function, without a scene.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

public class PickupAndDisplayTests
{
    /// <summary>
    /// Builds a pickup with a trigger collider and leaves it at the default position, where the
    /// player touches it. A caller that wants it elsewhere must move it before the next frame. The
    /// sound is set through the concrete type, before the object enters the scene.
    /// </summary>
    static GameObject Pickup<T>(ArsenalRig rig, AudioClip sfx) where T : Component, new()
    {
        var go = new GameObject("Pickup");
        go.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        var item = go.AddComponent<T>();
        switch (item)
        {
            // Only this pickup gets a volume, 0.7, which the test of the empty weapon looks for
            // among the played sounds.
            case Weapon1Item_Mobile a: a.reloadSfx = sfx; a.reloadSfxVolume = 0.7f; break;
            case Weapon2Item_Mobile b: b.reloadSfx = sfx; break;
            case Weapon3Item_Mobile c: c.reloadSfx = sfx; break;
            case Weapon4Item_Mobile d: d.reloadSfx = sfx; break;
        }
        rig.World.Scene.Add(go);
        return go;
    }

    // Above the mark the count becomes the cap; at or below it grows by the weapon's step.
    [Theory]
    [InlineData(1, 0, 20)]
    [InlineData(1, 39, 59)]
    [InlineData(1, 40, 60)]
    [InlineData(1, 45, 60)]
    [InlineData(1, 100, 60)]
    [InlineData(2, 31, 40)]
    [InlineData(2, 30, 40)]
    [InlineData(3, 16, 20)]
    [InlineData(3, 15, 20)]
    [InlineData(3, 14, 19)]
    [InlineData(4, 21, 30)]
    [InlineData(4, 20, 30)]
    public void A_pickup_feeds_its_weapon_up_to_the_cap(int weapon, int before, int after)
    {
        // Weapons count from 1 and the array from 0, so weapon 3 fills ammo[2] and the other three
        // start empty.
        var ammo = new int[4];
        ammo[weapon - 1] = before;
        using var rig = new ArsenalRig(ammo[0], ammo[1], ammo[2], ammo[3]);
        rig.Frames(2);
        var sfx = ArsenalRig.Clip("pickup_weapon");
        var go = weapon switch
        {
            1 => Pickup<Weapon1Item_Mobile>(rig, sfx),
            2 => Pickup<Weapon2Item_Mobile>(rig, sfx),
            3 => Pickup<Weapon3Item_Mobile>(rig, sfx),
            _ => Pickup<Weapon4Item_Mobile>(rig, sfx),
        };
        rig.Frames(1);
        int now = weapon switch { 1 => rig.W1.weapon1AmmoAmount, 2 => rig.W2.weapon2AmmoAmount, 3 => rig.W3.weapon3AmmoAmount, _ => rig.W4.weapon4AmmoAmount };
        // For weapon 1, 39 + 20 = 59 and 40 + 20 = 60, while 45 becomes 60 and not 65. A count of
        // 100 comes down to 60, so a pickup can also lower it. For weapon 3 the step is 5: 14
        // becomes 19.
        Assert.Equal(after, now);
        Assert.Equal(weapon, rig.Selected());
        Assert.Equal(1, rig.Played(sfx));
    }

    [Fact]
    public void An_empty_weapon_picked_up_is_owned_selected_and_the_others_let_go()
    {
        using var rig = new ArsenalRig(a3: 5);
        rig.Frames(2);
        rig.Tap(Key.Q);
        // Weapon 3 must be in hand first, or the switch to weapon 1 below would prove nothing.
        Assert.Equal(3, rig.Selected());
        var sfx = ArsenalRig.Clip("pickup_weapon");
        var go = Pickup<Weapon1Item_Mobile>(rig, sfx);
        rig.Frames(1);
        Assert.True(rig.W1.gotWeapon1);
        Assert.Equal(1, rig.Selected());
        Assert.Equal(20, rig.W1.weapon1AmmoAmount);
        Assert.Contains(rig.Audio.Played, p => p.Clip == sfx && p.Volume == 0.7f);

        // It stays a tenth of a second, then is gone.
        Assert.True(go.ActiveInHierarchy);
        rig.Frames(7);
        // The variable still holds its reference; a destroyed object compares equal to null.
        Assert.True(go == null);
        rig.Frames(2);
        Assert.True(rig.Bars[0].ActiveSelf && rig.Guis[0].ActiveSelf);
    }

    [Fact]
    public void Something_other_than_the_player_takes_nothing()
    {
        using var rig = new ArsenalRig(a1: 5);
        rig.Frames(2);
        var rock = new GameObject("Rock");
        rock.Transform.Position = new Vector3(30, 0, 0);
        // The rock has a body and a solid collider and lies right on the pickup, far from the
        // player, so the two do overlap and only the check of who touched it can refuse.
        rock.AddComponent<Rigidbody2D>();
        rock.AddComponent(new CircleCollider2D { Radius = 0.3f });
        rig.World.Scene.Add(rock);
        var go = Pickup<Weapon1Item_Mobile>(rig, null);
        go.Transform.Position = new Vector3(30, 0, 0);
        // Ten frames are more than a taken pickup lasts in the test above, so one wrongly taken
        // would be gone by now.
        rig.Frames(10);
        Assert.Equal(5, rig.W1.weapon1AmmoAmount);
        Assert.True(go.ActiveInHierarchy);
    }

    /// <summary>
    /// Adds a bar for weapon 2 whose fill starts at 0, so any fill seen later is the bar's own
    /// work. The animator is optional, and the bar must run without one.
    /// </summary>
    static Weapon2AmmoBar_Mobile Bar(ArsenalRig rig, int max, out Image image, Animator anim = null)
    {
        var go = new GameObject("Fill");
        image = go.AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0f });
        var bar = go.AddComponent(new Weapon2AmmoBar_Mobile { maxWeaponAmmo = max, wp2BarSpeed = 10f, anim = anim });
        rig.World.Scene.Add(go);
        return bar;
    }

    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(60, 1f)]
    [InlineData(100, 1f)]
    [InlineData(0, 0f)]
    public void The_bar_settles_at_the_share_of_its_full_count(int ammo, float fill)
    {
        using var rig = new ArsenalRig(a2: ammo);
        Bar(rig, 60, out var image);
        // Long enough for the easing to end: 30 of 60 gives 0.5, and 100 of 60 stops at 1.
        rig.Frames(120);
        Assert.Equal(fill, image.FillAmount, 3);
    }

    [Fact]
    public void The_bar_eases_toward_its_count()
    {
        using var rig = new ArsenalRig(a2: 60);
        Bar(rig, 60, out var image);
        rig.Frames(3);
        // After three frames the fill has left 0 but is well short of its target of 1, so it
        // neither stands still nor jumps.
        Assert.InRange(image.FillAmount, 0.05f, 0.6f);
    }

    [Fact]
    public void The_bar_shows_a_new_count_one_frame_late()
    {
        using var rig = new ArsenalRig(a2: 60);
        var bar = Bar(rig, 60, out var image);
        bar.wp2BarSpeed = 1000f; // each step lands on its target
        rig.Frames(3);
        Assert.Equal(1f, image.FillAmount, 3);
        rig.W2.weapon2AmmoAmount = 30;
        // At this speed the fill would already be 0.5 here if the bar used the new count at once;
        // it still shows 60 / 60, and 30 / 60 comes with the next frame.
        rig.Frames(1);
        Assert.Equal(1f, image.FillAmount, 3);
        rig.Frames(1);
        Assert.Equal(0.5f, image.FillAmount, 3);
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(5, true, false)]
    [InlineData(0, true, false)]
    public void The_low_ammunition_flag_turns_at_the_mark(int ammo, bool outAmmo, bool animFlag)
    {
        using var rig = new ArsenalRig(a2: ammo);
        var holder = new GameObject("Anim");
        var frame = new Sprite("f", rig.Runtime.Graphics.WhiteTexture, 0, 0, 1, 1);
        // The parameter has to be declared under the very name the bar sets; the single white
        // frame is there only to give the state a clip.
        var controller = new AnimatorController("bar").AddBool("OutAmmo").AddState("idle", new SpriteClip("idle", new[] { frame }, 1f, true));
        var anim = holder.AddComponent(new Animator { Controller = controller });
        rig.World.Scene.Add(holder);
        var bar = Bar(rig, 40, out _, anim);
        rig.Frames(2);
        Assert.Equal(outAmmo, bar.outAmmo);
        // The animator's flag is the opposite of the bar's own: at 5 rounds outAmmo is true and
        // OutAmmo is false, at 6 the reverse.
        Assert.Equal(animFlag, anim.GetBool("OutAmmo"));
    }

    [Fact]
    public void MapValues_maps_linearly_and_does_not_clamp()
    {
        // The share of the input range is carried over to the output range: 30 of 60 gives 0.5,
        // 120 of 60 gives 2, and 5 of 10 gives 10 + 0.5 * 10 = 15.
        Assert.Equal(0.5f, Weapon1AmmoBar_Mobile.MapValues(30, 0, 60, 0, 1));
        Assert.Equal(2f, Weapon1AmmoBar_Mobile.MapValues(120, 0, 60, 0, 1));
        Assert.Equal(15f, Weapon1AmmoBar_Mobile.MapValues(5, 0, 10, 10, 20));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_scaler_grows_while_its_weapon_is_in_use_and_shrinks_on_a_wall(bool onWall, float scale)
    {
        using var rig = new ArsenalRig(a1: 5);
        var go = new GameObject("Slot");
        go.AddComponent<Weapon1Scaler_Mobile>();
        rig.World.Scene.Add(go);
        rig.Frames(2);
        rig.Tap(Key.Q);
        rig.Player.touchingRightWall = onWall;
        rig.Frames(20);
        Assert.Equal(scale, go.Transform.LocalScale.X, 3);
        // The wall flag is cleared first, so that from here on only the empty weapon can hold the
        // scale at 0.
        rig.Player.touchingRightWall = false;
        rig.W1.weapon1AmmoAmount = 0;
        rig.Frames(20);
        Assert.Equal(0f, go.Transform.LocalScale.X, 3);
    }
}
