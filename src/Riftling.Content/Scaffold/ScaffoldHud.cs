namespace Riftling.Content.Scaffold;

/// <summary>The in-level interface: health bar, coin and score labels, level number, ammunition, panels.</summary>
public static class ScaffoldHud
{
    public static void Build(ScaffoldContext s) { }
}
