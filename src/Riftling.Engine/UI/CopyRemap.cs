namespace Riftling.Engine.UI;

/// <summary>Points a delegate bound to a component of a template at the same component of a spawned copy.</summary>
internal static class CopyRemap
{
    public static TDelegate Rebind<TDelegate>(TDelegate action, Component source, Component copy) where TDelegate : Delegate
    {
        if (action.Target is not Component target || action.Method.IsStatic) return action;
        var mapped = Map(target, source.GameObject, copy.GameObject);
        if (mapped == null || ReferenceEquals(mapped, target)) return action;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, action.Method);
    }

    /// <summary>The component of the copy that sits where target sits in the source's copied hierarchy.</summary>
    static Component Map(Component target, GameObject source, GameObject copy)
    {
        // Walk up both trees together: the copy's root is where the copying started.
        var srcRoot = source.Transform; var copyRoot = copy.Transform;
        while (copyRoot.Parent != null && srcRoot.Parent != null)
        {
            copyRoot = copyRoot.Parent; srcRoot = srcRoot.Parent;
        }
        Span<int> path = stackalloc int[32];
        int depth = 0;
        var t = target.GameObject.Transform;
        while (!ReferenceEquals(t, srcRoot))
        {
            if (t.Parent == null || depth == path.Length) return null; // outside the copied hierarchy
            path[depth++] = t.Parent.children.IndexOf(t);
            t = t.Parent;
        }
        var c = copyRoot;
        for (int i = depth - 1; i >= 0; i--)
        {
            if (path[i] < 0 || path[i] >= c.ChildCount) return null;
            c = c.GetChild(path[i]);
        }
        var srcObj = target.GameObject;
        int index = srcObj.components.IndexOf(target);
        return index >= 0 && index < c.GameObject.ComponentCount ? c.GameObject.GetComponentAt(index) : null;
    }
}
