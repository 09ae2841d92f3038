namespace Riftling.Engine.UI;

/// <summary>
/// Actions wired to a widget in code. A spawned copy of a widget gets its own list; an action bound to a
/// component inside the copied hierarchy (a method group like <c>menu.Open</c>) is re-bound to the copy's component.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> actions = new();

    public int Count => actions.Count;
    public void AddListener(Action action) { if (action != null) actions.Add(action); }
    public void RemoveListener(Action action) => actions.Remove(action);
    public void RemoveAllListeners() => actions.Clear();

    /// <summary>Calls each action in order; a failing action is logged and the rest still run.</summary>
    public void Invoke(Component owner)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            try { actions[i](); }
            catch (Exception e) { owner?.Runtime?.ReportException(owner, "click action", e); }
        }
    }

    internal UIEvent CopyFor(Component source, Component copy)
    {
        var e = new UIEvent();
        foreach (var a in actions) e.actions.Add(CopyRemap.Rebind(a, source, copy));
        return e;
    }
}
