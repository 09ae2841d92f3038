using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.PanelKit;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The panel after a death by health: continue through a rewarded ad (the level's shop drives that button
/// and its notices) or give up, which starts the level over and counts as a game-over event for the ads.
/// </summary>
public static class ScaffoldGameOver
{
    public const string PanelName = "GameOverHud", ContinueName = "ContinueButton", GiveUpName = "GiveUpButton",
        NoAdName = "NoLoadResume", CountdownName = "ResumeCountdown";

    public static GameObject Build(GameObject hud, GameContent c, GameManager gm)
    {
        var panel = Panel(hud, c, PanelName, new Vector2(620, 380));
        Label(panel, "Title", "GAME OVER", Top, new Vector2(0, 34), new Vector2(560, 64), 52, Ink);
        Label(panel, "Hint", "Watch an ad to carry on from the checkpoint", Top, new Vector2(0, 106), new Vector2(560, 36), 22, Ink);
        TextButton(panel, c, ContinueName, "CONTINUE", Top, new Vector2(-140, 170), new Vector2(240, 76));
        var giveUp = TextButton(panel, c, GiveUpName, "GIVE UP", Top, new Vector2(140, 170), new Vector2(240, 76));
        giveUp.OnClick.AddListener(gm.GameOver);
        giveUp.OnClick.AddListener(gm.GameReload);
        var noAd = Label(panel, NoAdName, "No ad is ready right now", Top, new Vector2(-140, 258), new Vector2(300, 30), 18, Warn).GameObject;
        noAd.SetActive(false);
        Label(panel, CountdownName, "", Top, new Vector2(-140, 290), new Vector2(300, 30), 18, Ink);
        panel.SetActive(false);
        return panel;
    }
}
