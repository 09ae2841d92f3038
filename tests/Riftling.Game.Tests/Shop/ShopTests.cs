/*
 * Checks the shop's rewarded-ad flow: coins when the coin panel is open, a continued level when it
 * is closed. The fixture puts a shop and its panels beside an AdsRig, so a request runs from the
 * shop through the real manager to a simulated network, and the result comes back through the
 * manager to the shop. Tests move time by running frames or by rewriting the manager's
 * lastTimeWatch. The shop's OpenShop flag is static and decides what a reward means, so the
 * fixture clears it on disposal.
 */
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Game.Tests.Shop;

public class ShopTests
{
    /// <summary>A level's shop beside the ad rig: coin panel, watch and continue buttons, notices, a manager to continue.</summary>
    sealed class Fixture : IDisposable
    {
        public readonly AdsRig Ads;
        /// <summary>
        /// The full global:: name is needed because inside this namespace the plain word Shop means
        /// the namespace, not the class.
        /// </summary>
        public readonly global::Riftling.Game.Shop Shop;
        public readonly GameManager Manager;
        public readonly GameObject CoinPanel, Offer, NoLoad, NoLoadResume, GameOverHud;
        public readonly Button Watch = new(), Resume = new();
        public readonly Text Countdown = new(), Reward = new();

        public Fixture(string mode = "fill")
        {
            // The rig comes first because its constructor waits for the ads to load. The shop's
            // first frame, at the end of this constructor, then already finds an ad ready or
            // missing according to the mode.
            Ads = new AdsRig(mode);
            var scene = Ads.World.Scene;
            // Sets the active state before the object joins the scene, so a panel meant to start
            // hidden is not active for a first frame.
            GameObject Obj(string name, bool active = true)
            {
                var go = new GameObject(name);
                go.SetActive(active);
                scene.Add(go);
                return go;
            }
            CoinPanel = Obj("AddCoinPanel", false);
            Offer = Obj("Offer", false);
            NoLoad = Obj("NoLoad", false);
            NoLoadResume = Obj("NoLoadResume", false);
            GameOverHud = Obj("GameOverHud");
            Obj("Watch").AddComponent(Watch);
            Obj("Resume").AddComponent(Resume);
            Obj("Countdown").AddComponent(Countdown);
            Obj("Reward").AddComponent(Reward);
            // A manager that only continues: it is never started, so it touches nothing else.
            Manager = new GameManager { GameOverHud = GameOverHud };
            var go = new GameObject("Shop");
            Shop = go.AddComponent(new global::Riftling.Game.Shop
            {
                AddCoinPanel = CoinPanel, Rewarded = 50, rewardedTxt = Reward, rewardTimeCountDownTxt = Countdown,
                watchVideocontainer = Offer, AdsCoinButton = Watch, MenuSop = false, ResumeAds = Resume,
                Manager = Manager, NoLoad = NoLoad, NoLoadResume = NoLoadResume,
            });
            scene.Add(go);
            Ads.World.Frames(1);
        }

        public GameRuntime Runtime => Ads.Runtime;
        public void Frames(int n = 1) => Ads.World.Frames(n);

        public void Dispose()
        {
            // The flag outlives the world. Left true, it would make the next test's reward pay
            // coins where a continue is expected.
            global::Riftling.Game.Shop.OpenShop = false;
            Ads.Dispose();
        }
    }

    [Fact]
    public void A_rewarded_ad_watched_with_the_coin_panel_open_pays_coins_and_closed_continues_the_level()
    {
        using var f = new Fixture();
        // With the panel open the reward is 100 + 50 = 150 coins, and the game-over display stays
        // up because the level is not continued.
        f.Shop.PurchaseCoinOpen(true);
        Assert.True(f.CoinPanel.ActiveSelf);
        f.Shop.AddCoin();
        f.Ads.WatchToEnd();
        Assert.Equal(150, GlobalValue.SavedCoins);
        Assert.True(f.GameOverHud.ActiveSelf);

        // Moving the last request far into the past ends the 90-second wait at once, and settling
        // lets network A load the ad that replaces the watched one. Without both steps the second
        // request would have nothing to play.
        f.Ads.Manager.lastTimeWatch = -999f;
        f.Ads.Settle();
        f.Shop.PurchaseCoinOpen(false);
        // Cleared first, so that finding it true at the end proves the continue set it. The coins
        // staying at 150 show that one reward does not do both jobs.
        GlobalValue.IsPlaynig = false;
        f.Shop.AddCoin();
        f.Ads.WatchToEnd();
        Assert.Equal(150, GlobalValue.SavedCoins);
        Assert.False(f.GameOverHud.ActiveSelf);
        Assert.True(GlobalValue.IsPlaynig);
    }

