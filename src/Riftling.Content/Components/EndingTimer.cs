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
    float shownAt;

    protected override void Start() => shownAt = Time.Time;

    protected override void Update()
    {
        if (leaving) return;
        float shown = Time.Time - shownAt;
        bool pressed = Input.GetButtonDown("Jump") || Input.GetButtonDown("Fire1") || Input.GetButtonDown("Cancel");
        // A press only counts after a moment, so the one that finished the fight does not skip the screen.
        if (shown < seconds && !(pressed && shown > 1f)) return;
        leaving = true;
        Runtime.Scenes.LoadScene(Runtime.Scenes.Contains(menuScene) ? menuScene : fallbackScene);
    }
}
