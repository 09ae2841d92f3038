namespace Riftling.Engine.Graphics;

/// <summary>
/// An RGBA image held on the CPU: an atlas page, a glyph page, or a picture made at run time.
/// The host uploads it and uploads again when <see cref="Version"/> changes.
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

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
