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
        Frame();
        Assert.True(rt.Input.GetKeyUp(Key.F));
        Frame();
        Assert.False(rt.Input.GetKey(Key.F));
    }
}
