namespace Riftling.Engine.Graphics;

/// <summary>
/// An RGBA image held on the CPU: an atlas page, a glyph page, or a picture made at run time.
/// The host uploads it and, when <see cref="Version"/> changes, uploads again the part that changed.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes, got {Pixels.Length}");
    }

    static int nextId;

    public string Name { get; }
    /// <summary>A small number unique to this texture in the process: sprites batch by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight-alpha RGBA bytes, rows from the top.</summary>
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>The host's GPU copy; engine code never looks inside.</summary>
    public object HostHandle { get; set; }

    // the part changed since the host last took it, as [x0, x1) x [y0, y1); empty when x1 <= x0
    int changedX0, changedY0, changedX1, changedY1;

    /// <summary>Call after changing <see cref="Pixels"/> anywhere.</summary>
    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>Call after changing the pixels of one rectangle (clipped to the texture), so the host uploads only that part.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        Version++;
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        if (x1 <= x0 || y1 <= y0) return;
        if (changedX1 <= changedX0) { changedX0 = x0; changedY0 = y0; changedX1 = x1; changedY1 = y1; return; }
        changedX0 = Math.Min(changedX0, x0); changedY0 = Math.Min(changedY0, y0);
        changedX1 = Math.Max(changedX1, x1); changedY1 = Math.Max(changedY1, y1);
    }

    /// <summary>
    /// For the host: the bounds of every change since the last call (false when there was none), and
    /// forgets them. After the host's first full upload it takes them once to start clean.
    /// </summary>
    public bool TakeChanged(out int x, out int y, out int width, out int height)
    {
        x = changedX0; y = changedY0; width = changedX1 - changedX0; height = changedY1 - changedY0;
        changedX0 = changedY0 = changedX1 = changedY1 = 0;
        if (width > 0 && height > 0) return true;
        width = height = 0;
        return false;
    }
}
