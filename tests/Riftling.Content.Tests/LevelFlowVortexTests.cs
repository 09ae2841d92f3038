/*
 * Follows the vortex that opens Level 1: it holds the player, grows, lets go, hands over control
 * and closes. Other tests cover the hum's starting volume, a level with no vortex, and very long
 * frames. FirstTime runs the world until a condition holds and gives the game time, so the
 * expected ranges count from the start of the level and not from the previous step.
 */
using Riftling.Content.Scaffold;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowVortexTests
{
    /// <summary>First game time at which the condition held, sampled every frame; NaN if never within the time.</summary>
    static float FirstTime(LevelFlowWorld w, Func<bool> condition, float seconds)
    {
        bool held = w.RunUntil(condition, seconds);
        // NaN compares below all other floats, so an event that never came fails the InRange check
        // on its time.
        return held ? w.Time : float.NaN;
    }

    // the exit's hum follows the music volume from its first sound: a frame at full volume is heard
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void The_exit_vortex_hum_starts_at_the_saved_music_volume(float music)
    {
        // The volume is written to the store before the scene loads, so the very first sound can
        // already use it.
        using var w = LevelFlowWorld.Scene("Level 1", s => s.SetFloat(SaveKeys.VolumeMusic, music));
        w.Frames(1);
        int found = 0;
        foreach (var p in w.Runtime.Audio.Silent.Played)
            if (p.Clip?.Name == "vortex_loop") { found++; Assert.Equal(music, p.Volume, 3); }
        // Without this count the loop would pass even if the hum had never played.
        Assert.Equal(1, found);
    }

    [Fact]
    public void Level_1_opens_through_the_vortex_holding_the_player_until_it_closes()
    {
        using var w = LevelFlowWorld.Level1();
        var gm = w.Manager;
        var player = w.Player;
        var body = player.GetComponent<Rigidbody2D>();
        var glitched = w.Runtime.Find(ScaffoldFinish.GlitchedName);
        // No frame has run yet, so the opening sound must start while the level loads.
        Assert.Equal(1, w.Played("vortex_open"));

        w.Frames(1);
        Assert.True(gm.openTheVortex);
        Assert.False(player.controllerActive);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, body.Constraints);

        // The vortex waits 0.3 s, then grows while spinning at 200 degrees a second.
        w.Seconds(0.25f);
        // Sixteen frames have run, about 0.27 s, which is still inside the 0.3 s wait.
        Assert.Equal(0f, gm.Vortex.Transform.LocalScale.X);
        w.Seconds(0.85f);
        Assert.InRange(gm.Vortex.Transform.LocalScale.X, 0.6f, 1f);
        // By now 67 frames have run, about 1.12 s, and 200 degrees a second gives about 223. The
        // spin therefore counts from the start, and only the growth waits. The sign is turned
        // round because the rotation runs negative.
        Assert.InRange(-gm.Vortex.Transform.LocalRotation, 200f * 1.05f, 200f * 1.15f);
        Assert.True(glitched.ActiveSelf);
        Assert.InRange(glitched.Transform.LocalScale.X, 0.5f, 1f);

        float released = FirstTime(w, () => !gm.openTheVortex, 1f);
        Assert.InRange(released, 1.3f, 1.36f);
        Assert.True(gm.closeTheVortex);
        Assert.False(glitched.ActiveSelf);
        // Tests single flags: the height is freed on release while the rotation stays locked.
        Assert.True((body.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
        Assert.True((body.Constraints & RigidbodyConstraints2D.FreezePositionY) == 0);

        // Control comes 0.2 s after the release near 1.3 s, the closing effect one second after
        // the release, and the end of closing one second after that. Each search goes on from
        // where the last one stopped, so their order matters.
        float control = FirstTime(w, () => player.controllerActive, 1f);
        Assert.InRange(control, 1.5f, 1.56f);

        float effect = FirstTime(w, () => gm.vortexCloseEffect.ActiveSelf, 2f);
        Assert.InRange(effect, 2.3f, 2.4f);
        Assert.Equal(0f, gm.Vortex.Transform.LocalScale.X);

        float idle = FirstTime(w, () => !gm.closeTheVortex, 2f);
        Assert.InRange(idle, 3.3f, 3.4f);
        w.Seconds(2f);
        Assert.Equal(0f, gm.Vortex.Transform.LocalScale.X);
        Assert.True(gm.vortexCloseEffect.ActiveSelf);
        Assert.True(player.controllerActive);
        Assert.Equal(1, w.Played("vortex_open"));
    }

    [Fact]
    public void A_level_without_the_vortex_hands_over_control_at_once()
    {
        using var w = LevelFlowWorld.Flat();
        var gm = w.Manager;
        Assert.False(w.Player.vortexIntro);
        w.Frames(1);
        Assert.Equal(0, w.Played("vortex_open"));
        Assert.False(gm.openTheVortex);
        Assert.True(w.Player.controllerActive);
        var glitched = w.Runtime.Scenes.ActiveScene.Find(ScaffoldFinish.GlitchedName, includeInactive: true);
        // Checked first, so that the next line means the object is there but switched off.
        Assert.NotNull(glitched);
        Assert.False(glitched.ActiveSelf);
        w.Seconds(2f);
        Assert.False(gm.closeTheVortex);
        Assert.True(w.Player.controllerActive);
    }

    [Fact]
    public void A_long_frame_takes_the_vortex_straight_to_its_size()
    {
        using var w = LevelFlowWorld.Level1();
        var gm = w.Manager;
        gm.scaleSpeed = 5f; // a 0.3 s frame is longer than 1 / 5 s: the easing factor clamps to 1
        // Three frames make 0.9 s, past the 0.3 s wait and before the release near 1.3 s.
        // Unclamped, the factor would be 5 * 0.3 = 1.5 and overshoot; at 1 the scale equals
        // maxScale exactly.
        w.Runtime.RunFrames(3, 0.3f);
        Assert.Equal(gm.maxScale, gm.Vortex.Transform.LocalScale.X);
    }
}
