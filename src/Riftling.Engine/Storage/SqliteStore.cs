using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Riftling.Engine.Storage;

/// <summary>
/// The save file: every value is loaded into memory when the store opens, reads never touch the
/// disk, and <see cref="Flush"/> commits the keys written since the last flush in one transaction.
/// A key holds one type at a time (the last write decides); reading it as the other type returns
/// the read's default.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    public const int BusyTimeoutMilliseconds = 3000;

    readonly MemoryStore _values;
    readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    readonly Action<string> _logError;
    SqliteConnection _connection;
    sqlite3 _db;
    sqlite3_stmt _begin, _commit, _rollback, _upsert, _deleteAll;
    bool _deletePending;
    bool _flushFailing;

    SqliteStore(string path, SqliteConnection connection, MemoryStore values, Action<string> logError)
    {
        Path = path;
        _connection = connection;
        _values = values;
        _logError = logError ?? (_ => { });
        _db = connection.Handle;
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _upsert = Prepare(StoreSchema.UpsertSql);
        _deleteAll = Prepare(StoreSchema.DeleteAllSql);
    }

    public string Path { get; }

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
    internal static SqliteStore OpenOrThrow(string path, Action<string> logError)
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
            DefaultTimeout = BusyTimeoutMilliseconds / 1000,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // A second running copy of the game holds the lock only for its short commits: wait for it.
            StoreSchema.Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (_values.ChangeInt(key, value))
            _dirty.Add(key);
    }

    public void SetFloat(string key, float value)
    {
        if (_values.ChangeFloat(key, value))
            _dirty.Add(key);
    }

    /// <summary>Empties memory now; the rows go in the next flush, before any write made after this call.</summary>
    public void DeleteAll()
    {
        _values.DeleteAll();
        _dirty.Clear();
        _deletePending = true;
    }

    /// <summary>
    /// Commits everything written since the last flush in one transaction; does nothing when
    /// nothing changed. A failed commit is logged once and retried at the next flush.
    /// </summary>
    public void Flush()
    {
        if (_db == null || (_dirty.Count == 0 && !_deletePending))
            return;
        try
        {
            Step(_begin);
            if (_deletePending)
                Step(_deleteAll);
            foreach (string key in _dirty)
                WriteRow(key);
            Step(_commit);
        }
        catch (SqliteException e)
        {
            if (raw.sqlite3_get_autocommit(_db) == 0)
            {
                raw.sqlite3_step(_rollback);
                raw.sqlite3_reset(_rollback);
            }
            if (!_flushFailing)
                _logError($"Saving to {Path} failed ({e.Message}); will retry at the next frame.");
            _flushFailing = true;
            return;
        }
        _flushFailing = false;
        _dirty.Clear();
        _deletePending = false;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        if (_db == null)
            return;
        Flush();
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
        _connection = null;
        _db = null;
    }

    /// <summary>The native connection, for tests that watch commits.</summary>
    internal sqlite3 Handle => _db;

    void WriteRow(string key)
    {
        int kind, bits;
        if (_values.TryGetInt(key, out int i))
        {
            kind = 0;
            bits = i;
        }
        else if (_values.TryGetFloat(key, out float f))
        {
            kind = 1;
            bits = BitConverter.SingleToInt32Bits(f);
        }
        else
        {
            return; // every dirty key is in memory; nothing to write otherwise
        }

        // Bound from a stack buffer so a flush allocates nothing.
        int max = Encoding.UTF8.GetMaxByteCount(key.Length);
        Span<byte> utf8 = max <= 512 ? stackalloc byte[max] : new byte[max];
        int length = Encoding.UTF8.GetBytes(key, utf8);
        Check(raw.sqlite3_bind_text(_upsert, 1, utf8[..length]));
        Check(raw.sqlite3_bind_int(_upsert, 2, kind));
        Check(raw.sqlite3_bind_int(_upsert, 3, bits));
        Step(_upsert);
    }

    sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out sqlite3_stmt statement));
        return statement;
    }

    void Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW)
            throw new SqliteException(raw.sqlite3_errmsg(_db).utf8_to_string(), rc, raw.sqlite3_extended_errcode(_db));
    }

    void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(_db).utf8_to_string(), rc, raw.sqlite3_extended_errcode(_db));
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
