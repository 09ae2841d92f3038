using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>The hurt flash both enemy health generations play: three dark and two lit phases, ending lit.</summary>
public static class EnemyFlash
{
    /// <summary>
    /// Step i of the flash (see RoutineSteps): dark on even steps, lit on odd ones, a phase between each, lit
    /// at the end. The body is looked up at each phase, so a sprite swapped in mid-flash flashes too.
    /// </summary>
    public static float Step(Component enemy, GameObject thorns, int i, float phase)
    {
        Show(enemy, thorns, i % 2 == 1);
        return i < 5 ? phase : -1f;
    }

    static void Show(Component enemy, GameObject thorns, bool visible)
    {
        var body = enemy.GetComponentInChildren<SpriteRenderer>();
        if (body != null) body.Visible = visible;
        if (thorns != null) thorns.SetActive(visible);
    }
}
