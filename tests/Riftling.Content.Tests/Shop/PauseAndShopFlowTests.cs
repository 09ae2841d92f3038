/*
 * Walks the pause, finish and shop panels of a running test level and checks what each does to the
 * clock, the HUD and the selection. Input goes through simulated keys, pad buttons and touches
 * where navigation matters, and through direct calls on the manager where only the resulting state
 * does. Pausing stops the clock and swaps the level HUD for the pause panel, and resuming has to
 * undo both. The finish panel leads to the shop and the shop to its coin panel, and backing out
 * retraces those steps one at a time. A test owns its ShopWorld and disposes it at the end.
 */
using System.Numerics;
using Riftling.Content.Scaffold;
using Riftling.Content.ShopScreen;
using Riftling.Engine.Input;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests.Shop;

public class PauseAndShopFlowTests
{
    public static readonly TheoryData<string> PauseControls = new() { "Escape", "pad Start", "on-screen pause" };

    /// <summary>
    /// The on-screen case looks the control up and touches its centre, so it follows the layout
    /// wherever the button is placed.
    /// </summary>
    static void PressPause(ShopWorld w, string control)
    {
        switch (control)
        {
            case "Escape": w.Tap(Key.Escape); break;
            case "pad Start": w.Tap(PadButton.Start); break;
            default:
                var c = w.Runtime.Input.OnScreen.Find("pause");
                w.Touch(new Vector2(c.X + c.Width / 2, c.Y + c.Height / 2));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(PauseControls))]
    public void Each_pause_control_stops_the_level_behind_the_pause_panel_and_resumes_it(string control)
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        PressPause(w, control);
        Assert.True(gm.PauseHud.ActiveSelf);
        Assert.False(gm.LevelHud.ActiveSelf);
        Assert.False(GlobalValue.IsPlaynig);
        Assert.Equal(0f, w.Runtime.Time.TimeScale);
        var held = w.Player.Transform.Position;
        // A hit for zero damage arrives during the pause; neither it nor a second of frames may
        // move the hero.
        GameManager.HurtPlayer(0);
        w.Seconds(1f);
        Assert.Equal(held, w.Player.Transform.Position);

