/*
 * Plays clips and one music track through MonoGame, and falls back to a silent backend when no
 * device can be opened. Play hands out integer voice ids that the other voice methods look up in a
 * dictionary, so an id whose voice has ended is simply ignored. Music is pushed in chunks by Feed,
 * which PlayMusic calls first and Update calls afterwards. Update must therefore run regularly,
 * both to keep the music queue filled and to dispose of voices that have ended.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Desktop;

/// <summary>
/// Sound through MonoGame: one SoundEffect per clip, an instance per voice, and music streamed in
/// quarter-second buffers through a DynamicSoundEffectInstance.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly List<int> finished = new();
    /// <summary>
    /// Incremented before use, so real ids start at 1 and 0 can mean that nothing was played.
    /// </summary>
    int nextId;
    DynamicSoundEffectInstance music;
    AudioClip musicClip;
    bool musicLoop;
    /// <summary>
    /// Index into the clip's 16-bit samples with both channels interleaved, so one second of 44100
    /// Hz stereo moves it by 88200.
    /// </summary>
    int musicPos;
    byte[] musicChunk;
    float musicVolume = 1f;

    /// <summary>The sound card's backend, or the silent one (and one log line) when there is no usable device.</summary>
    public static IAudioBackend Create(Log log)
    {
        try
        {
            // opening a stream touches the device the way real playback will
            using var probe = new DynamicSoundEffectInstance(44100, AudioChannels.Stereo);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException or InstancePlayLimitException)
        {
            log.Info($"Audio: no sound device ({e.GetType().Name}); playing silently.");
            return new SilentAudioBackend();
        }
    }

    public string Name => "monogame";
    public bool IsMusicPlaying => music != null && music.State == SoundState.Playing;

    static SoundEffect EffectOf(AudioClip clip)
    {
        // The converted effect is kept on the clip itself, so the samples are copied and handed to
        // MonoGame only on its first play.
        if (clip.HostHandle is SoundEffect fx) return fx;
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        fx = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.HostHandle = fx;
        return fx;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null || clip.Samples.Length == 0) return 0;
        try
        {
            var inst = EffectOf(clip).CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Play();
            int id = ++nextId;
            voices[id] = inst;
            return id;
        }
        catch (InstancePlayLimitException) { return 0; } // too many at once: this one is dropped
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var inst)) return;
        inst.Stop();
        inst.Dispose();
    }

    /// <summary>
    /// A paused voice counts as playing; only a stopped or unknown one does not.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var i) && i.State != SoundState.Stopped;

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var i)) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        // Feed relies on this check: a looping clip with no samples would keep wrapping to 0 and
        // never fill its chunk.
        if (clip == null || clip.Samples.Length == 0) return;
        musicClip = clip;
        musicLoop = loop;
        musicPos = 0;
        musicVolume = volume;
        music = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        music.Volume = Math.Clamp(volume, 0f, 1f);
        // A quarter second of frames, times channels, times 2 bytes per sample: 44100 Hz stereo
        // gives 11025 * 2 * 2 = 44100 bytes.
        musicChunk = new byte[clip.SampleRate / 4 * clip.Channels * 2];
        // Queues the first buffers before playback starts, so there is sound ready at once.
        Feed();
        music.Play();
    }

    void Feed()
    {
        // Three quarter-second buffers keep about 0.75 s queued, which is how long a stall between
        // updates can last before the music runs dry.
        while (music != null && music.PendingBufferCount < 3)
        {
            var samples = musicClip.Samples;
            int want = musicChunk.Length / 2, n = 0;
            var dst = MemoryMarshal.Cast<byte, short>(musicChunk.AsSpan());
            while (n < want)
            {
                // A looping clip wraps inside a chunk, so there is no gap at the seam: with 22050
                // samples wanted and 5000 left, it copies 5000, then 17050 from the start.
                if (musicPos >= samples.Length)
                {
                    if (!musicLoop) break;
                    musicPos = 0;
                }
                int take = Math.Min(want - n, samples.Length - musicPos);
                samples.AsSpan(musicPos, take).CopyTo(dst[n..]);
                n += take;
                musicPos += take;
            }
            // Reached once a clip that doesn't loop is used up; its last chunk may be shorter than
            // the rest, hence n * 2 bytes below and not the whole array.
            if (n == 0) break;
            music.SubmitBuffer(musicChunk, 0, n * 2);
        }
    }

    public void StopMusic()
    {
        if (music == null) return;
        music.Stop();
        music.Dispose();
        music = null;
        musicClip = null;
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        if (music != null) music.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Update(float unscaledDeltaTime)
    {
        if (music != null) Feed();
        // Ended voices are collected first and removed in a second pass, so the dictionary isn't
        // changed while it is being walked.
        foreach (var (id, inst) in voices) if (inst.State == SoundState.Stopped) finished.Add(id);
        foreach (var id in finished) { voices[id].Dispose(); voices.Remove(id); }
        finished.Clear();
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var inst in voices.Values) inst.Dispose();
        voices.Clear();
    }
}
