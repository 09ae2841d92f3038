/*
 * Build describes an eight-bar loop as data: it creates a Song, sets up the instruments, then adds
 * melody, chord-driven parts and drums. Arp and bass read the same chord string, so one chord edit
 * reaches both. The melody names absolute notes and has to be matched to the chords by hand.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Sunny Meadows: bouncy C major with a bright pulse lead.</summary>
public static class Chapter1
{
    public static Song Build()
    {
        var song = new Song { Name = "chapter1", Bpm = 120, Bars = 8, ReverbSize = 0.35, DelaySteps = 3 };
        const string chords = "C | G | Am | F | C | G | F | G";
        var lead = new Instrument { Volume = 0.9, Pan = 0.1, ReverbSend = 0.2, DelaySend = 0.15 }
            .With(Pulse(0.25, new Adsr(0.004, 0.1, 0.7, 0.06), 0.3, vibrato: 0.15));
        var arp = new Instrument { Volume = 0.5, Pan = -0.45, Gate = 0.6, ReverbSend = 0.25, DelaySend = 0.1 }
            .With(Pulse(0.125, new Adsr(0.002, 0.05, 0.4, 0.04), 0.22, cutoff: 6000));
        // The lengths in each bar add up to 16, as in 2+2+3+1+2+2+4 for the first, and the eight
        // bars match Bars.
        song.Melody(lead,
            "E5:2 G5:2 C6:3 B5:1 A5:2 G5:2 E5:4 | D5:2 G5:2 B5:3 A5:1 G5:4 D5:4 | " +
            "C5:2 E5:2 A5:3 G5:1 E5:2 A5:2 C6:4 | A5:2 G5:2 F5:2 E5:2 F5:4 r:4 | " +
            "E5:2 G5:2 C6:3 D6:1 E6:2 D6:2 C6:4 | B5:2 D6:2 B5:2 G5:2 A5:3 B5:1 G5:4 | " +
            "A5:2 C6:2 A5:2 F5:2 G5:3 A5:1 F5:4 | G5:2 F5:2 E5:2 D5:2 B4:2 C5:2 D5:4");
        song.OnChords(arp, "1 3 5 8 5 3 1 3 5 8 10 8 5 3 1 3", chords, 60);
        song.OnChords(PluckBass(0.55), "1:2 r:1 1:1 5:2 1:2 8:2 5:2 1:2 5:2", chords, 36);
        song.Drums(0.8, 0.08,
            "K.....K.K.......|K.....K.K...K...",
            "....S.......S...|....S.......S..s",
            "h.H.h.H.h.H.h.H.|h.H.h.H.h.H.hOh.");
        return song;
    }
}
