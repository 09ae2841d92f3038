/*
 * Puts the SQLite save store on a small disk of its own and makes that disk refuse writes, to show
 * that a save survives the fault and that a new store leaves nothing behind. A test makes its
 * folder, and a seeded save where it needs one, while the disk still works, then brings on the
 * fault and only then opens the store under test. Error lines go through the callback into the
 * shared error log, which the test reads at the end.
 */
using Riftling.Engine.Storage;

namespace Riftling.Engine.Tests.Storage;

/// <summary>
/// A save on a disk that will not take writes (full, or read-only) is never taken for a broken file:
/// it stays where it is, untouched, and the run plays on with its values.
/// </summary>
public sealed class StoreDiskFaultTests : IDisposable
{
    /// <summary>
    /// Null where such a disk cannot be made, so each test skips first and Dispose uses a
    /// null-conditional call.
    /// </summary>
    readonly SmallDisk _disk = SmallDisk.TryCreate();
    readonly ErrorLog _errors = new();

    public void Dispose() => _disk?.Dispose();

    public static TheoryData<string> Faults => new()
    {
        "full disk", "full disk while another copy holds the index", "read-only folder", "read-only file",
    };

    [SkippableTheory, MemberData(nameof(Faults))]
    public void SaveOnADiskThatRefusesWritesIsKeptAndItsValuesPlayOn(string fault)
    {
        Skip.If(_disk == null, "needs a small tmpfs of its own (root on Linux)");
        string path = Path.Combine(_disk.Path, "save", "riftling.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        using (SqliteStore seed = SqliteStore.OpenOrThrow(path, _errors.Add))
        {
            seed.SetInt("SavedCoins", 120);
            seed.SetInt("LevelComplite", 2);
            seed.SetFloat("VolumeMusic", 0.25f);
        }
        // The seed store is closed by now, so these bytes are the finished save that the last
        // assertion compares with.
        byte[] before = File.ReadAllBytes(path);

        // Stays null in three of the four cases; a using statement accepts null and then disposes
        // nothing.
        SqliteStore other = null;
        switch (fault)
        {
            case "full disk":
                _disk.Fill();
                break;
            case "full disk while another copy holds the index":
                other = SqliteStore.OpenOrThrow(path, _errors.Add);
                // SQLite keeps its shared index in the -shm file, so this proves the case is
                // really set up before the disk fills.
                Assert.True(File.Exists(path + "-shm"));
                _disk.Fill();
                break;
            case "read-only folder":
                _disk.MakeReadOnly();
                break;
            default:
                _disk.MakeFileReadOnly(path);
                break;
        }

        using (other)
        {
            IKeyValueStore store = SqliteStore.Open(path, _errors.Add);
            Assert.Equal(120, store.GetInt("SavedCoins"));
            Assert.Equal(2, store.GetInt("LevelComplite"));
            Assert.Equal(0.25f, store.GetFloat("VolumeMusic"));

            // play goes on: a write shows at once, and saving it fails with one line, not every frame
            store.SetInt("SavedCoins", 140);
            store.Flush();
            store.SetInt("SavedCoins", 150);
            store.Flush();
            Assert.Equal(150, store.GetInt("SavedCoins"));
            (store as IDisposable)?.Dispose();
        }

        // Two flushes were refused above, yet one line in all is expected.
        string line = Assert.Single(_errors.Lines);
        Assert.Contains(path, line);
        Assert.DoesNotContain("moved", line);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path), "*.broken-*"));
        // Read after both stores are closed, so a write made while closing would show up too.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [SkippableFact]
    public void NewStoreOnAFullDiskLeavesNoHalfMadeFiles()
    {
        Skip.If(_disk == null, "needs a small tmpfs of its own (root on Linux)");
        string folder = Path.Combine(_disk.Path, "new");
        Directory.CreateDirectory(folder);
        _disk.Fill();

        IKeyValueStore store = SqliteStore.Open(Path.Combine(folder, "riftling.db"), _errors.Add);
        Assert.Throws<IOException>(() => Log.FileSink(Path.Combine(folder, "riftling.log")));

        Assert.IsType<MemoryStore>(store);
        Assert.Contains("could not be created", Assert.Single(_errors.Lines));
        // The database and the log were both aimed at this folder, so one check covers the
        // leftovers of both.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
