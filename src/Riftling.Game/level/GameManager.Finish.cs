using System.Collections;
using System.Globalization;
using Riftling.Engine;

namespace Riftling.Game;

// The end of a level: finish panel, banking, unlocking, stars, and the panel's buttons.
public partial class GameManager : MonoCache
{
    const int LevelsPerChapter = 15;
    const float StarInterval = 0.9f;
    const int LastBoss = 4;
    /// <summary>The victory screen after the last boss (there is no level after it).</summary>
    public const string EndingScene = "Ending";

    /// <summary>Called by the exit door once the player has left through it.</summary>
    public void GameFinish()
    {
        ScopeResultText.Value = ScopeAmount.ToString(CultureInfo.InvariantCulture);
        gameState = GameState.Finish;
        LevelHud.SetActive(false);
        FinishPanel.SetActive(true);

        GlobalValue.SavedCoins = CoinAmount;
        GlobalValue.Automat = AutomatAmmo;
        GlobalValue.Bazooka = BazookaAmmo;
        GlobalValue.BigBool = BigBoolAmmo;

        if (NextBossLevel)
        {
            // The next level opens only once the boss is beaten.
            RaiseBossLevel();
            StartCoroutine(nameof(StarActive));
        }
        else if (BossLevel)
        {
            for (int k = 1; k <= 4; k++)
            {
                if (BossLevelNum == k && GlobalValue.LevelComplite <= LevelsPerChapter * k)
                    GlobalValue.LevelComplite = LevelsPerChapter * k + 1;
            }
        }
        else
        {
            RaiseBossLevel();
            if (GlobalValue.LevelComplite < levelnum + 1) GlobalValue.LevelComplite = levelnum + 1;
            StartCoroutine(nameof(StarActive));
        }
    }

    // Replaying an earlier level must not lock a boss already open again.
    void RaiseBossLevel()
    {
        if (GlobalValue.BossLevel < BossLevelNum) GlobalValue.BossLevel = BossLevelNum;
    }

    /// <summary>Stars earned by a score: one always, two from half of <see cref="ScoreStar"/>, three from all of it.</summary>
    public static int StarsFor(int score, int scoreStar)
    {
        int half = scoreStar / 2;
        if (score < half) return 1;
        return score >= scoreStar ? 3 : 2;
    }

    /// <summary>Shows the earned stars one by one, then stops the game behind the panel.</summary>
    public IEnumerator StarActive()
    {
        int half = ScoreStar / 2;
        int stars = StarsFor(ScopeAmount, ScoreStar);
        var key = SaveKeys.Star(levelnum);
        if (Store.GetInt(key, 0) < stars) Store.SetInt(key, stars);
        Star[0].SetActive(true);
        SoundManager.SoundPlay(StarSfx);
        yield return new WaitForSeconds(StarInterval);

        if (ScopeAmount < half) { GlobalValue.IsPlaynig = false; yield break; }
        Star[1].SetActive(true);
        SoundManager.SoundPlay(StarSfx);
        if (ScopeAmount < ScoreStar) { GlobalValue.IsPlaynig = false; yield break; }
        yield return new WaitForSeconds(StarInterval);

        Star[2].SetActive(true);
        SoundManager.SoundPlay(StarSfx);
        GlobalValue.IsPlaynig = false;
    }

    public void NextLevel()
    {
        Find("Fader").GetComponent<Fading_Mobile>().BeginFade(1);
        if (BossLevel)
        {
            // After boss k the game goes on with the first level of chapter k + 1; the last boss ends the game.
            if (BossLevelNum == LastBoss) Scenes.LoadScene(EndingScene);
            else if (BossLevelNum >= 1 && BossLevelNum < LastBoss) Scenes.LoadScene(LevelName(LevelsPerChapter * BossLevelNum + 1));
        }
        else if (NextBossLevel) Scenes.LoadScene(BossName(BossLevelNum));
        else if (LevelEnd) Scenes.LoadSceneAsync("MainMenu");
        else Scenes.LoadScene(LevelName(levelnum + 1));
    }

    public void HomeLevel() => Scenes.LoadScene("MainMenu");

    public void ReloadLevel() => Scenes.LoadScene(BossLevel ? BossName(BossLevelNum) : LevelName(levelnum));

    static string LevelName(int n) => "Level " + n.ToString(CultureInfo.InvariantCulture);

    static string BossName(int k) => "Boss_" + k.ToString(CultureInfo.InvariantCulture);
}
