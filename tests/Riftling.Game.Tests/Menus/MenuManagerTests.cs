/*
 * Tests the main menu's manager: page turning, the coin label, the loading panel, panel switching,
 * the store link and the full reset. A helper assembles the manager with as many pages as a test
 * asks for, and the tests then call its public methods as buttons would. Page numbers and panels
 * change during the call, while the page display, coin label and loading panel are checked after a
 * frame. MenuManager.Load is static, so it can carry over from one menu to the next.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class MenuManagerTests : IDisposable
{
    /// <summary>
    /// A faded white, distinct from the full white of the current page's indicator.
    /// </summary>
    static readonly Color Off = new(1f, 1f, 1f, 0.3f);
    readonly GameWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// All references are set before the manager joins the scene, so its first frame finds them.
    /// LoadPanel starts hidden and the other two panels visible; no shop panel is assigned.
    /// </summary>
    MenuManager Menu(int pages, int page = 0)
    {
        w.Add<GlobalUpdate>();
        var go = new GameObject("MenuManager");
        var menu = new MenuManager { DisActive = Off, Page = page, LevelBlock = new GameObject[pages], LevelActive = new Image[pages] };
        for (int i = 0; i < pages; i++)
        {
            menu.LevelBlock[i] = Child(go, "Page" + i);
            menu.LevelActive[i] = Child(go, "Dot" + i).AddComponent<Image>();
        }
        menu.CoinText = Child(go, "Coins").AddComponent<Text>();
        menu.LoadPanel = Child(go, "LoadPanel");
        menu.LoadPanel.SetActive(false);
        menu.GamePanel = Child(go, "GamePanel");
        menu.LevelPanel = Child(go, "LevelPanel");
        go.AddComponent(menu);
        w.Scene.Add(go);
        return menu;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var c = new GameObject(name);
        c.Transform.SetParent(parent.Transform, false);
        return c;
    }

    /// <summary>
    /// Exactly one page may be active, and only its indicator may be white.
    /// </summary>
    static void AssertShown(MenuManager m, int page)
    {
        for (int i = 0; i < m.LevelBlock.Length; i++)
        {
            Assert.Equal(i == page, m.LevelBlock[i].ActiveSelf);
            Assert.Equal(i == page ? Color.White : Off, m.LevelActive[i].Color);
        }
    }

    [Fact]
    public void Pages_turn_without_wrapping_and_show_one_page_with_a_white_indicator()
    {
        var m = Menu(3, page: 2);
        w.Frames(1);
        AssertShown(m, 2);
        // Page 2 is the last of three, so Next must stay there and not wrap to 0.
        m.Next();
        Assert.Equal(2, m.Page);
        m.Prev(); m.Prev();
        Assert.Equal(0, m.Page);
        m.Prev();
        Assert.Equal(0, m.Page);
        w.Frames(1);
        AssertShown(m, 0);
    }

    [Fact]
    public void The_coin_label_follows_the_saved_balance_with_its_default()
    {
        var m = Menu(1);
        w.Frames(1);
        Assert.Equal("100", m.CoinText.Value);
        // The label was already showing the default, so this also proves that the balance is read
        // again after the start.
        w.Store.SetInt("SavedCoins", 2450);
        w.Frames(1);
        Assert.Equal("2450", m.CoinText.Value);
    }

    [Fact]
    public void The_menu_runs_time_clears_a_stale_load_flag_and_shows_loading_after_a_press()
    {
        // Stands for a flag left by an earlier menu. It is set before the new menu starts, which
        // must drop it and also restart stopped time.
        MenuManager.Load = true;
        w.Runtime.Time.TimeScale = 0f;
        var m = Menu(1);
        w.Frames(2);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
        Assert.False(m.LoadPanel.ActiveSelf);
        // Set once the menu is running, the same flag means that a level was pressed, so the panel
        // must appear.
        MenuManager.Load = true;
        w.Frames(1);
        Assert.True(m.LoadPanel.ActiveSelf);
    }

    [Fact]
    public void Panel_actions_change_only_their_own_panel()
    {
        var m = Menu(1);
        w.Frames(1);
        m.Level(false);
        Assert.False(m.LevelPanel.ActiveSelf);
        Assert.True(m.GamePanel.ActiveSelf);
        // LevelPanel is already hidden here, so showing it again while GamePanel is hidden proves
        // that neither call touches the other's panel.
        m.Game(false);
        m.Level(true);
        Assert.True(m.LevelPanel.ActiveSelf);
        Assert.False(m.GamePanel.ActiveSelf);
        m.Shop(true); // no shop in this menu: nothing happens
    }

    [Fact]
    public void The_store_page_opens_only_through_the_safe_address_and_wiping_deletes_everything()
    {
        var m = Menu(1);
        string opened = null;
        // Replacing the opener captures the address and keeps the test from opening a real page.
        w.Runtime.Platform.UrlOpener = u => opened = u;
        m.GameLink("game");
        Assert.Equal(w.Runtime.Platform.StorePrefix + "com.riftling.game", opened);
        opened = null;
        // A name with slashes, dots and a query must be refused outright, so the opener is not
        // called and the value stays null.
        m.GameLink("x/../../evil?y=1");
        Assert.Null(opened);

        w.Store.SetInt("LevelComplite", 9);
        w.Store.SetInt("SavedCoins", 7);
        m.ResetAll();
        w.Frames(1);
        // With the keys gone, reads give their defaults again: level 1 and 100 coins.
        Assert.Equal(1, GlobalValue.LevelComplite);
        Assert.Equal("100", m.CoinText.Value);
    }
}
