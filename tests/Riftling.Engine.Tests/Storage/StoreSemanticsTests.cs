/*
 * Runs one set of expectations against MemoryStore and SqliteStore through the IKeyValueStore
 * interface, so that game code can use either and see the same behaviour. Each theory receives a
 * kind from Kinds and builds its store with Create, which also records it for disposal at the end
 * of the test. Nothing is reopened here, so these tests cover what a live store answers rather
 * than what it keeps on disk.
 */
using Riftling.Engine.Storage;

namespace Riftling.Engine.Tests.Storage;

/// <summary>The behaviour every store shares, run against the memory store and the SQLite store.</summary>
public sealed class StoreSemanticsTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<IDisposable> _opened = [];

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    IKeyValueStore Create(string kind)
    {
        // Anything that is not "memory" becomes a SQLite store, so a new entry in Kinds needs its
        // own branch here. The log callback throws, which turns a reported storage error into a
        // test failure.
        IKeyValueStore store = kind == "memory"
            ? new MemoryStore()
            : SqliteStore.OpenOrThrow(_folder.File("save.db"), line => throw new Xunit.Sdk.XunitException(line));
        _opened.Add((IDisposable)store);
        return store;
    }

    public void Dispose()
    {
        // Stores are closed before the folder is removed, since an open database file can prevent
        // its deletion.
        foreach (IDisposable store in _opened)
            store.Dispose();
        _folder.Dispose();
    }

    [Theory, MemberData(nameof(Kinds))]
    public void AbsentKeysReadTheirDefault(string kind)
    {
        IKeyValueStore store = Create(kind);
        Assert.Equal(0, store.GetInt("SavedCoins"));
        Assert.Equal(100, store.GetInt("SavedCoins", 100));
        Assert.Equal(0f, store.GetFloat("VolumeMusic"));
        Assert.Equal(0.5f, store.GetFloat("VolumeMusic", 0.5f));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void WriteIsVisibleAtOnceWithoutFlush(string kind)
    {
        IKeyValueStore store = Create(kind);
        store.SetInt("SavedCoins", 250);
        store.SetFloat("VolumeSound", 0.75f);
        Assert.Equal(250, store.GetInt("SavedCoins", 100));
        Assert.Equal(0.75f, store.GetFloat("VolumeSound", 0.5f));
        store.SetInt("SavedCoins", 240);
        Assert.Equal(240, store.GetInt("SavedCoins", 100));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void KeysAreCaseSensitive(string kind)
    {
        IKeyValueStore store = Create(kind);
        store.SetInt("Level_1", 3);
        store.SetInt("level_1", 1);
        // Flushing sends both spellings to the SQLite table as well, where a key column that
        // ignored case would make them collide.
        store.Flush();
        Assert.Equal(3, store.GetInt("Level_1"));
        Assert.Equal(1, store.GetInt("level_1"));
        Assert.Equal(-1, store.GetInt("LEVEL_1", -1));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void DeleteAllMakesEveryReadReturnItsDefault(string kind)
    {
        IKeyValueStore store = Create(kind);
        store.SetInt("SavedCoins", 500);
        store.SetFloat("VolumeMusic", 1f);
        store.Flush();
        store.DeleteAll();
        // No flush follows DeleteAll, so the wipe has to be visible to reads at once, even for
        // values that were already flushed.
        Assert.Equal(100, store.GetInt("SavedCoins", 100));
        Assert.Equal(0.5f, store.GetFloat("VolumeMusic", 0.5f));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void WritingTheOtherTypeReplacesTheKey(string kind)
    {
        IKeyValueStore store = Create(kind);
        store.SetInt("mixed", 7);
        store.SetFloat("mixed", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("mixed"));
        // A key holds one value of one type: after the float write the old 7 must be gone, not
        // kept beside it. The lines below check the opposite direction.
        Assert.Equal(-1, store.GetInt("mixed", -1));
        store.SetInt("mixed", 8);
        Assert.Equal(8, store.GetInt("mixed"));
        Assert.Equal(-1f, store.GetFloat("mixed", -1f));
    }
}
