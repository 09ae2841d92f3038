/*
 * Plays through the shop scene and its coin panel with simulated keys, pad buttons and direct
 * presses, then checks the active scene, the selection, the coins and the sounds played. Each test
 * builds its own ShopWorld, whose tap helpers also run the frames, so an assertion sees the game
 * after it has reacted. A direct Press runs no frame, so the tests run one themselves or tap next.
 * Coins are set after the world is built and before anything is bought. Widgets are found by
 * object name, so renaming one in the scene breaks these tests.
 */
using Riftling.Content.Scaffold;
using Riftling.Content.ShopScreen;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Content.Tests.Shop;

public class ShopSceneTests
{
    /// <summary>
    /// Looked up afresh on each call, so it finds the panel of the scene loaded at that moment and
    /// not one from a scene already left.
    /// </summary>
    static GameObject Panel(ShopWorld w) => w.Runtime.Find(ShopPanel.PanelName);

    [Fact]
    public void Opened_from_a_level_its_way_back_leads_there_and_opened_first_it_has_none()
    {
        using var w = new ShopWorld();
        if (w.HasMenu) return;                   // with a main menu the way back always leads there (below)
        w.Runtime.Scenes.LoadScene(ShopScene.Name);
        w.Frames(2);
        Assert.Equal(ShopScene.Name, w.Runtime.Scenes.ActiveScene.Name);
        var back = w.ButtonIn(Panel(w), "BackButton");
        Assert.True(back.GameObject.ActiveSelf);
        back.Press();
        w.Frames(2);
        Assert.Equal("Gym Shop", w.Runtime.Scenes.ActiveScene.Name);

        // A world that starts in the shop scene has no level behind it, so the button may show
        // only if a main menu is there to return to.
        using var fresh = new ShopWorld(scene: ShopScene.Name);
        Assert.Equal(fresh.HasMenu, fresh.ButtonIn(Panel(fresh), "BackButton").GameObject.ActiveSelf);
        Assert.Equal(0, fresh.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void With_a_main_menu_the_way_back_goes_there()
    {
        // The world starts in Gym Shop, so arriving at the main menu shows that the menu wins over
        // the level the shop was opened from.
        using var w = new ShopWorld(withMenu: true);
        w.Runtime.Scenes.LoadScene(ShopScene.Name);
        w.Frames(2);
        w.Tap(Key.Escape);
        w.Frames(1);
        Assert.Equal(ShopWorld.MainMenu, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_shop_scene_sells_with_a_gamepad_alone_and_pays_coins_for_a_watched_ad()
    {
        using var w = new ShopWorld(scene: ShopScene.Name);
        GlobalValue.SavedCoins = 500;
        // The first press only puts the selection on the first item. The next three move one item
        // each, so four presses end on Item3.
        w.Tap(PadButton.DPadRight);
        Assert.Equal("Buy", w.Selected?.Name);
        w.Tap(PadButton.DPadRight);
        w.Tap(PadButton.DPadRight);
        w.Tap(PadButton.DPadRight);
        Assert.Equal("Item3", w.Selected?.Transform.Parent.GameObject.Name);
        w.Tap(PadButton.A);
        w.Frames(1);
        var life = ShopPanel.Items[3];
        Assert.Equal(500 - life.price, GlobalValue.SavedCoins);
        // Counts from the three lives of a new store. The default of -1 makes the check fail if
        // the purchase changed only the value in memory and was not stored.
        Assert.Equal(3 + life.reward, w.Store.GetInt(SaveKeys.Lives, -1));
        Assert.Equal(1, CountPlayed(w, "purchase"));

        w.ButtonIn(Panel(w), "GetCoinsButton").Press();
        w.Frames(1);
        var coinPanel = Panel(w).Transform.Find(ShopPanel.CoinPanelName).GameObject;
        w.ButtonIn(coinPanel, "WatchButton").Press();
        w.WaitForClose();
        w.Tap(PadButton.A);
        // The reward is added to what the purchase left, not to the 500 coins at the start.
        Assert.Equal(500 - life.price + ShopPanel.AdReward, GlobalValue.SavedCoins);
    }

    [Fact]
    public void A_purchase_with_too_few_coins_is_refused_aloud_and_costs_nothing()
    {
        using var w = new ShopWorld(scene: ShopScene.Name);
        GlobalValue.SavedCoins = 10;
        var item = Panel(w).Transform.Find("Item0");
        item.Find("Buy").GameObject.GetComponent<Riftling.Engine.UI.Button>().Press();
        w.Frames(1);
        Assert.Equal(10, GlobalValue.SavedCoins);
        // Item0 pays out in Automat, so zero here means the refused purchase handed nothing over.
        Assert.Equal(0, GlobalValue.Automat);
        var status = item.Find("Status").GameObject;
        Assert.True(status.ActiveSelf);
        Assert.Equal(Product.TooFewCoins, status.GetComponent<Riftling.Engine.UI.Text>().Value);
        Assert.Equal(1, CountPlayed(w, "denied"));
    }

    /// <summary>
    /// Counts by clip name. An entry without a clip compares as null and is passed over.
    /// </summary>
    static int CountPlayed(ShopWorld w, string sound)
    {
        int n = 0;
        foreach (var p in w.Runtime.Audio.Silent.Played) if (p.Clip?.Name == sound) n++;
        return n;
    }

    [Fact]
    public void The_coin_panel_keeps_the_arrows_to_itself_and_hands_the_selection_back_when_it_closes()
    {
        using var w = new ShopWorld(scene: ShopScene.Name);
        w.ButtonIn(Panel(w), "GetCoinsButton").Press();
        // The panel was opened by a direct press, so this arrow is the first navigation inside it
        // and must land on the panel's own button.
        w.Tap(Key.RightArrow);
        Assert.Equal("WatchButton", w.Selected?.Name);
        // These arrows try to walk out of the open panel. After each one the selection must not
        // have reached a Buy button behind it.
        foreach (var key in new[] { Key.LeftArrow, Key.DownArrow, Key.LeftArrow })
        {
            w.Tap(key);
            Assert.NotEqual("Buy", w.Selected?.Name);
        }
        w.Tap(Key.Escape);
        Assert.False(Riftling.Game.Shop.OpenShop);
        Assert.Equal("GetCoinsButton", w.Selected?.Name);
        // Guards against a shop that stays locked after the coin panel has closed.
        Assert.True(Panel(w).Transform.Find("Item0").Find("Buy").GameObject.GetComponent<Riftling.Engine.UI.Button>().Interactable);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    public void Opened_from_the_arrows_the_coin_panel_takes_the_selection_so_down_and_confirm_watch_the_ad(string device)
    {
        using var w = new ShopWorld(scene: ShopScene.Name);
        GlobalValue.SavedCoins = 100;
        // Each step names a key and its pad equivalent, and the device under test picks one, so
        // both runs follow the same path.
        void Tap(Key key, PadButton pad) { if (device == "keys") w.Tap(key); else w.Tap(pad); }
        Tap(Key.RightArrow, PadButton.DPadRight); // the first item
        Tap(Key.UpArrow, PadButton.DPadUp);
        Assert.Equal("GetCoinsButton", w.Selected?.Name);
        Tap(Key.Enter, PadButton.A);
        Assert.True(Riftling.Game.Shop.OpenShop);
        // not left on "+ COINS", which the panel has just made unpressable behind it
        Assert.Equal("WatchButton", w.Selected?.Name);
        Tap(Key.Enter, PadButton.A);
        w.WaitForClose();
        Tap(Key.Enter, PadButton.A);
        Assert.Equal(100 + ShopPanel.AdReward, GlobalValue.SavedCoins);
    }
}
