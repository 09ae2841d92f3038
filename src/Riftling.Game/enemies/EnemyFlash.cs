using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>The hurt flash both enemy health generations play: three dark and two lit phases, ending lit.</summary>
public static class EnemyFlash
{
    /// <summary>The body is looked up at each phase, so a sprite swapped in mid-flash flashes too.</summary>
    public static IEnumerator Blink(Component enemy, float phase, GameObject thorns)
    {
        Show(enemy, thorns, false); yield return new WaitForSeconds(phase);
        Show(enemy, thorns, true); yield return new WaitForSeconds(phase);
        Show(enemy, thorns, false); yield return new WaitForSeconds(phase);
        Show(enemy, thorns, true); yield return new WaitForSeconds(phase);
        Show(enemy, thorns, false); yield return new WaitForSeconds(phase);
        Show(enemy, thorns, true);
    }

    static void Show(Component enemy, GameObject thorns, bool visible)
    {
        var body = enemy.GetComponentInChildren<SpriteRenderer>();
        if (body != null) body.Visible = visible;
        if (thorns != null) thorns.SetActive(visible);
    }
}
