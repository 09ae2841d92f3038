/*
 * Runs whole boss fights in game time and checks the attack cycle, the health bar and the way each
 * of the four bosses dies. Build sets up a boss with its attacks and parts, and the test drives it
 * with giveDamage on the health component and by running frames or seconds on the rig. The boss
 * controller picks the hit points up on a following frame, so a test must run one after a hit
 * before it looks. Death sequences are timed from the moment the death was noticed, and explosions
 * are counted through the rig.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game.Tests.Bosses;

public class BossControllTests
{
    /// <summary>
    /// Keeps a reference to everything the boss may change or destroy. The references outlive the
    /// objects, and a destroyed one compares equal to null, which is how the tests see that it is
    /// gone.
    /// </summary>
    sealed class Fight
    {
        public BossRig Rig;
        public BossControll Boss;
        public EnemyHealthManager Health;
        public GameObject Fire, Saw;
        public GameObject[] Bombs, Finish, Spikes, Body;
        public MovingObject Platform;
    }

    /// <summary>One boss with 10 hit points, its attacks on, two bomb spawners, four finish objects, five spikes, five body parts.</summary>
    static Fight Build(BossRig rig, int which, float timerFalse = 2f, float timerTrue = 1f, int hp = 10)
    {
        var f = new Fight { Rig = rig };
        f.Fire = rig.Part("Fire");
        f.Saw = rig.Part("Saw");
        f.Bombs = new[] { rig.Part("Bomb0"), rig.Part("Bomb1") };
        // Two are on and two off, so a swap shows in all four. F0 has a position of its own, by
        // which the boss 2 test recognises the explosion made there.
        f.Finish = new[] { rig.Part("F0", true, new Vector3(5, 1, 0)), rig.Part("F1", true), rig.Part("F2", false), rig.Part("F3", false) };
        f.Platform = rig.Part("Platform").AddComponent<MovingObject>();
        var go = BossRig.BossObject();
        go.Transform.Position = new Vector3(10, 2, 0);
        f.Spikes = new GameObject[5];
        f.Body = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            f.Spikes[i] = new GameObject("Spike" + i);
            f.Spikes[i].Transform.SetParent(go.Transform, false);
            f.Spikes[i].Transform.LocalPosition = new Vector3(i, 0, 0);
            f.Body[i] = new GameObject("Body" + i);
            f.Body[i].Transform.SetParent(go.Transform, false);
            // The last body part starts off and the others on, the state that boss 3 changes when
            // it dies.
            f.Body[i].SetActive(i < 4);
        }
        // The hit points live here; tests hurt the boss through this component, and the controller
        // takes its static Health from it.
        f.Health = go.AddComponent(new EnemyHealthManager { enemyHealth = hp, BossLevel = true });
        f.Boss = go.AddComponent(new BossControll
        {
            animator = go.GetComponent<Animator>(),
            render = go.GetComponent<SpriteRenderer>(),
            Anim_Speed = 1.5f, TimerFalse = timerFalse, TimerTrue = timerTrue,
            Fire = f.Fire, Saw = f.Saw, BombResp = f.Bombs, FinihsObj = f.Finish, Spicers = f.Spikes, BodyEll = f.Body,
            Platform = f.Platform, DestroyEff = rig.Explosion, HealtBar = rig.Bar(), NevcColor = new Color(0.2f, 0.3f, 1f, 1f),
            Boss1 = which == 1, Boss2 = which == 2, Boss3 = which == 3, Boss4 = which == 4,
        });
        // The boss enters the scene last, when its components and references are complete, so its
        // first frame finds them all set.
        rig.World.Scene.Add(go);
        return f;
    }

    // Each boss's attacks at the three moments: before the first still phase, in it, in the moving phase after.
    [Theory]
    [InlineData(1, true, true, false, true, true, true)]
    [InlineData(2, true, true, true, false, false, true)]
    [InlineData(3, true, true, false, true, true, true)]
    [InlineData(4, true, true, true, true, true, true)]
    public void The_cycle_waits_then_alternates_still_and_moving_in_game_time(int which,
        bool fireBefore, bool sawBefore, bool fireStill, bool sawStill, bool fireMoving, bool sawMoving)
    {
        using var rig = new BossRig();
        var f = Build(rig, which);
        var anim = f.Boss.animator;
        // With the default timers the boss waits from 0 to 2 s, stands still from 2 to 3 s, moves
        // from 3 to 5 s and then stands still again. Each change is looked at just before and just
        // after it is due.
        rig.RunTo(1.9f);
        Assert.Equal((fireBefore, sawBefore, 1f), (f.Fire.ActiveSelf, f.Saw.ActiveSelf, anim.Speed));
        rig.RunTo(2.05f);
        // Bosses 1 and 3 stop their fire while still, boss 2 stops its saw, and boss 4 keeps both.
        // The animation is held at speed 0 for all four.
        Assert.Equal((fireStill, sawStill, 0f), (f.Fire.ActiveSelf, f.Saw.ActiveSelf, anim.Speed));
        rig.RunTo(2.9f);
        Assert.Equal(0f, anim.Speed);
        rig.RunTo(3.05f);
        // Anim_Speed, 1.5 here, comes in with the first moving phase; during the opening wait the
        // speed was still 1.
        Assert.Equal((fireMoving, sawMoving, 1.5f), (f.Fire.ActiveSelf, f.Saw.ActiveSelf, anim.Speed));
        rig.RunTo(4.9f);
        Assert.Equal(1.5f, anim.Speed);
        rig.RunTo(5.05f);
        Assert.Equal((fireStill, sawStill, 0f), (f.Fire.ActiveSelf, f.Saw.ActiveSelf, anim.Speed));
    }

    [Fact]
    public void A_paused_fight_holds_its_cycle_and_its_hit_points()
    {
        using var rig = new BossRig();
        var f = Build(rig, 1);
        rig.RunTo(1.5f);
        rig.Runtime.Time.TimeScale = 0f;
        // Frames are counted here because game time stands still at scale 0, and RunTo would loop
        // forever waiting for it.
        rig.World.Frames(240);
        Assert.True(f.Fire.ActiveSelf);
        Assert.Equal(1f, f.Boss.animator.Speed);
        rig.Runtime.Time.TimeScale = 1f;
        // The 240 paused frames must not count: the fight stood at 1.5 s, so the still phase is
        // due half a second of game time later.
        rig.RunTo(2.05f);
        Assert.False(f.Fire.ActiveSelf);
    }

    [Fact]
    public void The_bar_follows_the_hit_points_every_frame_and_exactly_zero_kills()
    {
        using var rig = new BossRig();
        var f = Build(rig, 2);
        rig.World.Frames(2);
        Assert.Equal(10, BossControll.Health);
        // 10 - 9 leaves 1, the smallest count at which the boss must still be alive.
        f.Health.giveDamage(9);
        rig.World.Frames(1);
        Assert.Equal(1, BossControll.Health);
        Assert.Equal(1f, f.Boss.HealtBar.Value);
        Assert.False(f.Boss.PlayDead);
        f.Health.giveDamage(1);
        rig.World.Frames(1);
        Assert.True(f.Boss.PlayDead);
        Assert.Equal(0f, f.Boss.HealtBar.Value);
    }

    [Fact]
    public void A_new_fight_does_not_end_on_the_last_fights_spent_hit_points()
    {
        using var rig = new BossRig();
        // Health is static and so carries over from one fight to the next. It is set before Build
        // to stand for a boss that was just killed.
        BossControll.Health = -3;
        var f = Build(rig, 1);
        rig.World.Frames(3);
        Assert.False(f.Boss.PlayDead);
        Assert.True(f.Boss.GameObject != null);
        // The bar shows the new boss's own 10 hit points, so the old -3 was replaced before it
        // could count as a death.
        Assert.Equal(10f, f.Boss.HealtBar.Value);
    }

    [Fact]
    public void Boss_1_dies_at_once_speeding_the_platform_and_clearing_the_bomb_spawners()
    {
        using var rig = new BossRig();
        var f = Build(rig, 1);
        rig.World.Frames(2);
        f.Health.giveDamage(10);
        rig.World.Frames(1);
        Assert.True(f.Boss == null);
        Assert.All(f.Bombs, b => Assert.True(b == null));
        // The platform's speed without a boss's death is 3, as the BControl test shows.
        Assert.Equal(6f, f.Platform.moveSpeed);
        Assert.Equal(1, rig.Booms());
    }

    [Fact]
    public void Boss_2_dies_at_once_swapping_its_finish_objects()
    {
        using var rig = new BossRig();
        var f = Build(rig, 2);
        rig.World.Frames(2);
        // 12 points against 10 overshoot zero, so this also covers a last hit that is larger than
        // what is left.
        f.Health.giveDamage(12);
        rig.World.Frames(1);
        Assert.True(f.Boss == null);
        Assert.Equal(new[] { false, false, true, true }, Array.ConvertAll(f.Finish, o => o.ActiveSelf));
        Assert.Equal(2, rig.Booms());
        var booms = new List<Boom>();
        rig.Runtime.FindObjectsOfType(booms);
        // One of the two explosions has to be at the place of the first finish object.
        Assert.Contains(booms, b => b.Transform.Position == new Vector3(5, 1, 0));
        Assert.True(f.Bombs[0] != null, "only boss 1 and boss 3 clear both spawners");
    }

    [Fact]
    public void Boss_3_stops_its_cycle_drifts_away_and_sheds_its_spikes_for_five_seconds()
    {
        using var rig = new BossRig();
        var f = Build(rig, 3);
        rig.World.Frames(2);
        f.Health.giveDamage(10);
        rig.World.Frames(1);
        // Read after the frame that noticed the death; the times below count from here and not
        // from the start of the fight.
        float dead = rig.Time;
        var start = f.Boss.Transform.Position;
        Assert.False(f.Boss.animator.Enabled);
        Assert.Equal(f.Boss.NevcColor, f.Boss.render.Color);
        // Parts 1 to 3 went off and part 4 came on, while part 0 stayed as it was.
        Assert.Equal(new[] { true, false, false, false, true }, Array.ConvertAll(f.Body, o => o.ActiveSelf));
        Assert.All(f.Bombs, b => Assert.True(b == null));

        // Remembered so that the check nearly three seconds later can show that the stopped cycle
        // no longer switches the fire.
        bool fire = f.Fire.ActiveSelf;
        rig.RunTo(dead + 1f);
        var moved = f.Boss.Transform.Position - start;
        // The boss drifts about 8 units left and 2 up in a second; the ranges leave room for whole
        // frames.
        Assert.InRange(moved.X, -8.3f, -7.7f);
        Assert.InRange(moved.Y, 1.9f, 2.1f);
        rig.RunTo(dead + 2.95f);
        Assert.Equal(fire, f.Fire.ActiveSelf);
        Assert.All(f.Spikes, s => Assert.True(s != null));
        Assert.Equal(1, rig.Booms());
        // The first spike goes at 3 s and the last at 5 s, together with the boss. Until then only
        // the explosion of the death itself is counted.
        rig.RunTo(dead + 3.05f);
        Assert.True(f.Spikes[0] == null);
        Assert.True(f.Spikes[1] != null);
        rig.RunTo(dead + 4.95f);
        Assert.True(f.Spikes[3] == null && f.Spikes[4] != null && f.Boss != null);
        // A hit after the death changes nothing: the sequence started once.
        f.Health.giveDamage(1);
        rig.RunTo(dead + 5.05f);
        Assert.True(f.Spikes[4] == null && f.Boss == null);
        // One explosion for the death and five for the spikes; a sequence started again by the
        // late hit would add to them.
        Assert.Equal(6, rig.Booms());
    }

    [Fact]
    public void Boss_4_blows_its_four_spikes_a_tenth_apart_and_is_gone_in_half_a_second()
    {
        using var rig = new BossRig();
        var f = Build(rig, 4);
        rig.World.Frames(2);
        f.Health.giveDamage(10);
        rig.World.Frames(1);
        float dead = rig.Time;
        // One explosion for the death and one more as its sequence opens.
        Assert.Equal(2, rig.Booms());
        // Boss 4 clears only the first bomb spawner.
        Assert.True(f.Bombs[0] == null && f.Bombs[1] != null);
        rig.RunTo(dead + 0.12f);
        Assert.True(f.Spikes[0] == null && f.Spikes[1] != null);
        rig.RunTo(dead + 0.45f);
        Assert.True(f.Spikes[3] == null && f.Boss != null);
        Assert.True(f.Spikes[4] != null, "boss 4 has four spikes");
        Assert.Equal(0f, f.Boss.HealtBar.Value);
        rig.RunTo(dead + 0.55f);
        Assert.True(f.Boss == null);
        // The two explosions at the start and one for each of four spikes make 6. The fifth spike,
        // which Build always adds, has none.
        Assert.Equal(6, rig.Booms());
    }
}
