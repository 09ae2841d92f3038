/*
 * Build returns an eight-bar loop in which the machine and gears patterns both read one chord
 * string, and the lead is written separately in absolute notes. The machine part fills all 16
 * steps of a bar, while gears plays between the beats. Chords, melody bars and Bars have to keep
 * the same count.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Clockwork Foundry: G minor machine ostinato, brassy lead, clanks and steam.</summary>
public static class Chapter4
{
    public static Song Build()
    {
        var song = new Song { Name = "chapter4", Bpm = 100, Bars = 8, ReverbSize = 0.45, ReverbDamping = 0.5,
            DelaySteps = 4, DelayFeedback = 0.25 };
        const string chords = "Gm | Gm | Eb | F | Gm | Gm | Eb | D";
        var lead = new Instrument { Volume = 0.85, Pan = 0.1, ReverbSend = 0.2, DelaySend = 0.12, Gate = 0.9 }
            .With(Saw(new Adsr(0.01, 0.15, 0.7, 0.08), 0.22, 2600, 1.2, vibrato: 0.15))
            .With(Saw(new Adsr(0.01, 0.15, 0.7, 0.08), 0.18, 2600, 1.2), 0, 8);
        var machine = new Instrument { Volume = 0.9, Gate = 0.55, Pan = -0.15, ReverbSend = 0.05 }
            .With(Pulse(0.25, new Adsr(0.002, 0.06, 0.5, 0.03), 0.3, cutoff: 1800))
            .With(Tri(new Adsr(0.002, 0.06, 0.6, 0.03), 0.3));
        // Bars total 16, often split as 3+3+2+2+2+4. The final F# belongs to the D chord and leads
        // back to the G that opens the loop.
        song.Melody(lead,
            "G4:3 Bb4:3 D5:2 C5:2 Bb4:2 A4:4 | G4:2 r:2 D5:2 r:2 G5:4 F5:4 | " +
            "Eb5:3 D5:3 C5:2 Bb4:4 G4:4 | F4:2 A4:2 C5:4 F5:4 Eb5:4 | " +
            "D5:3 G5:3 F5:2 D5:2 Bb4:2 C5:4 | D5:2 r:2 Bb4:2 r:2 G4:8 | " +
            "G5:3 F5:3 Eb5:2 D5:2 C5:2 Bb4:4 | A4:4 D5:4 F#5:4 A5:4");
        song.OnChords(machine, "1 1 8 1 1 5 1 8 1 1 8 1 5 1 7 8", chords, 36);
        var gears = new Instrument { Volume = 0.35, Pan = 0.5, Gate = 0.4, ReverbSend = 0.2 }
            .With(Pulse(0.125, new Adsr(0.001, 0.04, 0.2, 0.03), 0.25, cutoff: 4000));
        // Rests of 2 put the notes at steps 2, 6, 10 and 14, the same steps as the M hits below
        // and midway between the K hits at 0, 4, 8 and 12.
        song.OnChords(gears, "r:2 5:2 r:2 8:2 r:2 5:2 r:2 10:2", chords, 60);
        song.Drums(0.8, 0.1,
            "K...K...K...K...",
            "....C.......C...",
            "..M...M...M...Mm",
            "hhhhhhhhhhhhhhhh",
            "A...............|..............Z.");
        return song;
    }
}
