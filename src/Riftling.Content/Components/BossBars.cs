using Riftling.Engine;

namespace Riftling.Content.Components;

/// <summary>Shows each boss's bar on the HUD only while its boss is in play (woken and not yet removed).</summary>
public sealed class BossBars : Component
{
    public GameObject[] bosses = Array.Empty<GameObject>();
    public GameObject[] bars = Array.Empty<GameObject>();

    protected override void Update()
    {
        for (int i = 0; i < bars.Length; i++)
        {
            bool show = bosses[i] != null && bosses[i].ActiveInHierarchy;
            if (bars[i].ActiveSelf != show) bars[i].SetActive(show);
        }
    }
}
