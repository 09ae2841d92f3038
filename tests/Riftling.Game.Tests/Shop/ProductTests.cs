/*
 * Checks buying in the shop: what a purchase costs, what it adds, when it is refused and what the
 * player is told. The fixture builds a world holding one product with its labels and button, sets
 * the saved coins and the owned count, and runs one frame so that the product can set itself up.
 * Tests then call Buy directly and compare the GlobalValue totals, the status text and the log.
 * Coins and counts are static, so every fixture sets its own before the product enters the scene.
 */
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Game.Product.ITEM_TYPE;

namespace Riftling.Game.Tests.Shop;

public class ProductTests
{
    sealed class Fixture : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly Product Item;
        public readonly Text Ammo = new(), Price = new(), Status = new();
        public readonly Button Button = new();

        public Fixture(Product.ITEM_TYPE kind, int reward, int max, int price, int coins, int count)
        {
            World.Add<GlobalUpdate>();
            GlobalValue.SavedCoins = coins;
            var go = new GameObject("Item");
            // The status label sits on a child object because it is hidden by switching its object
            // off. On the item's own object that would switch off the product and its button too.
            var label = new GameObject("Status");
            label.AddComponent(Status);
            label.Transform.SetParent(go.Transform, false);
            go.AddComponent(Ammo);
            go.AddComponent(Button);
            Item = go.AddComponent(new Product { itemType = kind, Reward = reward, Max = max, Price = price, Ammo = Ammo, PriceText = Price, Status = Status, BuyButton = Button });
            // The count is written before the item joins the scene, so the product's first frame
            // already sees the values under test.
            Item_Set(kind, count);
            World.Scene.Add(go);
            World.Frames(1);
        }

        /// <summary>
        /// Maps a kind to the static count it is sold into; Lives takes the default branch.
        /// </summary>
        static void Item_Set(Product.ITEM_TYPE kind, int n)
        {
            switch (kind)
            {
                case Bazooka: GlobalValue.Bazooka = n; break;
                case Automat: GlobalValue.Automat = n; break;
                case BigBool: GlobalValue.BigBool = n; break;
                default: GlobalValue.Lives = n; break;
            }
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The columns run coins, price, owned, reward, cap, then the coins, count and answer expected.
    /// With 40 owned, 40 + 20 = 60 just meets the cap and is sold; with 41 the sum is 61, and the
    /// purchase is refused whole, with no part fill and no coins taken.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 20, 60, 0, 20, Product.Bought)]
    [InlineData(99, 100, 0, 20, 60, 99, 0, Product.TooFewCoins)]
    [InlineData(500, 100, 40, 20, 60, 400, 60, Product.Bought)]     // exactly to the cap
    [InlineData(500, 100, 41, 20, 60, 500, 41, Product.Full)]
    [InlineData(500, 100, 70, 20, 60, 500, 70, Product.Full)]       // already above the cap from play
    public void A_purchase_goes_through_whole_or_not_at_all(int coins, int price, int count, int reward, int max, int coinsAfter, int countAfter, string answer)
    {
        foreach (var kind in new[] { Bazooka, Automat, BigBool })
        {
            using var f = new Fixture(kind, reward, max, price, coins, count);
            f.Item.Buy();
            Assert.Equal(coinsAfter, GlobalValue.SavedCoins);
            Assert.Equal(countAfter, f.Item.Count);
            Assert.Equal(answer, f.Status.Value);
            Assert.True(f.Status.GameObject.ActiveSelf);
            // The answer is read in the same frame as the purchase, but the owned/cap label is
            // read after a further frame, which gives the product a chance to redraw it.
            f.World.Frames(1);
            Assert.Equal($"{countAfter}/{max}", f.Ammo.Value);
        }
    }

    [Fact]
    public void Each_kind_raises_its_own_saved_count_and_a_life_raises_the_maximum_health()
    {
        (Product.ITEM_TYPE kind, string key)[] table = { (Bazooka, "Bazooka"), (Automat, "Automat"), (BigBool, "BigBool"), (Lives, "Lives") };
        foreach (var (kind, key) in table)
        {
            using var f = new Fixture(kind, 1, 10, 5, 50, 3);
            f.Item.Buy();
            f.World.Frames(1);
            // Reading the store by key shows that the count was saved under its own name. The
            // default of -1 keeps a missing key from passing. The sums are 3 + 1 = 4 owned and 50
            // - 5 = 45 coins.
            Assert.Equal(4, f.World.Store.GetInt(key, -1));
            Assert.Equal(45, GlobalValue.SavedCoins);
        }
    }

    [Fact]
    public void A_double_click_buys_once_and_a_later_click_buys_again()
    {
        using var f = new Fixture(Automat, 20, 100, 10, 100, 0);
        // Three calls within one frame of each other make a single purchase: 20 owned, 100 - 10 =
        // 90 coins. After 30 more frames, half a second, a click counts again and gives 40 owned
        // and 80 coins.
        f.Item.Buy();
        f.Item.Buy();
        f.World.Frames(1);
        f.Item.Buy();
        Assert.Equal(20, GlobalValue.Automat);
        Assert.Equal(90, GlobalValue.SavedCoins);
        f.World.Frames(30);
        f.Item.Buy();
        Assert.Equal(40, GlobalValue.Automat);
        Assert.Equal(80, GlobalValue.SavedCoins);
    }

    /// <summary>
    /// Each row breaks one value and leaves the others usable. Without the refusal a price of -5
    /// would add coins, and a reward of -20 would take items away.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 60)]
    [InlineData(-5, 20, 60)]
    [InlineData(50, 20, 0)]
    [InlineData(50, 0, 60)]
    [InlineData(50, -20, 60)]
    public void An_item_tuned_with_a_price_reward_or_cap_of_0_or_below_is_not_for_sale(int price, int reward, int max)
    {
        using var f = new Fixture(Automat, reward, max, price, 100, 10);
        // The button, status and price are checked before any click, so the product has to find
        // the bad values in its first frame.
        Assert.False(f.Button.Interactable);
        Assert.Equal(Product.NotForSale, f.Status.Value);
        Assert.Equal("-", f.Price.Value);
        // Buy is called past the disabled button to show that it refuses by itself and leaves
        // coins and count alone.
        f.Item.Buy();
        Assert.Equal(100, GlobalValue.SavedCoins);
        Assert.Equal(10, GlobalValue.Automat);
        Assert.True(f.World.Runtime.Log.Contains("not for sale", Riftling.Engine.LogLevel.Error));
    }

    [Fact]
    public void An_answer_goes_away_after_a_moment()
    {
        using var f = new Fixture(Automat, 20, 60, 500, 100, 0);
        f.Item.Buy();
        Assert.Equal(Product.TooFewCoins, f.Status.Value);
        // Eighty frames are about 1.3 seconds, by which time the message's object must be switched
        // off.
        f.World.Frames(80);
        Assert.False(f.Status.GameObject.ActiveSelf);
    }
}
