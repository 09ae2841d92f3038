/*
 * Builds the boss loop as a Song of 12 bars, or 192 steps, for SongRenderer to render. The melody
 * runs A, B, A in four-bar parts, over a chord list with one chord per bar. Song's methods repeat
 * shorter patterns to fill the loop and throw FormatException when a length does not divide it.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Boss fight: fast C minor, driving eighth-note saw bass, toms at each phrase end.</summary>
public static class Boss
{
    /// <summary>
    /// Each part ends with a bar line and a space so that the parts can be joined directly.
    /// </summary>
    private const string PartA =
        "C5:2 Eb5:2 G5:2 C6:2 B5:2 G5:2 Eb5:2 G5:2 | Ab5:4 G5:2 F5:2 Eb5:4 C5:4 | " +
        "D5:2 F5:2 Bb5:2 D6:2 C6:2 Bb5:2 Ab5:2 F5:2 | G5:4 B4:2 D5:2 F5:4 D5:2 B4:2 | ";
    private const string PartB =
        "G5:2 G5:2 Eb6:4 D6:2 C6:2 G5:4 | Ab5:2 C6:2 Eb6:4 D6:2 C6:2 Ab5:4 | " +
        "F5:2 Ab5:2 C6:4 Bb5:2 Ab5:2 F5:4 | G5:2 B5:2 D6:2 F6:2 D6:2 B5:2 G5:4 | ";

    public static Song Build()
    {
        // At 160 BPM a step lasts 0.09375 s, so the loop is 18 s and the echo 0.28125 s.
        var song = new Song { Name = "boss", Bpm = 160, Bars = 12, ReverbSize = 0.4, DelaySteps = 3,
            DelayFeedback = 0.2, TargetRmsDb = -15 };
        const string chords = "Cm | Ab | Bb | G | Cm | Ab | Fm | G | Cm | Ab | Bb | G";
        // The second pulse sits 10 cents above the first and has no vibrato, which thickens the
        // lead.
        var lead = new Instrument { Volume = 0.85, Pan = 0.05, ReverbSend = 0.15, DelaySend = 0.1, Gate = 0.9 }
            .With(Pulse(0.25, new Adsr(0.003, 0.1, 0.7, 0.05), 0.22, vibrato: 0.2))
            .With(Pulse(0.25, new Adsr(0.003, 0.1, 0.7, 0.05), 0.15), 0, 10);
        var arp = new Instrument { Volume = 0.45, Pan = -0.5, Gate = 0.5, ReverbSend = 0.15 }
            .With(Pulse(0.125, new Adsr(0.001, 0.04, 0.3, 0.03), 0.22, cutoff: 5000));
        var bass = new Instrument { Volume = 1, Gate = 0.7 }
            .With(Saw(new Adsr(0.002, 0.08, 0.6, 0.04), 0.35, 1100, 1.3))
            .With(Sine(new Adsr(0.002, 0.08, 0.7, 0.04), 0.3), -12);
        song.Melody(lead, (PartA + PartB + PartA).TrimEnd(' ', '|'));
        // Sixteen one-step degrees fill a bar. On Cm, degree 10 is the third an octave up: 60 + 3
        // + 12 = 75.
        song.OnChords(arp, "1 5 8 5 10 8 5 8 1 5 8 5 10 8 12 8", chords, 60);
        song.OnChords(bass, "1:2 1:2 8:2 1:2 1:2 8:2 5:2 8:2", chords, 36);
        // Each line is 64 steps and plays three times. The hats stop halfway through the fourth
        // bar, where the toms enter.
        song.Drums(0.85, 0.08,
            "Y...............|................|................|................",
            "K.......K.K.....|K.......K.K.....|K.......K.K.....|K.......K...K.K.",
            "....S.......S...|....S.......S...|....S.......S...|....S...S...SSSS",
            "H.h.H.h.H.h.H.h.|H.h.H.h.H.h.H.h.|H.h.H.h.H.h.H.h.|H.h.H.h.........",
            "................|................|................|........T.T.L.L.");
        return song;
    }
}
