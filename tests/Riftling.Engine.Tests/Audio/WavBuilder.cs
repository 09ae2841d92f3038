/*
 * Builds WAV bytes and silent clips in memory, so the audio tests need no sound files. Make wraps
 * raw sample bytes in RIFF chunks, and Pcm16 produces such bytes from 16-bit samples. Clip skips
 * the byte format and constructs the clip directly, so 0.25 s becomes 2000 samples.
 */
using System.Buffers.Binary;

namespace Riftling.Engine.Tests.Audio;

/// <summary>Makes WAV file bytes for reader tests.</summary>
internal static class WavBuilder
{
    public static byte[] Make(int format, int channels, int rate, int bits, byte[] pcm, bool extraChunk = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        // The zero holds the place of the RIFF size, which is known only once all chunks are
        // written.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); } // odd size: padded
        w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels); w.Write(rate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo at 16 bits gives 176400 and 4.
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write("data"u8); w.Write(pcm.Length); w.Write(pcm);
        var bytes = ms.ToArray();
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Pcm16(params short[] s)
    {
        var b = new byte[s.Length * 2];
        for (int i = 0; i < s.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(i * 2), s[i]);
        return b;
    }

    /// <summary>A silent mono 16-bit clip of this many seconds at 1 kHz... in the engine's range: 8 kHz.</summary>
    public static Riftling.Engine.Audio.AudioClip Clip(string name, float seconds) =>
        new(name, 1, 8000, new short[(int)(8000 * seconds)]);
}
