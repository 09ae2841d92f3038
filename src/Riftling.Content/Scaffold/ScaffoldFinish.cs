namespace Riftling.Content.Scaffold;

/// <summary>How a level ends: the finish panel with its three stars and buttons, the vortex intro's parts.</summary>
public static class ScaffoldFinish
{
    public static void Build(ScaffoldContext s) { }
}
