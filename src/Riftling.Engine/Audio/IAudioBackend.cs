namespace Riftling.Engine.Audio;

/// <summary>What puts sound out: the host's sound card, or the silent recorder. Volumes arrive final (0..1).</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }
    /// <summary>Starts a voice; returns its id (above 0), or 0 when it could not play.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void PlayMusic(AudioClip clip, float volume, bool loop);
    void StopMusic();
    void SetMusicVolume(float volume);
    bool IsMusicPlaying { get; }
    /// <summary>Once a frame, on real time: retire finished voices, feed streams.</summary>
    void Update(float unscaledDeltaTime);
}
