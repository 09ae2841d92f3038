namespace Riftling.Game;

/// <summary>Empty lists of T on loan, so rebuilding a mesh makes no new list once the pool is warm.</summary>
public static class ListPool_Mobile<T>
{
    // One pool per thread: the game uses one thread, parallel test runs get their own.
    [ThreadStatic] static ObjectPool_Mobile<List<T>> pool;

    public static ObjectPool_Mobile<List<T>> s_ListPool => pool ??= new ObjectPool_Mobile<List<T>>(null, static l => l.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
