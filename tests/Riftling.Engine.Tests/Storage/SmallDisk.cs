using System.Diagnostics;

namespace Riftling.Engine.Tests.Storage;

/// <summary>
/// A small tmpfs of its own that a test can fill up or make read-only, unmounted afterwards.
/// Mounting needs root on Linux; where it cannot be had, <see cref="TryCreate"/> returns null.
/// </summary>
sealed class SmallDisk : IDisposable
{
    readonly List<string> _mounts = [];

    SmallDisk(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public static SmallDisk TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return null;
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "riftling-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var disk = new SmallDisk(path);
        if (!disk.Mount("-t", "tmpfs", "-o", "size=2m", "tmpfs", path))
        {
            Directory.Delete(path);
            return null;
        }
        disk._mounts.Add(path);
        return disk;
    }

    /// <summary>Writes zeros until the disk is full.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
        try { filler.Flush(); } catch (IOException) { }
    }

    /// <summary>Makes the whole disk read-only.</summary>
    public void MakeReadOnly() => Require(Mount("-o", "remount,ro", Path));

    /// <summary>Makes one file read-only by laying a read-only view of it over itself.</summary>
    public void MakeFileReadOnly(string file)
    {
        Require(Mount("--bind", file, file));
        _mounts.Add(file);
        Require(Mount("-o", "remount,bind,ro", file));
    }

    static void Require(bool done)
    {
        if (!done)
            throw new InvalidOperationException("mount failed");
    }

    bool Mount(params string[] args) => Run("mount", args);

    static bool Run(string tool, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args)
            start.ArgumentList.Add(a);
        try
        {
            using Process p = Process.Start(start);
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // lazily, so a file a failing test left open cannot keep the disk mounted
        for (int i = _mounts.Count - 1; i >= 0; i--)
            Run("umount", ["-l", _mounts[i]]);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
