/*
 * Plays scripted key and pad events through the engine's input system and checks that selection,
 * submit and slider steps reach the widgets. Menu builds two buttons above a slider in one column
 * and attaches the script, in which each line names a frame, down or up, and a control. A test
 * then selects a starting widget, since navigation needs one, and runs enough frames for the
 * script to play out.
 */
using System.Numerics;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

/// <summary>The widgets driven by the real device path: keys and a pad through the input system.</summary>
public class DeviceInputTests
{
    static (UiScene s, Button a, Button b, Slider slider) Menu(string script)
    {
        var s = new UiScene(fonts: false);
        var a = s.AddButton("A", 500, 100);
        var b = s.AddButton("B", 500, 200);
        var v = s.Add("Slider", 500, 300, 200, 30);
        v.AddComponent<Image>();
        var slider = v.AddComponent<Slider>();
        slider.Value = 0.5f;
        s.UI.Input = new DeviceUIInput(s.Runtime.Input);
        s.Runtime.Input.Script = InputScript.Parse(script);
        return (s, a, b, slider);
    }

    [Fact]
    public void Keyboard_alone_moves_presses_and_slides()
    {
        // Down moves from A to B, Enter clicks B, the next Down reaches the slider, and two
        // separate Right presses add 0.1 each, taking 0.5 to 0.7.
        var (s, a, b, slider) = Menu("2 down Down\n3 up Down\n5 down Enter\n6 up Enter\n8 down Down\n9 up Down\n10 down Right\n11 up Right\n12 down Right\n13 up Right");
        using var _ = s;
        s.UI.SetSelectedGameObject(a.GameObject);
        s.Runtime.RunFrames(14);
        Assert.Equal(1, b.ClickCount);
        Assert.Equal(0, a.ClickCount);
        Assert.Same(slider.GameObject, s.UI.SelectedGameObject);
        Assert.Equal(0.7f, slider.Value, 3);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause()
    {
        // There is no matching up event, so Right stays held for the rest of the test.
        var (s, a, b, slider) = Menu("2 down Right");
        using var _ = s;
        s.UI.SetSelectedGameObject(slider.GameObject);
        s.Runtime.RunFrames(2);
        Assert.Equal(0.6f, slider.Value, 3); // the first step at once
        s.Runtime.RunFrames(20);
        Assert.Equal(0.6f, slider.Value, 3); // nothing more before the delay
        s.Runtime.RunFrames(10);
        // More than 0.65 means at least one repeat step came by frame 32, without fixing the exact
        // repeat rate.
        Assert.True(slider.Value > 0.65f);
    }

    [Fact]
    public void A_pad_A_press_submits()
    {
        var (s, a, b, slider) = Menu("2 down Pad.A\n3 up Pad.A");
        using var _ = s;
        s.UI.SetSelectedGameObject(a.GameObject);
        s.Runtime.RunFrames(4);
        Assert.Equal(1, a.ClickCount);
    }
}
