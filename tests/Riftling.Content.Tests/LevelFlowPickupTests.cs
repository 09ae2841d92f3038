/*
 * Checks what coins, hearts and score awards do to the player's totals. Most tests build a flat
 * level from template and column pairs, run a few frames so that contacts happen, then read the
 * static counters on GameManager and ScoreManager_Mobile. Baselines are taken after the first
 * frames, so a test measures only its own change.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowPickupTests
{
    /// <summary>
    /// Repeats one template in a single column, so the copies overlap and are all picked up
    /// together.
    /// </summary>
    static (string, int)[] Many(string template, int column, int n)
    {
        var list = new (string, int)[n];
        for (int i = 0; i < n; i++) list[i] = (template, column);
        return list;
    }

    [Fact]
    public void Ten_coins_on_the_start_add_ten_coins_and_500_points_with_a_sound_and_a_sparkle_each()
    {
        using var w = LevelFlowWorld.Flat(Many("Coin", 3, 10));
        w.Frames(3);
        Assert.NotNull(w.Runtime.Find("effects/coinSparkle"));
        w.Seconds(0.5f);
        Assert.Null(w.Runtime.Find("effects/coinSparkle")); // the sparkle removes itself once played
        var left = new List<CoinPickup_Mobile>();
        w.Runtime.FindObjectsOfType(left, true);
        Assert.Empty(left);
        Assert.Equal(100 + 10, GameManager.CoinAmount); // the saved balance starts at 100
        // Each coin is worth 50 points, so ten give 500.
        Assert.Equal(500, GameManager.ScopeAmount);
        Assert.Equal(500, ScoreManager_Mobile.score);
        Assert.Equal(10, w.Played("coin"));
        Assert.Equal("500", w.Runtime.Find("ScoreText").GetComponent<Text>().Value);
        Assert.Equal("110", w.Runtime.Find("CoinText").GetComponent<Text>().Value);
    }

    [Fact]
    public void Only_the_player_collects_a_coin()
    {
        using var w = LevelFlowWorld.Flat(("Coin", 12));
        var coin = w.Runtime.FindObjectOfType<CoinPickup_Mobile>();
        // On a layer that meets pickups, so only the coin's own test keeps it.
        var walker = new GameObject("Walker") { Tag = "Enemy", Layer = GameLayers.Default };
        // Without gravity the walker stays over the coin for the whole half second.
        walker.AddComponent<Rigidbody2D>().GravityScale = 0f;
        walker.AddComponent<CircleCollider2D>().Radius = 0.4f;
        walker.Transform.Position = coin.Transform.Position + new Vector3(0, 0.4f, 0);
        w.Runtime.Scenes.ActiveScene.Add(walker);
        w.Frames(1);
        int coins = GameManager.CoinAmount;
        w.Seconds(0.5f);
        Assert.True(coin != null);
        Assert.Equal(coins, GameManager.CoinAmount);
        Assert.Equal(0, w.Played("coin"));
    }

    [Theory]
    [InlineData(0, 15, 3)] // at full health: paid in coins
    [InlineData(1, 0, 3)]  // one below: healed, no coins
    public void A_heart_heals_or_pays_and_is_used_up(int damage, int coinsPaid, int healthAfter)
    {
        using var w = LevelFlowWorld.Flat(("HealthItem", 8));
        var heart = w.Runtime.FindObjectOfType<HealthPickUp_Mobile>();
        w.Frames(2);
        // Damage comes before the heart is moved onto the player. With 1 damage health goes from 3
        // to 2 and back to 3; with 0 it is already full, so the heart pays 15 coins.
        GameManager.HurtPlayer(damage);
        int coins = GameManager.CoinAmount;
        heart.Transform.Position = w.Player.Transform.Position;
        w.Seconds(0.3f);
        // The variable still holds its reference, so this relies on the engine's == treating a
        // destroyed object as null. Assert.Null would test the bare reference and fail.
        Assert.True(heart == null);
        Assert.Equal(coins + coinsPaid, GameManager.CoinAmount);
        Assert.Equal(healthAfter, GameManager.CurrentHealth);
        Assert.Equal(1, w.Played("health"));
    }

    [Fact]
    public void A_negative_award_shows_zero_and_the_next_award_counts_from_there()
    {
        using var w = LevelFlowWorld.Flat();
        w.Frames(1);
        var label = w.Runtime.Find("ScoreText").GetComponent<Text>();
        ScoreManager_Mobile.AddPoints(100);
        ScoreManager_Mobile.AddPoints(-300);
        Assert.Equal(-200, GameManager.ScopeAmount);
        // The frame brings the label and score up to 0 while ScopeAmount stays at 100 - 300 =
        // -200. The next award starts from the score, so 50 gives 50 and not -150.
        w.Frames(1);
        Assert.Equal("0", label.Value);
        Assert.Equal(0, ScoreManager_Mobile.score);
        Assert.Equal(-200, GameManager.ScopeAmount);
        ScoreManager_Mobile.AddPoints(50);
        Assert.Equal(50, GameManager.ScopeAmount);
    }
}
