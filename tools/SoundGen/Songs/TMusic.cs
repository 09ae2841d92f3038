/*
 * Build returns a twelve-bar loop made of three four-bar sections. The lead is joined from two
 * constants in the order A, A, B, while bass and stabs take their harmony from a chord string laid
 * out in the same sections. Changing the form means changing the melody join, the chords and Bars
 * together.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>The T-levels: driving E minor, sixteenth-note bass, four-on-the-floor.</summary>
public static class TMusic
{
    /// <summary>
    /// Four bars of 16 steps; the trailing bar separator lets another part be appended directly.
    /// </summary>
    private const string PartA =
        "E5:2 G5:2 B5:2 E6:2 D6:2 B5:2 G5:2 B5:2 | C6:3 B5:3 G5:2 E5:4 G5:4 | " +
        "D6:3 B5:3 G5:2 D5:2 G5:2 B5:4 | A5:4 F#5:2 D5:2 F#5:4 A5:4 | ";
    /// <summary>
    /// Written for the last four chords, Em, C, D and B; its closing D# is the major third of B.
    /// </summary>
    private const string PartB =
        "B5:2 B5:2 E6:2 B5:2 G6:4 F#6:4 | E6:2 D6:2 C6:2 B5:2 G5:4 E5:4 | " +
        "F#5:2 A5:2 D6:2 F#6:2 E6:4 D6:4 | D#6:4 B5:4 F#5:4 D#5:4 | ";

    public static Song Build()
    {
        var song = new Song { Name = "t_music", Bpm = 140, Bars = 12, ReverbSize = 0.4, DelaySteps = 3,
            DelayFeedback = 0.25, TargetRmsDb = -15 };
        const string chords = "Em | C | G | D | Em | C | G | D | Em | C | D | B";
        var lead = new Instrument { Volume = 0.85, Pan = 0.1, ReverbSend = 0.18, DelaySend = 0.15, Gate = 0.9 }
            .With(Pulse(0.5, new Adsr(0.003, 0.12, 0.65, 0.06), 0.2, vibrato: 0.15, cutoff: 6000))
            .With(Saw(new Adsr(0.003, 0.12, 0.6, 0.06), 0.12, 3000), 0, -9);
        var bass = new Instrument { Volume = 1, Gate = 0.6 }
            .With(Pulse(0.25, new Adsr(0.002, 0.05, 0.6, 0.03), 0.3, cutoff: 1400))
            .With(Tri(new Adsr(0.002, 0.05, 0.7, 0.03), 0.3));
        var stabs = new Instrument { Volume = 0.4, Pan = -0.45, Gate = 0.5, ReverbSend = 0.2 }
            .With(Pulse(0.25, new Adsr(0.002, 0.06, 0.3, 0.04), 0.14, cutoff: 3500));
        // Trimming removes the separator left after the last part, so the text ends on a note and
        // not on an empty thirteenth bar.
        song.Melody(lead, (PartA + PartA + PartB).TrimEnd(' ', '|'));
        song.OnChords(bass, "1 1 8 1 1 1 8 1 1 1 8 1 5 5 8 5", chords, 36);
        song.OnChords(stabs, "r:2 c:2 r:2 c:2 r:2 c:2 r:2 c:2", chords, 60);
        // The longest lanes span four bars, matching one section, and go into twelve bars three
        // times.
        song.Drums(0.85, 0.08,
            "Y...............|................|................|................",
            "K...K...K...K...",
            "....S.......S...|....S.......S...|....S.......S...|....S.......SsSS",
            "hhHhhhHhhhHhhhHh",
            "..O.....O.......");
        return song;
    }
}
