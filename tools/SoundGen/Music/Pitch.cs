/*
 * Splits a note name into a pitch class and the text after it, which Midi reads as an octave and
 * Chord.Parse as a chord quality.
 */
namespace SoundGen.Music;

/// <summary>Note names such as "C5", "F#4" or "Bb3" to MIDI numbers (C4 = 60).</summary>
public static class Pitch
{
    /// <summary>
    /// The result is not wrapped to 0..11: "Cb" gives -1, so Midi("Cb4") is 60 - 1 = 59, while
    /// Chord wraps it itself.
    /// </summary>
    public static int PitchClass(string name, out string rest)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException("bad note " + name),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        rest = name[i..];
        return pc;
    }

    public static int Midi(string name)
    {
        int pc = PitchClass(name, out string rest);
        return 12 * (int.Parse(rest) + 1) + pc;
    }
}
