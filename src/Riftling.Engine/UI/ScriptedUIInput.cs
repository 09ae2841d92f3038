using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>
/// Input set by code: tests, headless runs, or a host that gathers the devices itself. Edge values
/// (down, up, submit, navigate) are cleared by <see cref="EndFrame"/>, which the widget system calls
/// after reading them, so a press set once counts in one frame.
/// </summary>
public sealed class ScriptedUIInput : IUIInput
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerPresent { get; set; } = true;
    public bool PointerDown { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerUp { get; set; }
    public bool SubmitPressed { get; set; }
    public MoveDirection NavigatePressed { get; set; }
    public float HorizontalRaw { get; set; }
    public float VerticalRaw { get; set; }

    /// <summary>Puts the pointer down at a point (held until <see cref="Release"/>).</summary>
    public void Press(Vector2 at) { PointerPosition = at; PointerDown = true; PointerHeld = true; }

    public void Release() { PointerUp = true; PointerHeld = false; }

    public void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        SubmitPressed = false;
        NavigatePressed = MoveDirection.None;
    }
}
