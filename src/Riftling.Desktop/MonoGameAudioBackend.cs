using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Desktop;

/// <summary>
/// Sound through MonoGame: in-memory clips as one SoundEffect each and an instance per voice; streamed
/// clips and the music as <see cref="MonoGameStreamVoice"/>s, decoded ahead on one background thread
/// (a stream is decoded once while it starts playing; its loops replay the decoded samples, and the last
/// two tracks stay decoded for the next scene).
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    readonly Log log;
    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly Dictionary<int, MonoGameStreamVoice> streams = new();
    readonly List<int> finished = new();
    readonly List<MonoGameStreamVoice> decoding = new();
    readonly AutoResetEvent wake = new(false);
    readonly DecodedClipCache decoded = new(capacity: 2); // the music and the ambience of the last scene
    Thread decoder;
    volatile bool closing;
    int nextId;
    MonoGameStreamVoice music;

    MonoGameAudioBackend(Log log) { this.log = log; }

    /// <summary>The sound card's backend, or the silent one (and one log line) when there is no usable device.</summary>
    public static IAudioBackend Create(Log log)
    {
        try
        {
            // opening a stream touches the device the way real playback will
            using var probe = new DynamicSoundEffectInstance(44100, AudioChannels.Stereo);
            return new MonoGameAudioBackend(log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException or InstancePlayLimitException)
        {
            log.Info($"Audio: no sound device ({e.GetType().Name}); playing silently.");
            return new SilentAudioBackend();
        }
    }

    public string Name => "monogame";
    public bool IsMusicPlaying => music != null;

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
        if (clip == null) return 0;
        try
        {
            if (clip.IsStreamed)
            {
                var s = StartStream(clip, volume, loop);
                if (s == null) return 0;
                streams[++nextId] = s;
                return nextId;
            }
            if (clip.Samples.Length == 0) return 0;
            var inst = EffectOf(clip).CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Play();
            voices[++nextId] = inst;
            return nextId;
        }
        catch (InstancePlayLimitException) { return 0; } // too many at once: this one is dropped
    }

    MonoGameStreamVoice StartStream(AudioClip clip, float volume, bool loop)
    {
        if (clip.FrameCount == 0) return null;
        var s = new MonoGameStreamVoice(clip, loop, volume, decoded);
        lock (decoding) decoding.Add(s);
        if (decoder == null)
        {
            decoder = new Thread(DecodeLoop) { IsBackground = true, Name = "Audio decoder", Priority = ThreadPriority.AboveNormal };
            decoder.Start();
        }
        wake.Set();
        return s;
    }

    void EndStream(MonoGameStreamVoice s)
    {
        lock (decoding) decoding.Remove(s);
        s.Dispose();
    }

    void DecodeLoop()
    {
        while (!closing)
        {
            bool busy = false;
            lock (decoding)
                for (int i = 0; i < decoding.Count; i++) busy |= decoding[i].Fill();
            if (!busy) wake.WaitOne(100); // everything decoded: sleep until a new stream starts
        }
    }

    public void Stop(int voice)
    {
        if (streams.Remove(voice, out var s)) { EndStream(s); return; }
        if (!voices.Remove(voice, out var inst)) return;
        try { inst.Stop(); } catch (ObjectDisposedException) { } // sound already shut down at exit
        inst.Dispose();
    }

    public bool IsPlaying(int voice) =>
        streams.ContainsKey(voice) || (voices.TryGetValue(voice, out var i) && i.State != SoundState.Stopped);

    public void SetVolume(int voice, float volume)
    {
        if (streams.TryGetValue(voice, out var s)) s.Volume = volume;
        else if (voices.TryGetValue(voice, out var i)) i.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        if (clip == null || (!clip.IsStreamed && clip.Samples.Length == 0)) return;
        music = StartStream(clip, volume, loop);
    }

    public void StopMusic()
    {
        if (music == null) return;
        EndStream(music);
        music = null;
    }

    public void SetMusicVolume(float volume)
    {
        if (music != null) music.Volume = volume;
    }

    public void Update(float unscaledDeltaTime)
    {
        if (music != null && !music.Pump(log)) StopMusic();
        foreach (var (id, s) in streams) if (!s.Pump(log)) finished.Add(id);
        foreach (var id in finished) Stop(id);
        finished.Clear();

        foreach (var (id, inst) in voices) if (inst.State == SoundState.Stopped) finished.Add(id);
        foreach (var id in finished) { voices[id].Dispose(); voices.Remove(id); }
        finished.Clear();
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var s in streams.Values) EndStream(s);
        streams.Clear();
        foreach (var inst in voices.Values) inst.Dispose();
        voices.Clear();
        closing = true;
        wake.Set();
        decoder?.Join(1000);
        decoder = null;
    }
}
