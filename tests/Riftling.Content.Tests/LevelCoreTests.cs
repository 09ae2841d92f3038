/*
 * Runs Level 1 through whole frames and checks its opening state, sound settings, death on the
 * spikes and the change of checkpoint. The constructor resets the static game state, then builds a
 * runtime on a memory store, loads the assets, registers the scenes and loads the level, in that
 * order. xUnit makes a new instance for each test case and disposes it afterwards, so each case
 * starts from a freshly loaded level. Time moves only when a test calls RunFrames or Seconds, and
 * the lookup properties search the runtime again at each use.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>Level 1 as shipped: its managers, HUD, checkpoints and the spike pit.</summary>
public sealed class LevelCoreTests : IDisposable
{
    readonly GameRuntime rt;

    public LevelCoreTests()
    {
        // This list and the GlobalValue flags are static and outlive a runtime, so they are reset
        // before the scene loads; otherwise leftovers from an earlier test would carry over.
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        GlobalValue.GdesActive = false;
        rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        rt.Scenes.LoadNow("Level 1");
    }

    public void Dispose()
    {
        rt.Dispose();
        MonoCache.allUpdate.Clear();
    }

    GameManager Manager => rt.FindObjectOfType<GameManager>();
    PlayerController_Mobile Player => rt.FindObjectOfType<PlayerController_Mobile>(true);
    Fading_Mobile Fader => rt.Find("Fader").GetComponent<Fading_Mobile>();
    /// <summary>
    /// Converts seconds to the nearest whole frame at 60 a second: 0.3 gives 18 frames, 2.2 gives
    /// 132.
    /// </summary>
    void Seconds(float s) => rt.RunFrames((int)MathF.Round(s * 60f));
    Text Label(string name) => FindUi(name).GetComponent<Text>();

    /// <summary>
    /// Searches texts first and images second, inactive ones included, so a text wins over an image
    /// of the same name. The result is null when neither kind matches.
    /// </summary>
    GameObject FindUi(string name)
    {
        var all = new List<Text>();
        rt.FindObjectsOfType(all, true);
        foreach (var t in all) if (t.GameObject.Name == name) return t.GameObject;
        var images = new List<Image>();
        rt.FindObjectsOfType(images, true);
        foreach (var i in images) if (i.GameObject.Name == name) return i.GameObject;
        return null;
    }

    bool Logged(string line)
    {
        foreach (var (_, m) in rt.Log.Recent) if (m == line) return true;
        return false;
    }

    int Played(string clip)
    {
        int n = 0;
        foreach (var p in rt.Audio.Silent.Played) if (p.Clip.Name == clip) n++;
        return n;
    }

    /// <summary>Drops the player, feet first, just above a point.</summary>
    void PutPlayer(Vector3 at)
    {
        var body = Player.GetComponent<Riftling.Engine.Physics.Rigidbody2D>();
        Player.Transform.Position = at + new Vector3(0, 0.6f, 0);
        // Clears the speed gained before the move, so that an earlier fall or walk does not carry
        // the player past the target.
        body.Velocity = Vector2.Zero;
    }

    [Fact]
    public void Level_opens_dark_with_its_music_and_a_full_interface()
    {
        // After a single frame the fade has hardly begun; the 120 frames run further down are
        // enough for it to reach exactly 0.
        rt.RunFrames(1);
        Assert.True(Fader.Alpha > 0.95f);
        Assert.Same(rt.FindObjectOfType<SoundManager>().GetComponent<AudioSource>(), SoundManager.SoundFx);
        var music = rt.FindObjectOfType<SoundManager>().Music;
        Assert.Equal("chapter1", music.Clip.Name);
        Assert.True(music.IsPlaying);
        Assert.Equal("StartCheckPoint", Manager.currentCheckPoint.Name);

        Seconds(2);
        Assert.Equal(0f, Fader.Alpha);
        Assert.Equal("LEVEL 1", Label("LevelNumText").Value);
        Assert.Equal(GlobalValue.SavedCoins.ToString(), Label("CoinText").Value);
        Assert.Equal(0.6f, Manager.visualHealth.FillAmount, 2);
        Assert.Equal(0.6f, Manager.visualHealthFont.FillAmount, 2);
        Assert.False(Manager.GameOverHud.ActiveSelf);
        Assert.Equal("HUD", Manager.LevelHud.Transform.Parent.GameObject.Name);
        Assert.Equal(1f, rt.Time.TimeScale);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Theory]
    [InlineData(false)] // as built today: no pause panel to go back to
    [InlineData(true)]
    public void Sound_settings_open_and_close_in_a_level_and_closing_saves_the_volumes(bool withPausePanel)
    {
        rt.RunFrames(1);
        var sound = rt.FindObjectOfType<SoundManager>();
        Assert.True(sound.LevelGame);
        // Stays null in the case without a pause panel, where the calls below must still work and
        // log no error.
        GameObject pause = null;
        if (withPausePanel)
        {
            pause = new GameObject("PauseHud");
            rt.Scenes.ActiveScene.Add(pause);
            sound.PauseHud = pause;
        }
        sound.SoundSettings(true);
        Assert.True(sound.SoundSettingsPanel.ActiveSelf);
        if (pause != null) Assert.False(pause.ActiveSelf);
        sound.SliderMusicVolume.Value = 0.2f;
        sound.SliderSoundVolume.Value = 0.9f;
        rt.RunFrames(1);
        sound.SoundSettings(false);
        // The two volumes differ on purpose: a swap of sound and music would show up here.
        Assert.Equal((0.9f, 0.2f), (GlobalValue.VolumeSound, GlobalValue.VolumeMusic));
        Assert.False(sound.SoundSettingsPanel.ActiveSelf);
        if (pause != null) Assert.True(pause.ActiveSelf);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void Spike_pit_kills_and_the_game_over_panel_stops_the_level()
    {
        Seconds(2);
        var spikes = new List<HurtPlayerOnContact>();
        rt.FindObjectsOfType(spikes);
        // Picks the lowest of all the spikes, which is the pit, by keeping the smallest Y.
        HurtPlayerOnContact pit = spikes[0];
        foreach (var s in spikes) if (s.Transform.Position.Y < pit.Transform.Position.Y) pit = s;
        PutPlayer(pit.Transform.Position);
        // Stops on the first frame that reports death, within one second at most, because the next
        // checks look at the moment when the player is switched off and not yet back at the
        // checkpoint.
        for (int i = 0; i < 60 && !Manager.isDead; i++) rt.RunFrames(1);
        Assert.True(Manager.isDead, "the spikes took every hit point");
        Assert.True(Logged("Player Respawn"));
        Assert.False(Player.GameObject.ActiveSelf);
        Assert.Equal(1, Played("death"));

        // These 132 frames cover both the return to the checkpoint and the opening of the panel;
        // frames still run after the time scale has dropped to 0.
        Seconds(2.2f);
        Assert.True(Manager.GameOverHud.ActiveSelf);
        Assert.False(GlobalValue.IsPlaynig);
        Assert.Equal(0f, rt.Time.TimeScale);
        Assert.True(Fader.Alpha < 0.05f, "the panel shows on a clear screen");
        var start = Manager.currentCheckPoint.Transform.Position;
        Assert.Equal(start.X, Player.Transform.Position.X, 3);
        Assert.True(Player.GameObject.ActiveSelf);
    }

    [Fact]
    public void Checkpoint_along_the_way_becomes_the_respawn_point()
    {
        Seconds(2);
        var points = new List<CheckPoint_Mobile>();
        rt.FindObjectsOfType(points);
        CheckPoint_Mobile next = null;
        // Takes the checkpoint furthest left apart from the starting one, which is the first along
        // the way.
        foreach (var p in points) if (p.GameObject.Name != "StartCheckPoint" && (next == null || p.Transform.Position.X < next.Transform.Position.X)) next = p;
        // Counted before the move, so the check below sees just the one new sound, whatever played
        // during the opening.
        int sounds = Played("checkpoint");
        PutPlayer(next.Transform.Position);
        Seconds(0.3f);
        Assert.Same(next.GameObject, Manager.currentCheckPoint);
        Assert.Equal(sounds + 1, Played("checkpoint"));
        Assert.False(next.desactivatedCheck.ActiveSelf);
    }
}
