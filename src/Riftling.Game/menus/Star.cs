using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// One level or boss button of the level pages: its number, its best stars, whether it may be started, and
/// the background load of its scene half a second after the press.
/// </summary>
public class Star : Component
{
    static readonly Color Earned = new(1f, 0f, 0f, 1f);

    public Image[] StarIMG;
    public int LevelNum;
    public Image Stats;
    public Color Unlock;
    public Color Complite;
    public GameObject Lock;
    public Text LevelText;
    public bool BossLevelLoad;
    /// <summary>Shown instead of the level when its scene is not in this build yet.</summary>
    public GameObject Soon;

    public int StarActive;
    public int BossComplite;

    /// <summary>The scene this button starts.</summary>
    public string SceneName => (BossLevelLoad ? "Boss_" : "Level ") + LevelNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>False when the scene is not in this build: the button shows "soon" and never loads.</summary>
    public bool Available => Scenes.Contains(SceneName);

    protected override void Start()
    {
        LevelText.Value = LevelNum.ToString(CultureInfo.InvariantCulture);
        StarActive = Store.GetInt(SaveKeys.Star(LevelNum), 0);
        BossComplite = GlobalValue.BossLevel;
        for (int i = 0; i < StarActive && i < StarIMG.Length; i++) StarIMG[i].Color = Earned;
        if (!Available)
        {
            Lock?.SetActive(Soon == null);
            Soon?.SetActive(true);
            if (!BossLevelLoad && LevelNum == GlobalValue.LevelComplite) Stats.Color = Complite;
            return;
        }
        if (BossLevelLoad)
        {
            if (GlobalValue.BossLevel >= LevelNum) return;
            Lock.SetActive(true);
            return;
        }
        int c = GlobalValue.LevelComplite;
        if (LevelNum < c) Stats.Color = Unlock;
        else if (LevelNum == c) Stats.Color = Complite;
        else Lock.SetActive(true);
    }

    /// <summary>The button's press: an open level raises the menu's loading flag and loads 0.5 s later.</summary>
    public void LoadLevel()
    {
        bool open = BossLevelLoad ? BossComplite >= LevelNum : GlobalValue.LevelComplite >= LevelNum;
        if (!open || !Available) return;
        MenuManager.Load = true;
        Invoke(nameof(GoLevel), 0.5f);
    }

    public void GoLevel() => Scenes.LoadSceneAsync(SceneName);
}
