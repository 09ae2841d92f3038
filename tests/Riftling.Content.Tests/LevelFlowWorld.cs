using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Tests.Levels;
using Riftling.Engine;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>The real game with its content: Level 1 as shipped, or a small map built for one test.</summary>
public sealed class LevelFlowWorld : IDisposable
{
    public readonly GameRuntime Runtime;
    string mapFile;

    LevelFlowWorld()
    {
        // These two are static and outlive a runtime, so they are reset before the new one starts.
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        Runtime = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(Runtime);
        SceneCatalog.Register(Runtime);
    }

    public static LevelFlowWorld Level1()
    {
        var w = new LevelFlowWorld();
        w.Runtime.Scenes.LoadNow("Level 1");
        return w;
    }

    /// <summary>A registered scene by name, such as a test ground.</summary>
    public static LevelFlowWorld Scene(string name, Action<IKeyValueStore> saved = null)
    {
        var w = new LevelFlowWorld();
        saved?.Invoke(w.Runtime.Store);
        w.Runtime.Scenes.LoadNow(name);
        return w;
    }

    /// <summary>A map built for one test.</summary>
    public static LevelFlowWorld FromFixture(MapFixture f)
    {
        var w = new LevelFlowWorld();
        w.mapFile = Path.Combine(Path.GetTempPath(), $"riftling_flow_{Guid.NewGuid():N}.tmj");
        File.WriteAllText(w.mapFile, f.Json);
        SceneCatalog.RegisterMap(w.Runtime, w.mapFile);
        w.Runtime.Scenes.LoadNow(SceneCatalog.MapSceneName);
        return w;
    }

    /// <summary>A map of the given terrain rows, the player start and its checkpoint on the floor of the start column.</summary>
    public static LevelFlowWorld Rows(string[] rows, int startColumn, int floorRow)
    {
        var f = new MapFixture(rows);
        f.Object(1, LevelBuilder.PlayerStartClass, startColumn * 64 + 32, floorRow * 64);
        f.Object(2, "CheckPoint", startColumn * 64 + 32, floorRow * 64, "StartCheckPoint");
        return FromFixture(f);
    }


    public static readonly string[] FlatRows =
        { "#" + new string(' ', 28) + "#", "#" + new string(' ', 28) + "#", "#" + new string(' ', 28) + "#", new string('#', 30), new string('#', 30) };

    /// <summary>A map of flat ground, 30 tiles wide, the player start at column 3; add objects by template and column.</summary>
    public static LevelFlowWorld Flat(params (string template, int column)[] objects) => Map(FlatRows, f =>
    {
        f.Object(1, LevelBuilder.PlayerStartClass, 3 * 64 + 32, 3 * 64);
        int id = 2;
        foreach (var (template, column) in objects) f.Object(id++, template, column * 64 + 32, 3 * 64);
    });

    /// <summary>A map from terrain rows (see MapFixture); the caller places every object, the player start included.</summary>
    public static LevelFlowWorld Map(string[] rows, Action<MapFixture> place)
    {
        var f = new MapFixture(rows);
        place(f);
        return FromFixture(f);
    }

    public IKeyValueStore Store => Runtime.Store;
    public GameManager Manager => Runtime.FindObjectOfType<GameManager>();
    public PlayerController_Mobile Player => Runtime.FindObjectOfType<PlayerController_Mobile>(true);
    public Door_Mobile Door => Runtime.FindObjectOfType<Door_Mobile>(true);
    public float Time => Runtime.Time.Time;

    public void Hold(Riftling.Engine.Input.Key key, bool down = true) => Runtime.Input.Devices.SetKey(key, down);

    public void Frames(int n) => Runtime.RunFrames(n);
    public void Seconds(float s) => Runtime.RunFrames((int)MathF.Round(s * 60f));

    /// <summary>Runs frames until the condition holds, at most the given seconds; returns whether it did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        // The condition is tested before each frame and once more after the last, so one second
        // gives 60 frames and 61 tests, and zero seconds still gives one.
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return true;
            Runtime.RunFrames(1);
        }
        return condition();
    }

    public int Played(string sound)
    {
        int n = 0;
        foreach (var p in Runtime.Audio.Silent.Played) if (p.Clip?.Name == sound) n++;
        return n;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        MonoCache.allUpdate.Clear();
        // Only Flat sets mapFile; for Level1 it is null and there is nothing to delete.
        if (mapFile != null) File.Delete(mapFile);
    }
}
