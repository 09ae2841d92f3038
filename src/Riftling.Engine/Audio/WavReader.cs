/*
 * Decodes a WAVE file by walking its chunks in order. Read remembers the format chunk, skips
 * chunks it doesn't know, and stops at the first data chunk, whose bytes Convert turns into 16-bit
 * samples. The format chunk must therefore come before the data. Bad content throws
 * InvalidDataException, and Load rethrows it with the path in front.
 */
using System.Buffers.Binary;

namespace Riftling.Engine.Audio;

/// <summary>Reads RIFF WAVE files: PCM 8, 16, 24 or 32 bit, or 32-bit float, mono or stereo, into 16-bit clips.</summary>
public static class WavReader
{
    public static AudioClip Load(string path)
    {
        try { return Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{path}: {e.Message}", e); }
    }

    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        // The four bytes between the two tags hold the RIFF size, which is not checked; the walk
        // relies on the real data length.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            if (size < 0 || body + size > data.Length)
            {
                // some writers leave a bad size on the last chunk; take what is there for data
                if (!id.SequenceEqual("data"u8)) throw new InvalidDataException("a chunk runs past the end of the file");
                size = data.Length - body;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                // 0xFFFE marks the extensible header, where the actual format code is the first
                // two bytes of the sub-format field, 24 bytes into the chunk.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("data comes before the format chunk");
                return new AudioClip(name, channels, rate, Convert(data.Slice(body, size), format, bits, channels));
            }
            // Chunks are padded to an even length and the size leaves the pad byte out: a 5 byte
            // chunk advances by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no data chunk" : "no format chunk");
    }

    static short[] Convert(ReadOnlySpan<byte> pcm, int format, int bits, int channels)
    {
        // This check and the format check below must precede the division, where zero channels or
        // fewer than 8 bits would divide by zero.
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels (1 or 2 supported)");
        int bytes = bits / 8;
        if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !(format == 3 && bits == 32))
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // Rounds down to whole frames: 7 bytes of 16-bit stereo hold 3 samples, of which 2 are
        // kept.
        int n = pcm.Length / bytes / channels * channels;
        var samples = new short[n];
        for (int i = 0; i < n; i++)
        {
            var s = pcm.Slice(i * bytes, bytes);
            // 8-bit samples are unsigned around 128, so 128 gives 0 and 255 gives 32512. The 24
            // and 32 bit cases keep the top 16 bits, with the highest byte carrying the sign.
            // Floats scale so that 1.0 gives 32767, and louder values are clamped instead of
            // wrapping.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (short)((s[0] - 128) << 8),
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (1, 24) => (short)(((s[2] << 24) | (s[1] << 16)) >> 16),
                (1, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => (short)Math.Clamp((int)MathF.Round(BinaryPrimitives.ReadSingleLittleEndian(s) * 32767f), -32768, 32767),
            };
        }
        return samples;
    }
}
