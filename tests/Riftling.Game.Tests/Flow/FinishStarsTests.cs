/*
 * Covers the scoring side of GameFinish: stars earned from the score, their timed appearance, the
 * stored best and the banking of coins and ammunition. Every test sets the static score or
 * balances after FinishWorld is built, because its constructor runs the manager's first frame,
 * which loads those values anew. Time then advances in whole frames through Seconds.
 */
using Xunit;

namespace Riftling.Game.Tests.Flow;

public class FinishStarsTests
{
    /// <summary>
    /// One star is certain, the second needs half of ScoreStar and the third all of it. Half is
    /// rounded down: for 1001 it is 500, so a score of 500 already earns two, while 1000 misses the
    /// third by one.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1)]
    [InlineData(1000, 499, 1)]
    [InlineData(1000, 500, 2)]
    [InlineData(1000, 999, 2)]
    [InlineData(1000, 1000, 3)]
    [InlineData(1000, 5000, 3)]
    [InlineData(1001, 500, 2)]
    [InlineData(1001, 1000, 2)]
    public void Score_earns_stars_shown_one_by_one_then_the_game_stops(int scoreStar, int score, int stars)
    {
        using var w = new FinishWorld();
        w.Manager.ScoreStar = scoreStar;
        GameManager.ScopeAmount = score;
        w.Manager.GameFinish();

        Assert.True(w.Manager.FinishPanel.ActiveSelf);
        Assert.False(w.Manager.LevelHud.ActiveSelf);
        Assert.Equal(score.ToString(), w.Manager.ScopeResultText.Value);
        Assert.Equal(stars, w.Store.GetInt("Star7", 0));
        Assert.Equal(1, w.StarsShown);
        Assert.Equal(1, w.StarSounds);

        // Each later star comes 0.9 s after the one before; the game runs until the last earned one.
        w.Seconds(0.85f);
        Assert.Equal(1, w.StarsShown);
        Assert.True(GlobalValue.IsPlaynig);
        // 51 frames plus 6 make 0.95 s, just past the second star's 0.9 s.
        w.Seconds(0.1f);
        Assert.Equal(Math.Min(stars, 2), w.StarsShown);
        // Now 111 frames or 1.85 s, just past the third star's 1.8 s.
        w.Seconds(0.9f);
        Assert.Equal(stars, w.StarsShown);
        Assert.Equal(stars, w.StarSounds);
        Assert.False(GlobalValue.IsPlaynig);
        // The time scale is set from IsPlaynig by the manager's tick, so it needs further frames
        // to reach zero.
        w.World.Frames(2);
        Assert.Equal(0f, w.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// With the default ScoreStar of 1000, a score of 100 is worth one star and 600 two.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 3)]  // a worse replay keeps the best
    [InlineData(1, 600, 2)]  // a better one raises it
    [InlineData(2, 600, 2)]
    public void Stored_stars_are_only_raised(int stored, int score, int expected)
    {
        using var w = new FinishWorld();
        w.Store.SetInt("Star7", stored);
        GameManager.ScopeAmount = score;
        w.Manager.GameFinish();
        Assert.Equal(expected, w.Store.GetInt("Star7", 0));
    }

    [Fact]
    public void Finish_banks_the_balance_and_ammunition_held_during_the_level()
    {
        using var w = new FinishWorld();
        GlobalValue.SavedCoins = 100;
        GameManager.CoinAmount = 137;
        GameManager.AutomatAmmo = 12;
        GameManager.BazookaAmmo = 3;
        GameManager.BigBoolAmmo = 5;
        w.Manager.GameFinish();
        // The held balance replaces the saved one; adding them would give 237, since a level
        // starts with the saved coins already in CoinAmount.
        Assert.Equal(137, GlobalValue.SavedCoins);
        Assert.Equal(12, GlobalValue.Automat);
        Assert.Equal(3, GlobalValue.Bazooka);
        Assert.Equal(5, GlobalValue.BigBool);
        Assert.Equal(GameManager.GameState.Finish, w.Manager.gameState);
    }

    [Fact]
    public void The_star_count_follows_the_score_again_after_the_first_star()
    {
        // The award is fixed at the finish, but the later stars read the score again when they are due.
        using var w = new FinishWorld();
        GameManager.ScopeAmount = 1000;
        w.Manager.GameFinish();
        GameManager.ScopeAmount = 100;
        // Enough for the second star's 0.9 s check, which sees 100, worth one star, and ends the
        // sequence there.
        w.Seconds(1f);
        Assert.Equal(1, w.StarsShown);
        Assert.False(GlobalValue.IsPlaynig);
        Assert.Equal(3, w.Store.GetInt("Star7", 0));
    }
}
