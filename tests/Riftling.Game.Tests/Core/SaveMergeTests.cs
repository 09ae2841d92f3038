/*
 * Pins which rule SaveMerge.For picks for a save key: changes are added up for coins, the highest
 * value is kept for progress, and the last write stands for settings and the like.
 */
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Game.Tests.Core;

public class SaveMergeTests
{
    /// <summary>
    /// The near misses matter: levelnum begins like level7, and Star is Star12 without its number,
    /// so matching on the prefix alone would fail those rows.
    /// </summary>
    [Theory]
    [InlineData("SavedCoins", MergeRule.AddChanges)]
    [InlineData("LevelComplite", MergeRule.KeepHighest)]
    [InlineData("BossLevel", MergeRule.KeepHighest)]
    [InlineData("Star12", MergeRule.KeepHighest)]
    [InlineData("level7", MergeRule.KeepHighest)]
    [InlineData("Level_3", MergeRule.KeepHighest)]
    [InlineData("CBOk2", MergeRule.KeepHighest)]
    [InlineData("CStar4", MergeRule.KeepHighest)]
    [InlineData("C3Star9", MergeRule.KeepHighest)]
    // the level being played and the settings may go down: last write
    [InlineData("levelnum", MergeRule.LastWrite)]
    [InlineData("VolumeMusic", MergeRule.LastWrite)]
    [InlineData("Star", MergeRule.LastWrite)]
    [InlineData("wp1Ammo", MergeRule.LastWrite)]
    public void Progress_never_goes_down_and_coins_add_up(string key, MergeRule rule) => Assert.Equal(rule, SaveMerge.For(key));
}
