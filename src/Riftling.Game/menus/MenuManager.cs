using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The main menu: its panels, the level pages with their indicators, the coin balance, the store page of the
/// game and wiping every saved value. Level buttons raise <see cref="Load"/>; the loading panel follows.
/// </summary>
public class MenuManager : MonoCache
{
    /// <summary>A level is about to load: the menu shows its loading panel until the level replaces it.</summary>
    public static bool Load;

    public GameObject ShopPanel, GamePanel, LevelPanel;
    public GameObject LoadPanel;
    public Text CoinText;
    public GameObject[] LevelBlock;
    public Image[] LevelActive;
    public Color DisActive;
    public int Page;

    /// <summary>The package-name prefix of our apps' store identifiers.</summary>
    public const string PackagePrefix = "com.riftling.";

    int shownCoins = int.MinValue;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Load = false;
    }

    public override void OnTick()
    {
        int coins = GlobalValue.SavedCoins;
        // The label is rebuilt only when the balance changes, so a steady menu allocates nothing.
        if (coins != shownCoins)
        {
            shownCoins = coins;
            CoinText.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
        if (Load) LoadPanel.SetActive(true);
        // Hide every other page and show the current one, without switching the current one off and on.
        for (int i = 0; i < LevelBlock.Length; i++)
        {
            if (i != Page) LevelBlock[i].SetActive(false);
            LevelActive[i].Color = DisActive;
        }
        LevelBlock[Page].SetActive(true);
        LevelActive[Page].Color = Color.White;
    }

    public void Level(bool Open) => LevelPanel.SetActive(Open);
    public void Game(bool Open) => GamePanel.SetActive(Open);
    // The shop panel is absent until the shop exists; its button is then shown locked.
    public void Shop(bool Open) => ShopPanel?.SetActive(Open);

    public void Next() { if (Page < LevelBlock.Length - 1) Page++; }
    public void Prev() { if (Page > 0) Page--; }

    /// <summary>Opens the store page of one of our apps through the platform, which accepts only a safe identifier.</summary>
    public void GameLink(string Link) => Runtime.Platform.OpenStorePage(PackagePrefix + Link);

    /// <summary>Deletes every stored value: coins, progress, stars, volumes and settings.</summary>
    public void ResetAll() => Store.DeleteAll();
}
