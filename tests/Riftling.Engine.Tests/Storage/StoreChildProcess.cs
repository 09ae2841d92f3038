using System.Diagnostics;

namespace Riftling.Engine.Tests.Storage;

/// <summary>Starts tests/StoreChild, which the test project builds alongside itself.</summary>
static class StoreChildProcess
{
    static readonly Lazy<string> Dll = new(FindDll);

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Dll.Value);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info);
    }

    // bin/<Configuration>/<framework>/ of this test project mirrors the child's own output folder.
    static string FindDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent.Name;
        for (DirectoryInfo dir = output; dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "StoreChild", "bin", configuration, framework, "StoreChild.dll");
            if (File.Exists(candidate))
                return candidate;
            // a build into a folder of its own (RIFTLING_OUT) puts each project under bin/<project>/
            candidate = Path.Combine(dir.FullName, "bin", "StoreChild", configuration, framework, "StoreChild.dll");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("StoreChild.dll was not built next to the tests");
    }
}
