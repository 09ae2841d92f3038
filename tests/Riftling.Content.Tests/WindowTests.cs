using System.Numerics;
using Riftling.Desktop;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Tests;

/// <summary>Draws real frames in a window; needs a display (CI runs these under Xvfb).</summary>
public sealed class WindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("window").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    static readonly Color Sky = Color.FromBytes(20, 160, 60);

    // a camera with a known background and one red square, 4 units wide, left of centre
    static void Register(GameRuntime rt) => rt.Scenes.Register("WindowTest", -1, scene =>
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Sky });
        scene.Add(cam);
        var px = new byte[16 * 16 * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = 230; px[i + 3] = 255; }
        var tex = new Texture("red", 16, 16, px);
        var square = new GameObject("Square");
        square.Transform.Position = new Vector3(-4, 0, 0);
        square.Transform.LocalScale = new Vector3(16, 16, 1); // 16 px at 64 per unit = 0.25 units, times 16
        square.AddComponent(new SpriteRenderer { Sprite = new Sprite("red", tex, 0, 0, 16, 16, 0.5f, 0.5f, 64f) });
        scene.Add(square);
    });

    [SkippableFact]
    public void A_window_frame_shows_the_background_and_the_sprite()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (DISPLAY is not set); run under xvfb-run to draw windows");
        var options = CommandLine.Parse(new[] { "--scene", "WindowTest", "--frames", "3", "--data-dir", dir, "--screenshot", Path.Combine(dir, "shot.png") });
        using var session = new RunSession(options, Register);
        session.LoadStartScene();
        byte[] frame;
        int w, h;
        using (var game = new RiftlingGame(session) { CaptureLastFrame = true })
        {
            game.Run();
            frame = game.LastFrame; w = game.LastFrameWidth; h = game.LastFrameHeight;
        }
        Assert.NotNull(frame);
        Assert.True(File.Exists(Path.Combine(dir, "shot.png")));
        Assert.Equal((1280, 720), (w, h));
        (int r, int g, int b) At(int x, int y) { int i = (y * w + x) * 4; return (frame[i], frame[i + 1], frame[i + 2]); }
        // ortho 5 over 720 px: 72 px a unit; the square's centre is 4 units left of the middle
        Assert.Equal((20, 160, 60), At(1200, 60));
        Assert.Equal((230, 0, 0), At(640 - 4 * 72, 360));
        Assert.Equal((230, 0, 0), At(640 - 4 * 72 + 140, 360 - 140)); // inside its 288 px width
        Assert.Equal((20, 160, 60), At(640 - 4 * 72 + 150, 360));
        Assert.InRange(session.Stats.DrawCallsPerFrame, 1, 5);
    }

    [SkippableFact]
    public void The_health_bar_beyond_the_players_maximum_reads_as_room_not_as_lost_health()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (DISPLAY is not set); run under xvfb-run to draw windows");
        // a process of its own: one process opens one game window
        string shot = Path.Combine(dir, "hud.png");
        GameProcess.Run(new[] { "--scene", "Level 1", "--frames", "200", "--data-dir", dir, "--screenshot", shot });
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
        int Brightness(int x, int y) { int i = (y * image.Width + x) * 3; return image.Data[i] + image.Data[i + 1] + image.Data[i + 2]; }
        // the bar spans x 72..332 at y 22..54 for five hit points; a new player has three, so x 228..332 is room.
        // Lost health is the frame's dark inside; room is a pale veil that leaves the scene behind it about as bright.
        int room = Brightness(290, 38), besideBar = Brightness(290, 62);
        Assert.True(room >= besideBar * 0.9f, $"room to grow ({room}) is drawn dark, like lost health, against the scene beside the bar ({besideBar})");
    }
}
