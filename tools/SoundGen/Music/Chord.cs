namespace SoundGen.Music;

/// <summary>A chord symbol ("Am7", "Bb", "Asus4") as a root pitch class and intervals.</summary>
public sealed class Chord
{
    public int Root { get; }
    public int[] Intervals { get; }

    private Chord(int root, int[] intervals)
    {
        Root = (root + 12) % 12;
        Intervals = intervals;
    }

    public static Chord Parse(string symbol)
    {
        int root = Pitch.PitchClass(symbol, out string quality);
        int[] iv = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "dim" => new[] { 0, 3, 6 },
            "sus4" => new[] { 0, 5, 7 },
            "sus2" => new[] { 0, 2, 7 },
            "5" => new[] { 0, 7 },
            _ => throw new FormatException("bad chord " + symbol),
        };
        return new Chord(root, iv);
    }

    /// <summary>
    /// Chord tone by degree: 1, 3, 5, 7 are root, third, fifth, seventh; adding 7 climbs an
    /// octave (8, 10, 12); negative degrees drop one (-5 is the fifth below the root).
    /// </summary>
    public int Tone(int degree, int baseMidi)
    {
        int octave = 0;
        if (degree < 0) { octave = -1; degree = -degree; }
        while (degree > 7) { degree -= 7; octave++; }
        int index = (degree - 1) / 2;
        int interval;
        if (index < Intervals.Length) interval = Intervals[index];
        else interval = 12; // a seventh asked of a triad gives the octave
        return baseMidi + Root + interval + 12 * octave;
    }
}
