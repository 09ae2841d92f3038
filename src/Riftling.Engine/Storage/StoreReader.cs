using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Riftling.Engine.Storage;

/// <summary>Reads a save's values where the store itself cannot be opened, so a run on a full or read-only disk keeps them.</summary>
static class StoreReader
{
    /// <summary>The file's values, or null when they cannot be read.</summary>
    public static MemoryStore TryRead(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return ReadWithPrivateIndex(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidStoreException or IOException)
        {
        }
        try
        {
            return ReadMainFileOnly(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidStoreException or IOException)
        {
            return null;
        }
    }

    // Exclusive locking keeps the WAL index in private memory, so no -shm file has to be made
    // (the usual open fails on a full disk for just that), and the log's recent commits still count.
    static MemoryStore ReadWithPrivateIndex(string path) => Read(path, SqliteOpenMode.ReadWrite, exclusive: true);

    /// <summary>Last resort: the main file alone, as it stood at its last checkpoint, without locks or companions.</summary>
    internal static MemoryStore ReadMainFileOnly(string path) =>
        Read($"file:{Uri.EscapeDataString(path)}?immutable=1", SqliteOpenMode.ReadOnly, exclusive: false);

    static MemoryStore Read(string dataSource, SqliteOpenMode mode, bool exclusive)
    {
        using SqliteConnection connection = StoreOpener.Connect(dataSource, mode);
        // Reading must never write: no checkpoint into the save when this connection closes.
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        if (exclusive)
            StoreSchema.Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
        StoreSchema.Execute(connection, "PRAGMA query_only = 1");
        if (StoreSchema.ValidateOrThrow(connection))
            return new MemoryStore();
        return StoreOpener.Load(connection);
    }
}
