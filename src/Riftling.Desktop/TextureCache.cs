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
            gpu.SetData(t.Pixels);
            made.Add(gpu);
            t.HostHandle = e = new Entry { Gpu = gpu, Version = t.Version };
        }
        else if (e.Version != t.Version)
        {
            e.Gpu.SetData(t.Pixels);
            e.Version = t.Version;
        }
        return e.Gpu;
    }

    public void Dispose()
    {
        foreach (var t in made) t.Dispose();
        made.Clear();
    }
}
