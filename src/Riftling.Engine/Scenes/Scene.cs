/*
 * Keeps a flat list of the objects in one scene and answers searches by type, name or tag with a
 * linear scan of it. Objects enter through Add, which takes a whole tree from its root, leaves any
 * former scene first and then refreshes the hierarchy. The list and each object's scene field
 * change together, in AddSubtree and RemoveSubtree.
 */
namespace Riftling.Engine;

/// <summary>A loaded scene: its objects in creation order, and lookups over them.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();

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
    public int ObjectCount => objects.Count;
    public GameObject GetObjectAt(int i) => objects[i];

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

    /// <summary>
    /// Depth first, parent before children: A with children B and C, where B has child D, is listed
    /// as A, B, D, C.
    /// </summary>
    internal void AddSubtree(GameObject go)
    {
        go.scene = this;
        objects.Add(go);
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++) AddSubtree(kids[i].GameObject);
    }

    internal void RemoveSubtree(GameObject go)
    {
        objects.Remove(go);
        go.scene = null;
        var kids = go.Transform.children;
        for (int i = 0; i < kids.Count; i++) RemoveSubtree(kids[i].GameObject);
    }

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // includeInactive lifts only the activity test; destroyed objects still in the list
            // are skipped either way.
            if (go.destroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.destroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            go.GetComponents(results);
        }
    }

    public GameObject Find(string name, bool includeInactive = false)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.destroyed && (includeInactive || go.ActiveInHierarchy) && go.Name == name) return go;
        }
        return null;
    }

    public GameObject FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.destroyed && go.ActiveInHierarchy && go.CompareTag(tag)) return go;
        }
        return null;
    }

    /// <summary>
    /// Appends matches without clearing results, so a reused list must be emptied by the caller.
    /// </summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.destroyed && go.ActiveInHierarchy && go.CompareTag(tag)) results.Add(go);
        }
    }

    public override string ToString() => Name;
}
