namespace Riftling.Engine.Audio;

/// <summary>
/// A sound source on an object: its clip (Play, looping or not) and any number of one-shots over it.
/// Volume and mute apply at once to everything it is playing; disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip Clip;
    public bool Loop;
    public bool PlayOnAwake;
    float volume = 1f;
    bool mute;

    const int MaxOneShots = 16;
    [NotCopied] int mainVoice;
    [NotCopied(KeptWhenPooled = true)] int[] shotVoices;
    [NotCopied(KeptWhenPooled = true)] float[] shotScales;
    [NotCopied] int shotCount;

    public float Volume
    {
        get => volume;
        set { volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; Refresh(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Refresh(); }
    }

    /// <summary>The clip or any one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            var a = Runtime?.Audio;
            if (a == null) return false;
            if (a.IsPlaying(mainVoice)) return true;
            for (int i = 0; i < shotCount; i++) if (a.IsPlaying(shotVoices[i])) return true;
            return false;
        }
    }

    float Level(float scale) => mute ? 0f : volume * scale;

    /// <summary>Starts the clip from the beginning, replacing the clip playing before (one-shots carry on).</summary>
    public void Play()
    {
        var a = Runtime?.Audio;
        if (a == null || Clip == null || !IsActiveAndEnabled) return;
        a.Stop(mainVoice);
        mainVoice = a.Play(Clip, Level(1f), Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var a = Runtime?.Audio;
        if (a == null || clip == null || !IsActiveAndEnabled) return;
        Compact(a);
        if (shotCount == MaxOneShots) { a.Stop(shotVoices[0]); RemoveShot(0); }
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        int id = a.Play(clip, Math.Min(1f, Level(scale)), false);
        if (id <= 0) return;
        shotVoices[shotCount] = id;
        shotScales[shotCount++] = scale;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var a = Runtime?.Audio;
        if (a == null) return;
        a.Stop(mainVoice);
        mainVoice = 0;
        for (int i = 0; i < shotCount; i++) a.Stop(shotVoices[i]);
        shotCount = 0;
    }

    void Compact(AudioSystem a)
    {
        for (int i = shotCount - 1; i >= 0; i--) if (!a.IsPlaying(shotVoices[i])) RemoveShot(i);
    }

    void RemoveShot(int i)
    {
        shotCount--;
        for (int k = i; k < shotCount; k++) { shotVoices[k] = shotVoices[k + 1]; shotScales[k] = shotScales[k + 1]; }
    }

    void Refresh()
    {
        var a = Runtime?.Audio;
        if (a == null) return;
        if (mainVoice > 0) a.SetVolume(mainVoice, Level(1f));
        for (int i = 0; i < shotCount; i++) a.SetVolume(shotVoices[i], Math.Min(1f, Level(shotScales[i])));
    }

    // Made while the scene loads (a source plays only once awake), so a first one-shot in play allocates nothing.
    protected override void Awake()
    {
        shotVoices ??= new int[MaxOneShots];
        shotScales ??= new float[MaxOneShots];
    }

    protected override void Start() { if (PlayOnAwake) Play(); }
    protected override void OnDisable() => Stop();
}
