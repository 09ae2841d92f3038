/*
 * Replays one recorded input script through a death, a continue paid for with an ad, a give-up, a
 * restarted level and a purchase, then checks the totals in memory and in the store. The script
 * does all the playing; the test only waits for each milestone in turn, with a time limit, so the
 * waits must stay in the script's order. GameWorldPaths finds the folder the script is read from.
 */
using Riftling.Content.Scaffold;
using Riftling.Game;

namespace Riftling.Content.Tests.Shop;

public class ShopScriptTests
{
    [Fact]
    public void One_death_one_continue_one_give_up_and_one_purchase_replayed_leave_the_store_right()
    {
        using var w = new ShopWorld(script: Path.Combine(GameWorldPaths.Scripts, "gym_shop_death_continue_giveup_buy.txt"));
        var first = w.Runtime.Scenes.ActiveScene;
        // Taken before any frame runs. Giving up reloads the level with its coins, so the later
        // count shows what the last attempt picked up.
        int coinsInLevel = CoinsLeft(w);

        Assert.True(w.RunUntil(() => w.Runtime.Ads.IsShowing, 6f), "no rewarded ad after the first death");
        Assert.True(w.RunUntil(() => w.Runtime.Ads.ClosedCount == 1, 8f));
        w.Frames(2);
        Assert.False(w.Manager.GameOverHud.ActiveSelf);
        // Compares the scene objects, because the restarted level is the same level loaded again.
        Assert.True(w.RunUntil(() => w.Runtime.Scenes.ActiveScene != first, 8f), "giving up did not start the level over");
        Assert.True(w.RunUntil(() => w.Manager.ShopPanel.ActiveSelf, 12f), "the shop never opened from the finish panel");
        // The script makes the purchase after the panel opens, so the world must keep running
        // before the totals are read.
        w.Frames(40);

        int collected = coinsInLevel - CoinsLeft(w);
        Assert.True(collected > 0);
        var item = ShopPanel.Items[0];
        Assert.Equal(100 + collected - item.price, GlobalValue.SavedCoins);
        Assert.Equal(100 + collected - item.price, w.Store.GetInt(SaveKeys.SavedCoins, -1));
        Assert.Equal(item.reward, w.Store.GetInt(SaveKeys.Automat, -1));
        Assert.Equal(3, GlobalValue.Lives);
        Assert.Equal(0, GlobalValue.Bazooka);
        Assert.Equal(0, GlobalValue.BigBool);
        Assert.Equal(1, w.Runtime.Ads.ShownCount);
        Assert.Equal(2, CountLog(w, "Player Respawn"));
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    static int CoinsLeft(ShopWorld w)
    {
        var coins = new List<CoinPickup_Mobile>();
        w.Runtime.FindObjectsOfType(coins);
        return coins.Count;
    }

    static int CountLog(ShopWorld w, string line)
    {
        int n = 0;
        foreach (var (_, message) in w.Runtime.Log.Recent) if (message == line) n++;
        return n;
    }
}

static class GameWorldPaths
{
    /// <summary>
    /// Climbs from the test output folder to the one holding the solution file. Past the root the
    /// parent is null, which ends the loop and throws.
    /// </summary>
    public static string Scripts
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) return Path.Combine(d.FullName, "tests", "Riftling.Content.Tests", "Scripts");
            throw new InvalidOperationException("tests run inside the repository");
        }
    }
}
