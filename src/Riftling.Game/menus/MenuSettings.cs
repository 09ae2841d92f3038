using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The settings a player expects beside the volumes: the intro's language (stored as "Language": 0 the first,
/// 1 the second) and the full screen, kept under a key of our own so the next start opens the same way.
/// </summary>
public class MenuSettings : Component
{
    /// <summary>The captions of the two languages, in stored order.</summary>
    public string[] LanguageNames = { "Русский", "English" };
    public Text LanguageText;
    public Text FullscreenText;
    /// <summary>The full-screen row, hidden where the host cannot switch (headless).</summary>
    public GameObject FullscreenRow;

    public int Language => Store.GetInt(SaveKeys.Language, 0) >= 1 ? 1 : 0;

    protected override void Start()
    {
        FullscreenRow?.SetActive(Runtime.Platform.FullscreenAvailable);
        Show();
    }

    /// <summary>Switches to the other language.</summary>
    public void NextLanguage()
    {
        Store.SetInt(SaveKeys.Language, 1 - Language);
        Show();
    }

    public void ToggleFullscreen()
    {
        var platform = Runtime.Platform;
        platform.Fullscreen = !platform.Fullscreen;
        Store.SetInt(SaveKeys.Fullscreen, platform.Fullscreen ? 1 : 0);
        Show();
    }

    // F11 and Alt+Enter switch the window without this panel: the label follows whatever the host did
    protected override void Update()
    {
        if (FullscreenText != null && shownFullscreen != Runtime.Platform.Fullscreen) Show();
    }

    bool shownFullscreen;

    void Show()
    {
        shownFullscreen = Runtime.Platform.Fullscreen;
        LanguageText.Value = LanguageNames[Language];
        if (FullscreenText != null) FullscreenText.Value = Runtime.Platform.Fullscreen ? "ON" : "OFF";
    }
}
