/*
 * Checks how stores open on the same database file merge their changes when they flush. The
 * constructor seeds the file and closes it, then a test opens its copies before either one writes,
 * so both start from the same values. SetInt changes a copy's own view, Flush merges it into the
 * file by the rule for each key, and Committed reads the result back.
 */
using Riftling.Engine.Storage;

namespace Riftling.Engine.Tests.Storage;

/// <summary>Two running copies on one save: each copy's gains count, and progress never goes down.</summary>
public sealed class StoreMergeTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly ErrorLog _errors = new();
    readonly string _path;

    public StoreMergeTests()
    {
        _path = _folder.File("riftling.db");
        using SqliteStore seed = Open();
        seed.SetInt("coins", 120);
        seed.SetInt("level", 2);
        seed.SetInt("volume", 5);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Coins merge by the difference a copy made, level by the larger number, and other keys by
    /// whoever flushes last.
    /// </summary>
    static MergeRule Rules(string key) => key switch
    {
        "coins" => MergeRule.AddChanges,
        "level" => MergeRule.KeepHighest,
        _ => MergeRule.LastWrite,
    };

    SqliteStore Open()
    {
        SqliteStore store = SqliteStore.OpenOrThrow(_path, _errors.Add);
        store.MergeRules = Rules;
        return store;
    }

    /// <summary>
    /// Reads through a newly opened store, so the answer comes from the file and not from values a
    /// copy under test still holds.
    /// </summary>
    int Committed(string key)
    {
        using SqliteStore check = SqliteStore.OpenOrThrow(_path, _errors.Add);
        return check.GetInt(key);
    }

    [Fact]
    public void BothCopiesFinishingALevelKeepBothCopiesCoinsAndTheHigherLevel()
    {
        using SqliteStore first = Open();
        using SqliteStore second = Open();

        first.SetInt("coins", first.GetInt("coins") + 20);
        first.SetInt("level", 4);
        first.SetInt("volume", 7);
        first.Flush();
        second.SetInt("coins", second.GetInt("coins") + 20);
        second.SetInt("level", 3);
        second.SetInt("volume", 9);
        second.Flush();

        // Coins are 120 + 20 + 20 = 160, although each copy wrote 140. Level keeps 4 over the
        // later 3, and volume takes the later 9.
        Assert.Equal(160, Committed("coins"));
        Assert.Equal(4, Committed("level"));
        Assert.Equal(9, Committed("volume"));

        // a copy's later writes count from what it wrote last, not from the start
        first.SetInt("coins", first.GetInt("coins") - 30);
        first.Flush();
        // The change is 30 less than the copy last held, so 160 becomes 130.
        Assert.Equal(130, Committed("coins"));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void ChangesThatFailedToCommitAreAddedOnceWhenTheRetrySucceeds()
    {
        using SqliteStore first = Open();
        using SqliteStore second = Open();
        first.SetInt("coins", 150);
        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_path};Pooling=False;Default Timeout=0"))
        {
            holder.Open();
            StoreSchema.Execute(holder, "PRAGMA busy_timeout = 0");
            // BEGIN IMMEDIATE takes SQLite's write lock, so the flush below cannot commit until
            // the rollback.
            StoreSchema.Execute(holder, "BEGIN IMMEDIATE");
            first.Flush(); // waits out its busy timeout, then fails and keeps the change for the next flush
            StoreSchema.Execute(holder, "ROLLBACK");
        }
        first.Flush();
        // With nothing new to save this flush must add nothing: 120 + 30 + 5 = 155, where counting
        // the 30 twice would give 185.
        first.Flush();
        second.SetInt("coins", 125);
        second.Flush();
        Assert.Equal(155, Committed("coins"));
        Assert.Single(_errors.Lines);
    }

    [Fact]
    public void SpendingInBothCopiesNeverTakesTheBalanceBelowZero()
    {
        using SqliteStore first = Open();
        using SqliteStore second = Open();
        first.SetInt("coins", 20);
        first.Flush();
        second.SetInt("coins", 0);
        second.Flush();
        // The first copy spends 100 and the second 120, so plain adding would give 120 - 100 - 120
        // = -100; the result stops at 0.
        Assert.Equal(0, Committed("coins"));
    }

    [Fact]
    public void DeleteAllStillEmptiesProgressKeys()
    {
        using (SqliteStore store = Open())
        {
            store.DeleteAll();
            // Both new values lie below the seeded 120 and 2, so a merge with the deleted values
            // would show. No Flush is called; the values must be on disk once the store is
            // disposed.
            store.SetInt("coins", 100);
            store.SetInt("level", 1);
        }
        Assert.Equal(100, Committed("coins"));
        Assert.Equal(1, Committed("level"));
    }
}
