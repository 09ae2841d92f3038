using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;

namespace Riftling.Desktop;

/// <summary>Reads back the drawn frame and writes it as PNG.</summary>
public static class Screenshot
{
    /// <summary>RGBA bytes of the back buffer, rows from the top, alpha forced opaque.</summary>
    public static byte[] Capture(GraphicsDevice device, out int width, out int height)
    {
        width = device.PresentationParameters.BackBufferWidth;
        height = device.PresentationParameters.BackBufferHeight;
        var px = new byte[width * height * 4];
        device.GetBackBufferData(px);
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        return px;
    }

    public static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        using var f = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, f);
    }
}
