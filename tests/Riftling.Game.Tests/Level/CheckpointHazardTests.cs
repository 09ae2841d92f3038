/*
 * Exercises the things a player runs into in a level: checkpoints, hazards and trigger areas. The
 * helpers build one such object in a LevelRig, and MoveTo teleports a body onto it and gives
 * physics a few frames to report the contact. Tests run one frame after building, so that the
 * components start before the first contact, and then read the results from the manager, the
 * player or the played sounds.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class CheckpointHazardTests
{
    /// <summary>
    /// The rig's RespawnEffect doubles as the checkpoint's effect, so that rig.Copies can count how
    /// often a checkpoint was activated. The FlagDown child is the part an activation switches off.
    /// </summary>
    static CheckPoint_Mobile Checkpoint(LevelRig rig, float x, AudioClip sfx)
    {
        var go = new GameObject("CheckPoint");
        go.Transform.Position = new Vector3(x, 1, 0);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(1, 2), IsTrigger = true });
        var unlit = new GameObject("FlagDown");
        unlit.Transform.SetParent(go.Transform, false);
        var cp = go.AddComponent(new CheckPoint_Mobile { desactivatedCheck = unlit, activatedCheck = rig.RespawnEffect, CheckPointSfx = sfx });
        rig.World.Scene.Add(go);
        return cp;
    }

    /// <summary>
    /// Sets the position outright, so nothing between the two points is touched. The three frames
    /// also count as game time, 0.05 s per move, which matters for the hazard's half-second window.
    /// </summary>
    static void MoveTo(LevelRig rig, GameObject who, float x, float y = 1)
    {
        who.Transform.Position = new Vector3(x, y, 0);
        rig.World.Frames(3);
    }

    [Fact]
    public void Last_checkpoint_entered_wins_even_behind_and_repeats_its_effects()
    {
        using var rig = new LevelRig();
        var sfx = LevelRig.Clip("checkpoint");
        var a = Checkpoint(rig, 10, sfx);
        var b = Checkpoint(rig, 20, sfx);
        rig.World.Frames();
        MoveTo(rig, rig.Player.GameObject, 10);
        MoveTo(rig, rig.Player.GameObject, 20);
        Assert.Same(b.GameObject, rig.Manager.currentCheckPoint);
        Assert.False(b.desactivatedCheck.ActiveSelf);
        // Stops between the two zones, touching neither: each reaches 0.5 from its centre and the
        // player's radius adds 0.4.
        MoveTo(rig, rig.Player.GameObject, 15);
        MoveTo(rig, rig.Player.GameObject, 10);
        Assert.Same(a.GameObject, rig.Manager.currentCheckPoint);
        // Three entries, at 10, 20 and 10 again, each give one effect and one sound, so an already
        // used checkpoint is not skipped.
        Assert.Equal(3, rig.Copies(rig.RespawnEffect));
        Assert.Equal(3, CountPlayed(rig, sfx));
    }

    [Fact]
    public void Checkpoint_ignores_a_player_tagged_object_of_another_name()
    {
        using var rig = new LevelRig();
        Checkpoint(rig, 10, null);
        // Carries the right tag but the wrong name, so a checkpoint that went by the tag alone
        // would fail here.
        var helper = new GameObject("PlayerFeet") { Tag = "Player" };
        helper.AddComponent<Rigidbody2D>();
        helper.AddComponent(new CircleCollider2D { Radius = 0.3f });
        rig.World.Scene.Add(helper);
        rig.World.Frames();
        MoveTo(rig, helper, 10);
        Assert.Same(rig.Start, rig.Manager.currentCheckPoint);
    }

    /// <summary>
    /// A solid box, not a trigger, so it is the collision that hurts. The component is returned for
    /// tests that need to change its state later.
    /// </summary>
    static HurtPlayerOnContact Hazard(LevelRig rig, float x, bool deadly = false, bool stop = false)
    {
        var go = new GameObject("Spikes") { Tag = "EnemyDangers" };
        go.Transform.Position = new Vector3(x, 1, 0);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        var h = go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, DeadObstacle = deadly, Stop = stop });
        rig.World.Scene.Add(go);
        return h;
    }

    static int CountPlayed(LevelRig rig, AudioClip clip)
    {
        int n = 0;
        foreach (var p in rig.Audio.Played) if (p.Clip == clip) n++;
        return n;
    }

    /// <summary>
    /// The player starts with 3 health. The first contact takes one, a second within half a second
    /// takes none, and one after the window takes another.
    /// </summary>
    [Fact]
    public void Hazard_hurts_once_per_half_second_and_knocks_back()
    {
        using var rig = new LevelRig();
        Hazard(rig, 10);
        rig.World.Frames();
        MoveTo(rig, rig.Player.GameObject, 9.7f, 0.8f); // left of and below the hazard
        Assert.Equal(2, GameManager.CurrentHealth);
        // The flags name the side the hazard is on: standing left of it at 9.7 gives
        // knockFromRight, standing below it at 0.8 gives knockFromUp.
        Assert.True(rig.Player.knockFromRight);
        Assert.True(rig.Player.knockFromUp);
        Assert.True(rig.Player.knockbackCounter > 0f);

        // Leaving and returning takes six frames, about 0.1 s, so the new contact falls within the
        // half second.
        MoveTo(rig, rig.Player.GameObject, 5);
        MoveTo(rig, rig.Player.GameObject, 9.7f); // again inside the window
        Assert.Equal(2, GameManager.CurrentHealth);

        rig.Seconds(0.6f);
        // Moving off first makes the next move a new contact; from 10.3 the hazard lies to the
        // left, so knockFromRight turns false.
        MoveTo(rig, rig.Player.GameObject, 5);
        MoveTo(rig, rig.Player.GameObject, 10.3f);
        Assert.Equal(1, GameManager.CurrentHealth);
        Assert.False(rig.Player.knockFromRight);
    }

    [Fact]
    public void Stopping_hazard_pushes_by_height_only()
    {
        using var rig = new LevelRig();
        Hazard(rig, 10, stop: true);
        rig.World.Frames();
        // By the plain rule this spot would give false for right and true for up. With Stop both
        // flags come out the other way round, because only the height is looked at.
        MoveTo(rig, rig.Player.GameObject, 10.3f, 0.8f); // right of the hazard but below it
        Assert.True(rig.Player.knockFromRight);
        Assert.False(rig.Player.knockFromUp);
    }

    [Fact]
    public void Deadly_obstacle_inside_the_window_respawns_without_the_panel()
    {
        using var rig = new LevelRig();
        var h = Hazard(rig, 10, deadly: true);
        rig.Seconds(1.5f);
        // Puts the hazard by hand into the state in which a plain one would not hurt, to show that
        // a deadly one acts even then.
        h.OnDamage = false;
        MoveTo(rig, rig.Player.GameObject, 9.7f);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        // Long enough for the delayed respawn to finish: the player is back at the start
        // checkpoint with full health and play goes on.
        rig.Seconds(2.5f);
        Assert.Equal(rig.Start.Transform.Position, rig.Player.Transform.Position);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.Equal(3, GameManager.CurrentHealth);
        Assert.False(rig.GameOverHud.ActiveSelf);
        Assert.True(GlobalValue.IsPlaynig);
        Assert.False(rig.Manager.isDead);
    }

    [Fact]
    public void Trigger_helper_switches_its_targets_on_at_the_players_arrival_only()
    {
        using var rig = new LevelRig();
        var area = new GameObject("Ambush");
        area.Transform.Position = new Vector3(10, 1, 0);
        area.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        var target = new GameObject("Enemy");
        rig.World.Scene.Add(target);
        // The null entry checks that an empty slot in the list is passed over and the target after
        // it still handled.
        area.AddComponent(new ObjectActiveTriggerHelper { target = new[] { null, target } });
        rig.World.Scene.Add(area);
        var enemy = new GameObject("Walker") { Tag = "Enemy" };
        enemy.AddComponent<Rigidbody2D>();
        enemy.AddComponent(new CircleCollider2D { Radius = 0.3f });
        rig.World.Scene.Add(enemy);
        rig.World.Frames();
        // The target entered the scene active and without a parent; the helper's first frame has
        // switched it off and put it under the area.
        Assert.False(target.ActiveSelf);
        Assert.Same(area.Transform, target.Transform.Parent);

        // The enemy goes first, because once the player has arrived the target is on and a wrong
        // reaction to the enemy could no longer be seen.
        MoveTo(rig, enemy, 10);
        Assert.False(target.ActiveSelf);
        MoveTo(rig, rig.Player.GameObject, 10);
        Assert.True(target.ActiveSelf);
    }
}
