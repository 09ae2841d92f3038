using Riftling.Desktop;

namespace Riftling.Content.Tests;

public class LetterboxTests
{
    // a display smaller than the canvas gets a window it can show whole, still 16:9
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(2560, 1080, 1280, 720)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1024, 600, 921, 518)]
    [InlineData(1280, 700, 1120, 630)]
    [InlineData(0, 0, 1280, 720)] // no display mode known
    public void The_first_window_fits_the_display(int displayW, int displayH, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.StartSize(displayW, displayH));
    }

    // the game is always the centred 16:9 box and the mouse maps into canvas pixels through it
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(800, 600, 0, 75, 800, 450)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_box_is_centred_and_maps_the_canvas(int winW, int winH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(winW, winH);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
        var corner = Letterbox.ToCanvas(box, x + w, y + h);
        Assert.Equal((1280f, 720f), (corner.X, corner.Y));
    }
}
