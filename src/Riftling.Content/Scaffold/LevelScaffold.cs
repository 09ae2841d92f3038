using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>
/// Everything a level holds besides its map, built the same way for every level. Each piece is its own
/// builder; they run in this order and return detached roots, so a failure leaves no scene half-built.
/// </summary>
public static class LevelScaffold
{
    public static List<GameObject> Build(GameContent c, BuiltLevel level)
    {
        var map = level.Map;
        if (level.PlayerStart == null) throw new MapLoadException(map.File, $"has no '{LevelBuilder.PlayerStartClass}' marker");
        var s = new ScaffoldContext(c, level);

        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        tick.AddComponent<RouteOverlay>();
        s.Roots.Add(tick);

        ScaffoldPlayer.Build(s);
        ScaffoldCamera.Build(s);
        ScaffoldBackground.Build(s);
        if (MapSettings.OlderManager(map)) ScaffoldClassic.Build(s);
        else
        {
            ScaffoldManagers.Build(s);
            ScaffoldHud.Build(s);
            ScaffoldFinish.Build(s);
            ScaffoldPause.Build(s);
            ScaffoldShop.Build(s);
        }
        ScaffoldWeapons.Build(s);
        ScaffoldAds.Build(c, s.Roots);
        ScaffoldBoss.Build(s);
        // Last on the HUD, so it is drawn over every panel: without it a pad or keyboard player cannot see which
        // of the panels' round icon buttons is selected.
        if (s.Hud != null) Menus.MenuWidgets.AddSelectionFrame(s.Hud);
        return s.Roots;
    }
}
