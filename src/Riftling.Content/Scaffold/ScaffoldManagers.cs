namespace Riftling.Content.Scaffold;

/// <summary>The level's managers: the level manager, the sound manager and the fader named "Fader".</summary>
public static class ScaffoldManagers
{
    public static void Build(ScaffoldContext s) { }
}
