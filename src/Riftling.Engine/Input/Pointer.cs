using System.Numerics;

namespace Riftling.Engine.Input;

/// <summary>A mouse or a finger, in canvas pixels (1280x720, origin top-left).</summary>
public struct Pointer
{
    /// <summary>0 is the mouse; touches use their own ids.</summary>
    public int Id;
    public Vector2 Position;
    public bool Down;
    public bool IsTouch;
}
