namespace Riftling.Content.Tests;

/// <summary>Runs the game in a process of its own (one process opens one game window) and waits for it to end well.</summary>
internal static class GameProcess
{
    public static void Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment = null)
    {
        var info = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (environment != null) foreach (var (k, v) in environment) info.Environment[k] = v;
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Riftling.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(info);
        game.StandardOutput.ReadToEndAsync();
        game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(120_000), "the game did not finish");
        Assert.Equal(0, game.ExitCode);
    }
}
