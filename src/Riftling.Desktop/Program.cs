/*
 * Starts the game from the command line and maps the outcome to an exit code: 0 for a finished run
 * or a help request, 2 for bad input. Main parses and checks the options, then Run builds a
 * session, loads the start scene and hands it to the headless loop or the window. The report is
 * written after that loop returns and before the session is disposed, because it reads the live
 * runtime.
 */
using Riftling.Engine.Input;

namespace Riftling.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (options.Map != null && !File.Exists(options.Map))
        {
            Console.Error.WriteLine($"error: there is no map file '{options.Map}'.");
            return 2;
        }
        return Run(options);
    }

    public static int Run(CommandLine options)
    {
        RunSession session;
        // Only failures that bad input or files can cause become a short message; other exceptions
        // pass through with their stack trace.
        try { session = new RunSession(options); }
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
            if (options.Headless)
            {
                if (options.Screenshot != null) session.Runtime.Log.Info("Headless run: nothing is drawn, so no screenshot is written.");
                HeadlessHost.Run(session);
                session.WriteReport("estimated");
            }
            else
            {
                // Declared inside this block, so the window is disposed before the session it
                // uses.
                using var game = new RiftlingGame(session);
                game.Run();
                session.WriteReport("gpu");
            }
        }
        return 0;
    }
}
