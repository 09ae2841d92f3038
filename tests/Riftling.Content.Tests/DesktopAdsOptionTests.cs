/*
 * Checks the --ads option at two levels: the command line must take each listed mode, default to
 * fill and reject anything else, and the chosen mode must change the outcome of a whole headless
 * run. The second part plays a committed input script through Program.Run, then counts the
 * respawns in the log that the run leaves in its temporary data folder.
 */
using Riftling.Desktop;
using Riftling.Engine.Services.Ads;

namespace Riftling.Content.Tests;

public class DesktopAdsOptionTests
{
    [Fact]
    public void Every_ads_mode_is_accepted_and_ads_fill_unless_told_otherwise()
    {
        Assert.Equal("fill", CommandLine.Parse(Array.Empty<string>()).Ads);
        foreach (var mode in AdSettings.Modes) Assert.Equal(mode, CommandLine.Parse(new[] { "--ads", mode }).Ads);
    }

    [Theory]
    [InlineData("--ads")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ads", "FILL")]
    public void An_unknown_or_missing_ads_mode_is_a_usage_error_naming_the_modes(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains("--ads", e.Message);
        // A bare --ads has no value to reject, so just the option name is required there; the FILL
        // case shows that modes are matched case-sensitively.
        if (args.Length > 1) Assert.Contains("fail-a", e.Message);
    }
}

public sealed class DesktopAdsRunTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ads").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [Theory]
    [InlineData("fill", 2)]     // the rewarded ad continues the level, and the hero dies a second time
    [InlineData("nofill", 1)]   // no ad ever loads: the continue press does nothing and the panel stays
    public void The_ads_mode_decides_whether_the_scripted_continue_goes_through(string mode, int respawns)
    {
        // Climbs from the test binaries to the folder that holds the solution file, because the
        // script is read from the source tree; script stays null if no parent has it.
        string script = null;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null && script == null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx")))
                script = Path.Combine(d.FullName, "tests", "Riftling.Content.Tests", "Scripts", "gym_shop_death_continue_giveup_buy.txt");
        var data = Path.Combine(dir, mode);
        int code = Program.Run(CommandLine.Parse(new[] { "--headless", "--scene", "Gym Shop", "--frames", "720", "--ads", mode,
            "--input", script, "--data-dir", data }));
        Assert.Equal(0, code);
        var log = File.ReadAllLines(Path.Combine(data, "riftling.log"));
        Assert.Equal(respawns, log.Count(l => l.EndsWith("Player Respawn", StringComparison.Ordinal)));
    }
}
