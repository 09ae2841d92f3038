/*
 * Shows the ad service's state as a card with a countdown, then a short note. Update polls the
 * service each frame and compares its shown and closed counts with the last ones seen here: a new
 * showing goes to Open, a new closing to Closed. Between the two, Update runs the countdown, the
 * close button and the closing keys. The menu selection is taken away while the card is up and
 * handed back afterwards.
 */
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Services.Ads;
using Riftling.Engine.UI;

namespace Riftling.Content.Components;

/// <summary>
/// Draws the ad on screen: a full-screen card promoting one of the game's chapters, with a countdown and a
/// close button that appears when the countdown ends (selected then, so Enter, pad A, Escape or pad B close
/// it). After an ad closes, a short note says what came of it. Runs on real time, since the game stands still.
/// </summary>
public sealed class AdCardView : Component
{
    public GameObject Card;
    public Image Picture, Sky;
    public Text Title, Tagline, Countdown;
    /// <summary>The note's label; its parent is the strip shown and hidden with it.</summary>
    public Text Note;
    public Button CloseButton;
    public Sprite[] Promotions, Skies;

    public static readonly string[] ChapterTitles =
    {
        "CHAPTER 1 · SUNNY MEADOWS", "CHAPTER 2 · DUSK CAVERNS", "CHAPTER 3 · FROST PEAKS", "CHAPTER 4 · CLOCKWORK FOUNDRY",
    };
    static readonly string[] Taglines =
    {
        "Grass, flowers and wooden bridges: fifteen levels and a giant mole.",
        "Glowing crystals in the dark, and a golem of stone.",
        "Snow, ice and pines, and the great owl above them.",
        "Pipes, gears and fire, and the mech at the end of it all.",
    };
    public const string EarlyNote = "Ad closed early: no reward", RewardNote = "Reward earned!";
    const float NoteSeconds = 2.5f;

    /// <summary>
    /// The value -1 matches no real countdown, so the first frame of an ad writes the label.
    /// </summary>
    int seenShown, seenClosed, shownSeconds = -1;
    float noteUntil;
    GameObject returnSelection;
    /// <summary>
    /// The labels for 0 to 60 are built once, so a countdown step creates no new string.
    /// </summary>
    static readonly string[] rewardIn = Counts("Reward in "), closesIn = Counts("Close in ");

    static string[] Counts(string prefix)
    {
        var a = new string[61];
        for (int i = 0; i < a.Length; i++) a[i] = prefix + i;
        return a;
    }

    GameObject NoteStrip => Note.Transform.Parent.GameObject;

    /// <summary>
    /// Only asks the service to close; the card itself is hidden by Closed once ClosedCount has
    /// changed.
    /// </summary>
    public void CloseAd() => Runtime.Ads.Close();

    protected override void Update()
    {
        var ads = Runtime.Ads;
        var ui = Runtime.UI;
        if (ads.ShownCount != seenShown && ads.Showing != null) Open(ads.Showing, ui);
        if (ads.ClosedCount != seenClosed) Closed(ads, ui);

        // Must come before the early return below, since the note is shown after the card is
        // hidden.
        if (NoteStrip.ActiveSelf && Time.RealtimeSinceStartup >= noteUntil) NoteStrip.SetActive(false);
        if (!Card.ActiveSelf) return;

        // The button is selected once, on the frame it appears. Until then any selection is
        // cleared each frame, so a confirm key cannot press something behind the card.
        bool canClose = ads.CanClose;
        if (canClose && !CloseButton.GameObject.ActiveSelf)
        {
            CloseButton.GameObject.SetActive(true);
            ui.SetSelectedGameObject(CloseButton.GameObject);
        }
        else if (!canClose && ui.SelectedGameObject != null) ui.SetSelectedGameObject(null);

        // Rounding up shows 5 for 4.2 seconds left and reaches 0 only when no time remains.
        int s = (int)MathF.Ceiling(ads.Remaining);
        if (s != shownSeconds)
        {
            shownSeconds = s;
            bool rewarded = ads.Showing.Kind == AdKind.Rewarded;
            // More than 60 seconds reads as 60, the last prepared label. At 0 a rewarded ad shows
            // the reward text and other kinds go blank.
            Countdown.Value = s > 0 ? (rewarded ? rewardIn : closesIn)[Math.Min(s, 60)] : rewarded ? RewardNote : "";
        }
        if (canClose && (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.B) || Input.GetPadButtonDown(PadButton.Start)))
            ads.Close();
    }

    void Open(SimulatedAd ad, UISystem ui)
    {
        seenShown = Runtime.Ads.ShownCount;
        // Promotion counts from 1 and is clamped, so 0 gives the first chapter and 9 the fourth.
        // Promotions and Skies need four entries each.
        int k = Math.Clamp(ad.Promotion, 1, 4) - 1;
        Picture.Sprite = Promotions[k];
        Sky.Sprite = Skies[k];
        Title.Value = ChapterTitles[k];
        Tagline.Value = Taglines[k];
        shownSeconds = -1;
        // Has to be saved before the selection is cleared below, or there would be nothing to
        // return to.
        returnSelection = ui.SelectedGameObject;
        CloseButton.GameObject.SetActive(false);
        Card.SetActive(true);
        ui.SetSelectedGameObject(null);
    }

    void Closed(AdService ads, UISystem ui)
    {
        seenClosed = ads.ClosedCount;
        Card.SetActive(false);
        if (ads.LastClosedKind == AdKind.Rewarded) ShowNote(ads.LastClosedEarly ? EarlyNote : RewardNote);
        // The remembered object may have been hidden or removed while the ad ran, so it is
        // selected again only if still active.
        if (returnSelection != null && returnSelection.ActiveInHierarchy) ui.SetSelectedGameObject(returnSelection);
        returnSelection = null;
    }

    void ShowNote(string text)
    {
        Note.Value = text;
        NoteStrip.SetActive(true);
        // A note shown while another is up replaces its text and restarts the 2.5 seconds.
        noteUntil = Time.RealtimeSinceStartup + NoteSeconds;
    }
}
