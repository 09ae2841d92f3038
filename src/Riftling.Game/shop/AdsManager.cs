using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// The one ad manager of a run: counts game events, shows an interstitial when enough of them have passed,
/// keeps the wait between rewarded ads and routes each request to the network configured for it. It survives
/// scene loads; a second manager removes itself.
/// </summary>
public class AdsManager : Component
{
    public enum AD_NETWORK { NetworkNone = 0, NetworkA = 1, NetworkB = 2 }

    public delegate void RewardedAdResult(bool isSuccess);

    /// <summary>Raised with true when a rewarded ad has paid out.</summary>
    public static event RewardedAdResult AdResult;

    public static AdsManager Instance;

    public AD_NETWORK rewardedUnit = AD_NETWORK.NetworkNone;
    public float timePerWatch = 90f;
    public float lastTimeWatch = -999f;
    public AD_NETWORK adGameOverUnit = AD_NETWORK.NetworkNone;
    public int showAdGameOverCounter = 2;
    public int counter_gameOver;
    public int showAdVictoryCounter = 1;
    public int counter_victory;
    bool _isRewardedAdReady;
    bool duplicate;
    // Our own subscriptions to the networks' events, so a manager that goes away leaves none behind.
    int subscribedA, subscribedB;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (duplicate) return;
        for (; subscribedA > 0; subscribedA--) AdNetworkController.AdResult -= AdNetworkController_AdResult;
        for (; subscribedB > 0; subscribedB--) RewardedAds.AdResult -= RewardedAds_AdResult;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Reports a game event; an interstitial may follow.</summary>
    public void ShowNormalAd(GameManager.GameState state)
    {
        Log.Info("SHOW NORMAL AD " + state);
        StartCoroutine(ShowNormalAdCo(state == GameManager.GameState.GameOver ? 0.8f : 0f, state));
    }

    IEnumerator ShowNormalAdCo(float delay, GameManager.GameState state)
    {
        yield return new WaitForSeconds(delay);
        if (state == GameManager.GameState.GameOver)
        {
            counter_gameOver++;
            if (counter_gameOver >= showAdGameOverCounter && ShowInterstitial()) counter_gameOver = 0;
        }
        else if (state == GameManager.GameState.Finish)
        {
            counter_victory++;
            if (counter_victory >= showAdVictoryCounter && ShowInterstitial()) counter_victory = 0;
        }
    }

    bool ShowInterstitial() => adGameOverUnit switch
    {
        AD_NETWORK.NetworkA => AdNetworkController.Instance != null && AdNetworkController.Instance.ForceShowInterstitialAd(),
        AD_NETWORK.NetworkB => InterstitialAds.Instance != null && InterstitialAds.Instance.ForceShowInterstitialAd(),
        _ => false,
    };

    /// <summary>Once seen ready, a rewarded ad counts as ready until the next request.</summary>
    public bool isRewardedAdReady()
    {
        if (_isRewardedAdReady) return true;
        bool ready = rewardedUnit switch
        {
            AD_NETWORK.NetworkA => AdNetworkController.Instance != null && AdNetworkController.Instance.isRewardedVideoAdReady(),
            AD_NETWORK.NetworkB => RewardedAds.Instance != null && RewardedAds.Instance.isRewardedVideoAdReady(),
            _ => false,
        };
        if (ready) _isRewardedAdReady = true;
        return ready;
    }

    /// <summary>Starts a rewarded ad; the wait before the next one starts whatever happens.</summary>
    public void ShowRewardedAds()
    {
        _isRewardedAdReady = false;
        lastTimeWatch = Time.RealtimeSinceStartup;
        if (rewardedUnit == AD_NETWORK.NetworkB)
        {
            RewardedAds.AdResult += RewardedAds_AdResult;
            subscribedB++;
            if (RewardedAds.Instance != null) RewardedAds.Instance.WatchRewardedVideoAd();
        }
        else if (rewardedUnit == AD_NETWORK.NetworkA)
        {
            AdNetworkController.AdResult += AdNetworkController_AdResult;
            subscribedA++;
            if (AdNetworkController.Instance != null) AdNetworkController.Instance.WatchRewardedVideoAd();
        }
    }

    /// <summary>Seconds until the shop may offer the next rewarded ad; positive while it must wait.</summary>
    public float TimeWaitingNextWatch() => timePerWatch - (Time.RealtimeSinceStartup - lastTimeWatch);

    public void ResetCounter() => counter_gameOver = 0;

    /// <summary>Network A could not fill: both routes move to network B.</summary>
    public void OnFallback()
    {
        adGameOverUnit = AD_NETWORK.NetworkB;
        rewardedUnit = AD_NETWORK.NetworkB;
    }

    public void ShowNetworkBanner(bool show)
    {
        if (AdNetworkController.Instance != null) AdNetworkController.Instance.ShowBanner(show);
    }

    public void AdNetworkController_AdResult(bool isSuccess)
    {
        AdNetworkController.AdResult -= AdNetworkController_AdResult;
        if (subscribedA > 0) subscribedA--;
        AdResult?.Invoke(true);
    }

    public void RewardedAds_AdResult(bool isSuccess)
    {
        RewardedAds.AdResult -= RewardedAds_AdResult;
        if (subscribedB > 0) subscribedB--;
        AdResult?.Invoke(true);
    }
}
