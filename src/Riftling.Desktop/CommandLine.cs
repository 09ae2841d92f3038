/*
 * Turns the argument list into one options object that the rest of the host reads, such as the
 * frame limit and the headless flag. Parse walks the list once; its local functions fetch and
 * check an option's value and move the shared index past it. Bad input ends in a UsageException
 * instead of a half-filled object. Options not given keep their field defaults.
 */
using System.Globalization;

namespace Riftling.Desktop;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Null means the option was not given; the check at the end of Parse relies on that for this
    /// field and Map.
    /// </summary>
    public string Scene;
    public string Map;
    public bool Headless;
    /// <summary>Quit after this many frames; 0 runs until closed.</summary>
    public int Frames;
    public string InputFile;
    public string Screenshot;
    public string DataDir;
    /// <summary>A file path, or "-" for standard output.</summary>
    public string Report;
    public string Trace;
    public int Seed = 1;
    /// <summary>How the simulated ad networks behave: fill (default), nofill, fail-a, skip.</summary>
    public string Ads = "fill";
    public bool Help;
    /// <summary>Play the start scene's committed route as a demo.</summary>
    public bool Demo;

    /// <summary>
    /// Parse does not read this text, so an option added to or changed in the switch must be edited
    /// here by hand too.
    /// </summary>
    public const string Usage =
@"usage: Riftling [options]
  --scene NAME        start in that scene instead of the main menu
  --map FILE          play a Tiled map file directly
  --demo              play the scene's committed route as a demo (any input takes over)
  --headless          no window, no GPU, no sound device; fixed 60 fps frames as fast as possible
  --frames N          quit after N frames
  --input FILE        scripted input: lines 'FRAME down|up KEY' (key name, Pad.A, Pad.Start, Pad.LeftStickX=-1 ...)
  --screenshot FILE   write the last drawn frame as PNG (windowed runs)
  --data-dir DIR      where the store, the log and screenshots go
  --report FILE|-     write a JSON report at exit (- for standard output)
  --trace FILE        per-frame CSV of the player's position, velocity, grounded and health
  --seed N            seed of the random source
  --ads MODE          simulated ads: fill (default), nofill (no ad ever loads), fail-a (network A never
                      fills, so the game moves to network B), skip (the viewer closes every ad early)
  --help              show this text";

    /// <summary>
    /// A repeated option overwrites the earlier one. --help only sets its flag, so a bad argument
    /// after it still throws.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                // A following argument that starts with two dashes counts as the next option, so
                // "--scene --headless" throws, while "-" and "-5" pass as values.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1] != "-"))
                    throw new UsageException($"{a} needs a value");
                // Moves the loop's own index, so the loop does not read the value again as an
                // option.
                return args[++i];
            }
            int Number(int min)
            {
                var v = Value();
                // The invariant culture and sign-only style refuse spaces, separators and decimals
                // whatever the system's locale; overflow fails as well.
                if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new UsageException($"{a} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, got '{v}'");
                return n;
            }
            switch (a)
            {
                case "--scene": o.Scene = Value(); break;
                case "--map": o.Map = Value(); break;
                case "--headless": o.Headless = true; break;
                // "--frames 0" is refused; running without a limit comes only from leaving the
                // option out.
                case "--frames": o.Frames = Number(1); break;
                case "--input": o.InputFile = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--report": o.Report = Value(); break;
                case "--trace": o.Trace = Value(); break;
                // The lowest int as minimum lets negative seeds through and drops the "of at
                // least" part from the message.
                case "--seed": o.Seed = Number(int.MinValue); break;
                case "--ads":
                    o.Ads = Value();
                    // The match is exact, including case.
                    if (Array.IndexOf(Riftling.Engine.Services.Ads.AdSettings.Modes, o.Ads) < 0)
                        throw new UsageException($"--ads needs one of {string.Join(", ", Riftling.Engine.Services.Ads.AdSettings.Modes)}, got '{o.Ads}'");
                    break;
                case "--demo": o.Demo = true; break;
                case "--help": case "-h": o.Help = true; break;
                default: throw new UsageException($"unknown option '{a}'");
            }
        }
        // Checked after the loop, so the order of the two options does not matter.
        if (o.Scene != null && o.Map != null) throw new UsageException("--scene and --map cannot be used together");
        return o;
    }
}
