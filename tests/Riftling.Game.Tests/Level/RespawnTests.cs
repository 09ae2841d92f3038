/*
 * Follows a player's death through the respawn routine, from the hidden body and darkening screen
 * to the return of health and control. Each test starts from DeadRig, which runs a level up to the
 * frame where the death is noticed, and then moves game time on to the stage it checks. The order
 * matters: the player is back at the checkpoint within 2.1 s, time then stops behind the panel,
 * and the routine ends only after IsPlaynig is set again.
 */
using System.Numerics;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class RespawnTests
{
    static LevelRig DeadRig()
    {
        var rig = new LevelRig();
        rig.Seconds(2); // fader has cleared
        // Sounds from the level's start are dropped, so Played holds only what the death and later
        // steps play.
        rig.Audio.ClearRecord();
        GameManager.HurtPlayer(10);
        rig.World.Frames(); // death detected, routine started
        return rig;
    }

    [Fact]
    public void Death_hides_the_player_darkens_and_plays_the_death()
    {
        using var rig = DeadRig();
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.Player.Enabled);
        Assert.False(rig.PlayerLook.Visible);
        Assert.False(rig.Camera.isFollowing);
        Assert.Equal(1, rig.Fader.FadeDir);
        Assert.Equal(1, rig.Copies(rig.DeathEffect));
        Assert.Contains(rig.Audio.Played, p => p.Clip == rig.DeadSfx);
        Assert.Equal(1, rig.Logged("Player Respawn"));
    }

    [Fact]
    public void Without_continue_the_player_waits_at_the_checkpoint_behind_the_panel()
    {
        using var rig = DeadRig();
        rig.Player.GameObject.Transform.SetParent(rig.Start.Transform); // riding something when it died
        rig.Seconds(2.1f);
        Assert.Equal(rig.Start.Transform.Position, rig.Player.Transform.Position);
        Assert.Null(rig.Player.Transform.Parent);
        Assert.True(rig.Player.GameObject.ActiveSelf && rig.Player.Enabled && rig.PlayerLook.Visible);
        Assert.True(rig.Camera.isFollowing);
        Assert.Equal(Vector3.One, rig.Player.Transform.LocalScale);
        Assert.True(rig.GameOverHud.ActiveSelf);
        Assert.False(GlobalValue.IsPlaynig);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);

        rig.Seconds(5); // time stands still: no fade-in, no respawn effect, still dead
        // Cleared at 2 s; the darkening still runs the two frames before the stopped time reaches the frame time.
        Assert.InRange(rig.Fader.Alpha, 0f, 0.03f);
        Assert.Equal(0, rig.Copies(rig.RespawnEffect));
        Assert.True(rig.Manager.isDead);
        // Health is already refilled while isDead is still set, so full health alone does not mean
        // the respawn is over.
        Assert.Equal(GlobalValue.Lives, GameManager.CurrentHealth);
    }

    [Fact]
    public void Play_resuming_after_the_panel_finishes_the_respawn()
    {
        using var rig = DeadRig();
        rig.Seconds(2.1f);
        GlobalValue.IsPlaynig = true; // what continuing after the ad does
        // The last wait ends between 0.2 s and 0.35 s after resuming: still dead here, alive after
        // 0.15 s more.
        rig.Seconds(0.2f);
        Assert.True(rig.Manager.isDead);
        rig.Seconds(0.15f);
        Assert.False(rig.Manager.isDead);
        Assert.Equal(-1, rig.Fader.FadeDir);
        Assert.Equal(1, rig.Copies(rig.RespawnEffect));
        Assert.Equal(3, GameManager.CurrentHealth);
        GameManager.HurtPlayer(1); // alive again: damage counts
        rig.World.Frames();
        Assert.Equal(2, GameManager.CurrentHealth);
    }
}
