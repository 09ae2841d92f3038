using Microsoft.Xna.Framework;

namespace Riftling.Desktop;

/// <summary>The largest 16:9 rectangle centred in the window; bars fill the rest.</summary>
public static class Letterbox
{
    public const int CanvasWidth = 1280, CanvasHeight = 720;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)Math.Round(windowWidth * 9.0 / 16.0);
        if (h > windowHeight) { h = windowHeight; w = (int)Math.Round(windowHeight * 16.0 / 9.0); }
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>
    /// The window's first size: the canvas size where the display holds it, else the largest 16:9 size inside
    /// nine tenths of the display, so a small screen still shows the whole window with its title bar.
    /// </summary>
    public static (int width, int height) StartSize(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0 || (displayWidth >= CanvasWidth && displayHeight >= CanvasHeight))
            return (CanvasWidth, CanvasHeight);
        var fit = Fit(displayWidth * 9 / 10, displayHeight * 9 / 10);
        return (fit.Width, fit.Height);
    }

    /// <summary>A window pixel in canvas pixels (may fall outside the canvas in the bars).</summary>
    public static System.Numerics.Vector2 ToCanvas(Rectangle box, float x, float y) =>
        new((x - box.X) * CanvasWidth / box.Width, (y - box.Y) * CanvasHeight / box.Height);
}
