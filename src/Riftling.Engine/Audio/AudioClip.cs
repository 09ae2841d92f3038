/*
 * Holds one sound's samples and rejects unsupported channel counts and rates up front, so the
 * frame and length divisions never meet a zero.
 */
namespace Riftling.Engine.Audio;

/// <summary>Sound held in memory: 16-bit PCM, channels interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentException($"clip '{name}': {channels} channels (1 or 2 supported)");
        if (sampleRate is < 8000 or > 192000) throw new ArgumentException($"clip '{name}': sample rate {sampleRate}");
        // Null samples become an empty clip of length 0. The array is kept, not copied, so later
        // edits by the caller show here.
        Name = name; Channels = channels; SampleRate = sampleRate; Samples = samples ?? Array.Empty<short>();
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    /// <summary>
    /// A frame is one sample per channel: 88200 stereo samples are 44100 frames, one second at
    /// 44100 Hz.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
    /// <summary>The host's playable copy; engine code never looks inside.</summary>
    public object HostHandle { get; set; }

    public override string ToString() => Name;
}
