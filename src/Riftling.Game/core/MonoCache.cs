using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Base of the components that run on the shared tick instead of a per-frame call of their own.
/// Enabled objects sit in <see cref="allUpdate"/> in the order they were enabled.
/// </summary>
public class MonoCache : Component
{
    /// <summary>Every enabled tick object of every scene; room for 10001 so ordinary play never grows it.</summary>
    public static readonly List<MonoCache> allUpdate = new(10001);

    protected sealed override void OnEnable() => allUpdate.Add(this);

    protected sealed override void OnDisable() => allUpdate.Remove(this);

    protected sealed override void OnDestroy() => allUpdate.Remove(this);

    /// <summary>The per-frame work of a subclass.</summary>
    public virtual void OnTick() { }

    public void Tick() => OnTick();
}