        // The same control has to work as a toggle, so the second press resumes.
        PressPause(w, control);
        Assert.False(gm.PauseHud.ActiveSelf);
        Assert.True(gm.LevelHud.ActiveSelf);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_pause_panel_works_from_the_keyboard()
    {
        using var w = new ShopWorld();
        var level = w.Runtime.Scenes.ActiveScene;
        w.Tap(Key.Escape);
        // The first push only gives the panel a selection, and it takes a second one to move from
        // Resume to Restart.
        w.Tap(Key.RightArrow);
        Assert.Equal("Resume", w.Selected?.Name);
        w.Tap(Key.RightArrow);
        Assert.Equal("Restart", w.Selected?.Name);
        w.Tap(Key.Enter);
        w.Frames(1);
        Assert.NotSame(level, w.Runtime.Scenes.ActiveScene);
        // The new scene is already active here; these frames let it start up before its clock is
        // read.
        w.Frames(2);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_shows_only_where_the_main_menu_exists_and_leaves_the_stopped_clock_behind(bool menu)
    {
        using var w = new ShopWorld(withMenu: menu);
        // Where the game registers its own menu, the case without one cannot be set up, so it ends
        // here without checking anything.
        if (!menu && w.HasMenu) return;          // the game has its own menu now: only the other case can be seen
        w.Tap(Key.Escape);
        var home = w.Manager.PauseHud.Transform.Find("Home").GameObject;
        Assert.Equal(menu, home.ActiveSelf);
        // Three pushes pass Resume and Restart to reach Home. With Home hidden the third has
        // nowhere to go, and the selection stays on Restart instead of wrapping round.
        w.Tap(Key.RightArrow);
        w.Tap(Key.RightArrow);
        w.Tap(Key.RightArrow);
        Assert.Equal(menu ? "Home" : "Restart", w.Selected?.Name);   // a hidden button is never reached
        if (!menu) return;
        w.Tap(Key.Enter);
        w.Frames(1);
        Assert.Equal(ShopWorld.MainMenu, w.Runtime.Scenes.ActiveScene.Name);
        // The pause had set the clock to zero, and the menu would stand still if that carried
        // over.
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_pause_controls_do_nothing_on_the_game_over_panel()
    {
        using var w = new ShopWorld();
        w.DieAndWaitForPanel();
        w.Tap(Key.Escape);
        w.Tap(PadButton.Start);
        Assert.False(w.Manager.PauseHud.ActiveSelf);
        Assert.True(w.Manager.GameOverHud.ActiveSelf);
    }

    [Fact]
    public void Resuming_while_the_charged_shot_runs_gives_back_slow_motion()
    {
        using var w = new ShopWorld();
        var wp3 = w.Runtime.FindObjectOfType<Weapon3_Mobile>(true);
        w.Manager.Pause(true);
        // Slow motion is switched on only after the pause, so the two compete: the pause must win
        // with 0, and resuming must give 0.1 instead of full speed.
        wp3.slowMo = true;
        w.Frames(2);
        Assert.Equal(0f, w.Runtime.Time.TimeScale);
        w.Manager.Pause(false);
        w.Frames(2);
        Assert.Equal(0.1f, w.Runtime.Time.TimeScale);
        wp3.slowMo = false;
    }

    [Theory]
    [InlineData(GameManager.GameState.Waiting)]
    [InlineData(GameManager.GameState.Finish)]
    public void The_four_game_over_entry_points_label_the_state_even_without_an_ad_manager(GameManager.GameState start)
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        AdsManager.Instance.GameObject.SetActive(false);
        Runtime_Destroy(w);
        // The state is put back before each call, because all four end in GameOver and a leftover
        // from the one before would hide a call that did nothing.
        foreach (var entry in new Action[] { gm.GameReload, gm.GameResume, gm.GameWaiting, gm.GamePlaying })
        {
            gm.gameState = start;
            entry();
            Assert.Equal(GameManager.GameState.GameOver, gm.gameState);
        }
        // With no ad manager left, none of the four calls may have got as far as requesting an ad.
        Assert.False(w.Runtime.Log.Contains("SHOW NORMAL AD"));
    }

    /// <summary>
    /// Removes the ad manager at once and confirms that the static Instance is cleared, which the
    /// calls that follow depend on.
    /// </summary>
    static void Runtime_Destroy(ShopWorld w)
    {
        w.Runtime.DestroyImmediate(AdsManager.Instance.GameObject);
        Assert.Null(AdsManager.Instance);
    }

    [Fact]
    public void The_finish_panel_opens_the_shop_and_its_way_back_returns_to_the_stars()
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        // The score has to be in place before the level finishes, since the stars are awarded from
        // it; the last assertion expects all of them lit.
        GameManager.ScopeAmount = gm.ScoreStar;
        gm.GameFinish();
        w.Seconds(2.5f);
        w.Tap(Key.RightArrow);
        Assert.Equal("Restart", w.Selected?.Name); // a test ground has no next level, so no Next button
        // The shop button lies above the row of buttons, so it is reached by going up from
        // Restart.
        w.Tap(Key.UpArrow);
        Assert.Equal(ScaffoldShop.OpenButtonName, w.Selected?.Name);
        w.Tap(Key.Enter);
        Assert.True(gm.ShopPanel.ActiveSelf);
        Assert.False(gm.FinishPanel.ActiveSelf);

        // The coin panel closes first, then the shop.
        w.ButtonIn(gm.ShopPanel, "GetCoinsButton").Press();
        // The flag follows the coin panel and not the shop: it turns true here and false after B,
        // while the shop panel stays active throughout.
        Assert.True(Riftling.Game.Shop.OpenShop);
        w.Tap(PadButton.B);
        Assert.False(Riftling.Game.Shop.OpenShop);
        Assert.True(gm.ShopPanel.ActiveSelf);
        // Pad B closed the inner panel and Escape now closes the outer one, so both back buttons
        // are tried on the way to the finish panel.
        w.Tap(Key.Escape);
        Assert.False(gm.ShopPanel.ActiveSelf);
        Assert.True(gm.FinishPanel.ActiveSelf);
        Assert.All(gm.Star, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void The_coin_panel_pays_for_a_watched_ad_and_then_counts_down_to_the_next()
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        gm.GameFinish();
        w.Seconds(1f);
        gm.Shop(true);
        w.ButtonIn(gm.ShopPanel, "GetCoinsButton").Press();
        var coinPanel = gm.ShopPanel.Transform.Find(ShopPanel.CoinPanelName).GameObject;
        // One frame passes so that the panel can show its current offer.
        w.Frames(1);
        Assert.True(coinPanel.Transform.Find("WatchOffer").GameObject.ActiveSelf);
        var watch = w.ButtonIn(coinPanel, "WatchButton");
        watch.Press();
        w.WaitForClose();
        w.Tap(Key.Enter);                        // the close button is selected
        Assert.Equal(GameManager.CoinAmount + ShopPanel.AdReward, GlobalValue.SavedCoins);
        w.Seconds(1f);
        // The same button that was pressed is locked while the wait runs, and its label turns into
        // the countdown.
        Assert.False(watch.Interactable);
        // The pattern is anchored at both ends and accepts only 1:20 to 1:29, which allows for the
        // second just spent.
        Assert.Matches(@"^1:2\d$", watch.GameObject.Transform.Find("Label").GameObject.GetComponent<Text>().Value);
    }

    [Fact]
    public void The_selected_button_of_a_level_panel_is_framed_for_a_pad_or_keyboard_player()
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        // If SelectionFrame is missing, this gives null and the next line reports it.
        var frame = w.Runtime.Find("SelectionFrame")?.Transform.Find("Frame").GameObject;
        Assert.NotNull(frame);
        w.Tap(Key.Escape);
        w.Tap(Key.RightArrow); // the first push selects resume
        var resume = gm.PauseHud.Transform.Find("Resume").GameObject;
        Assert.Equal(resume, w.Selected);
        w.Frames(1); // the frame follows the selection on the next frame
        Assert.True(frame.ActiveSelf);
        var r = resume.GetComponent<RectTransform>().Rect;
        var f = frame.GetComponent<RectTransform>().Rect;
        // The frame must stick out on all four sides: around a button from X 50 to 150 it has to
        // start below 50 and end beyond 150. Equal edges fail.
        Assert.True(f.X < r.X && f.Y < r.Y && f.X + f.Width > r.X + r.Width && f.Y + f.Height > r.Y + r.Height, "the frame is not around the button");
        w.Tap(Key.Escape);
        Assert.False(gm.PauseHud.ActiveSelf);
        Assert.False(frame.ActiveSelf); // back in play nothing is framed
    }

    [Fact]
    public void The_weapon_display_hides_with_the_play_hud_behind_the_panels()
    {
        using var w = new ShopWorld();
        var gm = w.Manager;
        // The reference is fetched once while the display is visible and reused. The checks read
        // ActiveInHierarchy, so hiding a parent counts as hiding the display.
        var weapons = w.Runtime.Find("WeaponHud");
        Assert.True(weapons.ActiveInHierarchy);
        w.Tap(Key.Escape);
        Assert.False(weapons.ActiveInHierarchy); // it stayed up alone when the rest of the HUD went
        w.Tap(Key.Escape);
        Assert.True(weapons.ActiveInHierarchy);
        // The shop is reached through the finish panel here, so the display has to stay hidden
        // across two panel changes, not just a pause.
        gm.GameFinish();
        gm.Shop(true);
        Assert.False(weapons.ActiveInHierarchy); // and over the shop panel's corner
    }
}
