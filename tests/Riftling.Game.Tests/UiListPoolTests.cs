/*
 * Checks that ObjectPool_Mobile reuses released elements and keeps its counts right, and that
 * ListPool_Mobile hands lists back empty.
 */
using Riftling.Engine;

namespace Riftling.Game.Tests;

public class UiListPoolTests
{
    sealed class Item { }

    [Fact]
    public void Get_makes_an_element_only_when_none_waits()
    {
        int gets = 0, releases = 0;
        var pool = new ObjectPool_Mobile<Item>(_ => gets++, _ => releases++);
        var a = pool.Get();
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, pool.countInactive));
        pool.Release(a);
        Assert.Equal((1, 0, 1), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(a, pool.Get());
        var b = pool.Get();
        Assert.NotSame(a, b);
        // Two elements were made, but the get callback ran three times because it also runs for a
        // reused element.
        Assert.Equal((2, 3, 1), (pool.countAll, gets, releases));
    }

    [Fact]
    public void Releasing_the_last_released_element_again_logs_and_does_not_hand_it_out_twice()
    {
        var log = new Log();
        var pool = new ObjectPool_Mobile<Item>(null, null, log);
        var a = pool.Get();
        pool.Release(a);
        pool.Release(a);
        Assert.True(log.Contains("Internal error. Trying to destroy object that is already released to pool.", LogLevel.Error));
        Assert.Same(a, pool.Get());
        // Had the second Release stored the element again, this Get would return it to a second
        // owner.
        Assert.NotSame(a, pool.Get());
    }

    [Fact]
    public void Lists_come_back_empty_and_are_reused()
    {
        var list = ListPool_Mobile<int>.Get();
        // The pool is static and may already hold lists from elsewhere, so the test compares with
        // this count and not with a fixed number.
        int made = ListPool_Mobile<int>.s_ListPool.countAll;
        list.Add(3);
        ListPool_Mobile<int>.Release(list);
        var again = ListPool_Mobile<int>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        Assert.Equal(made, ListPool_Mobile<int>.s_ListPool.countAll);
        ListPool_Mobile<int>.Release(again);
    }
}
