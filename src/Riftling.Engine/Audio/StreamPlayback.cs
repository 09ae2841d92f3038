using System.Runtime.InteropServices;

namespace Riftling.Engine.Audio;

/// <summary>
/// One playing stream as the sound card takes it: a worker decodes the clip ahead, a few thousand frames at a
/// time, into one buffer, while the player takes the decoded part in spans and starts over at the loop start.
/// NVorbis allocates for every packet it decodes, so a loop replays the decoded samples rather than decoding
/// the file again: after the first pass nothing is allocated on any thread. With a cache, a clip decoded
/// before plays from its samples at once. <see cref="Decode"/> on one thread, <see cref="Next"/> on another.
/// </summary>
public sealed class StreamPlayback : IDisposable
{
    const int DecodeFrames = 4096;

    readonly AudioClip clip;
    readonly AudioStream source; // null when the samples came from the cache
    readonly DecodedClipCache cache;
    readonly bool loop;
    readonly int frameBytes;
    readonly byte[] pcm;
    int totalBytes;
    int decodedBytes; // published by the decoder
    volatile bool decodeDone;
    int playBytes;

    public StreamPlayback(AudioClip clip, bool loop, DecodedClipCache cache = null)
    {
        this.clip = clip ?? throw new ArgumentNullException(nameof(clip));
        this.loop = loop;
        this.cache = cache;
        frameBytes = clip.Channels * 2;
        if (cache != null && cache.TryGet(clip, out pcm, out totalBytes))
        {
            decodedBytes = totalBytes;
            decodeDone = true;
            return;
        }
        source = new AudioStream(clip);
        totalBytes = clip.FrameCount * frameBytes;
        pcm = GC.AllocateUninitializedArray<byte>(Math.Max(totalBytes, frameBytes));
    }

    public AudioClip Clip => clip;
    /// <summary>Why the clip is silent, for the host to log once; null while all is well.</summary>
    public string Failure => decodeDone ? source?.Failure : null;
    bool Failed => source?.Failure != null;
    /// <summary>Everything there is to hear has been handed out (never for a loop, unless it failed or is empty).</summary>
    public bool Finished => decodeDone && (Failed || playBytes >= Volatile.Read(ref decodedBytes) && (!loop || decodedBytes == 0));

    /// <summary>Decoder thread: decodes the next few thousand frames; false once there is nothing left to decode.</summary>
    public bool Decode()
    {
        if (decodeDone) return false;
        int at = decodedBytes;
        int room = Math.Min(DecodeFrames * frameBytes, totalBytes - at);
        int got = room > 0 ? source.Read(MemoryMarshal.Cast<byte, short>(pcm.AsSpan(at, room))) * 2 : 0;
        Volatile.Write(ref decodedBytes, at + got);
        if (got == 0 || source.Ended || at + got >= totalBytes)
        {
            // a file shorter than its header said loops at what it really holds
            totalBytes = at + got;
            source.Dispose();
            if (!Failed && totalBytes > 0) cache?.Keep(clip, pcm, totalBytes);
            decodeDone = true;
        }
        return !decodeDone;
    }

    /// <summary>
    /// Player: the next stretch to play, at most maxBytes, as an offset into <see cref="Buffer"/>; 0 when
    /// nothing is decoded yet or everything is played. A stretch never crosses the loop end: the one after it
    /// starts at the first sample.
    /// </summary>
    public int Next(int maxBytes, out int offset)
    {
        offset = 0;
        if (decodeDone && Failed) return 0;
        int ready = Volatile.Read(ref decodedBytes);
        if (playBytes >= ready && decodeDone && loop && ready > 0) playBytes = 0;
        offset = playBytes;
        int n = Math.Min(maxBytes - maxBytes % frameBytes, ready - playBytes);
        if (n <= 0) return 0;
        playBytes += n;
        return n;
    }

    public byte[] Buffer => pcm;

    public void Dispose() => source?.Dispose();
}
