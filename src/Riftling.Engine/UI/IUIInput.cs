using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>
/// What the widgets read each frame. The host fills it from the mouse or touch, the keyboard and the gamepad;
/// tests script it. Every value describes the current frame: "pressed" and "released" hold for one frame only.
/// </summary>
public interface IUIInput
{
    /// <summary>Pointer (mouse or first touch) in canvas pixels, 1280x720, origin top-left.</summary>
    Vector2 PointerPosition { get; }
    /// <summary>False when there is no pointer at all (no mouse over the window, no touch): nothing is hovered.</summary>
    bool PointerPresent { get; }
    bool PointerDown { get; }
    bool PointerHeld { get; }
    bool PointerUp { get; }
    /// <summary>Enter, keypad Enter or gamepad A went down this frame.</summary>
    bool SubmitPressed { get; }
    /// <summary>A navigation step this frame (arrow key, d-pad or stick push, including the host's key repeats).</summary>
    MoveDirection NavigatePressed { get; }
    /// <summary>Raw device axes: keyboard arrows, d-pad and left stick, -1..1, right and up positive; never the on-screen controls.</summary>
    float HorizontalRaw { get; }
    float VerticalRaw { get; }
}
