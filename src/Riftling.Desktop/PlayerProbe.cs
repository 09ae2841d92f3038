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
        if (player.GetComponent<Riftling.Engine.Physics.Rigidbody2D>() is { } body) s.Velocity = body.Velocity;
        if (player.GetComponent<Riftling.Game.PlayerController_Mobile>() is { } controller) s.Grounded = controller.isGrounded;
        // A level run by the older manager keeps its own health.
        s.Health = rt.FindObjectOfType<Riftling.Game.GameController>() != null
            ? Riftling.Game.GameController.CurrentHealth : Riftling.Game.GameManager.CurrentHealth;
        Extra?.Invoke(player, ref s);
        return s;
    }
}
