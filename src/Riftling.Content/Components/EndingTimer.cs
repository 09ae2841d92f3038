using Riftling.Engine;

namespace Riftling.Content.Components;

/// <summary>Leaves the victory screen for the main menu after a few seconds, or at once on a press.</summary>
public sealed class EndingTimer : Component
{
    public float seconds = 6f;
    public string menuScene = "MainMenu";
    /// <summary>Where to go while the game has no main menu yet.</summary>
    public string fallbackScene = "Level 1";
    bool leaving;

    protected override void Update()
    {
        if (leaving) return;
        bool pressed = Input.GetButtonDown("Jump") || Input.GetButtonDown("Fire1") || Input.GetButtonDown("Cancel");
        if (Time.Time < seconds && !(pressed && Time.Time > 1f)) return;
        leaving = true;
        Runtime.Scenes.LoadScene(Runtime.Scenes.Contains(menuScene) ? menuScene : fallbackScene);
    }
}
