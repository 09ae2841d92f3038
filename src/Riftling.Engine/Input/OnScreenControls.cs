using System.Numerics;

namespace Riftling.Engine.Input;

/// <summary>
/// The touch controls: left, right, jump, fire, switch weapon and pause. They show for a finger, and for
/// the mouse once it presses in the play area (not on a widget), and hide again after keyboard or gamepad
/// input; the host draws them. None lies over the level's interface (coins, health, score, weapon slot).
/// </summary>
public sealed class OnScreenControls
{
    readonly List<OnScreenControl> controls = new();
    bool mouseWasDown;

    public OnScreenControls()
    {
        controls.Add(new OnScreenControl("left", 40, 560, 130, 130, axis: "Horizontal_Mobile", axisValue: -1f, sprite: "ui/ctrl_left"));
        controls.Add(new OnScreenControl("right", 190, 560, 130, 130, axis: "Horizontal_Mobile", axisValue: 1f, sprite: "ui/ctrl_right"));
        controls.Add(new OnScreenControl("jump", 1110, 550, 140, 140, button: "Jump", sprite: "ui/ctrl_jump"));
        controls.Add(new OnScreenControl("fire", 950, 570, 120, 120, button: "Fire1", sprite: "ui/ctrl_fire"));
        controls.Add(new OnScreenControl("switch", 1010, 430, 100, 100, button: "SWR", sprite: "ui/ctrl_switch"));
        // beside the health bar, clear of the level number, the score and the weapon slot
        controls.Add(new OnScreenControl("pause", 352, 14, 64, 64, button: "Cancel", sprite: "ui/ctrl_pause"));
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

    internal void Update(InputState s, UI.UISystem ui = null)
    {
        bool pointerUsed = false, mouseDown = false;
        for (int i = 0; i < s.PointerCount; i++)
        {
            ref readonly var p = ref s.GetPointer(i);
            if (p.IsTouch) pointerUsed = true;
            else if (p.Down)
            {
                mouseDown = true;
                // a mouse that only moves, or clicks the interface, is not playing with the controls
                if (!mouseWasDown && (ui == null || !ui.IsOverWidget(p.Position))) pointerUsed = true;
            }
        }
        mouseWasDown = mouseDown;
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
