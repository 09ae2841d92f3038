namespace Riftling.Engine.Graphics;

/// <summary>The named sorting layers, back to front. Unknown names draw on "Default".</summary>
public static class SortingLayers
{
    static readonly string[] names = { "Background", "Far", "Near", "Default", "Foreground", "Effects", "UI" };

    public static IReadOnlyList<string> Names => names;
    public static int DefaultIndex => 3;

    public static int IndexOf(string name)
    {
        if (name == null) return DefaultIndex;
        for (int i = 0; i < names.Length; i++) if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
