/*
 * Runs SqliteStore in child processes, started through StoreChildProcess, and then inspects the
 * file they leave behind from this process. One test kills a child at varying moments and checks
 * that the keys it wrote belong to a single frame; the other lets two children write at the same
 * time and checks the merged result.
 */
using System.Diagnostics;
using Riftling.Engine.Storage;

namespace Riftling.Engine.Tests.Storage;

/// <summary>The store against real processes: killed mid-flush, and two copies writing at once.</summary>
public sealed class StoreCrashTests : IDisposable
{
    const int Keys = 20;
    readonly TempFolder _folder = new();
    readonly ErrorLog _errors = new();
    readonly string _path;

    public StoreCrashTests() => _path = _folder.File("riftling.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KilledWhileFlushingNeverLeavesATornFrame()
    {
        // The fixed seed repeats the same sequence of delays on each run, though the exact moment
        // of the kill still depends on the machine.
        var random = new Random(20240601);
        int lastFrame = 0;
        for (int round = 0; round < 30; round++)
        {
            using (Process child = StoreChildProcess.Start("frames", _path, Keys.ToString()))
            {
                // Waiting for this line keeps the kill from landing during process start-up. The
                // delay after it is 0 to 39 ms.
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 40));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }

            IKeyValueStore opened = SqliteStore.Open(_path, _errors.Add);
            Assert.Empty(_errors.Lines);
            using var store = Assert.IsType<SqliteStore>(opened);
            int frame = store.GetInt("i0");
            // The file is reused across rounds, so each child must continue from the stored frame
            // and commit at least one more before it dies.
            Assert.True(frame > lastFrame, $"round {round}: frame {frame} after {lastFrame}");
            for (int k = 0; k < Keys; k++)
            {
                Assert.Equal(frame, store.GetInt("i" + k));
                Assert.Equal(frame + 0.25f, store.GetFloat("f" + k));
            }
            lastFrame = frame;
        }
    }

    [Fact]
    public async Task TwoProcessesWritingAtOnceKeepTheFileValid()
    {
        const int frames = 300;
        using Process first = StoreChildProcess.Start("writer", _path, "1", frames.ToString());
        using Process second = StoreChildProcess.Start("writer", _path, "2", frames.ToString());
        // Both error streams are drained while the children run, because a child that fills its
        // pipe would block and never exit.
        Task<string> firstErrors = first.StandardError.ReadToEndAsync();
        Task<string> secondErrors = second.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await first.WaitForExitAsync(timeout.Token);
        await second.WaitForExitAsync(timeout.Token);

        Assert.Equal("", await firstErrors);
        Assert.Equal("", await secondErrors);
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);

        using var store = Assert.IsType<SqliteStore>(SqliteStore.Open(_path, _errors.Add));
        Assert.Empty(_errors.Lines);
        for (int k = 0; k < 5; k++)
        {
            Assert.Equal(frames, store.GetInt($"own1-{k}"));
            Assert.Equal(frames, store.GetInt($"own2-{k}"));
        }
        // Whichever copy committed last owns the shared keys, and both of them agree on who that was.
        int shared = store.GetInt("shared");
        // The number carries its writer: 2000300 divided by 1000000 gives 2, so the float must be
        // 2 + 300 / 1000 = 2.3. A float from the other writer would mean the two keys came from
        // different commits.
        Assert.Contains(shared, new[] { 1_000_000 + frames, 2_000_000 + frames });
        int winner = shared / 1_000_000;
        Assert.Equal(winner + frames / 1000f, store.GetFloat("sharedFloat"));
    }
}
