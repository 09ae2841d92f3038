/*
 * Builds the shop screen in code and returns handles to the parts a caller needs. Build turns each
 * row of Items into a card with its own Product and buy button, then CoinPanel makes the nested ad
 * panel, and one Shop component receives that panel's widgets. The order matters: the coin panel's
 * ModalPanel needs the finished buy buttons, Shop needs the coin panel's widgets, and the click
 * handlers need Shop. Both panels come back switched off, so the caller shows the shop panel when
 * it is wanted.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.PanelKit;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The shop screen: the coin balance, four item cards (three kinds of rounds and an extra life) and the coin
/// panel where a rewarded ad pays coins. Levels open it from the finish panel; any scene can build one (the
/// shop scene does) and pass what its back button does.
/// </summary>
public static class ShopPanel
{
    public const string PanelName = "ShopPanel", CoinPanelName = "AddCoinPanel";
    /// <summary>Coins paid for one watched rewarded ad.</summary>
    public const int AdReward = 50;

    /// <summary>The items on sale: what they raise, by how much, up to what, for how many coins, and their look.</summary>
    public static readonly (Product.ITEM_TYPE kind, string title, int reward, int max, int price, int card, string icon)[] Items =
    {
        (Product.ITEM_TYPE.Automat, "BUDDY", 20, 60, 40, 1, "weapons/pickup_Weapon_01"),
        (Product.ITEM_TYPE.BigBool, "ORB CANNON", 5, 20, 60, 2, "weapons/pickup_Weapon_03"),
        (Product.ITEM_TYPE.Bazooka, "ROCKETS", 5, 30, 80, 3, "weapons/pickup_Weapon_04"),
        (Product.ITEM_TYPE.Lives, "EXTRA LIFE", 1, 5, 150, 0, "ui/icon_heart"),
    };

    /// <summary>
    /// What Build hands back for further wiring; the shop scene uses it to show the panel, hide the
    /// back button and feed its back input.
    /// </summary>
    public sealed class Parts
    {
        public GameObject Panel;
        /// <summary>
        /// Lives on a sibling of Panel, so hiding Panel does not switch it off.
        /// </summary>
        public Shop Shop;
        public Button Back, GetCoins, FirstItem;
        /// <summary>
        /// Same length and order as Items: Products[i] sells Items[i], and FirstItem is the button
        /// of Products[0].
        /// </summary>
        public Product[] Products;
    }

    /// <summary>
    /// Builds the panel (hidden) under a canvas. The shop component sits on its own always-active object "Shop"
    /// beside the panel, so that in a level it also runs the game-over panel's continue button.
    /// </summary>
    public static Parts Build(GameContent c, GameObject canvas, EventSystem events, bool menuShop, Action back)
    {
        var p = new Parts();
        var panel = p.Panel = Panel(canvas, c, PanelName, new Vector2(960, 600));
        Label(panel, "Title", "SHOP", Top, new Vector2(0, 22), new Vector2(400, 60), 48, Ink);

        Picture(panel, c, "CoinIcon", "ui/icon_coin", TopLeft, new Vector2(40, 34), new Vector2(44, 44));
        var balance = Label(panel, "CoinShopText", "0", TopLeft, new Vector2(92, 32), new Vector2(200, 48), 34, Ink, TextAnchor.MiddleLeft);
        balance.GameObject.AddComponent<SavedCoinsText>();

        p.GetCoins = TextButton(panel, c, "GetCoinsButton", "+ COINS", TopRight, new Vector2(-40, 28), new Vector2(190, 60), 26);
        p.Back = IconButton(panel, c, "BackButton", "ui/btn_close", Bottom, new Vector2(0, -20), 80);
        // With a null action the button is still built but gets no listener here; the shop scene
        // hides it in that case.
        if (back != null) p.Back.OnClick.AddListener(back);

        p.Products = new Product[Items.Length];
        for (int i = 0; i < Items.Length; i++)
        {
            var item = Items[i];
            // 1.5 is the middle index of four cards, so they centre at -324, -108, 108 and 324. At
            // 192 wide that leaves gaps of 24 and outer edges at 420 either side, inside the
            // panel's half width of 480. A fifth row in Items would need new spacing.
            var card = Picture(panel, c, "Item" + i, "ui/shopCard_" + item.card, Top, new Vector2((i - 1.5f) * 216, 104), new Vector2(192, 256));
            Picture(card, c, "Icon", item.icon, Top, new Vector2(0, 30), new Vector2(88, 88));
            Label(card, "Title", item.title, Top, new Vector2(0, 2), new Vector2(190, 28), 18, Ink);
            var count = Label(card, "Ammo", "", Top, new Vector2(0, 132), new Vector2(190, 36), 26, Ink);
            var buy = Widget(card, "Buy", Top, new Vector2(0, 194), new Vector2(128, 50));
            var buyImage = buy.AddComponent(new Image { Sprite = c.Sprite("ui/button_normal"), Type = ImageType.Sliced });
            var button = buy.AddComponent(new Button { TargetGraphic = buyImage, HighlightedColor = Color.FromBytes(255, 222, 140), SelectedColor = Color.FromBytes(255, 222, 140) });
            Picture(buy, c, "Coin", "ui/icon_coin", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(28, 28));
            var price = OutlinedLabel(buy, "PriceText", "", Center, new Vector2(14, 0), new Vector2(90, 44), 26);
            var status = Label(card, "Status", "", Top, new Vector2(0, 262), new Vector2(210, 30), 18, Warn);
            status.GameObject.SetActive(false);
            // Takes its amounts from the Items row and holds the labels made above; count and
            // price start as empty text, and status starts hidden.
            var product = card.AddComponent(new Product
            {
                itemType = item.kind, Reward = item.reward, Max = item.max, Price = item.price,
                Ammo = count, PriceText = price, Status = status, BuyButton = button,
                purchaseSfx = c.Sound("purchase"), deniedSfx = c.Sound("denied"),
            });
            // Bound to this pass's own product, so each button buys the item on its card.
            button.OnClick.AddListener(product.Buy);
            p.Products[i] = product;
            if (i == 0) p.FirstItem = button;
        }

        var coinPanel = CoinPanel(c, panel, events, out var watch, out var countdown, out var reward, out var offer, out var noAd, out var close);
        // The controls under the coin panel: four buy buttons at 0 to 3, then the coins button at
        // 4 and the back button at 5. A new button on the shop panel has to be added here too,
        // with the array made longer, or ModalPanel will not know of it.
        var behind = new Selectable[p.Products.Length + 2];
        for (int i = 0; i < p.Products.Length; i++) behind[i] = p.Products[i].BuyButton;
        behind[^2] = p.GetCoins;
        behind[^1] = p.Back;
        coinPanel.AddComponent(new ModalPanel { Behind = behind, ReturnTo = p.GetCoins.GameObject, First = watch.GameObject });

        var host = new GameObject("Shop");
        host.Transform.SetParent(canvas.Transform, false);
        var shop = p.Shop = host.AddComponent(new Shop
        {
            AddCoinPanel = coinPanel, Rewarded = AdReward, rewardedTxt = reward, rewardTimeCountDownTxt = countdown,
            watchVideocontainer = offer, AdsCoinButton = watch, MenuSop = menuShop, NoLoad = noAd,
        });
        // Opening and closing go through the same Shop method, and the lambdas capture the local
        // shop, so they can only be wired once it exists.
        p.GetCoins.OnClick.AddListener(() => shop.PurchaseCoinOpen(true));
        close.OnClick.AddListener(() => shop.PurchaseCoinOpen(false));
        watch.OnClick.AddListener(shop.AddCoin);
        FirstSelection(panel, events, p.FirstItem);
        // Hides the cards and the coin panel nested under them, but not the "Shop" object, which
        // hangs from the canvas.
        panel.SetActive(false);
        return p;
    }

    /// <summary>Watch an ad for coins: the reward, the offer while an ad is ready, the button with its countdown.</summary>
    static GameObject CoinPanel(GameContent c, GameObject shop, EventSystem events, out Button watch, out Text countdown,
        out Text reward, out GameObject offer, out GameObject noAd, out Button close)
    {
        var panel = Panel(shop, c, CoinPanelName, new Vector2(560, 400));
        Label(panel, "Title", "FREE COINS", Top, new Vector2(0, 24), new Vector2(480, 56), 40, Ink);
        Picture(panel, c, "Coin", "ui/icon_coin", Top, new Vector2(-60, 100), new Vector2(64, 64));
        reward = Label(panel, "Reward", "+0", Top, new Vector2(40, 100), new Vector2(140, 64), 44, Good, TextAnchor.MiddleLeft);
        offer = Widget(panel, "WatchOffer", Top, new Vector2(0, 180), new Vector2(480, 36));
        Picture(offer, c, "AdIcon", "ui/adCard", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(27, 36));
        Label(offer, "Text", "Watch a short ad for coins", Center, new Vector2(20, 0), new Vector2(420, 36), 22, Ink);
        offer.SetActive(false);
        watch = TextButton(panel, c, "WatchButton", "ADS", Top, new Vector2(0, 236), new Vector2(220, 72), 30);
        // The countdown has no text of its own: it is the button's caption, which starts as "ADS".
        // It is found by the child name "Label", so that name must match the one TextButton gives.
        countdown = watch.GameObject.Transform.Find("Label").GameObject.GetComponent<Text>();
        // Only the object is kept, because the wording is fixed and Shop just needs something to
        // show or hide.
        noAd = Label(panel, "NoLoad", "No ad is ready right now", Top, new Vector2(0, 320), new Vector2(480, 32), 22, Warn).GameObject;
        noAd.SetActive(false);
        close = IconButton(panel, c, "CloseButton", "ui/btn_close", TopRight, new Vector2(-16, 16), 64);
        FirstSelection(panel, events, watch);
        // Off in its own right, so showing the shop panel does not bring the coin panel up with
        // it.
        panel.SetActive(false);
        return panel;
    }
}
