using System.Reflection;
using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.Desktop;

/// <summary>
/// Opens the store file in the data folder. The SQLite store is written in the engine's Storage folder;
/// until a build carries it, this falls back to memory and says so in the log.
/// </summary>
public static class StoreFactory
{
    public const string FileName = "riftling.db";

    public static IKeyValueStore Open(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        var opener = typeof(IKeyValueStore).Assembly.GetType("Riftling.Engine.Storage.StoreOpener");
        var open = opener?.GetMethod("Open", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(string), typeof(Action<string>) });
        if (open != null) return (IKeyValueStore)open.Invoke(null, new object[] { path, (Action<string>)log.Error });
        log.Info("Store: this build has no file store yet; values are kept in memory for this run.");
        return new MemoryStore();
    }
}
