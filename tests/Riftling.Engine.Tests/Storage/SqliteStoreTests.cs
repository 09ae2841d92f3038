/*
 * Exercises SqliteStore against a real database file in a temporary folder. Most tests write
 * through one store, dispose it so that pending values reach the disk, then open a second store on
 * the same path and read back what was kept. Where the file itself matters, a separate plain
 * connection observes it from outside the store. Errors the store reports are collected in
 * _errors, so a test can require that there were none, or exactly one.
 */
using Microsoft.Data.Sqlite;
using Riftling.Engine.Storage;
using SQLitePCL;

namespace Riftling.Engine.Tests.Storage;

/// <summary>What the SQLite store keeps on disk, and when it writes.</summary>
public sealed class SqliteStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly ErrorLog _errors = new();
    readonly string _path;

    /// <summary>
    /// Field initializers run before this body, so the folder already exists here. xUnit builds a
    /// new instance for each test case, which gives each one its own file and error list.
    /// </summary>
    public SqliteStoreTests() => _path = _folder.File("save.db");

    public void Dispose() => _folder.Dispose();

    SqliteStore OpenStore() => SqliteStore.OpenOrThrow(_path, _errors.Add);

    SqliteConnection OpenObserver()
    {
        // Pooling is off so that disposing the observer really closes the file. A pooled
        // connection would keep its handle, and the temporary folder could then fail to delete on
        // Windows.
        var connection = new SqliteConnection($"Data Source={_path};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// SQLite changes this number when a different connection has committed to the file. It only
    /// has meaning relative to earlier readings on the same connection, so both readings in a
    /// comparison must come from one observer.
    /// </summary>
    static long DataVersion(SqliteConnection observer) =>
        (long)StoreSchema.Scalar(observer, "PRAGMA data_version");

    [Fact]
    public void ValuesSurviveReopenIncludingExtremes()
    {
        using (SqliteStore store = OpenStore())
        {
            store.SetInt("SavedCoins", 1234);
            store.SetInt("negative", -42);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("Ключ ✓", 5);
            store.SetFloat("VolumeMusic", 0.3f);
        } // Dispose flushes

        using SqliteStore reopened = OpenStore();
        Assert.Equal(1234, reopened.GetInt("SavedCoins"));
        Assert.Equal(-42, reopened.GetInt("negative"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(5, reopened.GetInt("Ключ ✓"));
        Assert.Equal(0.3f, reopened.GetFloat("VolumeMusic"));
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// Includes values that a detour through text or a careless conversion could alter: both
    /// zero-adjacent extremes, infinities, NaN and negative zero. 16777217f is not representable
    /// and is already 16777216 when it reaches the store, while 1.00000012f is the next float above
    /// 1.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, 16777217f, 1.00000012f,
    };

    [Theory, MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBit(float value)
    {
        using (SqliteStore store = OpenStore())
            store.SetFloat("f", value);
        using SqliteStore reopened = OpenStore();
        // Bits are compared because -0f equals 0f as a number, so a lost sign would go unnoticed.
        // The default of 99f makes a missing key show up as a mismatch.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 99f)));
    }

    [Fact]
    public void TypeOfTheLastWriteSurvivesReopen()
    {
        // Key "a" goes from int to float and "b" from float to int, with a flush between the
        // writes, so the second write has to replace a row that is already on disk with the other
        // type.
        using (SqliteStore store = OpenStore())
        {
            store.SetInt("a", 1);
            store.Flush();
            store.SetFloat("a", 1.5f);
            store.SetFloat("b", 2.5f);
            store.Flush();
            store.SetInt("b", 3);
        }
        using SqliteStore reopened = OpenStore();
        Assert.Equal(1.5f, reopened.GetFloat("a"));
        // The int was replaced by a float, so an int read finds nothing and returns its default
        // instead of converting 1.5.
        Assert.Equal(-1, reopened.GetInt("a", -1));
        Assert.Equal(3, reopened.GetInt("b"));
        Assert.Equal(-1f, reopened.GetFloat("b", -1f));
    }

    [Fact]
    public void DeleteAllIsCommittedBeforeLaterWritesOfTheSameFrame()
    {
        using (SqliteStore store = OpenStore())
        {
            store.SetInt("SavedCoins", 500);
            store.SetInt("Lives", 5);
            store.SetFloat("VolumeMusic", 1f);
            store.Flush();

            store.SetInt("Lives", 6); // dropped by the wipe below
            // The wipe and the write after it go out in the same flush, so their order matters.
            // Wiping last would lose the 100, and skipping the wipe would bring back Lives as 5
            // and VolumeMusic as 1.
            store.DeleteAll();
            store.SetInt("SavedCoins", 100);
            store.Flush();
        }
        using SqliteStore reopened = OpenStore();
        Assert.Equal(100, reopened.GetInt("SavedCoins", -1));
        Assert.Equal(-1, reopened.GetInt("Lives", -1));
        Assert.Equal(-1f, reopened.GetFloat("VolumeMusic", -1f));
    }

    [Fact]
    public void DeleteAllAloneEmptiesTheFile()
    {
        using (SqliteStore store = OpenStore())
        {
            store.SetInt("a", 1);
            store.Flush();
            store.DeleteAll();
        }
        using SqliteConnection observer = OpenObserver();
        Assert.Equal(0L, StoreSchema.Scalar(observer, "SELECT count(*) FROM kv"));
    }

    [Fact]
    public void FlushCommitsOnlyWhenSomethingChanged()
    {
        using SqliteStore store = OpenStore();
        int commits = 0;
        // The hook sits on the store's own connection and counts its commits. It must return 0,
        // because SQLite turns a commit into a rollback when the hook returns anything else.
        raw.sqlite3_commit_hook(store.Handle, _ => { commits++; return 0; }, null);
        using SqliteConnection observer = OpenObserver();
        long version = DataVersion(observer);

        store.Flush();
        Assert.Equal(0, commits);
        Assert.Equal(version, DataVersion(observer));

        for (int i = 0; i < 50; i++)
            store.SetInt("Star" + i, i % 4);
        store.SetFloat("VolumeSound", 0.2f);
        store.Flush();
        Assert.Equal(1, commits); // one transaction for the whole frame
        Assert.NotEqual(version, DataVersion(observer));
        // Fifty Star keys plus VolumeSound make 51 rows.
        Assert.Equal(51L, StoreSchema.Scalar(observer, "SELECT count(*) FROM kv"));

        // Writing values the store already holds changes nothing, so there is nothing to commit.
        version = DataVersion(observer);
        store.SetInt("Star3", 3);
        store.SetFloat("VolumeSound", 0.2f);
        store.Flush();
        store.Flush();
        Assert.Equal(1, commits);
        Assert.Equal(version, DataVersion(observer));
    }

    [Fact]
    public void FileUsesWriteAheadLog()
    {
        using SqliteStore store = OpenStore();
        using SqliteConnection observer = OpenObserver();
        Assert.Equal("wal", StoreSchema.Scalar(observer, "PRAGMA journal_mode"));
    }

    [Fact]
    public void TwoStoresOnOneFileLastWriterWinsPerKey()
    {
        using SqliteStore first = OpenStore();
        using SqliteStore second = OpenStore();
        first.SetInt("shared", 1);
        first.SetInt("firstOnly", 10);
        first.Flush();
        second.SetInt("shared", 2);
        second.SetInt("secondOnly", 20);
        second.Flush();
        // The first store still remembers "shared" as 1 while the file holds 2. This flush must
        // write just the changed key; writing everything the store remembers would put the 1 back
        // and break the check below.
        first.SetFloat("sharedFloat", 1f);
        first.Flush();
        second.Dispose();
        first.Dispose();

        using SqliteStore reopened = OpenStore();
        Assert.Equal(2, reopened.GetInt("shared"));
        Assert.Equal(10, reopened.GetInt("firstOnly"));
        Assert.Equal(20, reopened.GetInt("secondOnly"));
        Assert.Equal(1f, reopened.GetFloat("sharedFloat"));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void FailedFlushIsLoggedOnceAndRetried()
    {
        using SqliteStore store = OpenStore();
        // A non-deferred transaction takes the write lock immediately, so the store cannot commit
        // while this block is open.
        using (SqliteConnection blocker = OpenObserver())
        {
            using SqliteTransaction hold = blocker.BeginTransaction(deferred: false);
            store.SetInt("SavedCoins", 300);
            store.Flush(); // waits out the busy timeout, then gives up for this frame
            Assert.Single(_errors.Lines);
            Assert.Contains(_path, _errors.Lines[0]);
            // The failed flush must not drop the value from memory, because reads and the later
            // retry both depend on it.
            Assert.Equal(300, store.GetInt("SavedCoins"));
        }
        // The blocker's transaction and connection are disposed by now, so the lock is gone. No
        // value was set since the failure, which means this flush succeeds only if the store still
        // counts the old write as pending.
        store.Flush();
        store.Dispose();
        using SqliteStore reopened = OpenStore();
        Assert.Equal(300, reopened.GetInt("SavedCoins"));
        Assert.Single(_errors.Lines);
    }
}
