/*
 * Checks the control objects that take over when a boss dies: they swap scenery, remove leftovers
 * and blow up parts on a timetable. Each is built switched off, and its clock starts when a test,
 * or in the last test the dying boss, switches it on. The tests run one frame, note the time as t0
 * and look at the scene shortly before or after each step is due. Explosions are counted through
 * the rig.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game.Tests.Bosses;

public class HandOverTests
{
    /// <summary>A part that blows up through its own explosion point.</summary>
    static GameObject Blowable(BossRig rig, string name)
    {
        // The explosion comes from the part's own Distroy component, so the count of explosions
        // tells how many parts have gone off.
        var go = rig.Part(name);
        go.AddComponent(new Distroy { deathEffect = rig.Explosion });
        return go;
    }

    /// <summary>A hand-over object, kept off until the boss dies, as the scenes hold it.</summary>
    static GameObject Inactive<T>(BossRig rig, T control) where T : Component
    {
        // Takes a control whose references are already set and switches the object off before it
        // enters the scene, so nothing runs until SetActive(true).
        var go = new GameObject(typeof(T).Name);
        go.AddComponent(control);
        go.SetActive(false);
        rig.World.Scene.Add(go);
        return go;
    }

    [Fact]
    public void BControl3_swaps_the_look_at_once_and_blows_five_parts_from_three_to_five_seconds()
    {
        using var rig = new BossRig();
        var parts = new GameObject[5];
        for (int i = 0; i < 5; i++) parts[i] = Blowable(rig, "Df" + i);
        var b1 = rig.Part("B1");
        var b2 = rig.Part("B2", active: false);
        var eres = rig.Part("ERes");
        var eres2 = rig.Part("ERes2");
        var bg = BossRig.BossObject("BG");
        var bgAnim = bg.GetComponent<Animator>();
        // Switched off so that the control's turning it on at 3 s can be seen.
        bgAnim.Enabled = false;
        rig.World.Scene.Add(bg);
        var hand = Inactive(rig, new BControl3 { Df1 = parts[0], Df2 = parts[1], Df3 = parts[2], Df4 = parts[3], Df5 = parts[4], B1 = b1, B2 = b2, BG = bg, ERes = eres, ERes2 = eres2 });
        // The control sits switched off for a second first; its delays must count from being
        // switched on, not from the start of the scene.
        rig.RunTo(1f);

        hand.SetActive(true);
        rig.World.Frames(1);
        float t0 = rig.Time;
        Assert.Equal((false, true), (b1.ActiveSelf, b2.ActiveSelf));
        // These two are destroyed, while B1 and B2 are only switched off and on.
        Assert.True(eres == null && eres2 == null);
        rig.RunTo(t0 + 2.95f);
        Assert.False(bgAnim.Enabled);
        Assert.Equal(0, rig.Booms());
        // The 2.95 s and 3.02 s checks close in on the 3 s mark: the animation starts and the
        // first part blows between them.
        rig.RunTo(t0 + 3.02f);
        Assert.True(bgAnim.Enabled);
        Assert.False(parts[0].ActiveSelf);
        Assert.Equal(1, rig.Booms());
        rig.RunTo(t0 + 4.02f);
        Assert.False(bg.ActiveSelf);
        rig.RunTo(t0 + 4.95f);
        Assert.True(parts[4].ActiveSelf);
        rig.RunTo(t0 + 5.02f);
        Assert.False(parts[4].ActiveSelf);
        // One explosion for each of the five parts, the last of them between 4.95 s and 5.02 s.
        Assert.Equal(5, rig.Booms());
    }

    [Fact]
    public void BControl4_clears_the_hatch_and_blows_four_parts_half_a_second_apart()
    {
        using var rig = new BossRig();
        var parts = new GameObject[4];
        for (int i = 0; i < 4; i++) parts[i] = Blowable(rig, "Df" + i);
        var eres = rig.Part("ERes");
        var hand = Inactive(rig, new BControl4 { ERes = eres, Df1 = parts[0], Df2 = parts[1], Df3 = parts[2], Df4 = parts[3] });
        hand.SetActive(true);
        rig.World.Frames(1);
        float t0 = rig.Time;
        Assert.True(eres == null);
        int[] expected = { 1, 2, 3, 4 };
        for (int i = 0; i < 4; i++)
        {
            // The checks fall at 3.02, 3.52, 4.02 and 4.52 s, each just after another part is due,
            // so the count grows by one every time.
            rig.RunTo(t0 + 3f + 0.5f * i + 0.02f);
            Assert.Equal(expected[i], rig.Booms());
            Assert.False(parts[i].ActiveSelf);
        }
    }

    [Fact]
    public void BControl2_shows_the_lever_swaps_the_background_then_opens_the_wall_and_clears_the_swap()
    {
        using var rig = new BossRig();
        var body = rig.Part("BsEll");
        var wall = rig.Part("Wall");
        var bg1 = rig.Part("BG1");
        var bg2 = rig.Part("BG2", active: false);
        var lever = rig.Part("Lever", active: false);
        var bar = rig.Part("Bar");
        var hand = Inactive(rig, new BControl2 { BsEll = body, wall = wall, deathEffect = rig.Explosion, BG1 = bg1, BG2 = bg2, lever = lever, HealtBoss = bar });
        hand.SetActive(true);
        rig.World.Frames(1);
        float t0 = rig.Time;
        // In the first frame the body, the old background and the bar go off, and the lever and
        // the new background come on. The wall, last in the list, still stands.
        Assert.Equal(new[] { false, true, false, true, false, true }, new[] { body.ActiveSelf, lever.ActiveSelf, bg1.ActiveSelf, bg2.ActiveSelf, bar.ActiveSelf, wall.ActiveSelf });
        // The wall opens after one second with the only explosion; the new background stays until
        // the third second.
        rig.RunTo(t0 + 1.02f);
        Assert.False(wall.ActiveSelf);
        Assert.Equal(1, rig.Booms());
        Assert.True(bg2.ActiveSelf);
        rig.RunTo(t0 + 3.02f);
        Assert.False(bg2.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BControl_acts_only_for_boss_1(bool boss1)
    {
        using var rig = new BossRig();
        var bomb = rig.Part("Bomb");
        var bomb2 = rig.Part("Bomb2");
        var bar = rig.Part("Bar");
        var mover = rig.Part("Platform").AddComponent<MovingObject>();
        var hand = Inactive(rig, new BControl { Boss_1 = boss1, Bomb = bomb, Bomb2 = bomb2, Healt = bar, Platform = mover });
        hand.SetActive(true);
        rig.World.Frames(1);
        // A platform left alone keeps its speed of 3, so the false case shows that the control did
        // nothing at all.
        Assert.Equal(boss1 ? 6f : 3f, mover.moveSpeed);
        Assert.Equal(!boss1, bar.ActiveSelf);
        Assert.Equal(!boss1, bomb != null);
        Assert.Equal(!boss1, bomb2 != null);
    }

    [Fact]
    public void A_shot_boss_of_the_older_family_hands_over_when_its_hit_points_run_out()
    {
        using var rig = new BossRig();
        var bar = rig.Part("Bar");
        var bomb = rig.Part("Bomb");
        // Bomb2 and Platform stay unset here, and the hand-over has to get through without them.
        var hand = Inactive(rig, new BControl { Boss_1 = true, Bomb = bomb, Healt = bar });
        var boss = BossRig.BossObject();
        var health = boss.AddComponent(new EnemyHealthManager_Mobile { enemyHealth = 3, Boss_1 = true, BControl = hand, BHealth = bar });
        rig.World.Scene.Add(boss);
        rig.World.Frames(3);
        // This boss is marked as boss 1, yet its count also appears in Boss3.Health; after the hit
        // all four static counts read 3 - 2 = 1.
        Assert.Equal(3, Boss3.Health);
        // The hero's shots find the older component as well.
        EnemyDamage.Give(boss, 2);
        rig.World.Frames(3);
        Assert.Equal((1, 1, 1, 1), (Boss.Health, Boss2.Health, Boss3.Health, Boss4.Health));
        Assert.False(hand.ActiveSelf);
        EnemyDamage.Give(boss, 1);
        // Several frames give the chain time to run: the hit points reach 0, the control object is
        // switched on, and it then removes the bomb.
        rig.World.Frames(3);
        Assert.True(hand.ActiveSelf);
        Assert.False(bar.ActiveSelf);
        Assert.True(bomb == null);
        Assert.Equal(0, health.enemyHealth);
    }
}
