using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.Game;

/// <summary>
/// Typed front of the most used stored values, and the two run-time flags a level shares.
/// Every read and write goes straight to the store; nothing is cached here.
/// </summary>
public class GlobalValue : Component
{
    /// <summary>The level is running; while false the level's manager holds time still.</summary>
    public static bool IsPlaynig;
    /// <summary>While true every crumbling block restores itself each tick.</summary>
    public static bool GdesActive;

    static IKeyValueStore Store => GameRuntime.Current.Store;

    public static int SavedCoins { get => Store.GetInt(SaveKeys.SavedCoins, 100); set => Store.SetInt(SaveKeys.SavedCoins, value); }
    public static int Lives { get => Store.GetInt(SaveKeys.Lives, 3); set => Store.SetInt(SaveKeys.Lives, value); }
    public static int LevelComplite { get => Store.GetInt(SaveKeys.LevelComplite, 1); set => Store.SetInt(SaveKeys.LevelComplite, value); }
    public static int BossLevel { get => Store.GetInt(SaveKeys.BossLevel, 0); set => Store.SetInt(SaveKeys.BossLevel, value); }
    public static int Automat { get => Store.GetInt(SaveKeys.Automat, 0); set => Store.SetInt(SaveKeys.Automat, value); }
    public static int Bazooka { get => Store.GetInt(SaveKeys.Bazooka, 0); set => Store.SetInt(SaveKeys.Bazooka, value); }
    public static int BigBool { get => Store.GetInt(SaveKeys.BigBool, 0); set => Store.SetInt(SaveKeys.BigBool, value); }
    public static int Laser { get => Store.GetInt(SaveKeys.Laser, 0); set => Store.SetInt(SaveKeys.Laser, value); }
    public static int SavedAds { get => Store.GetInt(SaveKeys.SavedAds, 0); set => Store.SetInt(SaveKeys.SavedAds, value); }
    public static float VolumeMusic { get => Store.GetFloat(SaveKeys.VolumeMusic, 0.5f); set => Store.SetFloat(SaveKeys.VolumeMusic, value); }
    public static float VolumeSound { get => Store.GetFloat(SaveKeys.VolumeSound, 0.5f); set => Store.SetFloat(SaveKeys.VolumeSound, value); }
}
