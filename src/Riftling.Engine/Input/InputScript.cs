using System.Globalization;

namespace Riftling.Engine.Input;

/// <summary>
/// Scripted input: lines "FRAME down|up KEY", where KEY is a key name (Space, LeftArrow, F, ...) or a
/// pad input (Pad.A ... Pad.Left for the d-pad, or "Pad.LeftStickX=-1" for an analog value; its "up"
/// puts it back to 0). Frames count from 1, the first frame of the run. Blank lines and lines
/// starting with # are skipped.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// An event drives one input: Axis if set, else Pad if set, else Key. Value matters only for an
    /// axis, Down only for the other two.
    /// </summary>
    public struct Event
    {
        public int Frame;
        public bool Down;
        public Key Key;
        public PadButton? Pad;
        public PadAxis? Axis;
        public float Value;
    }

    readonly List<Event> events = new();
    /// <summary>
    /// Index of the first event not yet applied. It only moves forward, so an instance plays
    /// through once.
    /// </summary>
    int next;

    public IReadOnlyList<Event> Events => events;

    /// <summary>Frames the script starts after: a script played from the middle of a run counts from there.</summary>
    public int FrameOffset { get; set; }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    public static InputScript Parse(string text, string sourceName = "input")
    {
        var script = new InputScript();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the '\r' that splitting on '\n' leaves in files with Windows
            // line ends.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            script.events.Add(ParseLine(line, sourceName, i + 1));
        }
        // stable: events of one frame keep the file's order
        var ordered = script.events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToList();
        // The query above has already run in ToList, so clearing its source loses nothing.
        script.events.Clear();
        script.events.AddRange(ordered);
        return script;
    }

    static Event ParseLine(string line, string source, int lineNo)
    {
        // Never returns: the throw ends the parse, so the code after each call can rely on the
        // check having passed.
        string Fail(string why) => throw new InputScriptException($"{source}:{lineNo}: {why} in \"{line}\" (expected FRAME down|up KEY)");
        var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) Fail("expected three fields");
        // NumberStyles.None takes digits only, so "-1" and "+5" are refused.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) Fail($"bad frame number '{parts[0]}'");
        var e = new Event { Frame = frame };
        if (parts[1] == "down") e.Down = true;
        else if (parts[1] != "up") Fail($"'{parts[1]}' is neither down nor up");
        // Down must be set by now, because an axis turns it into a value here.
        if (!TryParseInput(parts[2], e.Down, ref e, out var why)) Fail(why);
        return e;
    }

    static bool TryParseInput(string name, bool down, ref Event e, out string why)
    {
        why = null;
        if (name.StartsWith("Pad.", StringComparison.OrdinalIgnoreCase))
        {
            var rest = name.Substring(4);
            int eq = rest.IndexOf('=');
            var id = eq < 0 ? rest : rest.Substring(0, eq);
            if (Enum.TryParse<PadAxis>(id, true, out var axis) && axis != PadAxis.Count)
            {
                e.Axis = axis;
                if (eq < 0) { e.Value = down ? 1f : 0f; return true; }
                // The range is checked for "up" as well, although its value becomes 0. IsFinite is
                // needed because NaN would pass both comparisons.
                if (!float.TryParse(rest.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v < -1f || v > 1f)
                { why = $"bad analog value '{rest.Substring(eq + 1)}' (-1..1)"; return false; }
                e.Value = down ? v : 0f;
                return true;
            }
            if (eq >= 0) { why = $"'{id}' is not an analog pad input"; return false; }
            // The short d-pad names are matched first, as the enum spells them DPadLeft and so on.
            var pad = id.ToLowerInvariant() switch
            {
                "left" => PadButton.DPadLeft, "right" => PadButton.DPadRight, "up" => PadButton.DPadUp, "down" => PadButton.DPadDown,
                _ => Enum.TryParse<PadButton>(id, true, out var b) && b != PadButton.Count ? b : (PadButton?)null,
            };
            if (pad == null) { why = $"unknown pad input '{name}'"; return false; }
            e.Pad = pad;
            return true;
        }
        var key = KeyNames.Parse(name);
        if (key == Key.None) { why = $"unknown key '{name}'"; return false; }
        e.Key = key;
        return true;
    }

    // Releases held back a frame: a key that goes down and up again within one frame still counts as a press.
    readonly List<Event> deferred = new(16);
    readonly List<Event> pressedNow = new(16);

    /// <summary>Applies every event due by this frame to the scripted state.</summary>
    internal void Apply(int frame, InputState state)
    {
        for (int i = 0; i < deferred.Count; i++) Set(state, deferred[i]);
        deferred.Clear();
        pressedNow.Clear();
        while (next < events.Count && events[next].Frame + FrameOffset <= frame)
        {
            var e = events[next++];
            if (e.Axis is null)
            {
                if (e.Down) pressedNow.Add(e);
                else if (PressedNow(e)) { deferred.Add(e); continue; }
            }
            Set(state, e);
        }
    }

    bool PressedNow(in Event up)
    {
        for (int i = 0; i < pressedNow.Count; i++)
            if (pressedNow[i].Key == up.Key && pressedNow[i].Pad == up.Pad) return true;
        return false;
    }

    static void Set(InputState state, in Event e)
    {
        if (e.Axis is PadAxis a) state.SetPadAxis(a, e.Value);
        else if (e.Pad is PadButton p) state.SetPad(p, e.Down);
        else state.SetKey(e.Key, e.Down);
    }
}
