/*
 * Runs the desktop program without a window and checks what it leaves behind: report, trace, log,
 * exit codes and the saved fullscreen choice. Tests of a whole run call Program.Run and then read
 * the files it wrote, while the fullscreen test opens two RunSession objects one after the other
 * over one data folder. The icon test just reads a resource from the program's assembly.
 */
using System.Text.Json;
using Riftling.Desktop;

namespace Riftling.Content.Tests;

public sealed class DesktopHeadlessTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("headless").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    string P(string name) => Path.Combine(dir, name);

    [Fact]
    public void Headless_run_writes_report_trace_and_log_but_no_screenshot()
    {
        File.WriteAllText(P("input.txt"), "# nothing the showcase reads, but it must parse\n5 down Space\n9 up Space\n");
        int code = Program.Run(CommandLine.Parse(new[] { "--headless", "--scene", "Showcase", "--frames", "90", "--data-dir", P("data"),
            "--report", P("report.json"), "--trace", P("trace.csv"), "--screenshot", P("shot.png"), "--input", P("input.txt") }));
        Assert.Equal(0, code);
        // A screenshot was asked for on the command line, yet a headless run still ends with 0 and
        // simply leaves the file out.
        Assert.False(File.Exists(P("shot.png")));
        Assert.True(File.Exists(P("data/riftling.log")));

        using var report = JsonDocument.Parse(File.ReadAllText(P("report.json")));
        var r = report.RootElement;
        Assert.Equal("Showcase", r.GetProperty("scene").GetString());
        Assert.Equal(90, r.GetProperty("frames").GetInt32());
        // Game time advances by a fixed 1/60 second a frame, so 90 frames give 1.5 whatever the
        // speed of the machine.
        Assert.Equal(1.5, r.GetProperty("gameTime").GetDouble(), 3);
        Assert.Equal(-6, r.GetProperty("player").GetProperty("y").GetDouble(), 3);
        // The property must be present with a JSON null, since GetProperty throws when the name is
        // missing.
        Assert.Equal(JsonValueKind.Null, r.GetProperty("coins").ValueKind);
        Assert.Equal(JsonValueKind.Number, r.GetProperty("allocatedBytesPerFrame").ValueKind);
        Assert.True(r.GetProperty("drawCallsPerFrame").GetDouble() >= 1);
        Assert.Equal("silent", r.GetProperty("audio").GetString());

        var lines = File.ReadAllLines(P("trace.csv"));
        Assert.Equal("frame,time,present,x,y,vx,vy,grounded,health", lines[0]);
        // One header line plus one row for each of the 90 frames; the last row therefore carries
        // frame 90 and time 1.5.
        Assert.Equal(91, lines.Length);
        Assert.StartsWith("90,1.5,1,", lines[^1]);
    }

    [Fact]
    public void Without_a_scene_the_run_starts_at_the_title_and_an_unknown_scene_exits_2()
    {
        Assert.Equal(0, Program.Run(CommandLine.Parse(new[] { "--headless", "--frames", "3", "--data-dir", P("d"), "--report", P("r.json") })));
        Assert.Contains("\"scene\": \"Title\"", File.ReadAllText(P("r.json")));
        Assert.Equal(2, Program.Run(CommandLine.Parse(new[] { "--headless", "--frames", "3", "--data-dir", P("d"), "--scene", "Nowhere" })));
    }

    [Fact]
    public void A_bad_input_script_exits_2()
    {
        // The first line is valid and the second has an unknown action, so one bad line is enough
        // to refuse the script.
        File.WriteAllText(P("bad.txt"), "1 down Space\n2 jump Space\n");
        Assert.Equal(2, Program.Run(CommandLine.Parse(new[] { "--headless", "--frames", "3", "--data-dir", P("d"), "--input", P("bad.txt") })));
    }

    // F11 goes through the session, so the choice outlives the run like the settings' switch
    [Fact]
    public void The_fullscreen_key_is_kept_for_the_next_start()
    {
        var options = CommandLine.Parse(new[] { "--headless", "--scene", "Showcase", "--frames", "2", "--data-dir", P("data") });
        // The first session must be disposed before the second opens. Both use the same options
        // and so the same data folder, which is how the choice gets across.
        using (var first = new RunSession(options))
        {
            Assert.False(first.Runtime.Platform.Fullscreen);
            first.SetFullscreen(true);
            Assert.True(first.Runtime.Platform.Fullscreen);
        }
        using (var second = new RunSession(options))
            Assert.True(second.Runtime.Platform.Fullscreen);
    }

    // without it the window and taskbar show the framework's own logo
    [Fact]
    public void The_window_icon_is_built_in()
    {
        using var icon = typeof(Program).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(icon);
        // A BMP file starts with the bytes B and M, and each ReadByte moves on by one, so the
        // order of these two checks matters.
        Assert.Equal((byte)'B', (byte)icon.ReadByte());
        Assert.Equal((byte)'M', (byte)icon.ReadByte());
    }
}
