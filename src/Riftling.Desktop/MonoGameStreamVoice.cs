using Microsoft.Xna.Framework.Audio;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Desktop;

/// <summary>
/// A streamed sound on the sound card: a DynamicSoundEffectInstance fed from a <see cref="StreamPlayback"/>,
/// which the backend's decoder thread fills ahead. The main thread copies each stretch into one reused
/// buffer at offset 0 (MonoGame copies a buffer handed at any other offset into a new array first).
/// </summary>
sealed class MonoGameStreamVoice : IDisposable
{
    const int BufferFrames = 4096; // about 93 ms at 44.1 kHz
    const int QueuedAhead = 3;

    readonly StreamPlayback playback;
    readonly DynamicSoundEffectInstance instance;
    readonly byte[] chunk;
    readonly object gate = new();
    bool disposed, started, reported;

    public MonoGameStreamVoice(AudioClip clip, bool loop, float volume, DecodedClipCache cache)
    {
        playback = new StreamPlayback(clip, loop, cache);
        instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        chunk = new byte[BufferFrames * clip.Channels * 2];
    }

    public float Volume { set => instance.Volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Decoder thread: decodes the next part; false once the whole clip is decoded.</summary>
    public bool Fill()
    {
        lock (gate) return !disposed && playback.Decode();
    }

    /// <summary>Main thread, once a frame: queues what is decoded; false once everything has been heard.</summary>
    public bool Pump(Log log)
    {
        if (!reported && playback.Failure is string why) { reported = true; log.Error(why); }
        while (instance.PendingBufferCount < QueuedAhead)
        {
            int n = playback.Next(chunk.Length, out int offset);
            if (n == 0) break;
            Buffer.BlockCopy(playback.Buffer, offset, chunk, 0, n);
            instance.SubmitBuffer(chunk, 0, n);
            // the first buffer starts playback, so a slow first decode never plays a stretch of silence
            if (!started) { instance.Play(); started = true; }
        }
        return !(playback.Finished && (!started || instance.PendingBufferCount == 0));
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            playback.Dispose();
        }
        // at exit MonoGame may have shut its sound down before the scene's sources stop
        try { instance.Stop(); } catch (ObjectDisposedException) { }
        instance.Dispose();
    }
}
