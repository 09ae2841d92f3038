/*
 * Plays text scripts through the runtime's input and checks which frame each press, release and
 * axis value shows up in; the later tests only parse, checking names and error messages. A script
 * is set on the input before stepping, and its events take effect during the step of their frame.
 * The lists get one entry per step, so index 0 holds frame 1.
 */
using Riftling.Engine;
using Riftling.Engine.Input;

namespace Riftling.Engine.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Script_presses_and_releases_on_its_frames()
    {
        var rt = new GameRuntime();
        // A line holds a frame, down or up, and an input, with a value after "=" for a stick. The
        // frame 4 line comes after the frame 5 line, so lines need not be in frame order.
        rt.Input.Script = InputScript.Parse("# jump, then walk left with the stick\n2 down Space\n3 up Space\n3 down Pad.LeftStickX=-1.0\n5 up Pad.LeftStickX\n4 down Pad.Start\n");
        var jumps = new List<bool>(); var axis = new List<float>(); var cancel = new List<bool>();
        for (int f = 1; f <= 6; f++)
        {
            rt.Step(1f / 60f);
            jumps.Add(rt.Input.GetKeyDown(Key.Space));
            axis.Add(rt.Input.GetAxisRaw("Horizontal"));
            cancel.Add(rt.Input.Virtual.GetButtonDown("Cancel"));
        }
        Assert.Equal(new[] { false, true, false, false, false, false }, jumps);
        // The stick keeps its value until its "up" line: -1 in frames 3 and 4, back to 0 in frame
        // 5.
        Assert.Equal(new[] { 0f, 0f, -1f, -1f, 0f, 0f }, axis);
        Assert.Equal(new[] { false, false, false, true, false, false }, cancel);
    }

    /// <summary>
    /// Fire1 answers to both F and Pad.X. If press and release were applied together in frame 3,
    /// the button would end the frame up and the press would be lost, so the release shows in frame
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("3 down F\n3 up F\n")]
    [InlineData("3 down Pad.X\n3 up Pad.X\n")]
    public void A_press_and_release_in_one_frame_is_a_press_then_a_release_the_next_frame(string script)
    {
        var rt = new GameRuntime();
        rt.Input.Script = InputScript.Parse(script);
        var down = new List<bool>(); var up = new List<bool>();
        for (int f = 1; f <= 5; f++)
        {
            rt.Step(1f / 60f);
            down.Add(rt.Input.GetButtonDown("Fire1"));
            up.Add(rt.Input.GetButtonUp("Fire1"));
        }
        Assert.Equal(new[] { false, false, true, false, false }, down);
        Assert.Equal(new[] { false, false, false, true, false }, up);
    }

    [Fact]
    public void A_new_script_starts_with_nothing_held_from_the_one_before()
    {
        var rt = new GameRuntime();
        // Leaves a key and the stick held, pulling opposite ways, when the script is replaced.
        rt.Input.Script = InputScript.Parse("1 down RightArrow\n1 down Pad.LeftStickX=-1\n");
        rt.Step(1f / 60f);
        Assert.True(rt.Input.GetKey(Key.RightArrow));

        // replayed from the top, as a looping demo does: its first press must be a press again
        rt.Input.Script = InputScript.Parse("3 down RightArrow\n");
        // Script frames are counted from this offset, so "3" means the third step from here, not
        // the runtime's third frame.
        rt.Input.Script.FrameOffset = rt.Time.FrameCount;
        var pressed = new List<bool>(); var axis = new List<float>();
        for (int f = 1; f <= 3; f++)
        {
            rt.Step(1f / 60f);
            pressed.Add(rt.Input.GetKeyDown(Key.RightArrow));
            axis.Add(rt.Input.GetAxisRaw("Horizontal"));
        }
        // A RightArrow still held from the first script would give no new press here, and a
        // leftover stick would show as -1 in the first two axis values.
        Assert.Equal(new[] { false, false, true }, pressed);
        Assert.Equal(new[] { 0f, 0f, 1f }, axis);
    }

    /// <summary>
    /// Names ignore case, "left" is short for LeftArrow, and a bare digit means the key in the
    /// number row, so 7 gives D7.
    /// </summary>
    [Theory]
    [InlineData("10 down LeftArrow", Key.LeftArrow)]
    [InlineData("10 down left", Key.LeftArrow)]
    [InlineData("10 up W", Key.W)]
    [InlineData("10 down leftshift", Key.LeftShift)]
    [InlineData("10 down 7", Key.D7)]
    public void Key_names_parse(string line, Key expected) =>
        Assert.Equal(expected, InputScript.Parse(line).Events[0].Key);

    [Theory]
    [InlineData("Pad.A", PadButton.A)]
    [InlineData("Pad.Left", PadButton.DPadLeft)]
    [InlineData("Pad.RT", PadButton.RT)]
    [InlineData("pad.start", PadButton.Start)]
    public void Pad_names_parse(string name, PadButton expected) =>
        Assert.Equal(expected, InputScript.Parse("1 down " + name).Events[0].Pad);

    [Theory]
    [InlineData("1 down Space\n\nx down Space", 3, "bad frame number")]
    [InlineData("1 press Space", 1, "neither down nor up")]
    [InlineData("1 down Spcae", 1, "unknown key 'Spcae'")]
    [InlineData("1 down Pad.Z", 1, "unknown pad input")]
    [InlineData("1 down Pad.LeftStickX=2", 1, "bad analog value")]
    [InlineData("1 down Pad.A=1", 1, "not an analog pad input")]
    [InlineData("1 down", 1, "three fields")]
    [InlineData("-1 down Space", 1, "bad frame number")]
    public void Bad_lines_name_the_file_and_line(string text, int line, string why)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "walk.txt"));
        Assert.StartsWith($"walk.txt:{line}:", e.Message);
        Assert.Contains(why, e.Message);
    }
}
