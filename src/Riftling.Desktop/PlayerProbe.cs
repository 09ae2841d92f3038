using Riftling.Engine;

namespace Riftling.Desktop;

/// <summary>
/// Reads the player for reports and traces: the object named "Player" and its position. The game's
/// controller and body are not visible from here yet; <see cref="Extra"/> lets the game fill velocity,
/// grounded and health in once they exist.
/// </summary>
public static class PlayerProbe
{
    public delegate void Filler(GameObject player, ref PlayerSample sample);
    public static Filler Extra;

    public static PlayerSample Read(GameRuntime rt)
    {
        var s = new PlayerSample();
        var player = rt.Find("Player");
        if (player == null) return s;
        s.Present = true;
        s.Position = player.Transform.Position2;
        Extra?.Invoke(player, ref s);
        return s;
    }
}
