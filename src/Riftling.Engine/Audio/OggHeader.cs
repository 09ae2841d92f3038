/*
 * Checks the first page for a Vorbis identification header, then searches the end of the file
 * backwards for a page of the same stream that carries a length. Read drives both steps: ReadAt
 * fills a buffer from an offset, and IsPage tests one position for a page start. Content that does
 * not fit throws InvalidDataException, while errors from opening the file reach the caller as they
 * are.
 */
using System.Buffers.Binary;

namespace Riftling.Engine.Audio;

/// <summary>
/// Format and length of an Ogg Vorbis file from two pages: the first (the identification header) and the
/// last (whose granule position is the stream's length in sample frames). Nothing is decoded.
/// </summary>
public static class OggHeader
{
    const int PageHeader = 27;
    const int MaxPage = PageHeader + 255 + 255 * 255;

    public static (int Channels, int SampleRate, long Frames) Read(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        var head = new byte[PageHeader + 255 + 30];
        int got = ReadAt(fs, 0, head);
        if (got < PageHeader || !IsPage(head, 0)) throw new InvalidDataException("not an Ogg file");
        int serial = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(14));
        // Byte 26 counts the segment table entries, one byte each, before the body: with 1 entry
        // the body starts at 28, the channel count is at 39 and the rate at 40.
        int body = PageHeader + head[26];
        if (got < body + 16 || head[body] != 1 || !head.AsSpan(body + 1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("not an Ogg Vorbis stream");
        int channels = head[body + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(body + 12));

        int tailLength = (int)Math.Min(fs.Length, MaxPage);
        var tail = new byte[tailLength];
        ReadAt(fs, fs.Length - tailLength, tail);
        // Starts a full page header before the end, so the reads below stay inside the buffer.
        for (int i = tailLength - PageHeader; i >= 0; i--)
        {
            if (!IsPage(tail, i) || BinaryPrimitives.ReadInt32LittleEndian(tail.AsSpan(i + 14)) != serial) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            // A granule of -1 marks a page on which no packet ends, so the search goes on to an
            // earlier page.
            if (granule >= 0) return (channels, rate, granule);
        }
        throw new InvalidDataException("no page with a length; the file is cut short");
    }

    static bool IsPage(byte[] b, int i) => b[i] == (byte)'O' && b[i + 1] == (byte)'g' && b[i + 2] == (byte)'g' && b[i + 3] == (byte)'S' && b[i + 4] == 0;

    static int ReadAt(FileStream fs, long offset, byte[] into)
    {
        fs.Position = offset;
        int n = 0;
        while (n < into.Length)
        {
            int r = fs.Read(into, n, into.Length - n);
            if (r == 0) break;
            n += r;
        }
        return n;
    }
}
