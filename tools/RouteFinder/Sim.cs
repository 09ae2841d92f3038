using Riftling.Content;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.RouteFinder;

/// <summary>
/// One headless run of a scene on a fresh store, stepped frame by frame with the inputs the search chooses.
/// Runs start one after another (the game keeps statics), sharing the assets loaded once.
/// </summary>
public sealed class Sim : IDisposable
{
    static GameRuntime donor;

    public readonly GameRuntime Runtime;
    public readonly string Scene;
    readonly List<Buttons> frames = new();
    public GameManager Manager { get; private set; }
    /// <summary>The older level manager, in a level run by it instead of GameManager.</summary>
    public GameController Older { get; private set; }
    public PlayerController_Mobile Player { get; private set; }
    public int Deaths { get; private set; }
    public int Hits { get; private set; }
    int lastHealth;
    bool wasDead;

    Sim(string scene, Action<GameRuntime> register, IKeyValueStore store)
    {
        Scene = scene;
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        if (donor == null)
        {
            donor = new GameRuntime(new MemoryStore());
            GameContent.LoadAssets(donor);
        }
        Runtime = new GameRuntime(store ?? new MemoryStore());
        GameContent.ShareAssets(donor, Runtime);
        register(Runtime);
        Runtime.Scenes.LoadNow(scene);
        if (Runtime.Scenes.ActiveScene?.Name != scene)
            throw new InvalidOperationException($"scene '{scene}' did not load: {Runtime.Scenes.LastError ?? "unknown scene"}");
        FindParts();
        lastHealth = GameManager.CurrentHealth;
    }

    /// <summary>A run of a scene on a fresh memory store, or on the given one (a campaign played scene after scene).</summary>
    public static Sim Start(string scene, Action<GameRuntime> register = null, IKeyValueStore store = null) =>
        new(scene, register ?? SceneCatalog.Register, store);

    void FindParts()
    {
        Manager = Runtime.FindObjectOfType<GameManager>(true);
        Older = Manager == null ? Runtime.FindObjectOfType<GameController>(true) : null;
        Player = Runtime.FindObjectOfType<PlayerController_Mobile>(true);
    }

    public int Frame => frames.Count;
    public IReadOnlyList<Buttons> Inputs => frames;

    public bool Finished => Manager != null ? Manager.gameState == GameManager.GameState.Finish
        : Older != null && Older.Result != null && Older.Result.ActiveSelf;
    public bool Dead => Manager != null ? Manager.isDead : Older != null && Older.isDead;
    public int Health => Manager != null ? GameManager.CurrentHealth : GameController.CurrentHealth;
    public System.Numerics.Vector2 Position
    {
        get { var p = Player.Transform.Position; return new(p.X, p.Y); }
    }

    /// <summary>Steps one frame holding the given buttons, and keeps count of hits and deaths.</summary>
    public void Step(Buttons held)
    {
        var d = Runtime.Input.Devices;
        d.SetKey(Key.LeftArrow, (held & Buttons.Left) != 0);
        d.SetKey(Key.RightArrow, (held & Buttons.Right) != 0);
        d.SetKey(Key.Space, (held & Buttons.Jump) != 0);
        d.SetKey(Key.F, (held & Buttons.Fire) != 0);
        frames.Add(held);
        Runtime.RunFrames(1);
        if ((Manager == null && Older == null) || Player == null) FindParts();
        bool dead = Dead;
        if (dead && !wasDead) Deaths++;
        else if (!dead && Health < lastHealth) Hits++;
        wasDead = dead;
        lastHealth = Health;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        MonoCache.allUpdate.Clear();
    }
}

[Flags]
public enum Buttons : byte { None = 0, Left = 1, Right = 2, Jump = 4, Fire = 8 }
