using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Riftling.Engine.Graphics.Texture;

namespace Riftling.Desktop;

/// <summary>
/// The GPU copy of each engine texture, kept in its HostHandle. Pages go up whole, ahead, with
/// <see cref="Upload"/>; when a texture's Version moves, only the rectangle it marked changed goes up again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry { public TextureCache Owner; public Texture2D Gpu; public int Version; }

    // A changed rectangle's premultiplied rows pass through this buffer, so a steady frame allocates nothing.
    const int BandBytes = 1 << 20;
    // Regions at least this big are premultiplied on several threads.
    const int ParallelBytes = 256 << 10;

    static readonly byte[] premultiply = BuildPremultiplyTable();

    readonly GraphicsDevice device;
    readonly List<Texture2D> made = new();
    byte[] scratch = new byte[BandBytes];

    public TextureCache(GraphicsDevice device) { this.device = device; }

    public Texture2D Get(EngineTexture t)
    {
        // a texture shared by an earlier window keeps that window's handle: make our own
        if (t.HostHandle is not Entry e || e.Owner != this) return Create(t, null).Gpu;
        if (e.Version != t.Version)
        {
            if (t.TakeChanged(out int x, out int y, out int w, out int h)) UploadRect(t, e.Gpu, x, y, w, h);
            e.Version = t.Version;
        }
        return e.Gpu;
    }

    /// <summary>
    /// Uploads textures before they are first drawn, so no frame pays for it; <paramref name="ready"/>
    /// may hold their pixels already premultiplied (see <see cref="PremultiplyAsync"/>), by index.
    /// Textures already up are only brought up to date.
    /// </summary>
    public void Upload(IReadOnlyList<EngineTexture> textures, byte[][] ready = null)
    {
        for (int i = 0; i < textures.Count; i++)
        {
            var t = textures[i];
            if (t.HostHandle is Entry e && e.Owner == this) Get(t);
            else Create(t, ready != null && i < ready.Length ? ready[i] : null);
        }
    }

    /// <summary>Premultiplies textures' pixels on worker threads, for <see cref="Upload"/> (one array each).</summary>
    public static Task<byte[][]> PremultiplyAsync(IReadOnlyList<EngineTexture> textures)
    {
        var list = textures.ToArray();
        return Task.Run(() =>
        {
            var result = new byte[list.Length][];
            Parallel.For(0, list.Length, i =>
            {
                var src = list[i].Pixels;
                var dst = new byte[src.Length];
                PremultiplyRow(src, 0, dst, 0, src.Length / 4);
                result[i] = dst;
            });
            return result;
        });
    }

    // One SetData a page: a software GL pays for every call on a big texture about as much as for the whole of it.
    Entry Create(EngineTexture t, byte[] premultiplied)
    {
        var gpu = new Texture2D(device, t.Width, t.Height, false, SurfaceFormat.Color);
        made.Add(gpu);
        var e = new Entry { Owner = this, Gpu = gpu, Version = t.Version };
        t.HostHandle = e;
        t.TakeChanged(out _, out _, out _, out _);
        if (premultiplied == null || premultiplied.Length != t.Pixels.Length)
        {
            premultiplied = new byte[t.Pixels.Length];
            PremultiplyRows(t, 0, 0, t.Width, t.Height, premultiplied);
        }
        gpu.SetData(premultiplied);
        return e;
    }

    void UploadRect(EngineTexture t, Texture2D gpu, int x, int y, int w, int h)
    {
        int rowBytes = w * 4;
        // the whole rectangle in one call where it fits (see Create)
        if (rowBytes * h > scratch.Length) scratch = new byte[rowBytes * h];
        PremultiplyRows(t, x, y, w, h, scratch);
        gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, w, h), scratch, 0, rowBytes * h);
        if (scratch.Length > BandBytes * 4) scratch = new byte[BandBytes];
    }

    /// <summary>
    /// Art is stored with straight alpha; filtering that blends texels needs it premultiplied, or
    /// transparent neighbours darken every edge. Copies a w x rows block of the texture into dst, packed.
    /// </summary>
    static void PremultiplyRows(EngineTexture t, int x, int top, int w, int rows, byte[] dst)
    {
        var src = t.Pixels;
        int width = t.Width;
        if (w * rows * 4 < ParallelBytes)
        {
            for (int r = 0; r < rows; r++) PremultiplyRow(src, ((top + r) * width + x) * 4, dst, r * w * 4, w);
            return;
        }
        Parallel.For(0, rows, r => PremultiplyRow(src, ((top + r) * width + x) * 4, dst, r * w * 4, w));
    }

    static void PremultiplyRow(byte[] src, int s, byte[] dst, int d, int pixels)
    {
        var table = premultiply;
        for (int i = 0; i < pixels; i++, s += 4, d += 4)
        {
            int a = src[s + 3] << 8;
            dst[d] = table[a | src[s]];
            dst[d + 1] = table[a | src[s + 1]];
            dst[d + 2] = table[a | src[s + 2]];
            dst[d + 3] = src[s + 3];
        }
    }

    // [alpha * 256 + channel] = the channel times alpha, rounded
    static byte[] BuildPremultiplyTable()
    {
        var table = new byte[256 * 256];
        for (int a = 0; a < 256; a++)
            for (int c = 0; c < 256; c++) table[a << 8 | c] = (byte)((c * a + 127) / 255);
        return table;
    }

    /// <summary>A straight-alpha tint as the premultiplied colour the blend state expects.</summary>
    public static Microsoft.Xna.Framework.Color Tint(Riftling.Engine.Color32 c) =>
        new((byte)((c.r * c.a + 127) / 255), (byte)((c.g * c.a + 127) / 255), (byte)((c.b * c.a + 127) / 255), c.a);

    public void Dispose()
    {
        foreach (var t in made) t.Dispose();
        made.Clear();
    }
}
