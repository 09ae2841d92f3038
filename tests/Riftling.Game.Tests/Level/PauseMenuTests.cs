/*
 * Tests PauseMenu_Mobile through its Escape key, its public calls and its motion mode. Fixture
 * builds a world with a weapon, a canvas and the menu, and runs one frame so that start-up is over
 * when a test begins. A change of isPaused reaches the canvas and the time scale in a following
 * frame, so the tests run frames between an action and its checks.
 */
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class PauseMenuTests
{
    sealed class Fixture : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly PauseMenu_Mobile Pause;
        public readonly GameObject Canvas;
        public readonly Weapon3_Mobile Wp3;

        public Fixture(bool motion = false)
        {
            var weapon = new GameObject("Weapon3");
            Wp3 = weapon.AddComponent<Weapon3_Mobile>();
            // Disabled so the weapon does not update itself, and a slowMo value set by a test
            // stays as it was set.
            Wp3.Enabled = false;
            World.Scene.Add(weapon);
            // A new object is active, so finding the canvas hidden after the first frame shows
            // that the menu hid it.
            Canvas = new GameObject("PauseCanvas");
            World.Scene.Add(Canvas);
            var go = new GameObject("PauseMenu");
            Pause = go.AddComponent(new PauseMenu_Mobile { pauseMenuCanvas = Canvas, isPausedMotion = motion });
            World.Scene.Add(go);
            World.Frames(1);
        }

        /// <summary>
        /// The key is down for exactly one frame and is let go after it. A frame has to run between
        /// two taps so that the release is noticed and the second tap counts as a new press.
        /// </summary>
        public void Tap(Key key)
        {
            World.Runtime.Input.Devices.SetKey(key, true);
            World.Frames(1);
            World.Runtime.Input.Devices.SetKey(key, false);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Each_Escape_toggles_the_pause_and_the_menu_follows_from_the_next_frame()
    {
        using var f = new Fixture();
        var time = f.World.Runtime.Time;
        Assert.False(f.Canvas.ActiveSelf);
        Assert.Equal(1f, time.TimeScale);

        f.Tap(Key.Escape);
        Assert.True(f.Pause.isPaused);
        // The key press has changed the flag, but the canvas was handled before it in this frame,
        // so one more frame is needed.
        Assert.False(f.Canvas.ActiveSelf);
        f.World.Frames(1);
        Assert.True(f.Canvas.ActiveSelf);
        Assert.Equal(0f, time.TimeScale);

        f.Tap(Key.Escape);
        Assert.False(f.Pause.isPaused);
        f.World.Frames(1);
        Assert.False(f.Canvas.ActiveSelf);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void Resuming_while_the_charged_shot_runs_gives_back_slow_motion_not_full_speed()
    {
        using var f = new Fixture();
        // Slow motion is on before the pause, so the resume has to choose between two speeds: 0.1
        // with it, 1 without.
        f.Wp3.slowMo = true;
        f.Pause.OnPause();
        f.World.Frames(2);
        Assert.Equal(0f, f.World.Runtime.Time.TimeScale);
        f.Pause.Resume();
        f.World.Frames(1);
        Assert.Equal(0.1f, f.World.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Motion_pause_stops_time_without_the_menu()
    {
        using var f = new Fixture(motion: true);
        f.World.Frames(1);
        Assert.Equal(0f, f.World.Runtime.Time.TimeScale);
        Assert.False(f.Canvas.ActiveSelf);
    }

    [Fact]
    public void A_scene_outside_the_build_list_reloads_by_name()
    {
        using var f = new Fixture();
        // The index -1 puts the scene outside the build list, so the name is what remains to
        // reload it by. The builder does nothing, which is why the test adds a pause menu by hand
        // after loading.
        f.World.Runtime.Scenes.Register("Loose", -1, _ => { });
        f.World.Runtime.Scenes.LoadNow("Loose");
        var go = new GameObject("PauseMenu");
        var pause = go.AddComponent<PauseMenu_Mobile>();
        f.World.Runtime.Scenes.ActiveScene.Add(go);
        // Old and new scene are both called Loose, so the reference is what shows that a reload
        // took place.
        var before = f.World.Runtime.Scenes.ActiveScene;
        pause.reload();
        f.World.Frames(1);
        Assert.NotSame(before, f.World.Runtime.Scenes.ActiveScene);
        Assert.Equal("Loose", f.World.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(f.World.Runtime.Scenes.LastError);
    }
}
