using Riftling.Engine;

namespace Riftling.Content.Components;

/// <summary>
/// Shows each boss's bar on the HUD (with its name) only while its boss is in play, woken and not yet
/// removed, and while the boss's own code has not hidden the bar itself.
/// </summary>
public sealed class BossBars : Component
{
    public GameObject[] bosses = Array.Empty<GameObject>();
    public GameObject[] bars = Array.Empty<GameObject>();
    /// <summary>The sliders inside the bars, which an older boss's health hides at its death.</summary>
    public GameObject[] sliders = Array.Empty<GameObject>();

    protected override void Update()
    {
        for (int i = 0; i < bars.Length; i++)
        {
            bool show = bosses[i] != null && bosses[i].ActiveInHierarchy && sliders[i].ActiveSelf;
            if (bars[i].ActiveSelf != show) bars[i].SetActive(show);
        }
    }
}
