/*
 * Encodes an RGBA buffer as a PNG file. Write filters the rows one by one into raw, picking the
 * filter for a row by trial, compresses raw as one zlib stream, then sends the signature, header,
 * data and end chunks to disk. Chunk frames a payload, using Be for big-endian numbers and Crc for
 * the checksum. The buffer must hold at least w * h * 4 bytes, top row first.
 */
using System.IO.Compression;

namespace ArtGen.Raster;

/// <summary>Minimal RGBA PNG writer; no timestamps or other varying chunks.</summary>
public static class Png
{
    public static void Write(string path, int w, int h, byte[] rgba)
    {
        using var raw = new MemoryStream();
        var prev = new byte[w * 4];
        var cur = new byte[w * 4];
        var best = new byte[w * 4];
        var trial = new byte[w * 4];
        for (int y = 0; y < h; y++)
        {
            Array.Copy(rgba, y * w * 4, cur, 0, w * 4);
            long bestSum = long.MaxValue; byte bestF = 0;
            for (byte f = 0; f < 5; f++)
            {
                long sum = 0;
                for (int i = 0; i < cur.Length; i++)
                {
                    // Left neighbours lie 4 bytes back, one whole pixel; outside the image they
                    // count as zero, which is why prev starts zeroed.
                    int a = i >= 4 ? cur[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                    int p = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => Paeth(a, b, c) };
                    trial[i] = (byte)(cur[i] - p);
                    // Residuals are weighed as signed bytes, so 250 (-6) costs 6, the same as a
                    // step of +6.
                    sum += (sbyte)trial[i] < 0 ? -(sbyte)trial[i] : trial[i];
                }
                if (sum < bestSum) { bestSum = sum; bestF = f; Array.Copy(trial, best, trial.Length); }
            }
            raw.WriteByte(bestF);
            raw.Write(best);
            (prev, cur) = (cur, prev);
        }
        using var z = new MemoryStream();
        // The inner using closes zs before z is read, because closing writes the end of the zlib
        // data; true keeps z usable.
        using (var zs = new ZLibStream(z, CompressionLevel.SmallestSize, true)) raw.WriteTo(zs);

        using var fs = File.Create(path);
        fs.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        Be(ihdr, 0, w); Be(ihdr, 4, h);
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(fs, "IHDR", ihdr);
        Chunk(fs, "IDAT", z.ToArray());
        Chunk(fs, "IEND", []);
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void Be(byte[] b, int o, int v) { b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v; }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; Be(len, 0, data.Length); s.Write(len);
        var td = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) td[i] = (byte)type[i];
        Array.Copy(data, 0, td, 4, data.Length);
        s.Write(td);
        // The checksum covers type and data but not the length.
        var crc = new byte[4]; Be(crc, 0, (int)Crc(td)); s.Write(crc);
    }

    static uint Crc(byte[] d)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in d)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
