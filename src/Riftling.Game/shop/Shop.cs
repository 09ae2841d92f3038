using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// One shop screen: the coin panel, the watch-ad buttons and the countdown to the next rewarded ad. A level's
/// shop (<see cref="MenuSop"/> false) also drives the game-over panel's continue button. A watched rewarded
/// ad pays <see cref="Rewarded"/> coins while a coin panel is open, else it continues the level.
/// </summary>
public class Shop : MonoCache
{
    /// <summary>True while a coin panel is open; decides what a rewarded ad pays.</summary>
    public static bool OpenShop;

    public GameObject AddCoinPanel;
    public int Rewarded;
    public Text rewardedTxt;
    public Text rewardTimeCountDownTxt;
    public GameObject watchVideocontainer;
    public Button AdsCoinButton;
    public bool MenuSop;
    public Button ResumeAds;
    public GameManager Manager;
    public GameObject NoLoad;
    public GameObject NoLoadResume;
    /// <summary>The countdown again, beside the continue button (level shops).</summary>
    public Text ResumeCountDownTxt;

    const string Ready = "ADS";
    bool subscribed;
    int shownSeconds = int.MinValue, shownReward = int.MinValue;

    protected override void Start()
    {
        // A coin panel left open by a scene that has gone must not turn the next continue into coins.
        if (OpenShop && (AddCoinPanel == null || !AddCoinPanel.ActiveSelf)) OpenShop = false;
        SetCountdown(Ready);
    }

    public void PurchaseCoinOpen(bool Open)
    {
        AddCoinPanel?.SetActive(Open);
        OpenShop = Open;
    }

    /// <summary>Watches a rewarded ad if one is ready; otherwise the notice already says there is none.</summary>
    public void AddCoin()
    {
        var ads = AdsManager.Instance;
        if (ads == null || !ads.isRewardedAdReady()) return;
        Subscribe();
        ads.ShowRewardedAds();
    }

    /// <summary>Asks for a rewarded ad without asking first whether one is ready.</summary>
    public void AddCoin2()
    {
        var ads = AdsManager.Instance;
        if (ads == null) return;
        Subscribe();
        ads.ShowRewardedAds();
    }

    // One subscription per shop at a time: an ad closed early leaves it in place, and the next reward must
    // still pay once, not once for every earlier attempt.
    void Subscribe()
    {
        if (subscribed) return;
        AdsManager.AdResult += AdsManager_AdResult;
        subscribed = true;
    }

    public void AdsManager_AdResult(bool isSuccess)
    {
        AdsManager.AdResult -= AdsManager_AdResult;
        subscribed = false;
        // A shop whose scene has gone only takes itself off the list.
        if (IsDestroyed || !isSuccess) return;
        if (OpenShop) GlobalValue.SavedCoins = GlobalValue.SavedCoins + Rewarded;
        else
        {
            Manager.GameContinue();
            GlobalValue.IsPlaynig = true;
        }
    }

    public override void OnTick()
    {
        if (rewardedTxt != null && shownReward != Rewarded) { shownReward = Rewarded; rewardedTxt.Value = "+" + Rewarded; }
        if (watchVideocontainer == null) return;
        var ads = AdsManager.Instance;
        bool haveAds = ads != null;
        bool ready = haveAds && ads.isRewardedAdReady();
        watchVideocontainer.SetActive(ready);
        float wait = haveAds ? ads.TimeWaitingNextWatch() : 0f;
        if (haveAds && wait > 0f)
        {
            SetInteractable(false);
            watchVideocontainer.SetActive(false);
            int s = (int)wait;
            if (s != shownSeconds)
            {
                shownSeconds = s;
                if (rewardTimeCountDownTxt != null) rewardTimeCountDownTxt.Value = Clock(s);
                if (ResumeCountDownTxt != null) ResumeCountDownTxt.Value = ResumeClock(s);
            }
            return;
        }
        SetInteractable(true);
        if (rewardTimeCountDownTxt == null) return;
        if (shownSeconds != int.MinValue) { shownSeconds = int.MinValue; SetCountdown(Ready); }
        bool none = !ready;
        NoLoad?.SetActive(none);
        if (!MenuSop) NoLoadResume?.SetActive(none);
    }

    void SetInteractable(bool on)
    {
        if (AdsCoinButton != null) AdsCoinButton.Interactable = on;
        if (!MenuSop && ResumeAds != null) ResumeAds.Interactable = on;
    }

    void SetCountdown(string text)
    {
        if (rewardTimeCountDownTxt != null) rewardTimeCountDownTxt.Value = text;
        if (ResumeCountDownTxt != null) ResumeCountDownTxt.Value = "";
    }

    // Countdown texts, made once each, so a running countdown allocates nothing.
    static readonly Dictionary<int, string> clock = new(), resumeClock = new();

    static string Clock(int s)
    {
        if (!clock.TryGetValue(s, out var t)) clock[s] = t = s / 60 + ":" + (s % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return t;
    }

    static string ResumeClock(int s)
    {
        if (!resumeClock.TryGetValue(s, out var t)) resumeClock[s] = t = "Next ad in " + Clock(s);
        return t;
    }
}
