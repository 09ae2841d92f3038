/*
 * Builds the table that ties named buttons and axes to keys and pad inputs. CreateDefault makes
 * new bindings on each call, so changing one map leaves the others alone, and Horizontal gives the
 * two left-right axes the same inputs. The map only stores bindings; ButtonBinding and AxisBinding
 * read an InputState to turn them into values.
 */
using static Riftling.Engine.Input.Key;
using static Riftling.Engine.Input.PadButton;

namespace Riftling.Engine.Input;

/// <summary>The device mapping: which keys and pad inputs make each named button and axis.</summary>
public sealed class InputMap
{
    public List<ButtonBinding> Buttons { get; } = new();
    public List<AxisBinding> Axes { get; } = new();

    /// <summary>The game's mapping: keyboard and a common-layout gamepad.</summary>
    public static InputMap CreateDefault()
    {
        var m = new InputMap();
        // Key and PadButton are both imported statically and both have an A, so clashing names
        // need their type in front.
        m.Buttons.Add(new ButtonBinding("Jump", new[] { Space }, new[] { PadButton.A }));
        m.Buttons.Add(new ButtonBinding("Fire1", new[] { Key.F }, new[] { PadButton.X }));
        m.Buttons.Add(new ButtonBinding("Run", new[] { LeftShift }, new[] { RB }));
        m.Buttons.Add(new ButtonBinding("SWR", new[] { Key.Q, Tab }, new[] { PadButton.Y }));
        m.Buttons.Add(new ButtonBinding("Cancel", new[] { Escape }, new[] { Start }));
        // The constructor turns null into an empty array, so no pad button triggers this one.
        m.Buttons.Add(new ButtonBinding("Submit", new[] { Enter }, null));

        m.Axes.Add(Horizontal("Horizontal"));
        // A separate binding object, so tuning it leaves "Horizontal" unchanged.
        m.Axes.Add(Horizontal("Horizontal_Mobile"));
        m.Axes.Add(new AxisBinding("Vertical")
        {
            NegativeKeys = new[] { DownArrow, Key.S }, PositiveKeys = new[] { UpArrow, Key.W },
            NegativePad = new[] { DPadDown }, PositivePad = new[] { DPadUp }, Analog = PadAxis.LeftStickY,
        });
        // the d-pad alone, read raw by the menus and doors
        m.Axes.Add(new AxisBinding("360_VerticalDPAD")
        {
            NegativePad = new[] { DPadDown }, PositivePad = new[] { DPadUp }, Sensitivity = 1000f, Gravity = 1000f,
        });
        // With no keys or pad buttons, Digital gives 0; a reading of 0.04 counts as 0, while 0.06
        // passes unscaled.
        m.Axes.Add(new AxisBinding("Right_Trigger") { Analog = PadAxis.RightTrigger, DeadZone = 0.05f });
        return m;
    }

    static AxisBinding Horizontal(string name) => new(name)
    {
        NegativeKeys = new[] { LeftArrow, Key.A }, PositiveKeys = new[] { RightArrow, Key.D },
        NegativePad = new[] { DPadLeft }, PositivePad = new[] { DPadRight }, Analog = PadAxis.LeftStickX,
    };
}
