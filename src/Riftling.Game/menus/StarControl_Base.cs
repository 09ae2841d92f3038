using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// One chapter page of the older level map. Saved scores turn into star flags by fixed thresholds; a lit star
/// is an interactable icon, and a level's button opens once the level before it has its first star.
/// Level slot i (1..15) owns icons 3i-2, 3i-1 and 3i (indices 3i-3 .. 3i-1 of <see cref="StarButtons"/>).
/// </summary>
public abstract class StarControl_Base : Component
{
    const int Slots = 15;
    const int FirstStarScore = 500, SecondStarScore = 3000;

    /// <summary>The page's 45 star icons, three per level slot.</summary>
    public Button[] StarButtons = new Button[3 * Slots];
    /// <summary>The buttons the slots open: levels 2..15 of the page (slots 1..14), then the boss (slot 15).</summary>
    public Button[] LevelButtons = new Button[Slots];
    /// <summary>The next chapter's first level, opened by the boss flag; none on the last page.</summary>
    public Button NextChapterButton;
    /// <summary>Shown once the chapter's boss counts as beaten.</summary>
    public GameObject BOk;

    /// <summary>The scores of the page's levels and of its boss, as read before the first frame.</summary>
    public int[] ScopeAmount = new int[Slots];
    public int BossScopeAmount;
    /// <summary>The 45 star flags and the boss flag as last read.</summary>
    public int[] CStar = new int[3 * Slots];
    public int CBOk;

    string[] starKeys;
    string bossKey;

    /// <summary>The chapter this page shows, 1..4.</summary>
    protected abstract int PageNumber { get; }
    protected abstract int BossThreshold { get; }
    /// <summary>The score each slot's third star needs.</summary>
    protected abstract int[] ThirdStar { get; }
    /// <summary>Whether the page reads its boss flag every frame (the last page does not).</summary>
    protected virtual bool ReadsBossFlag => true;

    protected override void Awake()
    {
        // Keys are made once: the page reads them every frame.
        starKeys = new string[3 * Slots];
        for (int k = 0; k < starKeys.Length; k++) starKeys[k] = SaveKeys.OldStar(PageNumber, k + 1);
        bossKey = SaveKeys.OldBossBeaten(PageNumber);
    }

    protected override void Start()
    {
        int first = Slots * (PageNumber - 1);
        for (int i = 1; i <= Slots; i++)
        {
            int s = Store.GetInt(SaveKeys.OldLevelScore(first + i), 0);
            ScopeAmount[i - 1] = s;
            if (s < FirstStarScore) continue;
            Earn(3 * i - 2);
            if (s < SecondStarScore) continue;
            Earn(3 * i - 1);
            if (s >= ThirdStar[i - 1]) Earn(3 * i);
        }
        BossScopeAmount = Store.GetInt(SaveKeys.OldLevelScore(60 + PageNumber), 0);
        if (BossScopeAmount >= BossThreshold)
        {
            BOk.SetActive(true);
            Store.SetInt(bossKey, 1);
        }
    }

    void Earn(int star)
    {
        StarButtons[star - 1].Interactable = true;
        Store.SetInt(starKeys[star - 1], 1);
    }

    protected override void Update()
    {
        for (int k = 1; k <= CStar.Length; k++)
        {
            int flag = Store.GetInt(starKeys[k - 1], 0);
            CStar[k - 1] = flag;
            if (flag != 1) continue;
            StarButtons[k - 1].Interactable = true;
            // the first star of slot i opens the button that follows the slot
            if (k % 3 == 1) LevelButtons[(k - 1) / 3].Interactable = true;
        }
        if (!ReadsBossFlag) return;
        CBOk = Store.GetInt(bossKey, 0);
        if (CBOk != 1) return;
        BOk.SetActive(true);
        NextChapterButton.Interactable = true;
    }
}
