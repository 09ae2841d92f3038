namespace Riftling.Engine;

/// <summary>
/// Copies of pooled templates (<see cref="GameObject.PoolSize"/> above zero) that were destroyed and wait
/// to be spawned again. A copy waits detached: in no scene, so it is never drawn, simulated or found.
/// </summary>
internal sealed class SpawnPools
{
    /// <summary>More copies than this waiting for one template are let go: a burst should not be kept forever.</summary>
    const int MaxWaiting = 256;

    internal sealed class Pool
    {
        public readonly GameObject Template;
        public readonly Stack<GameObject> Free = new();
        public Pool(GameObject template) { Template = template; }
    }

    /// <summary>What a pooled copy needs to be reset: its pool, and its template's objects with their counterparts.</summary>
    internal sealed class Entry
    {
        public Pool Pool;
        public Dictionary<object, object> Map;
    }

    readonly Dictionary<GameObject, Pool> pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies waiting for this template (for tests and reports).</summary>
    public int WaitingFor(GameObject template) => pools.TryGetValue(template, out var p) ? p.Free.Count : 0;

    /// <summary>A detached copy: one that waited, reset to the template's state, or a new one.</summary>
    public GameObject Take(GameObject template)
    {
        var pool = PoolOf(template);
        while (pool.Free.Count > 0)
        {
            var go = pool.Free.Pop();
            if (Matches(template, go)) { Reset(template, go, go.pooled.Map); return go; }
        }
        return NewCopy(pool);
    }

    /// <summary>Fills the template's pool up to its size, so play never pays for the first copies.</summary>
    public void Prewarm(GameObject template)
    {
        if (template.PoolSize <= 0 || template.Scene != null) return;
        var pool = PoolOf(template);
        while (pool.Free.Count < template.PoolSize)
        {
            var go = NewCopy(pool);
            // A first reset, a no-op on a new copy, builds and compiles the resetting code now rather than in play.
            if (pool.Free.Count == 0) Reset(template, go, go.pooled.Map);
            MarkWaiting(go);
            pool.Free.Push(go);
        }
    }

    /// <summary>Takes back a destroyed root copy; false when it is not a pooled copy or cannot be reused.</summary>
    public bool Return(GameObject go)
    {
        var pool = go.pooled?.Pool;
        if (pool == null || go.scene != null || pool.Free.Count >= MaxWaiting) return false;
        go.Transform.SetParent(null, false);
        pool.Free.Push(go);
        return true;
    }

    // A waiting copy reads as destroyed, like any destroyed object, until it is spawned again.
    static void MarkWaiting(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var k in go.Transform.children) MarkWaiting(k.GameObject);
    }

    Pool PoolOf(GameObject template)
    {
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new Pool(template);
        return pool;
    }

    static GameObject NewCopy(Pool pool)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var go = Cloner.Clone(pool.Template, map);
        go.pooled = new Entry { Pool = pool, Map = map };
        return go;
    }

    /// <summary>Same objects, components and children as the template, so a reset can pair them one to one.</summary>
    static bool Matches(GameObject t, GameObject c)
    {
        int n = 0;
        var tc = t.components;
        for (int i = 0; i < tc.Count; i++)
        {
            if (tc[i].destroyed) continue;
            if (n >= c.components.Count || c.components[n].GetType() != tc[i].GetType()) return false;
            n++;
        }
        if (n != c.components.Count) return false;
        var tk = t.Transform.children; var ck = c.Transform.children;
        if (tk.Count != ck.Count) return false;
        for (int i = 0; i < tk.Count; i++)
            if (!Matches(tk[i].GameObject, ck[i].GameObject)) return false;
        return true;
    }

    static void Reset(GameObject t, GameObject c, Dictionary<object, object> map)
    {
        c.ResetFrom(t);
        var tc = t.components;
        int n = 0;
        for (int i = 0; i < tc.Count; i++)
        {
            if (tc[i].destroyed) continue;
            var copy = c.components[n++];
            copy.ResetFrom(tc[i]);
            FieldReset.Get(copy.GetType()).Apply(tc[i], copy, map);
            copy.AfterCopy(tc[i]);
        }
        var tk = t.Transform.children; var ck = c.Transform.children;
        for (int i = 0; i < tk.Count; i++) Reset(tk[i].GameObject, ck[i].GameObject, map);
    }
}
