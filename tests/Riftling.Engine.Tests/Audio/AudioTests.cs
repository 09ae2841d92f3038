/*
 * Checks sound playback against a silent backend that records what was played, so volumes, voices
 * and music can be read back without a sound device. Tests add sources to the active scene through
 * Source, move time on with Frames and then inspect Silent. The recorded volume is a product, such
 * as source volume times master volume, and several tests work it out by hand. xUnit makes a new
 * instance of the class for each test, so the runtime, the clips and the record of played sounds
 * start afresh.
 */
using System.Numerics;
using Riftling.Engine.Audio;

namespace Riftling.Engine.Tests.Audio;

public class AudioTests
{
    readonly GameRuntime rt = new();
    readonly AudioClip jump = WavBuilder.Clip("jump", 0.25f), coin = WavBuilder.Clip("coin", 0.5f), theme = WavBuilder.Clip("theme", 2f);

    SilentAudioBackend Silent => rt.Audio.Silent;

    /// <summary>
    /// Setup runs before the object joins the scene, so the clip and PlayOnAwake are already in
    /// place when the source wakes.
    /// </summary>
    AudioSource Source(Action<AudioSource> setup = null)
    {
        var go = new GameObject("Sound");
        var src = go.AddComponent(new AudioSource());
        setup?.Invoke(src);
        rt.Scenes.ActiveScene.Add(go);
        return src;
    }

    /// <summary>
    /// Steps are 0.1 s, so the 0.25 s jump clip still plays after two frames (0.2 s) and has ended
    /// after three (0.3 s).
    /// </summary>
    void Frames(int n) { for (int i = 0; i < n; i++) rt.Step(0.1f); }

    [Fact]
    public void Plays_at_source_volume_times_master_and_lasts_the_clip_length()
    {
        var src = Source(s => { s.Clip = jump; s.Volume = 0.5f; });
        rt.Audio.MasterVolume = 0.8f;
        src.Play();
        // 0.5 source volume times 0.8 master gives 0.4; the last entry of Played is the newest
        // sound.
        Assert.Equal(0.4f, Silent.Played[^1].Volume, 5);
        Assert.True(src.IsPlaying);
        Frames(2);
        Assert.True(src.IsPlaying);
        Frames(1);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_stop_stops_them_all()
    {
        var src = Source(s => { s.Clip = theme; s.Loop = true; s.Volume = 0.5f; });
        src.Play();
        src.PlayOneShot(coin, 0.5f);
        src.PlayOneShot(coin);
        // A one-shot's own scale multiplies the source volume: 0.5 * 0.5 = 0.25, and with no scale
        // given it stays at 0.5.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, Silent.Played.Select(p => p.Volume));
        Assert.Equal(3, Silent.ActiveVoiceCount);
        // Three seconds outlast both 0.5 s coins and the 2 s theme, so only a looping voice can
        // remain.
        Frames(30);
        Assert.True(src.IsPlaying); // the loop goes on
        Assert.Equal(1, Silent.ActiveVoiceCount);
        src.PlayOneShot(coin);
        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.Equal(0, Silent.ActiveVoiceCount);
    }

    [Fact]
    public void Mute_volume_and_master_changes_reach_sounds_already_playing()
    {
        var src = Source(s => { s.Clip = theme; s.Loop = true; });
        src.Play();
        // The voice number is kept so that later checks look at this same sound and not at a new
        // one.
        int voice = Silent.Played[^1].Voice;
        src.Mute = true;
        Assert.Equal(0f, Silent.VolumeOf(voice));
        src.Mute = false;
        src.Volume = 0.6f;
        rt.Audio.MasterVolume = 0.5f;
        Assert.Equal(0.3f, Silent.VolumeOf(voice), 5);
        src.Mute = true;
        src.PlayOneShot(coin);
        Assert.Equal(0f, Silent.Played[^1].Volume); // heard as silence, still counted as played
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_a_disabled_one_plays_nothing()
    {
        var src = Source(s => s.Clip = theme);
        src.Play();
        src.Enabled = false;
        Assert.False(src.IsPlaying);
        // The count is taken after the first Play, so any further entry would come from the
        // disabled source.
        int played = Silent.Played.Count;
        src.Play();
        src.PlayOneShot(coin);
        Assert.Equal(played, Silent.Played.Count);
    }

    [Fact]
    public void Play_on_awake_and_play_at_point()
    {
        Source(s => { s.Clip = jump; s.PlayOnAwake = true; });
        Frames(1);
        Assert.Equal("jump", Silent.Played[^1].Clip.Name);
        rt.Audio.MasterVolume = 0.5f;
        // The result is 0.8 * 0.5 = 0.4, so the distance of the point does not lower the recorded
        // volume.
        rt.Audio.PlayClipAtPoint(coin, new Vector3(3, 4, 0), 0.8f);
        Assert.Equal(("coin", 0.4f), (Silent.Played[^1].Clip.Name, Silent.Played[^1].Volume));
    }

    [Fact]
    public void Music_plays_by_clip_or_name_follows_its_volume_and_stops()
    {
        rt.Audio.Clips.Add(theme);
        rt.Audio.MusicVolume = 0.5f;
        rt.Audio.PlayMusic("theme");
        Assert.Same(theme, Silent.Music);
        Assert.Equal(0.5f, Silent.MusicVolume);
        // Music volume 0.5 times master 0.5 gives 0.25, applied to music that is already playing.
        rt.Audio.MasterVolume = 0.5f;
        Assert.Equal(0.25f, Silent.MusicVolume);
        rt.Audio.PlayMusic(theme); // already playing: not restarted
        Assert.Single(Silent.Played, p => p.IsMusic);
        rt.Audio.StopMusic();
        Assert.Null(Silent.Music);
        // An unknown name is logged and does not throw.
        rt.Audio.PlayMusic("nope");
        Assert.True(rt.Log.Contains("no music clip 'nope'"));
    }

    [Fact]
    public void Volumes_are_clamped_to_0_1()
    {
        rt.Audio.MasterVolume = 3f;
        Assert.Equal(1f, rt.Audio.MasterVolume);
        var src = Source(s => s.Volume = -1f);
        Assert.Equal(0f, src.Volume);
        // NaN fails every ordered comparison, so it needs its own check beside the range limits;
        // it must end as 0.
        src.Volume = float.NaN;
        Assert.Equal(0f, src.Volume);
    }
}
