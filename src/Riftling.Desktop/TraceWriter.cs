/*
 * Appends one CSV row per Write call to a file that the constructor creates or overwrites and
 * starts with a header line. Write builds the row in one shared char array, field by field in
 * header order, and passes only the filled part to the stream writer. Rows collect in that
 * writer's buffer, so Dispose must run for the last ones to reach the disk.
 */
using System.Globalization;

namespace Riftling.Desktop;

/// <summary>Per-frame CSV of the player: position, velocity, grounded, health.</summary>
public sealed class TraceWriter : IDisposable
{
    readonly StreamWriter writer;
    readonly char[] line = new char[256];

    public TraceWriter(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        writer = new StreamWriter(path, false) { AutoFlush = false };
        writer.WriteLine("frame,time,present,x,y,vx,vy,grounded,health");
    }

    public void Write(int frame, float time, in PlayerSample p)
    {
        // formatted into a reused buffer: tracing must not disturb the allocation figures
        var span = line.AsSpan();
        // Counts the characters filled so far; Append and Comma advance it by reference, so the
        // calls below must keep the header's column order.
        int n = 0;
        Append(ref span, ref n, frame); Comma(ref span, ref n);
        Append(ref span, ref n, time); Comma(ref span, ref n);
        Append(ref span, ref n, p.Present ? 1 : 0); Comma(ref span, ref n);
        Append(ref span, ref n, p.Position.X); Comma(ref span, ref n);
        Append(ref span, ref n, p.Position.Y); Comma(ref span, ref n);
        Append(ref span, ref n, p.Velocity.X); Comma(ref span, ref n);
        Append(ref span, ref n, p.Velocity.Y); Comma(ref span, ref n);
        Append(ref span, ref n, p.Grounded ? 1 : 0); Comma(ref span, ref n);
        Append(ref span, ref n, p.Health);
        writer.Write(line, 0, n);
        writer.Write('\n');
    }

    static void Append(ref Span<char> s, ref int n, int v) { v.TryFormat(s[n..], out int w, default, CultureInfo.InvariantCulture); n += w; }
    /// <summary>
    /// At most four decimals, trailing zeros dropped: 1.50004 becomes "1.5". The invariant culture
    /// keeps the decimal mark a point, so it can't be taken for a column separator.
    /// </summary>
    static void Append(ref Span<char> s, ref int n, float v) { v.TryFormat(s[n..], out int w, "0.####", CultureInfo.InvariantCulture); n += w; }
    static void Comma(ref Span<char> s, ref int n) => s[n++] = ',';

    public void Dispose() => writer.Dispose();
}
