namespace Riftling.Engine;

/// <summary>
/// A scene's components by their exact class, kept as objects join and leave, so a lookup by type looks only
/// at components that can match instead of every object. Each query type remembers which classes match it.
/// </summary>
internal sealed class ComponentIndex
{
    sealed class Bucket
    {
        public readonly Type Type;
        public Component[] Items = new Component[4];
        public int Count;
        public Bucket(Type type) { Type = type; }
    }

    readonly Dictionary<Type, Bucket> byClass = new();
    readonly Dictionary<Type, List<Bucket>> byQuery = new();
    readonly List<GameObject> found = new();

    public void Add(Component c)
    {
        if (c.indexSlot >= 0) return;
        var b = BucketOf(c.GetType());
        if (b.Count == b.Items.Length) Array.Resize(ref b.Items, b.Count * 2);
        c.indexSlot = b.Count;
        b.Items[b.Count++] = c;
    }

    /// <summary>Room for a class's components ahead of the first, so the first to join in play allocates nothing.</summary>
    public void Reserve(Type type) => BucketOf(type);

    Bucket BucketOf(Type type)
    {
        if (byClass.TryGetValue(type, out var b)) return b;
        byClass[type] = b = new Bucket(type);
        foreach (var (query, list) in byQuery) if (query.IsAssignableFrom(type)) list.Add(b);
        return b;
    }

    /// <summary>Constant time: the last component of the class takes the leaver's place.</summary>
    public void Remove(Component c)
    {
        int slot = c.indexSlot;
        if (slot < 0 || !byClass.TryGetValue(c.GetType(), out var b) || slot >= b.Count || b.Items[slot] != c) return;
        var last = b.Items[--b.Count];
        b.Items[slot] = last;
        last.indexSlot = slot;
        b.Items[b.Count] = null;
        c.indexSlot = -1;
    }

    public void Clear()
    {
        foreach (var b in byClass.Values)
        {
            for (int i = 0; i < b.Count; i++) b.Items[i].indexSlot = -1;
            Array.Clear(b.Items, 0, b.Count);
            b.Count = 0;
        }
    }

    List<Bucket> Matching(Type query)
    {
        if (byQuery.TryGetValue(query, out var list)) return list;
        list = new List<Bucket>();
        foreach (var b in byClass.Values) if (query.IsAssignableFrom(b.Type)) list.Add(b);
        byQuery[query] = list;
        return list;
    }

    static bool Counts(GameObject go, bool includeInactive) => !go.destroyed && (includeInactive || go.ActiveInHierarchy);

    /// <summary>The earliest object in scene order holding a component of that type.</summary>
    public GameObject First(Type query, bool includeInactive)
    {
        var list = Matching(query);
        GameObject best = null;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            for (int j = 0; j < b.Count; j++)
            {
                var c = b.Items[j];
                var go = c.gameObject;
                // A component being destroyed (its OnDestroy may look up its own kind) no longer answers.
                if ((best == null || go.sceneOrder < best.sceneOrder) && !c.destroyed && Counts(go, includeInactive)) best = go;
            }
        }
        return best;
    }

    /// <summary>Every object holding a component of that type, in scene order, each once.</summary>
    public List<GameObject> All(Type query, bool includeInactive)
    {
        found.Clear();
        var list = Matching(query);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            for (int j = 0; j < b.Count; j++)
            {
                var c = b.Items[j];
                if (!c.destroyed && Counts(c.gameObject, includeInactive)) found.Add(c.gameObject);
            }
        }
        if (found.Count > 1)
        {
            found.Sort(static (a, b) => a.sceneOrder.CompareTo(b.sceneOrder));
            int w = 1;
            for (int i = 1; i < found.Count; i++) if (found[i] != found[w - 1]) found[w++] = found[i];
            found.RemoveRange(w, found.Count - w);
        }
        return found;
    }
}
