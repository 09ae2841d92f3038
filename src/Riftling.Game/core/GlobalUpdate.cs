using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Drives the shared tick: one pass over <see cref="MonoCache.allUpdate"/> every frame. The pass walks
/// by index and reads the count afresh, so objects enabled during it are ticked in the same pass.
/// A failure inside one tick ends the pass; the engine logs it and the next frame starts over.
/// </summary>
public class GlobalUpdate : Component
{
    protected override void Update()
    {
        var list = MonoCache.allUpdate;
        for (int i = 0; i < list.Count; i++) list[i].OnTick();
    }
}
