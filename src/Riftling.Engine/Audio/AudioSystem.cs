using System.Numerics;

namespace Riftling.Engine.Audio;

/// <summary>
/// Sound sources, one-shots, master volume and music over a backend. Until the host installs a real
/// backend, the silent one plays, so headless runs and tests need no sound device.
/// </summary>
public sealed partial class AudioSystem : IDisposable
{
    struct Voice { public int Id; public float Volume; }

    readonly GameRuntime runtime;
    readonly List<Voice> voices = new(32); // room for a busy moment before play starts
    IAudioBackend backend = new SilentAudioBackend();
    float masterVolume = 1f, musicVolume = 1f;

    internal AudioSystem(GameRuntime runtime) { this.runtime = runtime; Clips = new AudioLibrary(runtime.Log); }

    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            backend.Dispose();
            backend = value;
            voices.Clear();
            if (CurrentMusic != null) backend.PlayMusic(CurrentMusic, musicVolume * masterVolume, MusicLoops);
        }
    }

    /// <summary>The silent backend when it is the one in use, for tests and headless reports.</summary>
    public SilentAudioBackend Silent => backend as SilentAudioBackend;
    public AudioLibrary Clips { get; }

    /// <summary>Scales every sound and the music, 0..1; changes apply to what is playing.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Clamp01(value);
            for (int i = 0; i < voices.Count; i++) backend.SetVolume(voices[i].Id, voices[i].Volume * masterVolume);
            backend.SetMusicVolume(musicVolume * masterVolume);
        }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = Clamp01(value); backend.SetMusicVolume(musicVolume * masterVolume); }
    }

    public AudioClip CurrentMusic { get; private set; }
    public bool MusicLoops { get; private set; }

    /// <summary>A one-shot at a world point. The view is side-on and small, so every point plays at full level.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 point, float volume = 1f)
    {
        if (clip == null) return;
        Play(clip, Clamp01(volume), false);
    }

    /// <summary>Streams a clip as the music; the same clip already playing carries on.</summary>
    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        if (clip == null) { StopMusic(); return; }
        if (clip == CurrentMusic && backend.IsMusicPlaying) return;
        CurrentMusic = clip;
        MusicLoops = loop;
        backend.PlayMusic(clip, musicVolume * masterVolume, loop);
    }

    public void PlayMusic(string name, bool loop = true)
    {
        var clip = Clips.Find(name);
        if (clip == null) { runtime.ReportError("music", new KeyNotFoundException($"no music clip '{name}'")); return; }
        PlayMusic(clip, loop);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        backend.StopMusic();
    }

    /// <summary>Plays at a volume before the master volume; returns the voice id (0 when nothing plays).</summary>
    internal int Play(AudioClip clip, float volume, bool loop)
    {
        int id = backend.Play(clip, volume * masterVolume, loop);
        if (id > 0) voices.Add(new Voice { Id = id, Volume = volume });
        return id;
    }

    internal void SetVolume(int voice, float volume)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice) { voices[i] = new Voice { Id = voice, Volume = volume }; backend.SetVolume(voice, volume * masterVolume); return; }
    }

    internal void Stop(int voice) { if (voice > 0) backend.Stop(voice); }
    internal bool IsPlaying(int voice) => voice > 0 && backend.IsPlaying(voice);

    internal void Update()
    {
        backend.Update(runtime.Time.UnscaledDeltaTime);
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!backend.IsPlaying(voices[i].Id)) { voices[i] = voices[^1]; voices.RemoveAt(voices.Count - 1); }
    }

    static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    public void Dispose()
    {
        voices.Clear();
        backend.Dispose();
    }
}
