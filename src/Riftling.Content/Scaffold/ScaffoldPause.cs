using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.PanelKit;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The pause panel (resume, restart, and home where the main menu exists) and the level's pause control:
/// Escape, pad Start or the on-screen pause button.
/// </summary>
public static class ScaffoldPause
{
    public const string PanelName = "PauseHud";

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var gm = s.Managers.GetComponent<GameManager>();
        var events = Events(s.Roots);
        var panel = Panel(s.Hud, c, PanelName, new Vector2(520, 300));
        Label(panel, "Title", "PAUSED", Top, new Vector2(0, 34), new Vector2(440, 64), 52, Ink);
        // No button may lead to a scene that is not there; without home the other two share the row.
        bool haveMenu = c.Runtime.Scenes.Contains("MainMenu");
        float step = haveMenu ? 130 : 150, left = haveMenu ? -130 : -75;
        var resume = IconButton(panel, c, "Resume", "ui/btn_play", Top, new Vector2(left, 140));
        var restart = IconButton(panel, c, "Restart", "ui/btn_restart", Top, new Vector2(left + step, 140));
        var home = IconButton(panel, c, "Home", "ui/btn_home", Top, new Vector2(left + 2 * step, 140));
        resume.OnClick.AddListener(() => gm.Pause(false));
        restart.OnClick.AddListener(gm.GameReload);
        restart.OnClick.AddListener(gm.Reload);
        home.OnClick.AddListener(gm.PauseHome);
        home.GameObject.SetActive(haveMenu);
        FirstSelection(panel, events, resume);
        panel.SetActive(false);
        gm.PauseHud = panel;
        s.Managers.AddComponent(new LevelPanelInput { manager = gm });
    }
}
