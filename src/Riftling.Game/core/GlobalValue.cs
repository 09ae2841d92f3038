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

    static IKeyValueStore Saved => GameRuntime.Current.Store;

    public static int SavedCoins { get => Saved.GetInt(SaveKeys.SavedCoins, 100); set => Saved.SetInt(SaveKeys.SavedCoins, value); }
    public static int Lives { get => Saved.GetInt(SaveKeys.Lives, 3); set => Saved.SetInt(SaveKeys.Lives, value); }
    public static int LevelComplite { get => Saved.GetInt(SaveKeys.LevelComplite, 1); set => Saved.SetInt(SaveKeys.LevelComplite, value); }
    public static int BossLevel { get => Saved.GetInt(SaveKeys.BossLevel, 0); set => Saved.SetInt(SaveKeys.BossLevel, value); }
    public static int Automat { get => Saved.GetInt(SaveKeys.Automat, 0); set => Saved.SetInt(SaveKeys.Automat, value); }
    public static int Bazooka { get => Saved.GetInt(SaveKeys.Bazooka, 0); set => Saved.SetInt(SaveKeys.Bazooka, value); }
    public static int BigBool { get => Saved.GetInt(SaveKeys.BigBool, 0); set => Saved.SetInt(SaveKeys.BigBool, value); }
    public static int Laser { get => Saved.GetInt(SaveKeys.Laser, 0); set => Saved.SetInt(SaveKeys.Laser, value); }
    public static int SavedAds { get => Saved.GetInt(SaveKeys.SavedAds, 0); set => Saved.SetInt(SaveKeys.SavedAds, value); }
    public static float VolumeMusic { get => Saved.GetFloat(SaveKeys.VolumeMusic, 0.5f); set => Saved.SetFloat(SaveKeys.VolumeMusic, value); }
    public static float VolumeSound { get => Saved.GetFloat(SaveKeys.VolumeSound, 0.5f); set => Saved.SetFloat(SaveKeys.VolumeSound, value); }
}