    /// <summary>
    /// Raises a second successful result by calling the manager's method directly. A shop still
    /// listening would pay again and reach 200.
    /// </summary>
    [Fact]
    public void A_second_result_after_the_first_is_not_acted_on()
    {
        using var f = new Fixture();
        f.Shop.PurchaseCoinOpen(true);
        f.Shop.AddCoin();
        f.Ads.WatchToEnd();
        // The manager raises its result again: the shop took itself off before it paid.
        f.Ads.Manager.AdNetworkController_AdResult(true);
        Assert.Equal(150, GlobalValue.SavedCoins);
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_the_next_watched_one_pays_once()
    {
        using var f = new Fixture("skip");
        f.Shop.PurchaseCoinOpen(true);
        f.Shop.AddCoin();
        // Four seconds are enough for the skipping network to close its ad without a reward, so
        // the coins stay at the starting 100.
        f.Frames(60 * 4);
        Assert.False(f.Runtime.Ads.IsShowing);
        Assert.True(f.Runtime.Ads.LastClosedEarly);
        Assert.Equal(100, GlobalValue.SavedCoins);

        f.Runtime.Ads.NetworkA.Settings.CloseEarly = false;
        f.Ads.Manager.lastTimeWatch = -999f;
        f.Ads.Settle();
        // The panel was not opened again, so the unrewarded ad must have left it open. Two
        // requests and one reward have to give 150; a leftover handler from the first request
        // paying as well would give 200.
        f.Shop.AddCoin();
        f.Ads.WatchToEnd();
        Assert.Equal(150, GlobalValue.SavedCoins);
    }

    [Fact]
    public void Watching_waits_for_its_countdown_and_the_buttons_come_back_when_it_has_run_out()
    {
        using var f = new Fixture();
        Assert.Equal("ADS", f.Countdown.Value);
        Assert.True(f.Offer.ActiveSelf);
        Assert.Equal("+50", f.Reward.Value);
        f.Shop.AddCoin();
        f.Ads.WatchToEnd();
        // The shop refreshes its buttons on a tick, so it needs a frame after the ad closes before
        // they can be checked.
        f.Frames(1);
        Assert.False(f.Watch.Interactable);
        Assert.False(f.Resume.Interactable);
        Assert.False(f.Offer.ActiveSelf);

        // Real time stands still between frames, so each tick below sees exactly the wait it was given.
        var now = f.Runtime.Time.RealtimeSinceStartup;
        (float left, string shown)[] table = { (89.4f, "1:29"), (75.9f, "1:15"), (0.5f, "0:00") };
        foreach (var (left, shown) in table)
        {
            // The wait left is lastTimeWatch + 90 - now, so this line makes it exactly the row's
            // value. Fractions are dropped: 89.4 gives 1:29 and 75.9 gives 1:15. At 0.5 the label
            // already reads 0:00, but the buttons stay disabled because the wait is still above
            // zero.
            f.Ads.Manager.lastTimeWatch = now - 90f + left;
            f.Shop.OnTick();
            Assert.Equal(shown, f.Countdown.Value);
            Assert.False(f.Watch.Interactable);
        }
        // Here the wait is exactly zero, which counts as over: buttons and label return on this
        // tick.
        f.Ads.Manager.lastTimeWatch = now - 90f;
        f.Shop.OnTick();
        Assert.True(f.Watch.Interactable);
        Assert.True(f.Resume.Interactable);
        Assert.Equal("ADS", f.Countdown.Value);
    }

    [Fact]
    public void With_no_ad_ready_the_notices_show_and_asking_watches_nothing()
    {
        using var f = new Fixture("nofill");
        f.Frames(1);
        Assert.True(f.NoLoad.ActiveSelf);
        Assert.True(f.NoLoadResume.ActiveSelf);
        Assert.False(f.Offer.ActiveSelf);
        // AddCoin looks for a ready ad before it asks, so the manager is never called and the wait
        // stays negative, leaving the player free to try again.
        f.Shop.AddCoin();
        Assert.False(f.Runtime.Ads.IsShowing);
        Assert.True(f.Ads.Manager.TimeWaitingNextWatch() < 0f);
        // The unconditional request plays nothing but starts the wait all the same.
        f.Shop.AddCoin2();
        Assert.False(f.Runtime.Ads.IsShowing);
        Assert.True(f.Ads.Manager.TimeWaitingNextWatch() > 89f);
    }

    [Fact]
    public void A_coin_panel_left_open_by_a_scene_that_has_gone_does_not_turn_a_continue_into_coins()
    {
        using var f = new Fixture();
        // Stands in for a panel that was open when its scene was unloaded. The new shop has to
        // clear the static flag in its first frame, or a reward meant to continue the level would
        // be paid out as coins.
        global::Riftling.Game.Shop.OpenShop = true;
        var go = new GameObject("NextShop");
        var next = go.AddComponent(new global::Riftling.Game.Shop { AddCoinPanel = f.CoinPanel });
        f.Ads.World.Scene.Add(go);
        f.Frames(1);
        Assert.False(global::Riftling.Game.Shop.OpenShop);
    }
}
