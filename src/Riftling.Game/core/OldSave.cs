/*
 * Converts old per-star flags into boss, level and coin progress when the component starts. Start
 * returns early if the store is already marked; otherwise it copies the first-star flag of 60
 * levels into the numbered fields and counts those set. That count alone decides how many bosses
 * open, how far the level progress is raised and whether old coins are paid over. The marker is
 * written last, after the values it guards.
 */
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Carries progress from the older star scheme (one flag per star on four chapter pages) into the
/// current keys, once per store, before the first frame of its scene.
/// </summary>
public class OldSave : Component
{
    /// <summary>The old first-star flag of each level, kept for inspection.</summary>
    public int LevelUnlock_1;
    public int LevelUnlock_2;
    public int LevelUnlock_3;
    public int LevelUnlock_4;
    public int LevelUnlock_5;
    public int LevelUnlock_6;
    public int LevelUnlock_7;
    public int LevelUnlock_8;
    public int LevelUnlock_9;
    public int LevelUnlock_10;
    public int LevelUnlock_11;
    public int LevelUnlock_12;
    public int LevelUnlock_13;
    public int LevelUnlock_14;
    public int LevelUnlock_15;
    public int LevelUnlock_16;
    public int LevelUnlock_17;
    public int LevelUnlock_18;
    public int LevelUnlock_19;
    public int LevelUnlock_20;
    public int LevelUnlock_21;
    public int LevelUnlock_22;
    public int LevelUnlock_23;
    public int LevelUnlock_24;
    public int LevelUnlock_25;
    public int LevelUnlock_26;
    public int LevelUnlock_27;
    public int LevelUnlock_28;
    public int LevelUnlock_29;
    public int LevelUnlock_30;
    public int LevelUnlock_31;
    public int LevelUnlock_32;
    public int LevelUnlock_33;
    public int LevelUnlock_34;
    public int LevelUnlock_35;
    public int LevelUnlock_36;
    public int LevelUnlock_37;
    public int LevelUnlock_38;
    public int LevelUnlock_39;
    public int LevelUnlock_40;
    public int LevelUnlock_41;
    public int LevelUnlock_42;
    public int LevelUnlock_43;
    public int LevelUnlock_44;
    public int LevelUnlock_45;
    public int LevelUnlock_46;
    public int LevelUnlock_47;
    public int LevelUnlock_48;
    public int LevelUnlock_49;
    public int LevelUnlock_50;
    public int LevelUnlock_51;
    public int LevelUnlock_52;
    public int LevelUnlock_53;
    public int LevelUnlock_54;
    public int LevelUnlock_55;
    public int LevelUnlock_56;
    public int LevelUnlock_57;
    public int LevelUnlock_58;
    public int LevelUnlock_59;
    public int LevelUnlock_60;

    /// <summary>How many old levels had their first star.</summary>
    public int OldUnlock;
    /// <summary>
    /// The marker as read at the start of this run: it stays 0 here after a conversion, although
    /// the store then holds 1.
    /// </summary>
    public int OldSaveCheck;
    public bool NevGame;

    protected override void Start()
    {
        OldSaveCheck = Store.GetInt(SaveKeys.OldSaveCheck);
        // Everything below must stay behind this check, because the boss and coin steps add to
        // stored values and would add again on a second run.
        if (OldSaveCheck != 0) return;

        for (int i = 1; i <= 60; i++)
        {
            // Fifteen levels share a page, and place is the level's 1-based position on it. Level
            // 15 gives page 1, place 15; level 16 gives page 2, place 1; level 60 gives page 4,
            // place 15.
            int page = 1 + (i - 1) / 15;
            int place = i - 15 * (page - 1);
            // Each level takes three consecutive star indexes, and 3 * place - 2 is the first of
            // them: place 1 reads index 1, place 2 reads 4, place 15 reads 43. Level 16 therefore
            // reads the key "C2Star1".
            int flag = Store.GetInt(SaveKeys.OldStar(page, 3 * place - 2));
            // The method returns a reference, so this assignment writes the matching numbered
            // field.
            LevelUnlock(i) = flag;
            // Only a flag of exactly 1 counts; any other value is still copied to its field but
            // adds nothing.
            if (flag == 1) OldUnlock++;
        }

        int n = OldUnlock;
        // Each threshold opens one more boss on top of those already open, and only after the one before it.
        if (n >= 15)
        {
            // Each step reads the stored boss level and writes it back one higher, so earlier
            // progress is kept. A count of 47 passes the 15, 30 and 45 thresholds and adds 3; a
            // count of 14 adds none.
            GlobalValue.BossLevel += 1;
            if (n >= 30)
            {
                GlobalValue.BossLevel += 1;
                if (n >= 45)
                {
                    GlobalValue.BossLevel += 1;
                    if (n >= 60) GlobalValue.BossLevel += 1;
                }
            }
        }

        // With no first star found, neither the level progress nor the coins are touched, even if
        // an old coin amount is stored.
        if (n >= 1)
        {
            // Raised, never lowered: a player who already got further keeps that progress.
            if (GlobalValue.LevelComplite < n) GlobalValue.LevelComplite = n;
            int oldCoins = Store.GetInt(SaveKeys.CoinAmount);
            // The old coins and a bonus of 500 go on top of the current balance. With 200 old
            // coins and no saved balance, which reads as 100, the result is 800. An old amount of
            // zero or less brings no bonus either.
            if (oldCoins >= 1) GlobalValue.SavedCoins = oldCoins + GlobalValue.SavedCoins + 500;
        }

        // Written even when no old star was found, so a store without old progress is also scanned
        // just once. It comes last, so an exception in an earlier step leaves the store unmarked.
        Store.SetInt(SaveKeys.OldSaveCheck, 1);
    }

