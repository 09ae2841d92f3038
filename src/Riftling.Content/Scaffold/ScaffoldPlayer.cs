using System.Numerics;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>The one player of a level, standing on the start marker.</summary>
public static class ScaffoldPlayer
{
    public static void Build(ScaffoldContext s)
    {
        var player = s.Content.Templates.Copy("Player");
        player.Transform.LocalPosition = new Vector3(s.PlayerStart, 0);
        // A level that places the start vortex opens with the hero coming out of it.
        player.GetComponent<PlayerController_Mobile>().vortexIntro = s.FindLevelObject("StartVortex") != null;
        s.Player = player;
        s.Roots.Add(player);
    }
}
