/*
 * Pins down how the desktop program's arguments become options and which mistakes are refused. Two
 * tests call CommandLine.Parse directly and look at the values or the UsageException message,
 * while the last goes through Program.Main and sees only the exit code.
 */
using Riftling.Desktop;

namespace Riftling.Content.Tests;

public class DesktopCommandLineTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = CommandLine.Parse(new[] { "--scene", "Level 3", "--headless", "--frames", "120", "--input", "in.txt", "--screenshot", "s.png",
            "--data-dir", "d", "--report", "-", "--trace", "t.csv", "--seed", "-7" });
        Assert.Equal(("Level 3", true, 120, "in.txt", "s.png"), (o.Scene, o.Headless, o.Frames, o.InputFile, o.Screenshot));
        // A lone "-" and the negative "-7" count as values, whereas "--headless" after "--report"
        // is refused below as a missing value.
        Assert.Equal(("d", "-", "t.csv", -7), (o.DataDir, o.Report, o.Trace, o.Seed));
        Assert.Equal("m.tmj", CommandLine.Parse(new[] { "--map", "m.tmj" }).Map);
    }

    /// <summary>
    /// Messages are matched by substring, so the wording around these fragments may change freely.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--frames needs a whole number of at least 1", "--frames", "0")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--report needs a value", "--report", "--headless")]
    [InlineData("cannot be used together", "--scene", "A", "--map", "b.tmj")]
    public void Bad_command_lines_say_why(string why, params string[] args) =>
        Assert.Contains(why, Assert.Throws<UsageException>(() => CommandLine.Parse(args)).Message);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "-3")]
    [InlineData("--map", "level.tmj")]
    public void Main_exits_2_on_unusable_command_lines(params string[] args) => Assert.Equal(2, Program.Main(args));
}
