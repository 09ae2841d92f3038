/*
 * Build returns an eight-bar loop that combines a written-out lead with stabs and bass generated
 * from one chord string, plus four drum lanes. A chord edit changes stabs and bass together, but
 * the lead keeps its notes. Bars, chords and melody bars all count eight.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Main menu: relaxed F major, soft lead over offbeat stabs.</summary>
public static class Menu
{
    public static Song Build()
    {
        var song = new Song { Name = "menu", Bpm = 112, Bars = 8, ReverbSize = 0.5, DelaySteps = 3, DelayFeedback = 0.35 };
        const string chords = "F | Dm | Gm | C | F | Am | Bb | C";
        var lead = new Instrument { Volume = 0.9, Pan = 0, ReverbSend = 0.25, DelaySend = 0.2 }
            .With(Tri(new Adsr(0.005, 0.15, 0.7, 0.1), 0.45, vibrato: 0.15))
            .With(Pulse(0.125, new Adsr(0.005, 0.1, 0.4, 0.08), 0.1, cutoff: 4000));
        var stabs = new Instrument { Volume = 0.55, Pan = -0.35, Gate = 0.7, ReverbSend = 0.2 }
            .With(Pulse(0.25, new Adsr(0.002, 0.07, 0.3, 0.04), 0.16, cutoff: 3000));
        song.Melody(lead,
            "C5:2 F5:2 A5:4 G5:2 F5:2 G5:4 | A5:2 F5:2 D5:4 E5:2 F5:2 A5:4 | Bb5:4 A5:2 G5:2 D5:4 G5:4 | " +
            "E5:4 G5:2 C6:2 Bb5:4 G5:4 | A5:2 C6:2 A5:2 F5:2 G5:2 A5:2 F5:4 | E5:2 A5:2 C6:4 B5:2 A5:2 E5:4 | " +
            "D5:2 F5:2 Bb5:4 A5:2 G5:2 F5:4 | G5:4 E5:4 C5:2 D5:2 E5:4");
        // Each rest of 2 delays a c by two steps, so the stabs fall at 2, 6, 10 and 14, together
        // with the h hits in the drums.
        song.OnChords(stabs, "r:2 c:2 r:2 c:2 r:2 c:2 r:2 c:2", chords, 60);
        song.OnChords(PluckBass(0.5), "1:3 1:1 r:2 5:2 8:3 5:1 r:2 1:2", chords, 36);
        song.Drums(0.65, 0.1,
            "K.......K.......|K.......K.....k.",
            "....s.......S...",
            "..h...h...h...h.",
            "x.x.x.x.x.x.x.x.");
        return song;
    }
}
