using System.Globalization;
using System.Text;

namespace Riftling.RouteFinder;

/// <summary>Turns held buttons per frame into an input script ("FRAME down|up KEY") and back.</summary>
public static class RouteScript
{
    static readonly (Buttons button, string key)[] keys =
        { (Buttons.Left, "Left"), (Buttons.Right, "Right"), (Buttons.Jump, "Space"), (Buttons.Fire, "F") };

    public static string Write(IReadOnlyList<Buttons> frames, string summary)
    {
        var sb = new StringBuilder();
        sb.Append("# route: ").Append(summary).Append('\n');
        var held = Buttons.None;
        for (int i = 0; i <= frames.Count; i++)
        {
            var now = i < frames.Count ? frames[i] : Buttons.None;
            foreach (var (b, key) in keys)
            {
                bool was = (held & b) != 0, isNow = (now & b) != 0;
                // frame numbers count from 1, the first frame of the run
                if (was != isNow) sb.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(isNow ? " down " : " up ").Append(key).Append('\n');
            }
            held = now;
        }
        return sb.ToString();
    }

    /// <summary>The summary line of a route file, or null.</summary>
    public static string Summary(string text)
    {
        foreach (var line in text.Split('\n'))
            if (line.StartsWith("# route: ", StringComparison.Ordinal)) return line.Substring(9).Trim();
        return null;
    }
}
