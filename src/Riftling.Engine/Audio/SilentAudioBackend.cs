namespace Riftling.Engine.Audio;

/// <summary>
/// Plays nothing, but keeps time: a voice lasts its clip's length (a loop until stopped), and every
/// request is recorded with its final volume, for headless runs and tests to ask about. The record is a
/// ring of the latest requests made once, so a long headless run neither grows it nor allocates for it.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    struct Voice { public int Id; public float Remaining; public bool Loop; public float Volume; }

    readonly List<Voice> voices = new(32); // room for a busy moment before play starts
    readonly PlayedRecord played = new(2048);
    int nextId;

    public string Name => "silent";
    public IReadOnlyList<PlayedSound> Played => played;
    public AudioClip Music { get; private set; }
    public float MusicVolume { get; private set; }
    public bool IsMusicPlaying => Music != null;
    public int ActiveVoiceCount => voices.Count;
    /// <summary>How many of the latest requests the record keeps; changing it keeps the latest that fit.</summary>
    public int RecordCapacity { get => played.Capacity; set => played.Resize(value); }

    public void ClearRecord() => played.Clear();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null) return 0;
        // Incrementing first makes 1 the first id, which leaves 0 free to mean that nothing was
        // played.
        int id = ++nextId;
        voices.Add(new Voice { Id = id, Remaining = clip.Length, Loop = loop, Volume = volume });
        // The record keeps the starting volume; a later SetVolume changes only the live voice,
        // which VolumeOf reads.
        Record(new PlayedSound(id, clip, volume, loop, false));
        return id;
    }

    void Record(PlayedSound s) => played.Add(s);

    public void Stop(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) { voices.RemoveAt(i); return; }
    }

    public bool IsPlaying(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) return true;
        return false;
    }

    public float VolumeOf(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) return voices[i].Volume;
        return 0f;
    }

    public void SetVolume(int voice, float volume)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice) { var v = voices[i]; v.Volume = volume; voices[i] = v; }
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        Music = clip;
        MusicVolume = volume;
        // Music takes no voice id, so it is recorded under 0 with IsMusic set.
        if (clip != null) Record(new PlayedSound(0, clip, volume, loop, true));
    }

    public void StopMusic() => Music = null;
    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void Update(float unscaledDeltaTime)
    {
        // Runs backwards so that RemoveAt doesn't shift a voice not yet visited. A 1 second clip
        // at 0.25 a frame goes on the fourth update; an empty clip goes on the first.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Loop) continue;
            v.Remaining -= unscaledDeltaTime;
            if (v.Remaining <= 0f) voices.RemoveAt(i); else voices[i] = v;
        }
    }

    public void Dispose() { voices.Clear(); Music = null; }
}
