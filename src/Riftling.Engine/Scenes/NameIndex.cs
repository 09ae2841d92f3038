namespace Riftling.Engine;

/// <summary>
/// A scene's objects by name or by tag, kept as objects join, leave, are renamed or retagged, so a lookup looks
/// only at objects that carry the key. The earliest object in scene order still answers first.
/// </summary>
internal sealed class NameIndex
{
    sealed class Bucket
    {
        public GameObject[] Items = new GameObject[4];
        public int Count;
    }

    readonly Dictionary<string, Bucket> byKey = new(StringComparer.Ordinal);
    // A null name or tag is a key of its own (the old walk matched null with null).
    readonly Bucket nullKey = new();
    readonly bool tags;

    public NameIndex(bool tags) { this.tags = tags; }

    string KeyOf(GameObject go) => tags ? go.Tag : go.Name;
    ref int SlotOf(GameObject go) => ref tags ? ref go.tagSlot : ref go.nameSlot;

    Bucket Get(string key, bool create)
    {
        if (key == null) return nullKey;
        if (byKey.TryGetValue(key, out var b) || !create) return b;
        return byKey[key] = new Bucket();
    }

    public void Add(GameObject go) => Add(go, KeyOf(go));

    /// <summary>Room for a key's objects ahead of the first, so the first to join in play allocates nothing.</summary>
    public void Reserve(GameObject go) => Get(KeyOf(go), true);

    void Add(GameObject go, string key)
    {
        ref int slot = ref SlotOf(go);
        if (slot >= 0) return;
        var b = Get(key, true);
        if (b.Count == b.Items.Length) Array.Resize(ref b.Items, b.Count * 2);
        slot = b.Count;
        b.Items[b.Count++] = go;
    }

    public void Remove(GameObject go) => Remove(go, KeyOf(go));

    /// <summary>Constant time: the bucket's last object takes the leaver's place.</summary>
    void Remove(GameObject go, string key)
    {
        ref int slot = ref SlotOf(go);
        var b = Get(key, false);
        if (slot < 0 || b == null || slot >= b.Count || b.Items[slot] != go) return;
        var last = b.Items[--b.Count];
        b.Items[slot] = last;
        SlotOf(last) = slot;
        b.Items[b.Count] = null;
        slot = -1;
    }

    /// <summary>The object's key changed from <paramref name="old"/> to its current one.</summary>
    public void Rekey(GameObject go, string old)
    {
        Remove(go, old);
        Add(go);
    }

    public void Clear()
    {
        foreach (var b in byKey.Values) Empty(b);
        Empty(nullKey);
    }

    void Empty(Bucket b)
    {
        for (int i = 0; i < b.Count; i++) SlotOf(b.Items[i]) = -1;
        Array.Clear(b.Items, 0, b.Count);
        b.Count = 0;
    }

    sealed class SceneOrder : IComparer<GameObject>
    {
        public static readonly SceneOrder Instance = new();
        public int Compare(GameObject a, GameObject b) => a.sceneOrder.CompareTo(b.sceneOrder);
    }

    static bool Counts(GameObject go, bool includeInactive) => !go.destroyed && (includeInactive || go.ActiveInHierarchy);

    public GameObject First(string key, bool includeInactive)
    {
        var b = Get(key, false);
        if (b == null) return null;
        GameObject best = null;
        for (int i = 0; i < b.Count; i++)
        {
            var go = b.Items[i];
            if ((best is null || go.sceneOrder < best.sceneOrder) && Counts(go, includeInactive)) best = go;
        }
        return best;
    }

    /// <summary>Appends every match in scene order.</summary>
    public void All(string key, bool includeInactive, List<GameObject> results)
    {
        var b = Get(key, false);
        if (b == null) return;
        int start = results.Count;
        for (int i = 0; i < b.Count; i++)
            if (Counts(b.Items[i], includeInactive)) results.Add(b.Items[i]);
        if (results.Count - start > 1) results.Sort(start, results.Count - start, SceneOrder.Instance);
    }
}
