/*
 * Sets device states by hand, steps the runtime and checks what keys, buttons, axes and on-screen
 * controls report. Devices must be written before the step, because the step turns them into the
 * press, hold and release answers that the queries then give. A device state stays until it is
 * changed, so a held key is set once and simply stepped again. Each test builds its own runtime,
 * so nothing held or logged carries over.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;

namespace Riftling.Engine.Tests.Input;

public class InputTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Gives an action that puts one device in the pressed or released state, so a single test can
    /// drive all three. An unknown name throws, so a mistyped case fails at once.
    /// </summary>
    static Action<InputState, bool> Source(string name) => name switch
    {
        "pad A" => (s, down) => { s.PadConnected = true; s.SetPad(PadButton.A, down); },
        "Space" => (s, down) => s.SetKey(Key.Space, down),
        "mouse on jump control" => (s, down) =>
        {
            // Clears first so that only one pointer is present, however often this is called. On
            // release the pointer stays over the control with its button up, as a mouse would.
            s.ClearPointers();
            var jump = new OnScreenControls().Find("jump");
            s.AddPointer(0, new Vector2(jump.X + jump.Width / 2, jump.Y + jump.Height / 2), down);
        },
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("pad A")]
    [InlineData("Space")]
    [InlineData("mouse on jump control")]
    public void Jump_counts_as_pressed_in_the_frame_of_the_press_only(string source)
    {
        var rt = new GameRuntime();
        var press = Source(source);
        var v = rt.Input.Virtual;
        // frames: idle, press, hold, hold, release, idle
        bool[] held = { false, true, true, true, false, false };
        var downs = new List<bool>(); var holds = new List<bool>(); var ups = new List<bool>();
        // The state is written again in every frame, also while held; writing "down" twice must
        // count as a hold, not as a second press.
        foreach (var h in held)
        {
            press(rt.Input.Devices, h);
            rt.Step(Dt);
            downs.Add(v.GetButtonDown("Jump")); holds.Add(v.GetButton("Jump")); ups.Add(v.GetButtonUp("Jump"));
        }
        Assert.Equal(new[] { false, true, false, false, false, false }, downs);
        Assert.Equal(new[] { false, true, true, true, false, false }, holds);
        Assert.Equal(new[] { false, false, false, false, true, false }, ups);
    }

    [Fact]
    public void Keys_report_press_hold_and_release_in_their_frames()
    {
        var rt = new GameRuntime();
        rt.Input.Devices.SetKey(Key.F, true);
        rt.Step(Dt);
        Assert.True(rt.Input.GetKeyDown(Key.F) && rt.Input.GetKey(Key.F) && !rt.Input.GetKeyUp(Key.F));
        Assert.True(rt.Input.GetButtonDown("Fire1"));
        rt.Step(Dt);
        Assert.True(!rt.Input.GetKeyDown(Key.F) && rt.Input.GetKey(Key.F));
        rt.Input.Devices.SetKey(Key.F, false);
        rt.Step(Dt);
        Assert.True(rt.Input.GetKeyUp(Key.F) && !rt.Input.GetKey(Key.F) && rt.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void Smoothed_axis_eases_toward_the_raw_value_and_snaps_on_reversal()
    {
        var rt = new GameRuntime();
        rt.Input.Devices.SetKey(Key.RightArrow, true);
        rt.Step(0.1f);
        Assert.Equal(1f, rt.Input.GetAxisRaw("Horizontal"));
        // 0.1 s at 3 per second gives 0.3. The next 0.5 s would add 1.5, but the value stops at
        // the raw 1.
        Assert.Equal(0.3f, rt.Input.GetAxis("Horizontal"), 4); // sensitivity 3 per second
        rt.Step(0.5f);
        Assert.Equal(1f, rt.Input.GetAxis("Horizontal"));
        rt.Input.Devices.SetKey(Key.RightArrow, false);
        rt.Input.Devices.SetKey(Key.A, true);
        rt.Step(0.1f);
        Assert.Equal(-1f, rt.Input.GetAxisRaw("Horizontal"));
        // Without the snap, easing down from 1 would give 0.7 here, still pointing right while the
        // player presses left.
        Assert.Equal(-0.3f, rt.Input.GetAxis("Horizontal"), 4); // snapped through 0 first
        rt.Input.Devices.SetKey(Key.A, false);
        rt.Step(0.05f);
        Assert.Equal(-0.15f, rt.Input.GetAxis("Horizontal"), 4); // gravity 3 per second back to 0
        Assert.Equal(0f, rt.Input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// A stick at 0.1 is inside the dead zone and reads 0. At -0.6 it reads -0.6 after one short
    /// step, where easing at 3 per second would have reached only -0.05.
    /// </summary>
    [Fact]
    public void Analog_stick_reads_as_it_is_past_the_dead_zone()
    {
        var rt = new GameRuntime();
        rt.Input.Devices.SetPadAxis(PadAxis.LeftStickX, 0.1f);
        rt.Step(Dt);
        Assert.Equal(0f, rt.Input.GetAxis("Horizontal"));
        rt.Input.Devices.SetPadAxis(PadAxis.LeftStickX, -0.6f);
        rt.Step(Dt);
        Assert.Equal(-0.6f, rt.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(-0.6f, rt.Input.GetAxisRaw("Horizontal"), 4);
        rt.Input.Devices.SetPad(PadButton.DPadUp, true);
        rt.Step(Dt);
        // The D-pad's buttons also answer as an axis, with up as +1.
        Assert.Equal(1f, rt.Input.GetAxisRaw("360_VerticalDPAD"));
    }

    [Fact]
    public void Virtual_axis_comes_from_the_on_screen_control_else_from_the_keys()
    {
        var rt = new GameRuntime();
        var left = rt.Input.OnScreen.Find("left");
        // A finger five pixels inside the control's corner is enough to hold it.
        rt.Input.Devices.AddPointer(1, new Vector2(left.X + 5, left.Y + 5), true, isTouch: true);
        rt.Step(Dt);
        // The control's value is not eased: the smoothed axis is at -1 after a single 1/60 s step.
        Assert.Equal(-1f, rt.Input.Virtual.GetAxis("Horizontal_Mobile"));
        Assert.Equal(-1f, rt.Input.Virtual.GetAxisRaw("Horizontal_Mobile"));

        // The finger must go first, since a held control wins over the keys. The full second that
        // follows gives the eased key value time to reach 1.
        rt.Input.Devices.ClearPointers();
        rt.Input.Devices.SetKey(Key.D, true);
        rt.Step(1f);
        Assert.Equal(1f, rt.Input.Virtual.GetAxis("Horizontal_Mobile"));
        // a name no control drives answers from the device mapping
        Assert.Equal(1f, rt.Input.Virtual.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void On_screen_controls_show_with_the_pointer_and_hide_after_keys()
    {
        var rt = new GameRuntime();
        var screen = rt.Input.OnScreen;
        rt.Step(Dt);
        Assert.False(screen.Visible);
        rt.Input.Devices.AddPointer(0, new Vector2(600, 300), true);
        rt.Step(Dt);
        Assert.True(screen.Visible);
        // Lifts the pointer before the key goes down, so the key is the only input left to decide
        // whether the controls show.
        rt.Input.Devices.ClearPointers();
        rt.Input.Devices.SetKey(Key.Space, true);
        rt.Step(Dt);
        Assert.False(screen.Visible);
    }

    [Theory]
    [InlineData("mouse moves", false)]
    [InlineData("mouse presses in the play area", true)]
    [InlineData("mouse presses a widget", false)]
    [InlineData("finger touches", true)]
    public void On_screen_controls_show_for_touch_and_for_a_mouse_press_in_the_play_area(string what, bool shown)
    {
        // Uses a scene with a real button, because a press on a widget must be told apart from one
        // in the play area. The point (150, 120) used below lies on that button.
        using var ui = new Riftling.Engine.Tests.UI.UiScene(fonts: false);
        var rt = ui.Runtime;
        ui.AddButton("Menu", 100, 100);
        rt.Step(Dt);
        var d = rt.Input.Devices;
        switch (what)
        {
            case "mouse moves":
                // Two places with a step between them make a real move; a pointer that merely
                // appears would not show that moving is ignored.
                d.AddPointer(0, new Vector2(600, 300), false);
                rt.Step(Dt);
                d.ClearPointers();
                d.AddPointer(0, new Vector2(700, 400), false);
                break;
            case "mouse presses in the play area": d.AddPointer(0, new Vector2(600, 300), true); break;
            case "mouse presses a widget": d.AddPointer(0, new Vector2(150, 120), true); break;
            default: d.AddPointer(1, new Vector2(600, 300), true, isTouch: true); break;
        }
        rt.Step(Dt);
        Assert.Equal(shown, rt.Input.OnScreen.Visible);
    }

    [Fact]
    public void Disabled_on_screen_controls_press_nothing()
    {
        var rt = new GameRuntime();
        rt.Input.OnScreen.Enabled = false;
        var jump = rt.Input.OnScreen.Find("jump");
        // One pixel inside the jump control, where a press would count if the controls were
        // enabled.
        rt.Input.Devices.AddPointer(0, new Vector2(jump.X + 1, jump.Y + 1), true);
        rt.Step(Dt);
        Assert.False(rt.Input.Virtual.GetButton("Jump"));
    }

    [Fact]
    public void Unknown_names_read_as_nothing_and_are_logged_once()
    {
        var rt = new GameRuntime();
        rt.Step(Dt);
        Assert.False(rt.Input.GetButton("Jumpp"));
        Assert.False(rt.Input.GetButtonDown("Jumpp"));
        Assert.Equal(0f, rt.Input.GetAxis("Horizontall"));
        // Two errors for three queries: "Jumpp" is asked for through two methods but logged once,
        // and "Horizontall" adds the other.
        Assert.Equal(2, rt.Log.ErrorCount);
        Assert.True(rt.Log.Contains("'Jumpp'"));
    }
}
