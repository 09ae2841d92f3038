using System.Numerics;
using Riftling.Engine.Input;

namespace Riftling.Engine.UI;

/// <summary>
/// The widgets' input read from the devices (or the scripted input laid over them): the first pointer,
/// Enter or pad A to submit, and arrow keys, d-pad or stick to move the selection, repeating while held.
/// </summary>
public sealed class DeviceUIInput : IUIInput
{
    /// <summary>A held direction steps again after this long, then at <see cref="RepeatInterval"/>.</summary>
    public float RepeatDelay = 0.4f, RepeatInterval = 0.12f;
    const float Dead = 0.5f;

    readonly InputSystem input;
    bool wasDown;
    MoveDirection held;
    float heldFor, nextStep;

    public DeviceUIInput(InputSystem input) { this.input = input; }

    public Vector2 PointerPosition { get; private set; }
    public bool PointerPresent { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public bool SubmitPressed { get; private set; }
    public MoveDirection NavigatePressed { get; private set; }
    public float HorizontalRaw { get; private set; }
    public float VerticalRaw { get; private set; }

    /// <summary>Reads this frame's snapshot; the widget system calls it before it looks at the values.</summary>
    public void Refresh(float unscaledDeltaTime)
    {
        var state = input.Current;
        bool down = false;
        PointerPresent = state.PointerCount > 0;
        if (PointerPresent)
        {
            ref readonly var p = ref state.GetPointer(0);
            PointerPosition = p.Position;
            down = p.Down;
        }
        PointerDown = down && !wasDown;
        PointerUp = !down && wasDown;
        PointerHeld = down;
        wasDown = down;

        SubmitPressed = input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(PadButton.A);
        HorizontalRaw = input.GetAxisRaw("Horizontal");
        VerticalRaw = input.GetAxisRaw("Vertical");
        var dir = HorizontalRaw > Dead ? MoveDirection.Right : HorizontalRaw < -Dead ? MoveDirection.Left
            : VerticalRaw > Dead ? MoveDirection.Up : VerticalRaw < -Dead ? MoveDirection.Down : MoveDirection.None;
        NavigatePressed = MoveDirection.None;
        if (dir != held) { held = dir; heldFor = 0f; nextStep = RepeatDelay; NavigatePressed = dir; }
        else if (dir != MoveDirection.None)
        {
            heldFor += unscaledDeltaTime;
            if (heldFor >= nextStep) { NavigatePressed = dir; nextStep += RepeatInterval; }
        }
    }
}
