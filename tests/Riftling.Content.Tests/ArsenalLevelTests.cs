/*
 * Plays the shipped Level 1 frame by frame and checks weapons, pickups, ammunition bars and
 * enemies by their visible results. Each test finds its objects through the helpers, arranges them
 * by writing fields or moving the hero, then holds keys and runs frames. Frame counts are limits
 * or settling times, so a change to a game timing can fail a test here. Objects destroyed by the
 * game are recognised by comparing the kept reference with null.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>The weapons, their pickups and displays, and the walking enemies in Level 1 as shipped.</summary>
public sealed class ArsenalLevelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so no test sees the level another
    /// one has changed.
    /// </summary>
    readonly PlayerLevel level = new();
    GameRuntime Rt => level.Rt;

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Fails on duplicates as well as on absence, so a test can't quietly work on the wrong one of
    /// two components.
    /// </summary>
    T One<T>() where T : Component
    {
        var all = new List<T>();
        Rt.FindObjectsOfType(all, true);
        Assert.Single(all);
        return all[0];
    }

    /// <summary>
    /// Counts only objects active in the hierarchy whose name matches exactly; an inactive object
    /// of the same name is left out.
    /// </summary>
    int Named(string name)
    {
        int n = 0;
        var s = Rt.Scenes.ActiveScene;
        for (int i = 0; i < s.ObjectCount; i++) if (s.GetObjectAt(i).Name == name && s.GetObjectAt(i).ActiveInHierarchy) n++;
        return n;
    }

    List<EnemyHealthManager> Enemies(string name)
    {
        var all = new List<EnemyHealthManager>();
        Rt.FindObjectsOfType(all);
        all.RemoveAll(e => e.GameObject.Name != name);
        return all;
    }

    [Fact]
    public void The_hero_carries_one_of_each_weapon_and_each_has_its_model_bar_and_icon()
    {
        var w1 = One<Weapon1_Mobile>();
        One<Weapon2_Mobile>(); One<Weapon3_Mobile>(); One<Weapon4_Mobile>();
        One<HotDogWeapon_Mobile>();
        var graphics = level.Hero.Transform.Find("PlayerGraphics");
        Assert.True(w1.Transform.IsChildOf(graphics));
        // For n = 1 this looks for Weapon1/Weapon_01 under the hero's graphics, then Wp1AmmoBar
        // and Weapon1Gui in the scene.
        for (int n = 1; n <= 4; n++)
        {
            Assert.NotNull(graphics.Find("Weapon" + n + "/Weapon_0" + n));
            Assert.NotNull(Rt.Scenes.ActiveScene.Find("Wp" + n + "AmmoBar", true));
            Assert.NotNull(Rt.Scenes.ActiveScene.Find("Weapon" + n + "Gui", true));
        }
        // A fresh store has no ammunition: nothing is owned and the basic shot is free.
        Assert.False(w1.gotWeapon1);
        Assert.True(level.Hero.canShot);
    }

    [Fact]
    public void The_level_pickup_arms_weapon_1_which_then_fires_its_shots_and_shows_its_bar()
    {
        var pickup = Rt.Find("WeaponPickup1");
        Assert.NotNull(pickup);
        var w1 = One<Weapon1_Mobile>();
        // The settling frames must outlast the 0.1 second that WaitToDestroy leaves between the
        // touch and the removal of the pickup.
        level.Place(pickup.Transform.Position.X, pickup.Transform.Position.Y + 0.1f, settle: 12);
        // The variable still holds its reference; the comparison is true because the engine
        // reports a destroyed object as equal to null.
        Assert.True(pickup == null);
        Assert.True(w1.gotWeapon1 && w1.wp1Selected);
        Assert.Equal(20, w1.weapon1AmmoAmount);
        Assert.True(Rt.Find("Weapon_01").ActiveInHierarchy);
        Assert.True(Rt.Find("Wp1AmmoBar").ActiveInHierarchy);
        Assert.False(level.Hero.canShot);
        Assert.Contains(Rt.Audio.Silent.Played, p => p.Clip?.Name == "pickup_weapon");

        level.Hold(Key.F);
        level.Frames(45);
        level.Hold(Key.F, false);
        Assert.InRange(w1.weapon1AmmoAmount, 16, 17); // one shot a third of a second
        Assert.Contains(Rt.Audio.Silent.Played, p => p.Clip?.Name == "shot_wp1");
        // Both sides subtract from 20, so this holds exactly when the weapon's count and
        // GameManager.AutomatAmmo agree.
        Assert.Equal(20 - w1.weapon1AmmoAmount, 20 - GameManager.AutomatAmmo);
        // The bar eases towards a count it read one frame earlier, so it needs time without shots
        // to catch up.
        level.Frames(60);
        var fill = Rt.Find("Wp1AmmoBar").Transform.Find("Fill").GameObject.GetComponent<Riftling.Engine.UI.Image>();
        // The bar is full at 60 rounds, so 17 rounds should fill about 0.28 of it; two decimals
        // leave room for the last of the easing.
        Assert.Equal(w1.weapon1AmmoAmount / 60f, fill.FillAmount, 2);
    }

    [Fact]
    public void The_charged_shot_runs_in_slow_motion_for_about_half_a_second_of_real_time()
    {
        var w3 = One<Weapon3_Mobile>();
        // Ammunition and ownership are written directly, without a pickup, so that selecting the
        // weapon is left to the Q key.
        w3.weapon3AmmoAmount = 2;
        w3.gotWeapon3 = true;
        level.Frames(1);
        level.Press(Key.Q);
        level.Frames(1);
        Assert.True(w3.wp3Selected);
        level.Press(Key.F);
        int frames = 0;
        bool slowSeen = false;
        // The cap keeps a charge that never ends from hanging the test. If the charge never
        // starts, frames stays 0 and the range check below fails.
        while (w3.slowMo && frames < 200)
        {
            level.Frames(1);
            frames++;
            if (Rt.Time.TimeScale == 0.1f) slowSeen = true;
        }
        Assert.True(slowSeen, "the level manager slows time while charging");
        // 0.05 s of game time, most of it at a tenth: the first frame still runs at full speed, as the manager slows time on its next tick.
        Assert.InRange(frames, 18, 36);
        level.Frames(2);
        Assert.Equal(1f, Rt.Time.TimeScale);
        // Two rounds were given, so one left means that the whole charge cost a single round.
        Assert.Equal(1, w3.weapon3AmmoAmount);
        Assert.True(level.Hero.controllerActive);
    }

    [Fact]
    public void Patrollers_walk_their_floors_and_turn()
    {
        var patrols = new List<EnemyPatrol>();
        Rt.FindObjectsOfType(patrols);
        Assert.NotEmpty(patrols);
        var start = patrols.ConvertAll(p => p.Transform.Position);
        var turned = new bool[patrols.Count];
        var firstDir = patrols.ConvertAll(p => p.moveRight);
        for (int f = 0; f < 600; f++)
        {
            level.Frames(1);
            // A turn is remembered once seen, because a patroller that turns twice faces its first
            // direction again by the end.
            for (int i = 0; i < patrols.Count; i++) if (patrols[i] != null && patrols[i].moveRight != firstDir[i]) turned[i] = true;
        }
        for (int i = 0; i < patrols.Count; i++)
        {
            if (patrols[i] == null) continue; // met the hero's feet or a hazard
            var p = patrols[i].Transform.Position;
            // Either sign of movement is enough: a patroller that walked out and back may end near
            // its start, but it has turned.
            Assert.True(MathF.Abs(p.X - start[i].X) > 0.5f || turned[i], $"patroller {i} stood still");
            // The 0.3 allows for small changes in height while still catching a patroller that has
            // left its floor.
            Assert.True(p.Y > start[i].Y - 0.3f, $"patroller {i} fell from {start[i]} to {p}");
        }
        Assert.Contains(true, turned);
    }

    [Fact]
    public void A_rocket_kills_a_patroller_and_scores()
    {
        // A patroller brought to the open floor in front of the start, held still for aim.
        var enemy = Enemies("Patroller")[0];
        enemy.GetComponent<EnemyPatrol>().moveSpeed = 0f;
        var hero = level.Pos;
        // Six units to the right puts the target in the line of fire, which is why the test then
        // checks that the hero faces right.
        enemy.Transform.Position = new Vector3(hero.X + 6f, hero.Y + 0.05f, 0);
        var w4 = One<Weapon4_Mobile>();
        w4.weapon4AmmoAmount = 3;
        w4.gotWeapon4 = true;
        w4.wp4Selected = true;
        level.Frames(20);
        Assert.True(level.Hero.facingRight);
        // The score is static, so the test measures the gain from here and not an absolute value.
        int score = ScoreManager_Mobile.score;
        level.Press(Key.F);
        Assert.Equal(1, Named("ShotWp4"));
        // The shot needs time to fly, so the test waits up to 90 frames for the enemy to be
        // destroyed.
        Assert.True(level.Until(() => enemy == null, 90), "the rocket reached the patroller");
        Assert.Equal(score + 100, ScoreManager_Mobile.score);
        Assert.Equal(2, w4.weapon4AmmoAmount);
        Assert.Contains(Rt.Audio.Silent.Played, p => p.Clip?.Name == "enemy_death");
    }

    [Fact]
    public void An_automatic_shot_only_wounds()
    {
        var enemy = Enemies("Patroller")[0];
        enemy.GetComponent<EnemyPatrol>().moveSpeed = 0f;
        var hero = level.Pos;
        enemy.Transform.Position = new Vector3(hero.X + 6f, hero.Y + 0.05f, 0);
        var w2 = One<Weapon2_Mobile>();
        // A single round lets one shot check both the wound and the loss of an emptied weapon.
        w2.weapon2AmmoAmount = 1;
        w2.gotWeapon2 = true;
        w2.wp2Selected = true;
        level.Frames(20);
        level.Press(Key.F);
        // The patroller starts with 4 health, so any value below that shows the hit, and 3
        // afterwards shows that it cost one point.
        Assert.True(level.Until(() => enemy.enemyHealth < 4, 90), "the shot reached the patroller");
        Assert.Equal(3, enemy.enemyHealth);
        Assert.Contains(Rt.Audio.Silent.Played, p => p.Clip?.Name == "enemy_hit");
        Assert.False(w2.gotWeapon2); // the last round is gone, and the weapon with it
    }

    [Fact]
    public void Landing_on_a_patroller_stomps_it_dead()
    {
        var enemy = Enemies("Patroller")[0];
        enemy.GetComponent<EnemyPatrol>().moveSpeed = 0f;
        level.Frames(2);
        var at = enemy.Transform.Position;
        // No settling frames are run, so the whole drop from 3 units up happens inside the wait
        // below.
        level.Place(at.X, at.Y + 3f, settle: 0);
        Assert.True(level.Until(() => enemy == null || enemy.enemyHealth < 4, 120), "the hero landed on it");
        // A hero moving up at more than 5 has bounced off the enemy; the check is waived if the
        // enemy is already gone.
        Assert.True(level.Vel.Y > 5f || enemy == null);
        level.Frames(2);
        Assert.True(enemy == null);
    }

    [Fact]
    public void The_tiki_sleeps_with_its_face_on_until_the_hero_comes_near()
    {
        var tiki = One<TikiEnemy_Mobile>();
        var start = tiki.Transform.Position;
        level.Frames(30);
        Assert.False(tiki.playerInRange);
        // Exact equality is intended: a sleeping tiki must not drift at all in 30 frames.
        Assert.Equal(start, tiki.Transform.Position);
        Assert.NotNull(tiki.tikiFace);

        // Places the hero 6 units to the left, near enough to wake the tiki, and so fixes the side
        // it should face.
        level.Place(start.X - 6f, start.Y + 0.05f, settle: 3);
        level.Frames(60);
        Assert.True(tiki.playerInRange);
        // The face existed while the tiki slept, so a null here means that waking removed it.
        Assert.True(tiki.tikiFace == null);
        Assert.NotEqual(start, tiki.Transform.Position);
        Assert.Equal(1f, tiki.Transform.LocalScale.X); // the hero is to its left
        Assert.Equal(1, Rt.Store.GetInt("facingRight", 0));
    }
}
