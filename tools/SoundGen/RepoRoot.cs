namespace SoundGen;

public static class RepoRoot
{
    /// <summary>Walks up from the working folder, then the binary's folder, to the folder holding Riftling.slnx.</summary>
    public static string Find()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Riftling.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("Riftling.slnx not found above " + Directory.GetCurrentDirectory());
    }
}
