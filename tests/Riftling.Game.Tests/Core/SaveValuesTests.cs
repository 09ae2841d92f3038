/*
 * Checks the starting values, storage keys and key builders behind GlobalValue and SaveKeys.
 * GlobalValue's properties are static but are backed by the store of the GameWorld a test creates,
 * so each test that touches them makes its world first. Values are then written on one side and
 * read on the other, through the property or straight from the store.
 */
using Riftling.Game;

namespace Riftling.Game.Tests.Core;

public class SaveValuesTests
{
    [Fact]
    public void A_fresh_store_reads_the_starting_values()
    {
        using var w = new GameWorld();
        Assert.Equal((100, 3, 1, 0), (GlobalValue.SavedCoins, GlobalValue.Lives, GlobalValue.LevelComplite, GlobalValue.BossLevel));
        Assert.Equal((0, 0, 0, 0, 0), (GlobalValue.Automat, GlobalValue.Bazooka, GlobalValue.BigBool, GlobalValue.Laser, GlobalValue.SavedAds));
        Assert.Equal((0.5f, 0.5f), (GlobalValue.VolumeMusic, GlobalValue.VolumeSound));
        // Read straight from the store, this key gives 0 in the same fresh world where the volume
        // properties give 0.5, so that default does not come from here.
        Assert.Equal(0f, w.Store.GetFloat(SaveKeys.SVolumeM));
        Assert.False(GlobalValue.IsPlaynig);
        Assert.False(GlobalValue.GdesActive);
    }

    [Fact]
    public void Deleting_everything_brings_back_every_default_volumes_included()
    {
        using var w = new GameWorld();
        GlobalValue.SavedCoins = 5;
        GlobalValue.VolumeMusic = 0.9f;
        w.Store.SetInt(SaveKeys.Star(3), 2);
        // The world is not rebuilt after this, so the defaults of 100 and 0.5 must come from
        // reading the emptied store again. A value remembered by the property would still show 5
        // or 0.9.
        w.Store.DeleteAll();
        Assert.Equal(100, GlobalValue.SavedCoins);
        Assert.Equal(0.5f, GlobalValue.VolumeMusic);
        Assert.Equal(0, w.Store.GetInt(SaveKeys.Star(3)));
    }

    [Theory]
    // property, the key it is saved under
    [InlineData(nameof(GlobalValue.SavedCoins), "SavedCoins")]
    [InlineData(nameof(GlobalValue.Lives), "Lives")]
    [InlineData(nameof(GlobalValue.LevelComplite), "LevelComplite")]
    [InlineData(nameof(GlobalValue.BossLevel), "BossLevel")]
    [InlineData(nameof(GlobalValue.Automat), "Automat")]
    [InlineData(nameof(GlobalValue.Bazooka), "Bazooka")]
    [InlineData(nameof(GlobalValue.BigBool), "BigBool")]
    [InlineData(nameof(GlobalValue.Laser), "Laser")]
    [InlineData(nameof(GlobalValue.SavedAds), "SavedAds")]
    [InlineData(nameof(GlobalValue.VolumeMusic), "VolumeMusic")]
    [InlineData(nameof(GlobalValue.VolumeSound), "VolumeSound")]
    public void Each_value_is_stored_under_its_own_key(string property, string key)
    {
        using var w = new GameWorld();
        // The properties are static, so SetValue takes null as its target. It also needs a value
        // of the property's own type, hence the separate int and float branches.
        var p = typeof(GlobalValue).GetProperty(property)!;
        if (p.PropertyType == typeof(int))
        {
            // 37, like 0.37 below, differs from all the starting values, so a property saved under
            // another key could not pass by luck.
            p.SetValue(null, 37);
            Assert.Equal(37, w.Store.GetInt(key));
        }
        else
        {
            p.SetValue(null, 0.37f);
            Assert.Equal(0.37f, w.Store.GetFloat(key));
        }
    }

    [Theory]
    [InlineData(1, "Star1")]
    [InlineData(12, "Star12")]
    public void Star_keys_are_plain_decimal(int level, string key) => Assert.Equal(key, SaveKeys.Star(level));

    [Fact]
    public void Keys_are_case_sensitive_and_nothing_clamps()
    {
        using var w = new GameWorld();
        w.Store.SetInt(SaveKeys.OldManagerStars(3), 3);
        Assert.Equal("Level_3", SaveKeys.OldManagerStars(3));
        // The two old key families must stay apart for the same level. If they met when case is
        // ignored, the 3 just written would come back here.
        Assert.Equal(0, w.Store.GetInt(SaveKeys.OldLevelScore(3)));
        // A negative balance is stored and read back as it is.
        GlobalValue.SavedCoins = -40;
        Assert.Equal(-40, GlobalValue.SavedCoins);
    }

    /// <summary>
    /// The index counts stars within a page, three to a level, so 43 is the first star of the
    /// page's 15th level. Page 1 has no number in its prefix.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "CStar1")]
    [InlineData(1, 43, "CStar43")]
    [InlineData(2, 4, "C2Star4")]
    [InlineData(4, 43, "C4Star43")]
    public void Old_star_keys_carry_their_page_prefix(int page, int index, string key) =>
        Assert.Equal(key, SaveKeys.OldStar(page, index));
}
