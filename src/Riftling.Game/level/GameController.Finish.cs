/*
 * Ends a level under the older manager: Door_Mobile calls youWin when it has no GameManager, and
 * youWin shows the results, schedules the stars and saves progress. The star methods run later by
 * name through Invoke, each passing its button and effect to Earn. The remaining methods handle a
 * loss, scene loads and the shop panel.
 */
using System.Globalization;
using Riftling.Engine;

namespace Riftling.Game;

// The older finish: a results screen whose stars light up one by one for three score thresholds.
public partial class GameController
{
    const string LevelSelectionScene = "LevelSelection";

    public void youWin()
    {
        if (ScopeResultText != null) ScopeResultText.Value = ScopeAmount.ToString(CultureInfo.InvariantCulture);
        Hud?.SetActive(false);
        Result?.SetActive(true);

        // ScoreRes starts as the count loaded in Start, so Max never lowers it: with 3 saved and
        // only Score_1 reached, one star lights but 3 is stored again.
        if (ScopeAmount >= Score_1) { ScoreRes = Math.Max(ScoreRes, 1); Invoke(nameof(StarTru), 0.1f); }
        if (ScopeAmount >= Score_2) { ScoreRes = Math.Max(ScoreRes, 2); Invoke(nameof(StarTru2), 0.9f); }
        if (ScopeAmount >= Score_3) { ScoreRes = Math.Max(ScoreRes, 3); Invoke(nameof(StarTru3), 1.7f); }

        // Stored at once, without waiting for the last star at 1.7 seconds.
        Store.SetInt(SaveKeys.OldManagerStars(levelnum), ScoreRes);
        Store.SetInt(SaveKeys.CoinAmount, CoinAmount);
        Store.SetInt(SaveKeys.LevelNum, ScopeAmount);
        Store.SetInt(SaveKeys.Wp1Ammo, wp1Ammo);
        Store.SetInt(SaveKeys.Wp2Ammo, wp2Ammo);
        Store.SetInt(SaveKeys.Wp3Ammo, wp3Ammo);
        Store.SetInt(SaveKeys.Wp4Ammo, wp4Ammo);
        // The last levels of the first three worlds open the next world's page in the older menu.
        if (levelnum >= 61 && levelnum <= 63) Store.SetInt(SaveKeys.MirSelect, levelnum - 60);
    }

    public void StarTru() => Earn(Star_1, StPart_1);
    public void StarTru2() => Earn(Star_2, StPart_2);
    public void StarTru3() => Earn(Star_3, StPart_3);

    static void Earn(Engine.UI.Button star, GameObject effect)
    {
        if (star != null) star.Interactable = true;
        effect?.SetActive(true);
    }

    public void youLose() => Invoke(nameof(loadMainMenu), 1f);

    public void loadMainMenu() => Scenes.LoadScene(LevelSelectionScene);

    public void loadLevel() => Scenes.LoadScene(levelToLoad);

    public void Shop_Open() => Shop?.SetActive(true);

    public void Shop_Close() => Shop?.SetActive(false);
}
