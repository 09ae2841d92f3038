using System.Numerics;

namespace Riftling.Content.Scaffold;

/// <summary>The one player of a level, standing on the start marker.</summary>
public static class ScaffoldPlayer
{
    public static void Build(ScaffoldContext s)
    {
        var player = s.Content.Templates.Copy("Player");
        player.Transform.LocalPosition = new Vector3(s.PlayerStart, 0);
        s.Player = player;
        s.Roots.Add(player);
    }
}
