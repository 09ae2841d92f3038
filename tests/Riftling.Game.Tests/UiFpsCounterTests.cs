using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests;

public class UiFpsCounterTests : IDisposable
{
    readonly GameRuntime runtime = new();
    readonly FPSCounter fps;

    public UiFpsCounterTests()
    {
        runtime.UI.LoadFonts(GameWorld.FontFolder);
        var go = new GameObject("FPS");
        fps = go.AddComponent<FPSCounter>();
        runtime.Scenes.ActiveScene.Add(go);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Shows_zero_until_a_second_has_passed_then_the_frames_of_that_second()
    {
        // Three frames of 0.25 add up to 0.75 seconds, so no full second has been counted yet.
        runtime.RunFrames(3, 0.25f);
        Assert.Equal("FPS: 0", fps.Label);
        runtime.RunFrames(1, 0.25f); // the fourth frame brings the timer to exactly one second
        Assert.Equal("FPS: 4", fps.Label);
        Assert.Equal((0, 0f), (fps.accumulator, fps.timer));
        runtime.RunFrames(62, 1f / 60f); // float sums may need a 61st frame to reach one second
        Assert.InRange(fps.counter, 59, 61);
    }

    [Fact]
    public void Freezes_while_the_time_scale_is_zero()
    {
        // Half a second in, then frames that would make up a full second of real time: game time stands still.
        runtime.RunFrames(2, 0.25f);
        runtime.Time.TimeScale = 0f;
        runtime.RunFrames(6, 0.25f);
        Assert.Equal(0, fps.counter);
        Assert.Equal(0.5f, fps.timer);
    }

    [Fact]
    public void Draws_a_bold_white_32_pixel_label_in_the_top_left_corner()
    {
        runtime.RunFrames(1);
        Assert.Equal((32, FontStyle.Bold, Color.White), (fps.style.FontSize, fps.style.FontStyle, fps.style.TextColor));
        var list = runtime.UI.DrawList;
        Assert.Equal(5 * 6, list.VertexCount); // "FPS: 0": five glyphs, one space
        foreach (var v in list.Vertices)
        {
            Assert.Equal(new Color32(255, 255, 255, 255), v.Color);
            Assert.InRange(v.Position.X, 10f, 150f);
            Assert.InRange(v.Position.Y, 10f, 50f);
        }
    }

    [Fact]
    public void A_spawned_copy_has_its_own_style()
    {
        // The template never enters the scene; only the identity of the two style objects matters,
        // since a shared one would let a change to one counter show on the other.
        var template = new GameObject("FPS template");
        var t = template.AddComponent<FPSCounter>();
        var copy = runtime.Instantiate(template).GetComponent<FPSCounter>();
        Assert.NotSame(t.style, copy.style);
    }
}
