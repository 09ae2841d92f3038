using Microsoft.Data.Sqlite;

namespace Riftling.Engine.Storage;

/// <summary>Creates the store's table in a fresh file, and tells our store from any other database.</summary>
static class StoreSchema
{
    /// <summary>Marks the file as ours ("RFTL"), so a stranger's database is never taken for a save.</summary>
    public const int ApplicationId = 0x5246544C;
    public const int Version = 1;
    public const string Table = "kv";

    // kind 0: value is the int; kind 1: value is the float's IEEE-754 bits, which keeps every float
    // exact (SQLite's REAL would turn NaN into NULL and may store -0 as the integer 0).
    // STRICT makes SQLite itself refuse values of any other type.
    public const string CreateSql =
        "CREATE TABLE kv (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL CHECK (kind IN (0, 1)), "
        + "value INTEGER NOT NULL) STRICT, WITHOUT ROWID";

    public const string UpsertSql =
        "INSERT INTO kv (key, kind, value) VALUES (?1, ?2, ?3) "
        + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // Ints only: a float stored as bits has no order worth keeping, so it falls back to the plain write.
    public const string UpsertHighestSql =
        "INSERT INTO kv (key, kind, value) VALUES (?1, ?2, ?3) "
        + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, "
        + "value = CASE WHEN kind = 0 AND excluded.kind = 0 THEN max(value, excluded.value) ELSE excluded.value END";

    // ?2 is this copy's value, ?3 its change since its last read or write. The sum stays within int and
    // goes no lower than 0 (or this copy's own value, when that is below 0).
    public const string UpsertAddSql =
        "INSERT INTO kv (key, kind, value) VALUES (?1, 0, ?2) "
        + "ON CONFLICT (key) DO UPDATE SET kind = 0, "
        + "value = CASE WHEN kind = 0 THEN min(2147483647, max(min(?2, 0), value + ?3)) ELSE ?2 END";

    public const string DeleteAllSql = "DELETE FROM kv";

    /// <summary>
    /// Checks the file's integrity and layout without writing to it, so that a file which is not
    /// ours leaves this untouched. True when the file is new (no tables), false when it is our store.
    /// </summary>
    public static bool ValidateOrThrow(SqliteConnection connection)
    {
        string check = Scalar(connection, "PRAGMA integrity_check") as string;
        if (check != "ok")
            throw new InvalidStoreException($"integrity check failed: {check}");

        long appId = (long)Scalar(connection, "PRAGMA application_id");
        long objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema");
        if (appId == 0 && objects == 0)
            return true;
        if (appId != ApplicationId)
            throw new InvalidStoreException($"not a Riftling store (application id {appId})");
        long version = (long)Scalar(connection, "PRAGMA user_version");
        if (version != Version)
            throw new InvalidStoreException($"unknown store version {version}");
        string sql = Scalar(connection, "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'kv'") as string;
        if (sql != CreateSql || objects != 1)
            throw new InvalidStoreException("unexpected table layout");
        return false;
    }

    /// <summary>Creates the table unless another process got there first.</summary>
    public static void Create(SqliteConnection connection)
    {
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        if ((long)Scalar(connection, "SELECT count(*) FROM sqlite_schema") == 0)
        {
            Execute(connection, CreateSql);
            Execute(connection, $"PRAGMA application_id = {ApplicationId}");
            Execute(connection, $"PRAGMA user_version = {Version}");
        }
        transaction.Commit();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static object Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