    /// <summary>The i-th LevelUnlock field, 1..60.</summary>
    public ref int LevelUnlock(int i)
    {
        // Returning by reference lets a caller read or assign a field by level number while each
        // level keeps its own named public field. A new level needs both a field and a case here,
        // and the loop bound in Start has to match.
        switch (i)
        {
            case 1: return ref LevelUnlock_1;
            case 2: return ref LevelUnlock_2;
            case 3: return ref LevelUnlock_3;
            case 4: return ref LevelUnlock_4;
            case 5: return ref LevelUnlock_5;
            case 6: return ref LevelUnlock_6;
            case 7: return ref LevelUnlock_7;
            case 8: return ref LevelUnlock_8;
            case 9: return ref LevelUnlock_9;
            case 10: return ref LevelUnlock_10;
            case 11: return ref LevelUnlock_11;
            case 12: return ref LevelUnlock_12;
            case 13: return ref LevelUnlock_13;
            case 14: return ref LevelUnlock_14;
            case 15: return ref LevelUnlock_15;
            case 16: return ref LevelUnlock_16;
            case 17: return ref LevelUnlock_17;
            case 18: return ref LevelUnlock_18;
            case 19: return ref LevelUnlock_19;
            case 20: return ref LevelUnlock_20;
            case 21: return ref LevelUnlock_21;
            case 22: return ref LevelUnlock_22;
            case 23: return ref LevelUnlock_23;
            case 24: return ref LevelUnlock_24;
            case 25: return ref LevelUnlock_25;
            case 26: return ref LevelUnlock_26;
            case 27: return ref LevelUnlock_27;
            case 28: return ref LevelUnlock_28;
            case 29: return ref LevelUnlock_29;
            case 30: return ref LevelUnlock_30;
            case 31: return ref LevelUnlock_31;
            case 32: return ref LevelUnlock_32;
            case 33: return ref LevelUnlock_33;
            case 34: return ref LevelUnlock_34;
            case 35: return ref LevelUnlock_35;
            case 36: return ref LevelUnlock_36;
            case 37: return ref LevelUnlock_37;
            case 38: return ref LevelUnlock_38;
            case 39: return ref LevelUnlock_39;
            case 40: return ref LevelUnlock_40;
            case 41: return ref LevelUnlock_41;
            case 42: return ref LevelUnlock_42;
            case 43: return ref LevelUnlock_43;
            case 44: return ref LevelUnlock_44;
            case 45: return ref LevelUnlock_45;
            case 46: return ref LevelUnlock_46;
            case 47: return ref LevelUnlock_47;
            case 48: return ref LevelUnlock_48;
            case 49: return ref LevelUnlock_49;
            case 50: return ref LevelUnlock_50;
            case 51: return ref LevelUnlock_51;
            case 52: return ref LevelUnlock_52;
            case 53: return ref LevelUnlock_53;
            case 54: return ref LevelUnlock_54;
            case 55: return ref LevelUnlock_55;
            case 56: return ref LevelUnlock_56;
            case 57: return ref LevelUnlock_57;
            case 58: return ref LevelUnlock_58;
            case 59: return ref LevelUnlock_59;
            case 60: return ref LevelUnlock_60;
            // Zero, negative numbers and anything above 60 throw, since there is no field to refer
            // to.
            default: throw new ArgumentOutOfRangeException(nameof(i), i, "levels run from 1 to 60");
        }
    }
}
