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
        RunSession session;
        try { session = new RunSession(options, startup: startup); }
        catch (Exception e) when (e is InputScriptException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 2;
        }
        using (session)
        {
            try { session.LoadStartScene(); }
            catch (UsageException e)
            {
                Console.Error.WriteLine("error: " + e.Message);
                Console.Error.WriteLine("scenes: " + string.Join(", ", session.Runtime.Scenes.Names));
                return 2;
            }
            // the start scene's builder failed (a broken map): its one error line is logged already
            if (session.Runtime.Scenes.LastError != null) return StartSceneFailed;
            if (options.Headless)
            {
                if (options.Screenshot != null) session.Runtime.Log.Info("Headless run: nothing is drawn, so no screenshot is written.");
                HeadlessHost.Run(session);
                if (!session.WriteReport("estimated")) return 1;
            }
            else
            {
                using var game = new RiftlingGame(session);
                game.Run();
                if (!session.WriteReport("gpu")) return 1;
            }
        }
        return 0;
    }
}
