/*
 * Checks where save data is placed: the default folder for each desktop platform, and a folder
 * that is named explicitly. The platform, the environment lookup and both base folders are passed
 * to DataPaths.DefaultDirectory as arguments, so the cases for all three platforms run on
 * whichever machine hosts the tests. The explicit-folder test works on the real disk, inside a
 * TempFolder.
 */
using Riftling.Engine.Storage;

namespace Riftling.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    const string Home = "/home/ada";
    const string AppData = @"C:\Users\ada\AppData\Roaming";

    /// <summary>
    /// A null, empty or relative XDG_DATA_HOME falls back to the home folder on Linux. The Windows
    /// and MacOS rows set it to show that it is ignored there.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "Linux", null, Path.Combine(Home, ".local", "share", "riftling") },
        { "Linux", "", Path.Combine(Home, ".local", "share", "riftling") },
        { "Linux", "/data/xdg", Path.Combine("/data/xdg", "riftling") },
        { "Linux", "relative/xdg", Path.Combine(Home, ".local", "share", "riftling") },
        { "Windows", "/data/xdg", Path.Combine(AppData, "Riftling") },
        { "MacOS", "/data/xdg", Path.Combine(Home, "Library", "Application Support", "Riftling") },
    };

    [Theory, MemberData(nameof(Cases))]
    public void DefaultFolderFollowsThePlatform(string os, string xdgDataHome, string expected)
    {
        string actual = DataPaths.DefaultDirectory(Enum.Parse<DesktopOs>(os), name => name == "XDG_DATA_HOME" ? xdgDataHome : null, Home, AppData);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ExplicitFolderWinsAndIsCreated()
    {
        using var folder = new TempFolder();
        string wanted = Path.Combine(folder.Path, "nested", "data");

        string resolved = DataPaths.ResolveDataDirectory(wanted);

        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.Combine(wanted, "riftling.db"), DataPaths.StorePath(resolved));
    }
}
