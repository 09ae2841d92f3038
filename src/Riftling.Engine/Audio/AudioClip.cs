namespace Riftling.Engine.Audio;

/// <summary>
/// A sound: 16-bit PCM held in memory (channels interleaved), or a file streamed while it plays, of which
/// only the format and length are known up front.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
        : this(name, channels, sampleRate, (samples ?? Array.Empty<short>()).Length / Math.Max(1, channels), null)
    {
        Samples = samples ?? Array.Empty<short>();
    }

    AudioClip(string name, int channels, int sampleRate, long frameCount, string streamPath)
    {
        if (channels is < 1 or > 2) throw new ArgumentException($"clip '{name}': {channels} channels (1 or 2 supported)");
        if (sampleRate is < 8000 or > 192000) throw new ArgumentException($"clip '{name}': sample rate {sampleRate}");
        if (frameCount is < 0 or > int.MaxValue) throw new ArgumentException($"clip '{name}': {frameCount} frames");
        Name = name; Channels = channels; SampleRate = sampleRate; FrameCount = (int)frameCount; StreamPath = streamPath;
        Samples = Array.Empty<short>();
    }

    /// <summary>A clip decoded from its file a buffer at a time while it plays (see <see cref="AudioStream"/>).</summary>
    public static AudioClip Streamed(string name, string path, int channels, int sampleRate, long frameCount) =>
        new(name, channels, sampleRate, frameCount, path ?? throw new ArgumentNullException(nameof(path)));

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>The samples of an in-memory clip; empty for a streamed one.</summary>
    public short[] Samples { get; }
    /// <summary>The file a streamed clip is read from; null for an in-memory one.</summary>
    public string StreamPath { get; }
    public bool IsStreamed => StreamPath != null;
    public int FrameCount { get; }
    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
    /// <summary>The host's playable copy; engine code never looks inside.</summary>
    public object HostHandle { get; set; }

    public override string ToString() => Name;
}
