using Riftling.Engine.Storage;

namespace Riftling.Game;

/// <summary>
/// What happens when two running copies of the game both write a key: progress (levels, stars, bosses)
/// never goes down, the coin balance adds both copies' gains and spendings, everything else is last write.
/// </summary>
public static class SaveMerge
{
    public static MergeRule For(string key)
    {
        switch (key)
        {
            case SaveKeys.SavedCoins:
                return MergeRule.AddChanges;
            case SaveKeys.LevelComplite:
            case SaveKeys.BossLevel:
            case SaveKeys.OldSaveCheck:
                return MergeRule.KeepHighest;
        }
        // best stars and scores per level, bosses beaten and star flags, in the current and older schemes
        return Numbered(key, "Star") || Numbered(key, "level") || Numbered(key, "Level_") || Numbered(key, "CBOk")
            || Numbered(key, "CStar") || IsOldPageStar(key)
            ? MergeRule.KeepHighest
            : MergeRule.LastWrite;
    }

    static bool IsOldPageStar(string key) =>
        key.Length > 6 && key[0] == 'C' && key[1] is >= '2' and <= '9' && Numbered(key[2..], "Star");

    static bool Numbered(string key, string prefix)
    {
        if (key.Length <= prefix.Length || !key.StartsWith(prefix, StringComparison.Ordinal)) return false;
        for (int i = prefix.Length; i < key.Length; i++)
            if (key[i] is < '0' or > '9') return false;
        return true;
    }
}
