/*
 * Keeps a list of one-argument actions and calls them in the order added, reporting a throwing
 * action to the owner's runtime so that the rest still run.
 */
namespace Riftling.Engine.UI;

/// <summary>Actions taking a value (a slider's new value); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> actions = new();

    public int Count => actions.Count;
    public void AddListener(Action<T> action) { if (action != null) actions.Add(action); }
    public void RemoveListener(Action<T> action) => actions.Remove(action);
    public void RemoveAllListeners() => actions.Clear();

    public void Invoke(Component owner, T value)
    {
        // Count is read afresh each pass, so an action added during the run is called too; a
        // foreach would throw on that change.
        for (int i = 0; i < actions.Count; i++)
        {
            try { actions[i](value); }
            catch (Exception e) { owner?.Runtime?.ReportException(owner, "value action", e); }
        }
    }

    internal UIEvent<T> CopyFor(Component source, Component copy)
    {
        var e = new UIEvent<T>();
        foreach (var a in actions) e.actions.Add(CopyRemap.Rebind(a, source, copy));
        return e;
    }
}
