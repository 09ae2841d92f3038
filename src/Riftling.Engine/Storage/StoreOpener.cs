using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Riftling.Engine.Storage;

/// <summary>Opens the save file, and keeps the game running (with the save's values where they can be read) when it cannot.</summary>
static class StoreOpener
{
    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when absent. Never throws: a file
    /// that is not a store is moved aside and an empty store is opened in its place; a save that
    /// only cannot be written (full disk, read-only, locked) stays as it is and its values are kept
    /// in memory; when even that fails the run starts empty in memory. Each case logs one line.
    /// The result is a <see cref="SqliteStore"/> or a <see cref="MemoryStore"/>; both are IDisposable.
    /// </summary>
    public static IKeyValueStore Open(string path, Action<string> logError)
    {
        logError ??= _ => { };
        Exception first;
        bool existed = Exists(path);
        var companionsBefore = ExistingCompanions(path);
        try
        {
            return OpenOrThrow(path, logError);
        }
        catch (Exception e)
        {
            first = e;
        }

        if (!existed)
        {
            // A store that could not even be created (a full disk, a missing or read-only folder)
            // leaves nothing half-made behind for the next start to stumble over.
            // (unless another running copy holds it: then the file is that copy's, being made)
            if (!IsLocked(first)) RemoveCreated(path, companionsBefore, mainToo: true);
            logError($"Save file {path} could not be created ({Reason(first)}); this run keeps its values in memory only.");
            return new MemoryStore();
        }

        if (!ProvesNotAStore(first))
        {
            // A full disk, a read-only file or folder, someone else's lock: none of these say the
            // file is bad, so it stays where it is and the run plays on with what it holds.
            MemoryStore kept = StoreReader.TryRead(path);
            RemoveCreated(path, companionsBefore, mainToo: false);
            string values = kept == null ? "its values could not be read either, so this run starts empty"
                : $"this run keeps its {kept.Count} values in memory only";
            logError($"Save file {path} could not be opened for writing ({Reason(first)}); it is left as it is and {values}.");
            return kept ?? new MemoryStore();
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
            RemoveCreated(path, [], mainToo: true);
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
            // Our files are always WAL; one that cannot switch is read-only or on a failing disk, not foreign.
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException($"the journal cannot be switched to wal (it stays {mode})");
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

    internal static SqliteConnection Connect(string path, SqliteOpenMode mode)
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

    internal static MemoryStore Load(SqliteConnection connection)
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

    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    static List<string> ExistingCompanions(string path)
    {
        var found = new List<string>();
        foreach (string c in Companions)
        {
            if (File.Exists(path + c))
                found.Add(c);
        }
        return found;
    }

    static void RemoveCreated(string path, List<string> keep, bool mainToo)
    {
        foreach (string c in Companions)
        {
            // beside a kept save, a log with content is never ours to drop
            if (!keep.Contains(c) && (mainToo || c == "-shm" || IsEmpty(path + c)))
                TryDelete(path + c);
        }
        if (mainToo)
            TryDelete(path);
    }

    static bool IsEmpty(string file) => File.Exists(file) && new FileInfo(file).Length == 0;

    static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
                File.Delete(file);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // Only the file's own content can prove it is not a store; every other failure is the disk's,
    // the folder's or another program's, and says nothing about the save.
    static bool ProvesNotAStore(Exception e) =>
        e is InvalidStoreException
        || e is SqliteException s && (s.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT);

    static bool IsLocked(Exception e) => e is SqliteException s && s.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    static string Reason(Exception e) => e.Message.ReplaceLineEndings(" ");
}
