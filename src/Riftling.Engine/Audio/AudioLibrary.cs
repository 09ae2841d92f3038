namespace Riftling.Engine.Audio;

/// <summary>Clips by name (the file name without ".wav"), loaded from the audio folder or added in code.</summary>
public sealed class AudioLibrary
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public int Count => clips.Count;
    public IEnumerable<string> Names => clips.Keys;

    /// <summary>Loads every .wav below a folder (none when it is missing); returns how many.</summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var files = Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files) Add(WavReader.Load(f));
        return files.Length;
    }

    public void Add(AudioClip clip) => clips[clip.Name] = clip;
    public AudioClip Find(string name) => name != null && clips.TryGetValue(name, out var c) ? c : null;
}
