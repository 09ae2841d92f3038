/*
 * Checks how frame time becomes game time and physics steps, and that a random seed repeats its
 * numbers. The step tests put a StepCounter in a scene, run frames and read how often its
 * FixedUpdate was called.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class TimeTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f, 600, 500)]      // 10 s at 60 fps: 500 steps of 0.02 s
    [InlineData(0.1f, 600, 50)]     // a tenth of the game time
    [InlineData(0f, 600, 0)]        // paused: none
    public void Physics_steps_follow_the_accumulated_game_time(float scale, int frames, int expected)
    {
        using var w = new TestWorld();
        var go = new GameObject("c");
        var c = go.AddComponent<StepCounter>();
        w.Scene.Add(go);
        w.Runtime.Time.TimeScale = scale;
        w.Frames(frames);
        // One step either way is allowed, since adding up fractional frame times may land just
        // before or after a step.
        Assert.InRange(c.Steps, expected - 1, expected + 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(2480)]
    public void A_scene_takes_its_physics_steps_in_the_same_frames_whenever_it_loads(int framesBefore)
    {
        // the same input must replay the same way in a scene loaded mid-run (a looping demo, a retry)
        static List<int> StepsPerFrame(int before)
        {
            // Each call builds its own runtime, so the number of frames before the load is the one
            // thing that differs between runs.
            var rt = new GameRuntime();
            StepCounter counter = null;
            rt.Scenes.Register("Menu", 0, _ => { });
            rt.Scenes.Register("Level", 1, s => { var go = new GameObject("c"); counter = go.AddComponent<StepCounter>(); s.Add(go); });
            rt.Scenes.LoadNow("Menu");
            rt.RunFrames(before);
            rt.Scenes.LoadScene("Level");
            // The load is carried out during this frame; the counter is null until the Level
            // callback has run.
            rt.RunFrames(1);
            var steps = new List<int>();
            for (int f = 0; f < 12; f++)
            {
                int was = counter.Steps;
                rt.RunFrames(1);
                // Keeps the steps of each frame apart, so a shift in timing shows even when the
                // totals agree.
                steps.Add(counter.Steps - was);
            }
            rt.Dispose();
            return steps;
        }
        Assert.Equal(StepsPerFrame(0), StepsPerFrame(framesBefore));
    }

    [Fact]
    public void A_long_frame_simulates_at_most_a_third_of_a_second()
    {
        using var w = new TestWorld();
        var go = new GameObject("c");
        var c = go.AddComponent<StepCounter>();
        w.Scene.Add(go);
        w.Runtime.Step(5f);
        // The 5 s are cut to a third of a second, and 0.333 / 0.02 gives 16 whole steps.
        Assert.Equal(16, c.Steps);
    }

    [Fact]
    public void Scaled_and_unscaled_time_part_ways()
    {
        using var w = new TestWorld();
        w.Runtime.Time.TimeScale = 0.5f;
        w.Frames(60);
        // 60 frames are one real second, which counts half at this scale.
        Assert.Equal(0.5f, w.Runtime.Time.Time, 3);
        Assert.Equal(1f, w.Runtime.Time.RealtimeSinceStartup, 3);
        // NaN needs its own case because a check for values below zero is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Runtime.Time.TimeScale = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Runtime.Time.TimeScale = -1f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        // Drawing from both in turn shows that they stay in step, beyond the first number.
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        for (int i = 0; i < 1000; i++)
        {
            var p = a.InsideUnitCircle();
            Assert.True(p.LengthSquared() <= 1f);
        }
    }
}
