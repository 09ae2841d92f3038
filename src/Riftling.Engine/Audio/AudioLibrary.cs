namespace Riftling.Engine.Audio;

/// <summary>
/// Clips by name (the file name without its extension), loaded from the audio folder or added in code.
/// WAV loads whole; Ogg Vorbis is streamed while it plays, so loading reads only its format and length.
/// </summary>
public sealed class AudioLibrary
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly Log log;

    public AudioLibrary(Log log = null) { this.log = log; }

    public int Count => clips.Count;
    public IEnumerable<string> Names => clips.Keys;

    /// <summary>
    /// Loads every .wav and .ogg below a folder (none when it is missing); returns how many. An .ogg whose
    /// header cannot be read is logged and kept as a silent clip, so scenes that name it still build.
    /// Where a .wav and an .ogg share a name in one folder, the .ogg is the one kept (a stale build copy).
    /// </summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var oggs = Directory.GetFiles(folder, "*.ogg", SearchOption.AllDirectories);
        var wavs = Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories);
        Array.Sort(oggs, StringComparer.Ordinal);
        Array.Sort(wavs, StringComparer.Ordinal);
        int n = 0;
        foreach (var f in wavs)
        {
            if (File.Exists(Path.ChangeExtension(f, ".ogg"))) continue;
            Add(WavReader.Load(f));
            n++;
        }
        foreach (var f in oggs) { Add(LoadOgg(f)); n++; }
        return n;
    }

    AudioClip LoadOgg(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            var (channels, rate, frames) = OggHeader.Read(path);
            return AudioClip.Streamed(name, path, channels, rate, frames);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            log?.Error($"Audio: {path} cannot be read ({e.Message}); '{name}' stays silent.");
            return AudioClip.Streamed(name, path, 2, 44100, 0);
        }
    }

    public void Add(AudioClip clip) => clips[clip.Name] = clip;
    public AudioClip Find(string name) => name != null && clips.TryGetValue(name, out var c) ? c : null;
}
