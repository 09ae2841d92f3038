using Riftling.Engine.Input;

namespace Riftling.Desktop;

public static class Program
{
    /// <summary>Exit code of a run whose start scene (a map given with --map or --scene) could not be built.</summary>
    public const int StartSceneFailed = 3;

    public static int Main(string[] args)
    {
        var startup = new StartupClock(fromProcessStart: true);
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        return Run(options, startup);
    }

    public static int Run(CommandLine options, StartupClock startup = null)
    {
        try { PathChecks.Check(options); }
        catch (UsageException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 2;
        }
        if (!options.Headless) return RunWindowed(options, startup);
        var session = Open(options, startup, out int code);
        if (session == null) return code;
        using (session)
        {
            if (options.Screenshot != null) session.Runtime.Log.Info("Headless run: nothing is drawn, so no screenshot is written.");
            HeadlessHost.Run(session);
            if (!session.WriteReport("estimated")) return 1;
        }
        return 0;
    }

    /// <summary>
    /// The window opens (video, GL device) while the session loads its store, assets and start scene on
    /// a worker thread: they are the two longest waits of start-up, and neither needs the other.
    /// </summary>
    static int RunWindowed(CommandLine options, StartupClock startup)
    {
        startup ??= new StartupClock(fromProcessStart: false);
        int code = 0;
        // the session as soon as its assets are in (the window uploads the pages while the scene loads), then with its scene
        var loaded = new TaskCompletionSource<RunSession>(TaskCreationOptions.RunContinuationsAsynchronously);
        var opening = Task.Run(() =>
        {
            var s = Open(options, startup, out int c, loaded);
            code = c;
            return s;
        });
        bool shotFailed;
        using (var game = new RiftlingGame(opening, startup, loaded.Task))
        {
            game.Run();
            shotFailed = game.ScreenshotFailed;
        }
        var session = opening.GetAwaiter().GetResult();
        if (session == null) return code;
        using (session)
            if (!session.WriteReport("gpu")) return 1;
        return shotFailed ? 1 : 0;
    }

    /// <summary>The session with its start scene loaded; null (with one error line and the exit code) when it cannot run.</summary>
    static RunSession Open(CommandLine options, StartupClock startup, out int code, TaskCompletionSource<RunSession> loaded = null)
    {
        code = 0;
        RunSession session = null;
        try { session = new RunSession(options, startup: startup); }
        catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            code = 2;
            return null;
        }
        // whatever happened, the window stops waiting (null: it closes)
        finally { loaded?.TrySetResult(session); }
        try { session.LoadStartScene(); }
        catch (UsageException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            Console.Error.WriteLine("scenes: " + string.Join(", ", session.Runtime.Scenes.Names));
            session.Dispose();
            code = 2;
            return null;
        }
        // the start scene's builder failed (a broken map): its one error line is logged already
        if (session.Runtime.Scenes.LastError != null)
        {
            session.Dispose();
            code = StartSceneFailed;
            return null;
        }
        return session;
    }
}
