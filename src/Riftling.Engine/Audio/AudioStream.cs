using NVorbis;

namespace Riftling.Engine.Audio;

/// <summary>
/// A clip read once through as interleaved 16-bit samples, a buffer at a time; streamed clips decode through
/// NVorbis as they go. A file that is missing or damaged ends the stream early and leaves the reason in
/// <see cref="Failure"/>; reading never throws. One thread at a time.
/// </summary>
public sealed class AudioStream : IDisposable
{
    readonly AudioClip clip;
    VorbisReader reader;
    float[] scratch;
    int memoryPos;

    public AudioStream(AudioClip clip) { this.clip = clip ?? throw new ArgumentNullException(nameof(clip)); }

    public AudioClip Clip => clip;
    public bool Ended { get; private set; }
    /// <summary>Why the stream ended early, for the host to log; null while all is well.</summary>
    public string Failure { get; private set; }

    /// <summary>Fills up to dst.Length samples (whole frames); returns how many, 0 once the stream has ended.</summary>
    public int Read(Span<short> dst)
    {
        if (Ended) return 0;
        dst = dst[..(dst.Length - dst.Length % clip.Channels)];
        int n = 0;
        try
        {
            while (n < dst.Length && !Ended)
            {
                int got = clip.IsStreamed ? ReadVorbis(dst[n..]) : ReadMemory(dst[n..]);
                if (got == 0) Ended = true;
                n += got;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(e.Message);
        }
        return n;
    }

    int ReadMemory(Span<short> dst)
    {
        int take = Math.Min(dst.Length, clip.Samples.Length - memoryPos);
        clip.Samples.AsSpan(memoryPos, take).CopyTo(dst);
        memoryPos += take;
        return take;
    }

    int ReadVorbis(Span<short> dst)
    {
        if (reader == null && !Open()) return 0;
        int got = reader.ReadSamples(scratch.AsSpan(0, Math.Min(scratch.Length, dst.Length)));
        for (int i = 0; i < got; i++)
        {
            float v = scratch[i] * 32767f;
            dst[i] = (short)(v >= 32767f ? 32767 : v <= -32768f ? -32768 : MathF.Round(v));
        }
        return got;
    }

    bool Open()
    {
        if (!File.Exists(clip.StreamPath)) { Fail("the file is missing"); return false; }
        reader = new VorbisReader(clip.StreamPath);
        if (reader.Channels != clip.Channels || reader.SampleRate != clip.SampleRate)
        {
            Fail($"it changed from {clip.Channels} ch {clip.SampleRate} Hz to {reader.Channels} ch {reader.SampleRate} Hz since loading");
            return false;
        }
        scratch ??= new float[8192];
        return true;
    }

    void Fail(string why)
    {
        Ended = true;
        Failure ??= $"Audio: '{clip.Name}' ({clip.StreamPath ?? "in memory"}) cannot be played: {why.TrimEnd('.')}. It stays silent.";
        reader?.Dispose();
        reader = null;
    }

    public void Dispose()
    {
        Ended = true;
        reader?.Dispose();
        reader = null;
    }
}
