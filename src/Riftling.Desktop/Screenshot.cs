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

    /// <summary>Writes the PNG; a folder or disk that will not take it is one error line, and the game goes on.</summary>
    public static bool TryWritePng(string path, byte[] rgba, int width, int height, Riftling.Engine.Log log)
    {
        try
        {
            WritePng(path, rgba, width, height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot {path} could not be saved ({e.Message}).");
            return false;
        }
    }

    public static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        using var f = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, f);
    }
}
