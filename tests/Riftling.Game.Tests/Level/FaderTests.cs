/*
 * Pins down the timing of Fading_Mobile by running exact numbers of frames and reading Alpha,
 * where 1 is fully covered and 0 clear. The fade moves 0.8 a second, which at 60 frames a second
 * is about 0.0133 a frame, and the frame counts and ranges below follow from that.
 */
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class FaderTests
{
    /// <summary>
    /// The caller takes over the world and has to dispose it, hence the "using var _ = w" in each
    /// test.
    /// </summary>
    static (GameWorld, Fading_Mobile) Fader()
    {
        var w = new GameWorld();
        var f = w.Add<Fading_Mobile>("Fader");
        f.fadeOutTexture = w.Runtime.Graphics.WhiteTexture;
        return (w, f);
    }

    [Fact]
    public void Scene_opens_covered_and_clears_in_one_and_a_quarter_seconds()
    {
        var (w, f) = Fader();
        using var _ = w;
        w.Frames(1);
        Assert.True(f.Alpha > 0.98f);
        // Clearing takes 1 / 0.8 = 1.25 s or 75 frames. After 74 a trace is left, and after 76 it
        // is gone.
        w.Frames(73);
        Assert.True(f.Alpha > 0f);
        w.Frames(2);
        Assert.Equal(0f, f.Alpha);
        Assert.Equal(0.8f, f.BeginFade(1));
        // 40 frames at 0.0133 give about 0.53.
        w.Frames(40);
        float half = f.Alpha;
        Assert.InRange(half, 0.5f, 0.6f);
        w.Frames(200);
        Assert.Equal(1f, f.Alpha); // never past covered
    }

    [Fact]
    public void Clearing_during_a_darkening_restarts_it_from_clear()
    {
        var (w, f) = Fader();
        using var _ = w;
        f.BeginFade(1);
        w.Frames(30);
        // Alpha drops to 0 but the direction stays darkening, so one frame later it is a single
        // step up, 0.0133.
        f.False();
        w.Frames(1);
        Assert.InRange(f.Alpha, 0.01f, 0.02f);
    }

    [Fact]
    public void Paused_time_holds_the_coverage()
    {
        var (w, f) = Fader();
        using var _ = w;
        w.Frames(30);
        float before = f.Alpha;
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(30);
        Assert.Equal(before, f.Alpha);
        Assert.Equal(-1000, w.Runtime.UI.Gui.Depth);
    }
}
