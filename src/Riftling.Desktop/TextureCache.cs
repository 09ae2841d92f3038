using Microsoft.Xna.Framework.Graphics;

namespace Riftling.Desktop;

/// <summary>The GPU copy of each engine texture, kept in its HostHandle and uploaded again when its Version moves.</summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry { public Texture2D Gpu; public int Version; }

    readonly GraphicsDevice device;
    readonly List<Texture2D> made = new();

    public TextureCache(GraphicsDevice device) { this.device = device; }

    public Texture2D Get(Riftling.Engine.Graphics.Texture t)
    {
        if (t.HostHandle is not Entry e)
        {
            var gpu = new Texture2D(device, t.Width, t.Height, false, SurfaceFormat.Color);
            gpu.SetData(Premultiplied(t.Pixels));
            made.Add(gpu);
            t.HostHandle = e = new Entry { Gpu = gpu, Version = t.Version };
        }
        else if (e.Version != t.Version)
        {
            e.Gpu.SetData(Premultiplied(t.Pixels));
            e.Version = t.Version;
        }
        return e.Gpu;
    }

    /// <summary>
    /// Art is stored with straight alpha; filtering that blends texels needs it premultiplied, or
    /// transparent neighbours darken every edge.
    /// </summary>
    static byte[] Premultiplied(byte[] src)
    {
        var dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return dst;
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
