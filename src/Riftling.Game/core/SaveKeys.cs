namespace Riftling.Game;

/// <summary>Every key the game keeps in the store. Prefixed keys take a number written in decimal.</summary>
public static class SaveKeys
{
    public const string SavedCoins = "SavedCoins";
    public const string Lives = "Lives";
    public const string LevelComplite = "LevelComplite";
    public const string BossLevel = "BossLevel";
    public const string Automat = "Automat";
    public const string Bazooka = "Bazooka";
    public const string BigBool = "BigBool";
    public const string Laser = "Laser";
    public const string SavedAds = "SavedAds";
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeSound = "VolumeSound";
    public const string OldSaveCheck = "OldSaveCheck";
    public const string CoinAmount = "CoinAmount";
    public const string LevelNum = "levelnum";
    public const string Wp1Ammo = "wp1Ammo", Wp2Ammo = "wp2Ammo", Wp3Ammo = "wp3Ammo", Wp4Ammo = "wp4Ammo";
    public const string MirSelect = "mirSelect";
    public const string FacingRight = "facingRight";
    public const string Language = "Language";
    public const string StartVideo = "startVideo";
    public const string SVolumeM = "SVolumeM";
    public const string SVolumeS = "SVolumeS";
    public const string AdsVD = "AdsVD";
    public const string PlayerCurrentLives = "PlayerCurrentLives";
    /// <summary>Our own: 1 when the player chose the full screen in the settings.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>Best star count (1..3) of a level.</summary>
    public static string Star(int level) => "Star" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>Best score of a level (1..60) or boss (61..64) in the older star scheme.</summary>
    public static string OldLevelScore(int n) => "level" + Num(n);
    /// <summary>Best star count of a level in the older level manager.</summary>
    public static string OldManagerStars(int level) => "Level_" + Num(level);
    /// <summary>Boss k beaten in the older scheme.</summary>
    public static string OldBossBeaten(int k) => "CBOk" + Num(k);

    /// <summary>The older chapter page k's prefix for its star flags: "CStar", "C2Star", "C3Star", "C4Star".</summary>
    public static string OldStarPrefix(int page) => page == 1 ? "CStar" : "C" + Num(page) + "Star";
    public static string OldStar(int page, int index) => OldStarPrefix(page) + Num(index);

    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
