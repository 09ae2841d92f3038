/*
 * Build creates the Song, layers instruments from patches, and adds a written-out lead plus an
 * arpeggio and a bass that follow the same chord string. Eight chord bars, eight melody bars and
 * Bars = 8 have to agree. Chord symbols separated by a space share a bar, so the string holds nine
 * chords in eight bars.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Frost Peaks: crisp D major with glassy bells, sixteenth arpeggios and bright hats.</summary>
public static class Chapter3
{
    public static Song Build()
    {
        var song = new Song { Name = "chapter3", Bpm = 105, Bars = 8, ReverbSize = 0.6, ReverbDamping = 0.15,
            DelaySteps = 2, DelayFeedback = 0.3 };
        const string chords = "Dmaj7 | Bm7 | Gmaj7 | A | Dmaj7 | F#m7 | Gmaj7 | Asus4 A";
        var lead = new Instrument { Volume = 0.85, Pan = 0.1, ReverbSend = 0.25, DelaySend = 0.2 }
            .With(Pulse(0.5, new Adsr(0.003, 0.15, 0.55, 0.1), 0.22, vibrato: 0.12, cutoff: 5000))
            .With(Bell(0.5, 0.18, 2.0, 1.0), 12);
        var arp = new Instrument { Volume = 0.5, Pan = -0.5, Gate = 0.7, ReverbSend = 0.3, DelaySend = 0.15 }
            .With(Tri(new Adsr(0.002, 0.06, 0.3, 0.05), 0.35));
        // Each bar totals 16. In the last one D6 and E6 take 4+4 steps over Asus4, then C#6, the
        // major third of A, arrives at step 8, halfway through the bar.
        song.Melody(lead,
            "F#5:2 A5:2 C#6:2 A5:2 E6:4 D6:4 | D6:2 C#6:2 B5:2 A5:2 F#5:6 r:2 | " +
            "G5:2 B5:2 D6:2 F#6:2 E6:4 D6:2 B5:2 | C#6:6 B5:2 A5:8 | " +
            "F#5:2 A5:2 D6:2 F#6:2 E6:2 D6:2 A5:4 | C#6:4 A5:2 F#5:2 E5:2 F#5:2 A5:4 | " +
            "B5:2 D6:2 G6:4 F#6:2 E6:2 D6:4 | D6:4 E6:4 C#6:8");
        song.OnChords(arp, "1 5 8 10 12 10 8 5 1 5 8 10 12 10 8 5", chords, 60);
        var bass = new Instrument { Gate = 0.75 }
            .With(Sine(new Adsr(0.003, 0.15, 0.6, 0.05), 0.55))
            .With(Pulse(0.25, new Adsr(0.003, 0.06, 0.2, 0.04), 0.1, cutoff: 1500));
        song.OnChords(bass, "1:4 r:2 1:2 5:4 8:2 5:2", chords, 36);
        // Lanes may differ in length: kick and the last lane span two bars, the others one, and
        // both lengths divide the eight-bar loop evenly.
        song.Drums(0.75, 0.12,
            "K.......K.......|K.......K...K...",
            "....S.......S...",
            "hhHhhhHhhhHhhhHh",
            "..............A.|........A.......");
        return song;
    }
}
