using System.Numerics;

namespace Riftling.Desktop;

/// <summary>What the report and the trace say about the player in one frame.</summary>
public struct PlayerSample
{
    public bool Present;
    public Vector2 Position, Velocity;
    public bool Grounded;
    public float Health;
}
