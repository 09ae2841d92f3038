namespace Riftling.Engine;

/// <summary>
/// The build list of scenes and the switch between them. A scene is built by code (content registers a
/// builder per name); a switch happens at the end of the frame that asked for it.
/// </summary>
public sealed class SceneManager
{
    sealed class Entry { public string Name; public int BuildIndex; public Action<Scene> Build; }

    readonly GameRuntime runtime;
    readonly List<Entry> entries = new();
    string pendingName;
    SceneLoadOperation pendingAsync;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene(runtime, "Empty", -1);
        PersistentScene = new Scene(runtime, "Persistent", -1);
    }

    public Scene ActiveScene { get; private set; }
    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }
    /// <summary>The message of the last load that failed, for the UI to show; null after a good load.</summary>
    public string LastError { get; private set; }
    /// <summary>The scene that was active before the last switch (for a screen's way back), or null.</summary>
    public string PreviousSceneName { get; private set; }
    public int SceneCount => entries.Count;
    public event Action<Scene> SceneLoaded;

    /// <summary>Registers a scene builder. A build index of -1 keeps the scene out of the numbered list.</summary>
    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        foreach (var e in entries)
        {
            if (e.Name == name) throw new ArgumentException($"Scene '{name}' is registered twice.");
            if (buildIndex >= 0 && e.BuildIndex == buildIndex) throw new ArgumentException($"Scenes '{e.Name}' and '{name}' share build position {buildIndex}.");
        }
        entries.Add(new Entry { Name = name, BuildIndex = buildIndex, Build = build });
    }

    public bool Contains(string name) => Find(name) != null;

    public string NameAt(int buildIndex)
    {
        foreach (var e in entries) if (e.BuildIndex == buildIndex && buildIndex >= 0) return e.Name;
        return null;
    }

    public int BuildIndexOf(string name) => Find(name)?.BuildIndex ?? -1;

    public IEnumerable<string> Names { get { foreach (var e in entries) yield return e.Name; } }

    Entry Find(string name)
    {
        foreach (var e in entries) if (e.Name == name) return e;
        return null;
    }

    /// <summary>Asks for a switch to the named scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (Find(name) == null) { Refuse(name); return; }
        pendingName = name;
    }

    public void LoadScene(int buildIndex)
    {
        var name = NameAt(buildIndex);
        if (name == null) { Refuse("#" + buildIndex); return; }
        pendingName = name;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, runtime.Time.FrameCount);
        if (Find(name) == null) { Refuse(name); op.IsDone = true; return op; }
        pendingAsync = op;
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var name = NameAt(buildIndex);
        return LoadSceneAsync(name ?? "#" + buildIndex);
    }

    /// <summary>Reloads the current scene at the end of the frame.</summary>
    public void ReloadActive() => LoadScene(ActiveScene.Name);

    void Refuse(string name)
    {
        LastError = $"There is no scene named '{name}'.";
        runtime.Log.Error(LastError);
    }

    /// <summary>End of frame: carries out a requested switch, if any.</summary>
    internal void ApplyPending()
    {
        string target = pendingName;
        pendingName = null;
        SceneLoadOperation finished = null;
        if (target != null && pendingAsync != null)
        {
            // an immediate load overrides a background one that has not switched yet
            pendingAsync.IsDone = true;
            pendingAsync = null;
        }
        else if (target == null && pendingAsync != null)
        {
            var op = pendingAsync;
            op.Progress = 0.9f;
            if (op.AllowSceneActivation && runtime.Time.FrameCount > op.requestedFrame)
            {
                target = op.sceneName;
                finished = op;
                pendingAsync = null;
            }
        }
        if (target == null) return;
        Switch(target);
        if (finished != null) { finished.Progress = 1f; finished.IsDone = true; }
    }

    /// <summary>Replaces the active scene now. On a failed build the previous scene comes back.</summary>
    internal void Switch(string name)
    {
        var entry = Find(name);
        var previous = ActiveScene;
        var before = PreviousSceneName;
        PreviousSceneName = previous?.Name;
        runtime.TearDown(previous);
        if (TryBuild(entry, out var error))
        {
            LastError = null;
            Finish(name);
            return;
        }
        LastError = error;
        PreviousSceneName = before;
        runtime.Log.Error(error);
        var back = Find(previous.Name);
        if (back != null && back != entry && TryBuild(back, out var again)) return;
        ActiveScene = new Scene(runtime, "Empty", -1);
    }

    bool TryBuild(Entry entry, out string error)
    {
        var scene = new Scene(runtime, entry.Name, entry.BuildIndex);
        ActiveScene = scene;
        try
        {
            entry.Build(scene);
            error = null;
            return true;
        }
        catch (Exception e)
        {
            runtime.TearDown(scene);
            error = $"Scene '{entry.Name}' could not be loaded: {e.Message}";
            return false;
        }
    }

    void Finish(string name)
    {
        // every scene starts its physics steps in the same phase, so the same input replays the same way
        runtime.Time.accumulator = 0;
        runtime.ReserveCalls(ActiveScene);
        ActiveScene.ReserveRoom();
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>Builds a scene right away, outside the frame; used at start-up.</summary>
    public void LoadNow(string name)
    {
        if (Find(name) == null) { Refuse(name); return; }
        Switch(name);
    }
}
