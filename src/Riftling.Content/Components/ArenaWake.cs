using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>
/// Switches an arena's boss and hatches on the first time the hero walks in. The map keeps them switched off
/// until then, so one older boss at a time writes the hit points the older bosses share.
/// </summary>
public sealed class ArenaWake : Component
{
    public GameObject[] targets = System.Array.Empty<GameObject>();
    bool woken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (woken || !other.GameObject.CompareTag("Player")) return;
        woken = true;
        foreach (var t in targets)
            if (t != null) t.SetActive(true);
    }
}
