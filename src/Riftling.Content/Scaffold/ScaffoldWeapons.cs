namespace Riftling.Content.Scaffold;

/// <summary>The four weapons the player can carry.</summary>
public static class ScaffoldWeapons
{
    public static void Build(ScaffoldContext s) { }
}
