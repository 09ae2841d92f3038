using System.Numerics;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.Services;
using Riftling.Engine.Services.Ads;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;

namespace Riftling.Engine;

/// <summary>
/// One running game: its services, its scenes and the frame. Hosts call <see cref="Step"/> then
/// <see cref="DrawImmediate"/> once per frame; tests and headless runs use <see cref="RunFrames"/>.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    /// <summary>The runtime of the game being run, for the game's static helpers (there is one game per process).</summary>
    public static GameRuntime Current { get; private set; }

    readonly List<Component> pendingStarts = new();
    readonly CallList updates = new(Hook.Update), fixedUpdates = new(Hook.FixedUpdate), guis = new(Hook.OnGUI);
    readonly List<(EngineObject target, double due, int life)> pendingDestroys = new(32);
    internal readonly SpawnPools Pools = new();
    readonly HashSet<string> reportedErrors = new();

    public GameRuntime(IKeyValueStore store = null, int seed = 1, Log log = null)
    {
        Log = log ?? new Log();
        Store = store ?? new MemoryStore();
        Random = new RandomSource(seed);
        Time = new GameTime();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Platform = new Platform(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem(this);
        Graphics = new GraphicsSystem(this);
        UI = new UISystem(this);
        Ads = new AdService(this, seed);
        Current = this;
    }

    public GameTime Time { get; }
    public Log Log { get; }
    public IKeyValueStore Store { get; }
    public RandomSource Random { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public Platform Platform { get; }
    public PhysicsWorld Physics { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public GraphicsSystem Graphics { get; }
    public UISystem UI { get; }
    /// <summary>The simulated ad networks and the ad on screen.</summary>
    public AdService Ads { get; }

    /// <summary>Components receiving the every-frame call right now (for reports and tests).</summary>
    public int UpdateCount => updates.Count;

    /// <summary>Runs one frame of game logic (everything but drawing) after this much real time.</summary>
    public void Step(float unscaledDeltaTime)
    {
        Current = this;
        Time.FrameCount++;
        Time.BeginFrame(unscaledDeltaTime);
        Input.BeginFrame(unscaledDeltaTime);
        RunStarts();
        while (Time.TryBeginFixedStep())
        {
            try
            {
                fixedUpdates.Run(this);
                Physics.Simulate(Time.FixedDeltaTime);
                Physics.DeliverEvents();
            }
            finally { Time.EndFixedStep(); }
        }
        RunStarts();
        updates.Run(this);
        UI.Update();
        Ads.Update(Time.UnscaledDeltaTime);
        Routines.Run();
        Graphics.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Audio.Update();
        EndFrame();
    }

    /// <summary>The immediate-mode drawing calls of the frame, after the world and the widgets.</summary>
    public void DrawImmediate()
    {
        Current = this;
        UI.BeginDraw();
        // Each OnGUI starts with the drawing colour and depth reset, so one component's settings never leak into the next.
        int n = guis.Count;
        for (int i = 0; i < n; i++)
        {
            var c = guis[i];
            if (c == null) continue;
            UI.BeginGuiCall();
            SafeCall(c, Hook.OnGUI);
        }
        guis.Compact();
        UI.EndDraw();
    }

    /// <summary>Steps whole frames at a fixed rate, drawing calls included: the deterministic stepper.</summary>
    public void RunFrames(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames && !Platform.QuitRequested; i++)
        {
            Step(deltaTime);
            DrawImmediate();
        }
    }

    void RunStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.startQueued = false;
            if (!c.running || c.started) continue;
            c.started = true;
            SafeCall(c, Hook.Start);
            if (c.running) AddToLists(c);
        }
        pendingStarts.Clear();
    }

    void EndFrame()
    {
        if (pendingDestroys.Count > 0)
        {
            double now = Time.TimeAsDouble;
            for (int i = 0; i < pendingDestroys.Count; i++)
            {
                var (target, due, life) = pendingDestroys[i];
                if (due > now) continue;
                if (target.life == life) DestroyNow(target); // else a pooled copy asked in an earlier life
                pendingDestroys[i] = (null, 0, 0);
            }
            pendingDestroys.RemoveAll(static p => p.target is null);
        }
        Scenes.ApplyPending();
        try { Store.Flush(); }
        catch (Exception e) { ReportError("store", e); }
    }

    internal void ComponentEnabled(Component c)
    {
        if (c.started) AddToLists(c);
        else if (!c.startQueued) { c.startQueued = true; pendingStarts.Add(c); }
    }

    internal void ComponentDisabled(Component c)
    {
        updates.Remove(c);
        fixedUpdates.Remove(c);
        guis.Remove(c);
    }

    /// <summary>
    /// Sizes the call lists for everything a newly loaded scene holds, switched on or not, so waking its hidden parts
    /// in play costs no resize (a doubling of a list of thousands is tens of kilobytes in one frame).
    /// </summary>
    internal void ReserveCalls(Scene scene)
    {
        int u = 0, f = 0, g = 0;
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var comps = scene.GetObjectAt(i).components;
            for (int k = 0; k < comps.Count; k++)
            {
                var info = ComponentTypeInfo.Get(comps[k].GetType());
                if (comps[k] is Graphics.Animator a) a.Prepare();
                // the list a component keeps its routines in, made now rather than at its first routine in play
                if (info.HasNamedRoutines) comps[k].routines ??= new List<Routine>(4);
                if (info.HasUpdate) u++;
                if (info.HasFixedUpdate) f++;
                if (info.HasOnGUI) g++;
            }
        }
        // a quarter more for copies spawned in play
        updates.Reserve((updates.Count + u) * 5 / 4);
        fixedUpdates.Reserve((fixedUpdates.Count + f) * 5 / 4);
        guis.Reserve((guis.Count + g) * 5 / 4);
    }

    void AddToLists(Component c)
    {
        var info = ComponentTypeInfo.Get(c.GetType());
        if (info.HasUpdate) updates.Add(c);
        if (info.HasFixedUpdate) fixedUpdates.Add(c);
        if (info.HasOnGUI) guis.Add(c);
    }

    /// <summary>Calls a hook; a failure is logged and the frame goes on.</summary>
    internal void SafeCall(Component c, Hook hook)
    {
        try { c.Dispatch(hook); }
        catch (Exception e) { ReportException(c, hook.ToString(), e); }
    }

    internal void ReportException(Component c, string where, Exception e)
    {
        var key = $"{c?.GetType().Name}|{where}|{e.GetType().Name}|{e.Message}";
        if (!reportedErrors.Add(key)) return; // once per distinct fault, not sixty times a second
        Log.Error($"{c?.GetType().Name} on '{c?.gameObject?.Name}' failed in {where}: {e.GetType().Name}: {e.Message}");
    }

    internal void ReportError(string where, Exception e)
    {
        if (reportedErrors.Add(where + "|" + e.Message)) Log.Error($"{where} failed: {e.Message}");
    }

    // Objects.

    /// <summary>Copies a template (or a live object) into the active scene, or under a parent.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f, Transform parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Copy(template);
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (parent == null) Scenes.ActiveScene.Add(copy);
        else if (copy.scene == null) { /* parent is detached: the copy joins it there */ }
        return copy;
    }

    /// <summary>Copies a template keeping the template's own position and rotation.</summary>
    public GameObject Instantiate(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = Copy(template);
        Scenes.ActiveScene.Add(copy);
        return copy;
    }

    // A pooled template's copy comes from its pool; anything else (a live object included) is copied afresh.
    GameObject Copy(GameObject template) =>
        template.PoolSize > 0 && template.scene == null ? Pools.Take(template) : Cloner.Clone(template);

    /// <summary>
    /// Makes a template's copies ready ahead of play: a pooled template's copies are made (see
    /// <see cref="GameObject.PoolSize"/>), and the active scene's lookups get room for the names, tags and classes
    /// its copies bring, so the first spawned in play allocates nothing.
    /// </summary>
    public void Prewarm(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Pools.Prewarm(template);
        if (template.scene == null) Scenes.ActiveScene?.Reserve(template);
    }

    /// <summary>Destroyed copies of a pooled template waiting to be spawned again.</summary>
    public int PooledWaiting(GameObject template) => Pools.WaitingFor(template);

    /// <summary>Destroys at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(EngineObject target, float delay = 0f)
    {
        if (target is null || target.destroyed) return;
        pendingDestroys.Add((target, Time.TimeAsDouble + Math.Max(0f, delay), target.life));
    }

    /// <summary>Destroys right away, calls included. Scene switches and tests use it.</summary>
    public void DestroyImmediate(EngineObject target) => DestroyNow(target);

    void DestroyNow(EngineObject target)
    {
        if (target is null || target.destroyed) return;
        if (target is GameObject go) DestroyObject(go);
        else if (target is Component c) DestroyComponent(c);
    }

    void DestroyObject(GameObject go)
    {
        MarkQueued(go);
        go.RefreshHierarchy();
        Routines.StopAllOn(go);
        CallDestroy(go);
        go.Transform.Parent?.children.Remove(go.Transform);
        go.scene?.RemoveSubtree(go);
        if (go.pooled != null) Pools.Return(go);
    }

    static void MarkQueued(GameObject go)
    {
        go.destroyQueued = true;
        foreach (var c in go.components) c.destroyQueued = true;
        foreach (var k in go.Transform.children) MarkQueued(k.GameObject);
    }

    void CallDestroy(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c.destroyed) continue;
            if (c.awoken) SafeCall(c, Hook.OnDestroy);
            c.destroyed = true;
            Routines.StopAll(c);
            Routines.Cancel(c, null);
            Routines.Forget(c);
        }
        go.destroyed = true;
        foreach (var k in go.Transform.children) CallDestroy(k.GameObject);
    }

    void DestroyComponent(Component c)
    {
        c.destroyQueued = true;
        c.RefreshState();
        if (c.awoken) SafeCall(c, Hook.OnDestroy);
        c.destroyed = true;
        Routines.StopAll(c);
        Routines.Cancel(c, null);
        Routines.Forget(c);
        c.gameObject?.RemoveComponent(c);
    }

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        if (root.scene == Scenes.PersistentScene) return;
        root.scene?.RemoveSubtree(root);
        Scenes.PersistentScene.AddSubtree(root);
        root.RefreshHierarchy();
    }

    /// <summary>Destroys every object of a scene now; used when a scene is replaced.</summary>
    internal void TearDown(Scene scene)
    {
        var all = scene.Snapshot();
        // Disable everything first, then destroy, so no OnDestroy sees a half-torn neighbour still running.
        foreach (var go in all)
            if (!go.destroyed && go.Transform.Parent == null) { MarkQueued(go); go.RefreshHierarchy(); }
        foreach (var go in all)
            if (!go.destroyed && go.Transform.Parent == null) { Routines.StopAllOn(go); CallDestroy(go); }
        scene.Clear();
        foreach (var go in all)
            if (go.pooled != null && go.Transform.Parent == null) Pools.Return(go);
        for (int i = pendingDestroys.Count - 1; i >= 0; i--)
            if (pendingDestroys[i].target.destroyed) pendingDestroys.RemoveAt(i);
    }

    // Lookups over the active scene, then the objects that survive loads.

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Scenes.ActiveScene.FindObjectOfType<T>(includeInactive) ?? Scenes.PersistentScene.FindObjectOfType<T>(includeInactive);

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        Scenes.ActiveScene.FindObjectsOfType(results, includeInactive);
        Scenes.PersistentScene.FindObjectsOfType(results, includeInactive);
    }

    public GameObject Find(string name) => Scenes.ActiveScene.Find(name) ?? Scenes.PersistentScene.Find(name);
    public GameObject FindWithTag(string tag) => Scenes.ActiveScene.FindWithTag(tag) ?? Scenes.PersistentScene.FindWithTag(tag);

    public void Dispose()
    {
        TearDown(Scenes.ActiveScene);
        TearDown(Scenes.PersistentScene);
        Routines.Clear();
        try { Store.Flush(); } catch (Exception e) { ReportError("store", e); }
        (Store as IDisposable)?.Dispose();
        Audio.Dispose();
        if (Current == this) Current = null;
    }
}
