using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Riftling.Engine.Storage;

/// <summary>Opens the save file, and keeps the game running with an empty store when it cannot.</summary>
static class StoreOpener
{
    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when absent. Never throws: a file
    /// that is not a readable store is moved aside and an empty store is opened in its place;
    /// when even that fails the run keeps its values in memory only. Either case logs one line.
    /// The result is a <see cref="SqliteStore"/> or a <see cref="MemoryStore"/>; both are IDisposable.
    /// </summary>
    public static IKeyValueStore Open(string path, Action<string> logError)
    {
        logError ??= _ => { };
        Exception first;
        try
        {
            return OpenOrThrow(path, logError);
        }
        catch (Exception e)
        {
            first = e;
        }

        if (!Exists(path) || IsTransient(first))
        {
            logError($"Save file {path} could not be opened ({Reason(first)}); this run keeps its values in memory only.");
            return new MemoryStore();
        }

        string aside;
        try
        {
            aside = BrokenFileMover.MoveAside(path);
        }
        catch (Exception e)
        {
            logError($"Save file {path} is not a readable store ({Reason(first)}) and could not be moved aside "
                + $"({Reason(e)}); this run keeps its values in memory only.");
            return new MemoryStore();
        }

        try
        {
            IKeyValueStore store = OpenOrThrow(path, logError);
            logError($"Save file {path} is not a readable store ({Reason(first)}); moved it to {aside} and started with an empty store.");
            return store;
        }
        catch (Exception e)
        {
            logError($"Save file {path} is not a readable store ({Reason(first)}); moved it to {aside}, but a new store "
                + $"could not be created ({Reason(e)}); this run keeps its values in memory only.");
            return new MemoryStore();
        }
    }

    /// <summary>Opens or creates the store, throwing when the file is not a usable store.</summary>
    public static SqliteStore OpenOrThrow(string path, Action<string> logError)
    {
        if (Directory.Exists(path))
            throw new InvalidStoreException("a directory is in its place");
        // Validate on a read-only connection first: a read-write one would switch the file to WAL,
        // and closing it would checkpoint or delete the companion log, so a file that is not ours
        // would not reach its new name as it was.
        bool fresh = true;
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            using SqliteConnection check = Connect(path, SqliteOpenMode.ReadOnly);
            fresh = StoreSchema.ValidateOrThrow(check);
        }

        SqliteConnection connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            string mode = StoreSchema.Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new InvalidStoreException($"journal mode is {mode}, not wal");
            // In WAL mode a commit is in the OS's hands once COMMIT returns, so a crash of the
            // process loses nothing; NORMAL skips the per-commit fsync that only power loss needs.
            StoreSchema.Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh)
            {
                StoreSchema.Create(connection);
                StoreSchema.ValidateOrThrow(connection);
            }
            MemoryStore values = Load(connection);
            return new SqliteStore(path, connection, values, logError);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Pooling would keep the file open after Dispose, and a second store in the same
            // process must really be a second connection.
            Pooling = false,
            DefaultTimeout = SqliteStore.BusyTimeoutMilliseconds / 1000,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // A second running copy of the game holds the lock only for its short commits: wait for it.
            StoreSchema.Execute(connection, $"PRAGMA busy_timeout = {SqliteStore.BusyTimeoutMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static MemoryStore Load(SqliteConnection connection)
    {
        var values = new MemoryStore();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM kv";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long value = reader.GetInt64(2);
            if (value < int.MinValue || value > int.MaxValue)
                throw new InvalidStoreException($"value of \"{key}\" is out of range");
            if (reader.GetInt64(1) == 0)
                values.ChangeInt(key, (int)value);
            else
                values.ChangeFloat(key, BitConverter.Int32BitsToSingle((int)value));
        }
        return values;
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    // Someone else holding the file, or a full disk, says nothing about the file itself: leave it be.
    static bool IsTransient(Exception e) =>
        e is SqliteException s && s.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_FULL or raw.SQLITE_NOMEM;

    static string Reason(Exception e) => e.Message.ReplaceLineEndings(" ");
}
