/*
 * Checks how the OldSave component carries progress from the old star flags and coin count over to
 * GlobalValue. Each test writes old keys into a GameWorld's store and then calls Run, which adds
 * an OldSave and lets frames pass so it can do its work. Results are read from the component's own
 * fields, from GlobalValue and from the store. Old keys must be written before Run, because a
 * later OldSave on the same store changes nothing.
 */
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Game.Tests.Core;

public class OldSaveTests
{
    /// <summary>
    /// Position in the array is the page, 15 levels to each. The first page carries no number,
    /// which is why C1Star1 opens nothing.
    /// </summary>
    static readonly string[] PagePrefixes = { "CStar", "C2Star", "C3Star", "C4Star" };

    /// <summary>Sets the first-star flag of old levels first..last to a value: stars 1, 4, ... 43 of each page.</summary>
    static void OldFlags(IKeyValueStore s, int first, int last, int value = 1)
    {
        // Level 38 gives 37 / 15 = 2, so C3Star, and 1 + 3 * (37 % 15) = 22, so the key is
        // C3Star22. When last is 0 the loop writes nothing.
        for (int i = first; i <= last; i++) s.SetInt(PagePrefixes[(i - 1) / 15] + (1 + 3 * ((i - 1) % 15)), value);
    }

    [Theory]
    // the one flag set, the level it opens (0: none)
    [InlineData("CStar1", 1)]
    [InlineData("CStar43", 15)]
    [InlineData("C2Star1", 16)]
    [InlineData("C3Star22", 38)]
    [InlineData("C4Star43", 60)]
    [InlineData("CStar2", 0)] // a second star is not a level's first
    [InlineData("CStar46", 0)]
    [InlineData("C1Star1", 0)]
    public void Each_level_reads_the_first_star_of_its_page(string key, int level)
    {
        using var w = new GameWorld();
        w.Store.SetInt(key, 1);
        var o = Run(w);
        // OldUnlock is a count of open levels, not the highest one: C4Star43 opens level 60 and
        // still gives 1.
        Assert.Equal(level == 0 ? 0 : 1, o.OldUnlock);
        for (int i = 1; i <= 60; i++) Assert.Equal(i == level ? 1 : 0, o.LevelUnlock(i));
    }

    static OldSave Run(GameWorld w)
    {
        var o = w.Add<OldSave>();
        w.Frames();
        return o;
    }

    /// <summary>
    /// One boss opens for each full 15 levels: 14 give none, 20 give one, and 30 give two, which on
    /// top of one already open makes three. With no flags the level stays at its default of 1.
    /// </summary>
    [Theory]
    // levels with old flags, boss before, expected boss, expected level
    [InlineData(0, 0, 0, 1)]
    [InlineData(14, 0, 0, 14)]
    [InlineData(20, 0, 1, 20)]
    [InlineData(45, 0, 3, 45)]
    [InlineData(60, 0, 4, 60)]
    [InlineData(30, 1, 3, 30)] // added on top of bosses already open
    public void Old_flags_open_levels_and_bosses(int levels, int bossBefore, int bossAfter, int levelAfter)
    {
        using var w = new GameWorld();
        OldFlags(w.Store, 1, levels);
        GlobalValue.BossLevel = bossBefore;
        var o = Run(w);
        Assert.Equal(levels, o.OldUnlock);
        Assert.Equal(bossAfter, GlobalValue.BossLevel);
        Assert.Equal(levelAfter, GlobalValue.LevelComplite);
        // The marker is written even when there were no old flags to carry over.
        Assert.Equal(1, w.Store.GetInt("OldSaveCheck"));
        if (levels > 0) Assert.Equal(1, o.LevelUnlock_1);
    }

    /// <summary>
    /// 300 old coins raise the balance by 800, which is 500 more than the coins themselves, while 0
    /// old coins bring no bonus.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 900)]
    [InlineData(0, 100, 100)]
    public void Old_coins_are_added_with_a_bonus(int oldCoins, int saved, int expected)
    {
        using var w = new GameWorld();
        OldFlags(w.Store, 1, 3);
        w.Store.SetInt("CoinAmount", oldCoins);
        GlobalValue.SavedCoins = saved;
        Run(w);
        Assert.Equal(expected, GlobalValue.SavedCoins);
    }

    [Fact]
    public void A_flag_other_than_one_does_not_count()
    {
        using var w = new GameWorld();
        OldFlags(w.Store, 1, 20, value: 2);
        var o = Run(w);
        Assert.Equal(0, o.OldUnlock);
        // The field keeps the raw stored 2, but a level counts as open when its flag is exactly 1.
        Assert.Equal(2, o.LevelUnlock_20);
        Assert.Equal(1, GlobalValue.LevelComplite);
    }

    [Fact]
    public void It_runs_once_per_store()
    {
        using var w = new GameWorld();
        OldFlags(w.Store, 1, 20);
        w.Store.SetInt("CoinAmount", 300);
        Run(w);
        // A second component meets the same store. Had it worked again, it would have added
        // another boss and another 800 coins.
        Run(w);
        Assert.Equal(1, GlobalValue.BossLevel);
        Assert.Equal(900, GlobalValue.SavedCoins);
    }

    [Fact]
    public void Progress_already_further_is_never_lowered()
    {
        using var w = new GameWorld();
        OldFlags(w.Store, 1, 5);
        GlobalValue.LevelComplite = 40;
        Run(w);
        Assert.Equal(40, GlobalValue.LevelComplite);
    }
}
