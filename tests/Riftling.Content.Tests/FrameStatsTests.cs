/*
 * Checks how frame timings are gathered and reported. The first two tests feed FrameStats made-up
 * numbers in the order a game loop would, updates before the draw that closes the frame, and
 * compare the totals with hand-worked results. The last one runs the game headless for five frames
 * and reads the timings back from its JSON report.
 */
using Riftling.Desktop;

namespace Riftling.Content.Tests;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_first_frame_is_reported_apart_from_the_mean_and_worst_of_the_rest()
    {
        // One warm-up frame leaves three measured ones: updates average (1 + 3 + 2) / 3 = 2 and
        // draws (2 + 4 + 3) / 3 = 3. The large first values would spoil both if they leaked in.
        var stats = new FrameStats(warmupFrames: 1);
        // (update ms, draw ms, bytes, of them in the physics step): the first frame pays for JIT and uploads
        var frames = new[] { (40.0, 120.0, 5000L, 900L), (1.0, 2.0, 0L, 0L), (3.0, 4.0, 64L, 48L), (2.0, 3.0, 0L, 0L) };
        foreach (var (u, d, b, p) in frames)
        {
            stats.AddUpdate(u);
            stats.AddDraw(d, 10, 100);
            stats.AddAllocation(b, p);
        }
        Assert.Equal(40.0, stats.FirstUpdateMs);
        Assert.Equal(120.0, stats.FirstDrawMs);
        Assert.Equal(2.0, stats.UpdateMeanMs, 6);
        Assert.Equal(3.0, stats.UpdateWorstMs);
        Assert.Equal(3.0, stats.DrawMeanMs, 6);
        Assert.Equal(4.0, stats.DrawWorstMs);
        // Frame numbers start at 1 and include the warm-up, so the worst draw, second among the
        // measured frames, is reported as frame 3.
        Assert.Equal(3, stats.DrawWorstFrame);
        // warm-up frames are not counted: frames 2..4
        Assert.Equal(3, stats.MeasuredFrames);
        Assert.Equal(64.0 / 3, stats.AllocatedBytesPerFrame.Value, 6);
        Assert.Equal(48.0 / 3, stats.PhysicsStepBytesPerFrame.Value, 6);
        Assert.Equal(64, stats.WorstAllocation);
        Assert.Equal(3, stats.WorstAllocationFrame);
    }

    [Fact]
    public void Updates_before_the_first_draw_belong_to_the_first_frame()
    {
        // the window runs one update ahead of its loop, then update and draw in turn
        var stats = new FrameStats(warmupFrames: 0);
        // Both updates come before any draw, so they add up to 50 for the first frame. The mean is
        // then (1 + 3) / 2 = 2: the first frame stays out of it even with no warm-up frames.
        stats.AddUpdate(30);
        stats.AddUpdate(20);
        stats.AddDraw(100, 5, 10);
        stats.AddUpdate(1);
        stats.AddDraw(2, 5, 10);
        stats.AddUpdate(3);
        stats.AddDraw(4, 5, 10);
        Assert.Equal(50.0, stats.FirstUpdateMs);
        Assert.Equal(2.0, stats.UpdateMeanMs, 6);
        Assert.Equal(3.0, stats.UpdateWorstMs);
    }

    [Fact]
    public void A_report_names_the_first_frame_and_the_start_up_steps()
    {
        string dir = Directory.CreateTempSubdirectory("stats").FullName;
        try
        {
            string report = Path.Combine(dir, "r.json");
            // Data and report both go into the temporary folder, which is deleted afterwards even
            // when an assertion fails.
            Assert.Equal(0, Program.Run(CommandLine.Parse(new[] { "--headless", "--scene", "Showcase", "--frames", "5", "--data-dir", dir, "--report", report })));
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
            var r = doc.RootElement;
            Assert.True(r.GetProperty("firstFrameUpdateMs").GetDouble() > 0);
            // Zero is accepted for the draw time, unlike the update time above.
            Assert.True(r.GetProperty("firstFrameDrawMs").GetDouble() >= 0);
            var steps = r.GetProperty("startupMs");
            double assets = steps.GetProperty("artLoaded").GetDouble(), first = steps.GetProperty("firstDraw").GetDouble();
            Assert.True(first >= assets, $"the first frame ({first} ms) comes after the art ({assets} ms)");
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
