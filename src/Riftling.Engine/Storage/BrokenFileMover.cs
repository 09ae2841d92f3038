namespace Riftling.Engine.Storage;

/// <summary>Moves an unusable save out of the way under a name that was free, never overwriting anything.</summary>
static class BrokenFileMover
{
    // SQLite's companion files travel with the database, so the moved copy stays openable as it was
    // and a stale log is never replayed into the fresh store.
    static readonly string[] Companions = ["-wal", "-shm", "-journal"];
    const int MaxAttempts = 10000;

    /// <summary>Returns the new path of the moved file or directory.</summary>
    public static string MoveAside(string path)
    {
        for (int n = 1; n <= MaxAttempts; n++)
        {
            string aside = $"{path}.broken-{n}";
            if (Taken(aside) || Array.Exists(Companions, c => Taken(aside + c)))
                continue;
            try
            {
                if (Directory.Exists(path))
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside, overwrite: false);
            }
            catch (IOException) when (Taken(aside))
            {
                continue; // another process took the name between the check and the move
            }
            foreach (string companion in Companions)
            {
                if (File.Exists(path + companion))
                    File.Move(path + companion, aside + companion, overwrite: false);
            }
            return aside;
        }
        throw new IOException($"no free name next to {path}");
    }

    static bool Taken(string path) => File.Exists(path) || Directory.Exists(path);
}
