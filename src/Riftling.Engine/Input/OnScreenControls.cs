using System.Numerics;

namespace Riftling.Engine.Input;

/// <summary>
/// The touch controls: left, right, jump, fire, switch weapon and pause. They show while a pointer
/// or finger is in use and hide again after keyboard or gamepad input; the host draws them.
/// </summary>
public sealed class OnScreenControls
{
    readonly List<OnScreenControl> controls = new();
    Vector2 lastMouse;
    bool mouseSeen;

    public OnScreenControls()
    {
        controls.Add(new OnScreenControl("left", 40, 560, 130, 130, axis: "Horizontal_Mobile", axisValue: -1f, sprite: "ui/control_left"));
        controls.Add(new OnScreenControl("right", 190, 560, 130, 130, axis: "Horizontal_Mobile", axisValue: 1f, sprite: "ui/control_right"));
        controls.Add(new OnScreenControl("jump", 1110, 550, 140, 140, button: "Jump", sprite: "ui/control_jump"));
        controls.Add(new OnScreenControl("fire", 950, 570, 120, 120, button: "Fire1", sprite: "ui/control_fire"));
        controls.Add(new OnScreenControl("switch", 1010, 430, 100, 100, button: "SWR", sprite: "ui/control_switch"));
        controls.Add(new OnScreenControl("pause", 1190, 20, 70, 70, button: "Cancel", sprite: "ui/control_pause"));
    }

    public IReadOnlyList<OnScreenControl> Controls => controls;
    /// <summary>Off in menus that do not want them; off means no presses and nothing drawn.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Shown: the last thing used was a pointer or a finger.</summary>
    public bool Visible { get; set; }

    public OnScreenControl Find(string id)
    {
        foreach (var c in controls) if (c.Id == id) return c;
        return null;
    }

    internal void Update(InputState s)
    {
        bool pointerUsed = false;
        for (int i = 0; i < s.PointerCount; i++)
        {
            ref readonly var p = ref s.GetPointer(i);
            if (p.Down || p.IsTouch) pointerUsed = true;
            else if (p.Id == 0)
            {
                // a mouse that moves counts as use; its first report is only where it happens to be
                if (mouseSeen && Vector2.DistanceSquared(p.Position, lastMouse) > 4f) pointerUsed = true;
                lastMouse = p.Position;
                mouseSeen = true;
            }
        }
        if (pointerUsed) Visible = true;
        else if (s.AnyKeyOrPad() || AnyStick(s)) Visible = false;

        for (int c = 0; c < controls.Count; c++)
        {
            var control = controls[c];
            bool pressed = false;
            if (Enabled)
                for (int i = 0; i < s.PointerCount && !pressed; i++)
                {
                    ref readonly var p = ref s.GetPointer(i);
                    pressed = p.Down && control.Contains(p.Position);
                }
            control.Pressed = pressed;
        }
    }

    static bool AnyStick(InputState s) =>
        MathF.Abs(s.GetPadAxis(PadAxis.LeftStickX)) > 0.5f || MathF.Abs(s.GetPadAxis(PadAxis.LeftStickY)) > 0.5f;
}
