/*
 * Gives each test its own game runtime with the "Test" scene loaded, and clears the static state
 * that would otherwise carry over from the test before. Rigs such as FinishWorld and LevelRig wrap
 * it, add their objects to Scene and advance it through Frames. It owns the runtime, so it must be
 * disposed.
 */
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Game.Tests;

/// <summary>A fresh game with one empty scene, shared statics reset, and a memory store.</summary>
public sealed class GameWorld : IDisposable
{
    public readonly GameRuntime Runtime;

    public GameWorld(IKeyValueStore store = null)
    {
        // The update list is static, so entries left in it would tick in this game too; Dispose
        // clears it again.
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        GlobalValue.GdesActive = false;
        Runtime = new GameRuntime(store ?? new MemoryStore());
        Runtime.Scenes.Register("Test", 0, _ => { });
        Runtime.Scenes.LoadNow("Test");
    }

    /// <summary>
    /// Looked up on each use, so after a scene change it is the new scene.
    /// </summary>
    public Scene Scene => Runtime.Scenes.ActiveScene;

    /// <summary>The game's vendored fonts, found from the test binaries up to the repository root.</summary>
    public static readonly string FontFolder = RepoFolder("src", "Riftling.Content", "assets", "fonts");

    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file and throws if
    /// none does.
    /// </summary>
    public static string RepoFolder(params string[] parts)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) return Path.Combine(d.FullName, Path.Combine(parts));
        throw new InvalidOperationException("tests run inside the repository");
    }
    public IKeyValueStore Store => Runtime.Store;

    /// <summary>
    /// The object enters the active scene with its component already attached.
    /// </summary>
    public T Add<T>(string name = null) where T : Component, new()
    {
        var go = new GameObject(name ?? typeof(T).Name);
        var c = go.AddComponent<T>();
        Scene.Add(go);
        return c;
    }

    public void Frames(int n = 1) => Runtime.RunFrames(n);

    public void Dispose()
    {
        Runtime.Dispose();
        MonoCache.allUpdate.Clear();
    }
}
