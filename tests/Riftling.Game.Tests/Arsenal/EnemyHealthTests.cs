/*
 * Checks how enemies take hits, blink, sound and die, for the current health component and for the
 * older one. Enemy builds a tuned enemy and runs one frame; the test then calls giveDamage, runs
 * more frames and looks at the health, the recorded sounds, the spawned effects and the score.
 * Death is decided in a later frame and not inside giveDamage, so the order of hits and frames
 * matters. Score and sound source are static, which is why the constructor and Dispose reset them.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

public sealed class EnemyHealthTests : IDisposable
{
    readonly GameWorld world = new();
    readonly AudioClip hit = ArsenalRig.Clip("enemy_hit"), dead = ArsenalRig.Clip("enemy_death");
    /// <summary>
    /// A template that is never added to the scene, so any Poof found there was spawned by a death.
    /// </summary>
    readonly GameObject poof = new("Poof");

    public EnemyHealthTests()
    {
        var sfx = new GameObject("Sfx");
        SoundManager.SoundFx = sfx.AddComponent<AudioSource>();
        world.Scene.Add(sfx);
        // xUnit runs this constructor before each test, so points from an earlier kill cannot leak
        // in.
        ScoreManager_Mobile.score = 0;
    }

    public void Dispose()
    {
        SoundManager.SoundFx = null;
        world.Dispose();
    }

    (EnemyHealthManager health, SpriteRenderer body) Enemy(Action<EnemyHealthManager> tune = null, GameObject parent = null)
    {
        var go = new GameObject("Enemy") { Tag = "Enemy" };
        var body = go.AddComponent<SpriteRenderer>();
        var h = go.AddComponent(new EnemyHealthManager { deathEffect = poof, knockBackSfx = hit, DeadSfx = dead });
        // Runs before the enemy joins the scene, so the tuned values are there from its first
        // frame.
        tune?.Invoke(h);
        // With a parent, the enemy is only attached to it. The caller must add the parent to the
        // scene, and the frame below passes without the enemy if that has not happened yet.
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        else world.Scene.Add(go);
        world.Frames(1);
        return (h, body);
    }

    int Played(AudioClip clip)
    {
        int n = 0;
        foreach (var p in world.Runtime.Audio.Silent.Played) if (p.Clip == clip) n++;
        return n;
    }

    int Poofs() { int n = 0; for (int i = 0; i < world.Scene.ObjectCount; i++) if (world.Scene.GetObjectAt(i).Name == "Poof") n++; return n; }

    [Fact]
    public void Four_hits_of_one_kill_at_the_next_frame_check()
    {
        var (h, _) = Enemy();
        // An untouched enemy has 4 health, so three hits leave it with 1.
        for (int i = 0; i < 3; i++) h.giveDamage(1);
        world.Frames(1);
        Assert.True(h.GameObject.ActiveInHierarchy);
        h.giveDamage(1);
        Assert.True(h.GameObject.ActiveInHierarchy); // giveDamage never kills by itself
        world.Frames(1);
        // The variable still holds its reference, but a destroyed component compares equal to
        // null. The == operator is needed here, since Assert.Null would look at the reference
        // itself.
        Assert.True(h == null);
        Assert.Equal(4, Played(hit));
        Assert.Equal(1, Played(dead));
        Assert.Equal(1, Poofs());
        Assert.Equal(100, ScoreManager_Mobile.score);
    }

    [Fact]
    public void A_stomp_of_five_kills_at_once_leaving_minus_one()
    {
        var (h, _) = Enemy();
        h.giveDamage(5);
        // 4 - 5 = -1: the health is not held at zero. It is read before the frame, while the enemy
        // still exists.
        Assert.Equal(-1, h.enemyHealth);
        world.Frames(1);
        Assert.True(h == null);
    }

    [Fact]
    public void A_hit_blinks_three_dark_phases_and_ends_lit_even_when_two_overlap()
    {
        var (h, body) = Enemy(e => e.enemyHealth = 10);
        // A hit of 0 still sounds and blinks but takes no health, which the check after the loop
        // confirms.
        h.giveDamage(0);
        Assert.Equal(1, Played(hit));
        var seen = new List<bool>();
        // Entry f is the state after f frames. A phase lasts 6 frames, so the dark ones are about
        // 0 to 6, 12 to 18 and 24 to 30, and the entries checked below lie inside their phases,
        // away from the edges.
        for (int f = 0; f < 36; f++) { seen.Add(body.Visible); world.Frames(1); }
        // 0.1 s phases at 60 frames a second: dark, lit, dark, lit, dark, then lit for good.
        Assert.False(seen[1]); Assert.True(seen[8]); Assert.False(seen[14]); Assert.True(seen[20]); Assert.False(seen[26]); Assert.True(seen[33]);
        Assert.Equal(10, h.enemyHealth);

        h.giveDamage(1);
        // A blink lasts about 30 frames, so the second hit lands in the middle of the first one,
        // and 60 more frames outlast both.
        world.Frames(12);
        h.giveDamage(1);
        world.Frames(60);
        Assert.True(body.Visible);
    }

    [Fact]
    public void Thorns_blink_with_the_body_only_when_asked()
    {
        var thorns = new GameObject("Thorns");
        world.Scene.Add(thorns);
        var (h, _) = Enemy(e => { e.enemyHealth = 10; e.thorns = thorns; e.Enemy_TH = true; });
        h.giveDamage(1);
        // No frame has run since the hit: the thorns go dark inside giveDamage.
        Assert.False(thorns.ActiveSelf);
        // Longer than the 30 frames of a whole blink, so the thorns must be back on.
        world.Frames(40);
        Assert.True(thorns.ActiveSelf);
    }

    [Fact]
    public void A_flier_sounds_every_hit_as_its_death_and_once_more_when_it_dies()
    {
        var (h, _) = Enemy(e => { e.enemyHealth = 2; e.Fly = true; });
        h.giveDamage(1);
        h.giveDamage(1);
        world.Frames(1);
        Assert.Equal(0, Played(hit));
        // Two hits and the death itself each play the death clip, and the ordinary hit clip is not
        // used.
        Assert.Equal(3, Played(dead));
    }

    [Fact]
    public void A_boss_publishes_its_health_and_never_dies_by_itself()
    {
        var (h, _) = Enemy(e => { e.BossLevel = true; e.enemyHealth = 3; });
        h.giveDamage(5);
        world.Frames(2);
        // 3 - 5 = -2, copied to a static field. The enemy stays active without score, sound or
        // effect, even below zero.
        Assert.Equal(-2, BossControll.Health);
        Assert.True(h.GameObject.ActiveInHierarchy);
        Assert.Equal(0, ScoreManager_Mobile.score);
        Assert.Equal(0, Played(dead));
        Assert.Equal(0, Poofs());
    }

    [Fact]
    public void A_drone_part_removes_the_whole_drone()
    {
        var drone = new GameObject("Drone");
        // The drone is not in the scene yet, so the part gets its first frame only after the drone
        // is added below.
        var (h, _) = Enemy(e => e.enemyHealth = 1, drone);
        h.destroyObject = drone;
        h.DronShot = true;
        world.Scene.Add(drone);
        world.Frames(1);
        h.giveDamage(1);
        world.Frames(1);
        // Only the part was hit, but the object named in destroyObject goes, and the part below it
        // goes too.
        Assert.True(drone == null);
        Assert.True(h == null);
    }

    [Fact]
    public void The_older_health_dies_once_in_the_physics_step_and_stays()
    {
        var go = new GameObject("Old") { Tag = "Enemy" };
        go.AddComponent<SpriteRenderer>();
        var bar = new GameObject("BossBar");
        var hand = new GameObject("HandOver");
        // Starts switched off, so finding it active later shows that the death turned it on.
        hand.SetActive(false);
        var h = go.AddComponent(new EnemyHealthManager_Mobile { enemyHealth = 2, deathEffect = poof, knockBackSfx = hit, knockBackSfxVolume = 0.4f, Boss_1 = true, BControl = hand, BHealth = bar });
        world.Scene.Add(go); world.Scene.Add(bar); world.Scene.Add(hand);
        world.Frames(1);
        h.giveDamage(3);
        Assert.Contains(world.Runtime.Audio.Silent.Played, p => p.Clip == hit && p.Volume == 0.4f);
        // Ten frames give a repeated death time to show; one effect and 100 points mean that it
        // happened once.
        world.Frames(10);
        Assert.True(go.ActiveInHierarchy);
        Assert.Equal(1, Poofs());
        Assert.Equal(100, ScoreManager_Mobile.score);
        Assert.True(hand.ActiveSelf);
        Assert.False(bar.ActiveSelf);
        // 2 - 3 = -1 reaches all four static fields, although only Boss_1 was set.
        Assert.Equal((-1, -1, -1, -1), (Boss.Health, Boss2.Health, Boss3.Health, Boss4.Health));
    }
}
