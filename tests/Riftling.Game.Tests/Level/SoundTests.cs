/*
 * Tests SoundManager, the music buttons and the remembered slider position. Most tests use
 * LevelRig, whereas the T-level and slider tests build a bare GameWorld to set up their own
 * components. A slider's value reaches the audio source while frames run, but the stored value
 * changes through a separate call: SoundSettings(false) for the settings and SawM for the slider.
 * The tests therefore look at the live and the stored value separately.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class SoundTests
{
    [Fact]
    public void Fresh_install_plays_at_half_volume_and_effects_overlap()
    {
        using var rig = new LevelRig();
        rig.World.Frames(2);
        // The effects source is static, so it must belong to this rig's manager and not to one
        // from an earlier test.
        Assert.Same(rig.Sound.GetComponent<AudioSource>(), SoundManager.SoundFx);
        Assert.Equal(0.5f, SoundManager.SoundFx.Volume);
        Assert.Equal(0.5f, rig.Sound.Music.Volume);
        var a = LevelRig.Clip("a");
        var b = LevelRig.Clip("b");
        SoundManager.SoundPlay(a);
        SoundManager.SoundPlay(b);
        // Both clips start with no frame between them. Two active voices mean that the second did
        // not cut off the first.
        Assert.Equal(2, rig.Audio.ActiveVoiceCount);
        Assert.All(rig.Audio.Played, p => Assert.Equal(0.5f, p.Volume));
    }

    [Fact]
    public void Music_buttons_mute_and_unmute_the_scene_music_and_do_nothing_without_one()
    {
        using var rig = new LevelRig();
        var buttons = new GameObject("MusicButtons").AddComponent<Music_cont>();
        rig.World.Scene.Add(buttons.GameObject);
        rig.World.Frames(2);
        buttons.music_off();
        Assert.True(rig.Sound.Music.Mute);
        buttons.music_on();
        Assert.False(rig.Sound.Music.Mute);
        rig.World.Runtime.Destroy(rig.Sound.GameObject);
        // The frame lets the destruction take effect before the button is pressed.
        rig.World.Frames();
        buttons.music_off(); // the scene has no sound manager left: nothing to mute, nothing thrown
    }

    [Fact]
    public void Volumes_persist_only_when_the_settings_close()
    {
        using var rig = new LevelRig();
        var panel = new GameObject("Settings");
        var pause = new GameObject("Pause");
        rig.World.Scene.Add(panel);
        rig.World.Scene.Add(pause);
        // The rig leaves these fields empty, so they are filled in here, before the first frame
        // runs.
        rig.Sound.SoundSettingsPanel = panel;
        rig.Sound.PauseHud = pause;
        rig.Sound.LevelGame = true;
        rig.Sound.Background = new[] { new GameObject("Day"), new GameObject("Dark") };
        rig.World.Frames();

        rig.Sound.SoundSettings(true);
        Assert.True(panel.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        rig.Sound.SliderMusicVolume.Value = 0f;
        // The slider's value is carried over to the source during a frame, so the check has to
        // wait for one.
        rig.World.Frames();
        Assert.Equal(0f, rig.Sound.Music.Volume); // live at once
        Assert.Equal(0.5f, GlobalValue.VolumeMusic); // not yet stored
        // Closing does three things at once: it stores the volume, hides the panel and brings back
        // the pause object that opening had hidden.
        rig.Sound.SoundSettings(false);
        Assert.Equal(0f, GlobalValue.VolumeMusic);
        Assert.True(pause.ActiveSelf);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void T_level_plays_its_music_on_black()
    {
        // A bare world is used because LevelRig brings a sound manager of its own, and this one
        // needs another game state and a camera.
        using var w = new GameWorld();
        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        var fx = new GameObject("MusicFx").AddComponent<AudioSource>();
        var tune = LevelRig.Clip("t");
        go.AddComponent(new SoundManager
        {
            gameState = SoundManager.GameState.TLevel, TMusik = tune, Music = music, MusicFx = fx, MainCamera = cam,
            SliderSoundVolume = new GameObject("S").AddComponent<Slider>(), SliderMusicVolume = new GameObject("M").AddComponent<Slider>(),
        });
        // The fields are complete before anything enters the scene, so start-up finds the tune,
        // the sources and the camera. The sliders are referenced by the manager but stay outside
        // the scene.
        foreach (var o in new[] { go, cam.GameObject, music.GameObject, fx.GameObject }) w.Scene.Add(o);
        w.Frames();
        Assert.Same(tune, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(Color.Black, cam.BackgroundColor);
    }

    /// <summary>
    /// A saved 0 leaves the placed 0.7 alone, while a saved 0.3 replaces it. As 0 stands for
    /// nothing saved, a slider left at 0 comes back at its placed value.
    /// </summary>
    [Theory]
    // saved position, placed value, slider after start
    [InlineData(0f, 0.7f, 0.7f)] // 0 means never saved
    [InlineData(0.3f, 0.7f, 0.3f)]
    public void Volume_slider_remembers_its_place(float saved, float placed, float expected)
    {
        using var w = new GameWorld();
        // Stored before the slider exists, because its position is restored at the start.
        w.Store.SetFloat(SaveKeys.SVolumeM, saved);
        var go = new GameObject("MusicSlider");
        var slider = go.AddComponent<Slider>();
        slider.Value = placed;
        var memory = go.AddComponent<VolumeMusic>();
        w.Scene.Add(go);
        w.Frames(2);
        Assert.Equal(expected, slider.Value, 3);
        slider.Value = 0.9f;
        w.Frames();
        // SawM writes the slider's present position. The 0.9 was not among the starting values, so
        // reading it back proves the write.
        memory.SawM();
        Assert.Equal(0.9f, w.Store.GetFloat(SaveKeys.SVolumeM, 0f), 3);
    }
}
