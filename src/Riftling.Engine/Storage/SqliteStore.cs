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
    readonly Dictionary<string, MergeRule> _rules = new(StringComparer.Ordinal);
    // for AddChanges keys: the value this copy last read from or wrote to the file
    readonly Dictionary<string, int> _base = new(StringComparer.Ordinal);
    Func<string, MergeRule> _ruleFor;
    SqliteConnection _connection;
    sqlite3 _db;
    sqlite3_stmt _begin, _commit, _rollback, _upsert, _upsertHighest, _upsertAdd, _deleteAll;
    bool _deletePending;
    bool _flushFailing;

    internal SqliteStore(string path, SqliteConnection connection, MemoryStore values, Action<string> logError)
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
        _upsertHighest = Prepare(StoreSchema.UpsertHighestSql);
        _upsertAdd = Prepare(StoreSchema.UpsertAddSql);
        _deleteAll = Prepare(StoreSchema.DeleteAllSql);
    }

    public string Path { get; }

    /// <summary>
    /// How each key merges with what another running copy committed meanwhile (asked once per key);
    /// every key is <see cref="MergeRule.LastWrite"/> until this is set.
    /// </summary>
    public Func<string, MergeRule> MergeRules
    {
        set
        {
            _ruleFor = value;
            _rules.Clear();
        }
    }

    MergeRule RuleFor(string key)
    {
        if (_ruleFor == null)
            return MergeRule.LastWrite;
        if (!_rules.TryGetValue(key, out MergeRule rule))
            _rules[key] = rule = _ruleFor(key);
        return rule;
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when absent. Never throws: a file
    /// that is not a store is moved aside and an empty store is opened in its place; a save that
    /// only cannot be written (full disk, read-only, locked) stays as it is and its values are kept
    /// in memory; when even that fails the run starts empty in memory. Each case logs one line.
    /// The result is a <see cref="SqliteStore"/> or a <see cref="MemoryStore"/>; both are IDisposable.
    /// </summary>
    public static IKeyValueStore Open(string path, Action<string> logError) => StoreOpener.Open(path, logError);

    /// <summary>Opens or creates the store, throwing when the file is not a usable store.</summary>
    internal static SqliteStore OpenOrThrow(string path, Action<string> logError) => StoreOpener.OpenOrThrow(path, logError);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (!_base.ContainsKey(key) && RuleFor(key) == MergeRule.AddChanges)
            _base[key] = _values.GetInt(key);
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
        _base.Clear();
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
        foreach (string key in _dirty)
        {
            if (_base.ContainsKey(key) && _values.TryGetInt(key, out int now))
                _base[key] = now;
        }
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
        _upsertHighest.Dispose();
        _upsertAdd.Dispose();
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
        MergeRule rule = kind == 0 ? RuleFor(key) : MergeRule.LastWrite;
        if (rule == MergeRule.AddChanges && _base.TryGetValue(key, out int from))
        {
            Check(raw.sqlite3_bind_text(_upsertAdd, 1, utf8[..length]));
            Check(raw.sqlite3_bind_int(_upsertAdd, 2, bits));
            Check(raw.sqlite3_bind_int64(_upsertAdd, 3, (long)bits - from));
            Step(_upsertAdd);
            return;
        }
        sqlite3_stmt upsert = rule == MergeRule.KeepHighest ? _upsertHighest : _upsert;
        Check(raw.sqlite3_bind_text(upsert, 1, utf8[..length]));
        Check(raw.sqlite3_bind_int(upsert, 2, kind));
        Check(raw.sqlite3_bind_int(upsert, 3, bits));
        Step(upsert);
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
}
