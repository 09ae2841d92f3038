/*
 * Encodes a PNG by hand as the signature followed by IHDR, IDAT and IEND chunks. Write gathers the
 * rows, compresses them with zlib and hands each block to Chunk, which frames it using BE for
 * big-endian numbers and Crc for the checksum.
 */
using System.IO.Compression;

namespace Riftling.Engine.Tests.Graphics;

/// <summary>Writes a plain RGBA PNG, so atlas tests can make pages without a tool.</summary>
internal static class TestPng
{
    public static void Write(string path, int w, int h, Func<int, int, (byte r, byte g, byte b, byte a)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < h; y++)
        {
            // Every PNG row starts with a filter byte, and 0 means the row is stored unfiltered.
            raw.WriteByte(0);
            for (int x = 0; x < w; x++) { var (r, g, b, a) = pixel(x, y); raw.Write(new[] { r, g, b, a }); }
        }
        var z = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so z is complete only
        // after this statement.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, true)) raw.WriteTo(zs);
        using var f = File.Create(path);
        f.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        // Bit depth 8 with colour type 6 is RGBA. The last three bytes stay 0, which means
        // standard compression and filtering and no interlacing.
        BE(ihdr, 0, w); BE(ihdr, 4, h); ihdr[8] = 8; ihdr[9] = 6;
        Chunk(f, "IHDR", ihdr);
        Chunk(f, "IDAT", z.ToArray());
        Chunk(f, "IEND", Array.Empty<byte>());
    }

    static void BE(byte[] b, int at, int v) { b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v; }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; BE(len, 0, data.Length); s.Write(len);
        // The length counts the data alone, but the checksum covers type and data, so both go into
        // one buffer.
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = new byte[4]; BE(crc, 0, (int)Crc(body)); s.Write(crc);
    }

    static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
