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
        if (args.Length > 1) Assert.Contains("fail-a", e.Message);
    }
}
