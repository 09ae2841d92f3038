namespace Riftling.Engine;

/// <summary>A loaded scene: its objects in creation order, and lookups over them.</summary>
public sealed class Scene
{
    // Objects in the order they joined; a leaver leaves a hole, closed once holes are many, so removal is constant time.
    GameObject[] objects = new GameObject[256];
    int count, holes;
    long nextOrder;
    internal readonly ComponentIndex index = new();
    internal readonly NameIndex names = new(tags: false), tags = new(tags: true);

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    /// <summary>Position in the build list, or -1 for scenes made without the registry.</summary>
    public int BuildIndex { get; }
    public int ObjectCount { get { Compact(); return count; } }
    public GameObject GetObjectAt(int i)
    {
        Compact();
        if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
        return objects[i];
    }

    /// <summary>Puts a detached object and its children into the scene; their components wake up now.</summary>
    public GameObject Add(GameObject root)
    {
        // Adding an object twice is harmless: it keeps its place in the list and isn't refreshed
        // again.
        if (root.scene == this) return root;
        if (root.Transform.Parent != null) throw new InvalidOperationException($"'{root.Name}' has a parent; add the root instead.");
        if (root.scene != null) root.scene.RemoveSubtree(root);
        AddSubtree(root);
        // Runs only after the whole subtree is listed, so components that wake here can already
        // find their siblings and children through the scene.
        root.RefreshHierarchy();
        return root;
    }

    internal void AddSubtree(GameObject go)
    {
        go.scene = this;
        go.sceneOrder = nextOrder++;
        if (count == objects.Length) Array.Resize(ref objects, count * 2);
        go.sceneSlot = count;
        objects[count++] = go;
        names.Add(go);
        tags.Add(go);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++) if (!comps[i].destroyed) index.Add(comps[i]);
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++) AddSubtree(kids[i].GameObject);
    }

    /// <summary>
    /// Gives the lookups room for a detached tree's names, tags and classes before its copies join, and has what
    /// copying its classes needs worked out (by reflection, once per class) now rather than at the first copy.
    /// </summary>
    internal void Reserve(GameObject go)
    {
        names.Reserve(go);
        tags.Reserve(go);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var type = comps[i].GetType();
            index.Reserve(type);
            ComponentTypeInfo.Get(type);
        }
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++) Reserve(kids[i].GameObject);
    }

    /// <summary>
    /// Room for the objects play adds once the scene has loaded: leavers' holes close only when they are half the
    /// list, so spawns may run the list up to twice what it holds, and growing it then would cost a frame.
    /// </summary>
    internal void ReserveRoom()
    {
        int want = 2 * count + 256;
        if (objects.Length < want) Array.Resize(ref objects, want);
    }

    internal void RemoveSubtree(GameObject go)
    {
        if (go.sceneSlot >= 0 && go.sceneSlot < count && objects[go.sceneSlot] == go)
        {
            objects[go.sceneSlot] = null;
            holes++;
        }
        go.sceneSlot = -1;
        go.scene = null;
        names.Remove(go);
        tags.Remove(go);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++) index.Remove(comps[i]);
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++) RemoveSubtree(kids[i].GameObject);
        if (holes > 64 && holes * 2 > count) Compact();
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var go = objects[i];
            if (go == null) continue;
            go.sceneSlot = w;
            objects[w++] = go;
        }
        Array.Clear(objects, w, count - w);
        count = w;
        holes = 0;
    }

    /// <summary>The objects now in the scene, in order, as a new array (scene teardown).</summary>
    internal GameObject[] Snapshot()
    {
        Compact();
        var all = new GameObject[count];
        Array.Copy(objects, all, count);
        return all;
    }

    internal void Clear()
    {
        for (int i = 0; i < count; i++) if (objects[i] != null) { objects[i].scene = null; objects[i].sceneSlot = -1; }
        Array.Clear(objects, 0, count);
        count = holes = 0;
        index.Clear();
        names.Clear();
        tags.Clear();
    }

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        index.First(typeof(T), includeInactive)?.GetComponent<T>();

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var all = index.All(typeof(T), includeInactive);
        for (int i = 0; i < all.Count; i++) all[i].GetComponents(results);
    }

    /// <summary>The earliest object in scene order with this name.</summary>
    public GameObject Find(string name, bool includeInactive = false) => names.First(name, includeInactive);

    /// <summary>The earliest active object in scene order with this tag.</summary>
    public GameObject FindWithTag(string tag) => tags.First(tag, false);

    /// <summary>Every active object with this tag, appended in scene order.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results) => tags.All(tag, false, results);

    public override string ToString() => Name;
}
