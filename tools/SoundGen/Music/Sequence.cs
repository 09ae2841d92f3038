namespace SoundGen.Music;

/// <summary>
/// Parses the tracker's text notation. Tokens are separated by spaces; "x:n" lasts n steps
/// (sixteenths), "x" one step; "r" rests; "|" marks a bar line and must fall on a bar.
/// </summary>
public static class Sequence
{
    public const int StepsPerBar = 16;

    /// <summary>A melody: tokens are note names ("E5:2").</summary>
    public static List<NoteEvent> Melody(string text)
    {
        var list = new List<NoteEvent>();
        Walk(text, (step, len, token) => list.Add(new NoteEvent(step, len, Pitch.Midi(token))));
        return list;
    }

    /// <summary>
    /// A part built on chords: tokens are chord degrees ("5:2"), or "c" for the whole chord.
    /// The template repeats over the chord list, one chord symbol per bar or several sharing it.
    /// </summary>
    public static List<NoteEvent> OnChords(string template, string chords, int baseMidi, int totalSteps)
    {
        var chordAt = ChordGrid(chords, totalSteps);
        var unit = new List<(int Step, int Len, string Token)>();
        int unitSteps = Walk(template, (s, l, t) => unit.Add((s, l, t)));
        Require(totalSteps % unitSteps == 0, "template does not divide the song: " + template);
        var list = new List<NoteEvent>();
        for (int offset = 0; offset < totalSteps; offset += unitSteps)
            foreach (var (s, l, t) in unit)
            {
                var chord = chordAt[offset + s];
                if (t == "c")
                    foreach (int iv in chord.Intervals)
                        list.Add(new NoteEvent(offset + s, l, baseMidi + chord.Root + iv, 0.7));
                else
                    list.Add(new NoteEvent(offset + s, l, chord.Tone(int.Parse(t), baseMidi)));
            }
        return list;
    }

    /// <summary>Drums: one character per step ("." is silence), repeating to fill the song.</summary>
    public static List<NoteEvent> Drums(string line, int totalSteps)
    {
        string s = line.Replace("|", "").Replace(" ", "");
        Require(s.Length % StepsPerBar == 0 && totalSteps % s.Length == 0, "drum line length: " + line);
        var list = new List<NoteEvent>();
        for (int step = 0; step < totalSteps; step++)
        {
            char c = s[step % s.Length];
            if (c != '.') list.Add(new NoteEvent(step, 1, c));
        }
        return list;
    }

    /// <summary>Repeats a pattern of events to fill the song.</summary>
    public static List<NoteEvent> Repeat(List<NoteEvent> unit, int unitSteps, int totalSteps)
    {
        Require(totalSteps % unitSteps == 0, "pattern does not divide the song");
        var list = new List<NoteEvent>();
        for (int offset = 0; offset < totalSteps; offset += unitSteps)
            foreach (var e in unit) list.Add(e with { Step = e.Step + offset });
        return list;
    }

    public static int Steps(string text) => Walk(text, (_, _, _) => { });

    private static Chord[] ChordGrid(string chords, int totalSteps)
    {
        var bars = chords.Split('|', StringSplitOptions.TrimEntries);
        int barCount = totalSteps / StepsPerBar;
        Require(barCount % bars.Length == 0, "chord list does not divide the song: " + chords);
        var grid = new Chord[totalSteps];
        for (int bar = 0; bar < barCount; bar++)
        {
            var names = bars[bar % bars.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int share = StepsPerBar / names.Length;
            for (int s = 0; s < StepsPerBar; s++)
                grid[bar * StepsPerBar + s] = Chord.Parse(names[Math.Min(s / share, names.Length - 1)]);
        }
        return grid;
    }

    private static int Walk(string text, Action<int, int, string> onNote)
    {
        int step = 0;
        foreach (string raw in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
            {
                Require(step % StepsPerBar == 0, $"bar line at step {step} in: {text}");
                continue;
            }
            int colon = raw.IndexOf(':');
            string token = colon < 0 ? raw : raw[..colon];
            int len = colon < 0 ? 1 : int.Parse(raw[(colon + 1)..]);
            if (token != "r") onNote(step, len, token);
            step += len;
        }
        Require(step % StepsPerBar == 0, $"pattern of {step} steps is not whole bars: {text}");
        return step;
    }

    private static void Require(bool ok, string message)
    {
        if (!ok) throw new FormatException(message);
    }
}
