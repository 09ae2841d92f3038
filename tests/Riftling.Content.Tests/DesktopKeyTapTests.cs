/*
 * Checks how key presses travel from the window to the game: DeviceReader remembers taps,
 * ApplyTaps puts them into the polled InputState, HotKeys reads the window's own keys from it, and
 * the runtime then plays a frame. The local Frame helpers repeat that order, because a tap must be
 * added after the poll has cleared the state and before the game reads it.
 */
using Riftling.Desktop;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Riftling.Content.Tests;

public class DesktopKeyTapTests
{
    [Fact]
    public void A_key_tapped_between_two_frames_is_a_press_in_the_next_frame_and_a_release_after()
    {
        using var rt = new GameRuntime(new MemoryStore());
        var reader = new DeviceReader();
        void Frame()
        {
            rt.Input.Devices.Clear(); // the poll: the key is already up again
            reader.ApplyTaps(rt.Input.Devices);
            rt.RunFrames(1);
        }

        reader.KeyPressed(Keys.F);
        Frame();
        Assert.True(rt.Input.GetKeyDown(Key.F));
        Assert.True(rt.Input.GetButtonDown("Fire1"));
        // The tap was used up by the frame before, so this poll finds the key up and the game sees
        // a release.
        Frame();
        Assert.True(rt.Input.GetKeyUp(Key.F));
        Frame();
        Assert.False(rt.Input.GetKey(Key.F));
    }

    // the window's keys come from the same snapshot, so a tap between two polls toggles too
    [Theory]
    [InlineData(new[] { Keys.F11 }, true, false)]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, true, false)]
    [InlineData(new[] { Keys.RightAlt, Keys.Enter }, true, false)]
    [InlineData(new[] { Keys.Enter }, false, false)]
    [InlineData(new[] { Keys.F12 }, false, true)]
    public void A_tapped_window_key_acts_once(Keys[] tap, bool fullscreen, bool screenshot)
    {
        var reader = new DeviceReader();
        var hot = new HotKeys();
        var s = new InputState();
        foreach (var k in tap) reader.KeyPressed(k);
        s.Clear();
        reader.ApplyTaps(s);
        hot.Read(s);
        Assert.Equal((fullscreen, screenshot), (hot.ToggleFullscreen, hot.Screenshot));
        // A second poll with no new tap must drop both flags; if the tap or a flag lingered,
        // fullscreen would switch back at once.
        s.Clear();
        reader.ApplyTaps(s);
        hot.Read(s);
        Assert.Equal((false, false), (hot.ToggleFullscreen, hot.Screenshot));
    }

    [Fact]
    public void The_enter_of_alt_enter_never_reaches_the_game_while_it_is_held()
    {
        using var rt = new GameRuntime(new MemoryStore());
        var hot = new HotKeys();
        void Frame(params Key[] held)
        {
            var s = rt.Input.Devices;
            s.Clear();
            foreach (var k in held) s.SetKey(k, true);
            // HotKeys gets the same state object that the runtime reads, so it can take Enter out,
            // but only if it runs before the frame.
            hot.Read(s);
            rt.RunFrames(1);
        }
        Frame(Key.LeftAlt, Key.Enter);
        Assert.True(hot.ToggleFullscreen);
        Assert.False(rt.Input.GetKey(Key.Enter));
        Frame(Key.Enter); // Alt let go first: Enter is still the switch's
        Assert.False(rt.Input.GetKeyDown(Key.Enter));
        // A frame with no keys held marks the release of Enter, which ends the window's claim on
        // it.
        Frame();
        Frame(Key.Enter); // a new press is the game's again
        Assert.True(rt.Input.GetKeyDown(Key.Enter));
        Assert.False(hot.ToggleFullscreen);
    }
}
