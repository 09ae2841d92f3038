/*
 * Drives the desktop program into failures and checks the exit code, the error text and what is
 * left on disk. Path, map and log cases go through Run, which plays three headless frames with
 * standard error captured, while the screenshot case calls the PNG writer directly. The obstacles
 * are built in a temporary folder, with a folder where a file is expected or a file where a folder
 * is, so the failures do not depend on permissions.
 */
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Tests.Levels;
using Riftling.Desktop;

namespace Riftling.Content.Tests;

/// <summary>Bad paths, broken maps and unwritable data folders: one clear line and the right exit code, never a crash.</summary>
public sealed class DesktopFaultTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("faults").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    string P(string name) => Path.Combine(dir, name);

    /// <summary>Runs the game headless for a few frames and returns its exit code and what it wrote to standard error.</summary>
    (int code, string errors) Run(params string[] args)
    {
        var err = new StringWriter();
        // Console.Error is shared by the whole process, so the old writer must come back even when
        // the run throws; otherwise later output would land in this buffer.
        var before = Console.Error;
        Console.SetError(err);
        try
        {
            var all = new List<string> { "--headless", "--frames", "3" };
            // The default folder is added just when the case brings no --data-dir of its own, so
            // the option is not given twice.
            if (!args.Contains("--data-dir")) all.AddRange(["--data-dir", P("data")]);
            all.AddRange(args);
            // Tuple elements are evaluated left to right, so the run has ended before the captured
            // text is read.
            return (Program.Run(CommandLine.Parse(all)), err.ToString());
        }
        finally { Console.SetError(before); }
    }

    [Theory]
    [InlineData("--report", "folder", "is a folder")]
    [InlineData("--report", "file/report.json", "is a file, not a folder")]
    [InlineData("--trace", "folder", "is a folder")]
    [InlineData("--data-dir", "file", "is a file, not a folder")]
    [InlineData("--data-dir", "", "needs a folder")]
    [InlineData("--input", "folder", "is a folder")]
    [InlineData("--input", "missing.txt", "there is no input script")]
    [InlineData("--map", "missing.tmj", "there is no map file")]
    public void A_bad_path_is_refused_before_the_run_with_exit_2(string option, string path, string why)
    {
        Directory.CreateDirectory(P("folder"));
        File.WriteAllText(P("file"), "x");
        // An empty path is passed on as it is, because P("") would give the temporary folder
        // itself, which exists and is no bad path.
        string full = path.Length == 0 ? "" : P(path);
        var (code, errors) = Run(option, full);
        Assert.Equal(2, code);
        Assert.Contains(option, errors);
        Assert.Contains(why, errors);
        // Stack trace lines begin with this text, so finding none shows that no exception dump
        // reached the user.
        Assert.DoesNotContain("   at ", errors);
    }

    public static TheoryData<string, string> BrokenMaps()
    {
        static string With(Action<MapFixture> change)
        {
            var f = new MapFixture("    ", "    ", "####");
            f.Object(1, LevelBuilder.PlayerStartClass, 96, 128);
            change(f);
            return f.Json;
        }
        // The two sizes catch different overflows of a 32-bit cell count: 46341 x 46341 is
        // 2147488281, just past the int limit, and wraps to a negative number, while 100000 x
        // 100000 wraps to 1410065408, which still looks positive. The x of 1e308 is a finite
        // double but too large for a float.
        return new()
        {
            { With(_ => { }).Replace("\"layers\"", "\"layers\" ["), "not valid JSON" },
            { With(f => ((JsonArray)f.Root["layers"])[4]["objects"] = null), "'objects' must be a list" },
            { With(f => { f.Root["width"] = 46341; f.Root["height"] = 46341; }), "at most" },
            { With(f => { f.Root["width"] = 100000; f.Root["height"] = 100000; }), "at most" },
            { With(f => f.Object(2, "Coin", 0, 0)["x"] = 1e308), "object 2" },
            { With(f => f.Root["properties"] = new JsonArray(MapFixture.Prop("music", "string", new string('m', 5000)))), "music" },
        };
    }

    [Theory, MemberData(nameof(BrokenMaps))]
    public void A_map_that_fails_to_load_exits_3_with_one_short_line_naming_the_file(string json, string why)
    {
        File.WriteAllText(P("broken.tmj"), json);
        var (code, errors) = Run("--map", P("broken.tmj"));
        Assert.Equal(Program.StartSceneFailed, code);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line);
        Assert.Contains("broken.tmj", line);
        Assert.Contains(why, line);
        // The 5000-character music value would break this limit if the message quoted it in full.
        Assert.True(line.Length < 300, line);
    }

    [Fact]
    public void A_data_folder_that_takes_no_log_leaves_the_console_and_plays_on()
    {
        // a folder where the log file should be: the log cannot be opened, as on a read-only disk
        Directory.CreateDirectory(Path.Combine(P("data"), DataFolder.LogFileName));
        var (code, errors) = Run();
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.True(File.Exists(Path.Combine(P("data"), "riftling.db")));
    }

    // F12 saves into the data folder, which may be gone or unwritable by then: one line, no crash
    [Fact]
    public void A_screenshot_that_cannot_be_saved_is_one_error_line()
    {
        File.WriteAllText(P("file"), "x");
        var log = new Riftling.Engine.Log();
        // The parent of this path is an ordinary file, so the write must fail; the buffer holds 4
        // x 4 pixels of 4 bytes each.
        string path = Path.Combine(P("file"), "screenshot.png");
        Assert.False(Screenshot.TryWritePng(path, new byte[4 * 4 * 4], 4, 4, log));
        Assert.Equal(1, log.ErrorCount);
        Assert.True(Screenshot.TryWritePng(P("shot.png"), new byte[4 * 4 * 4], 4, 4, log));
        Assert.True(new FileInfo(P("shot.png")).Length > 0);
        Assert.Equal(1, log.ErrorCount);
    }
}
