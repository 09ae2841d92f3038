/*
 * Build returns a six-bar loop in which pad and drone hold one 16-step event per chord, and sparse
 * bells play a written melody above them. Pad and drone share the chord string, so a chord edit
 * moves both, while the bells have to be adjusted by hand.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>The dark levels' ambience: slow pad, distant bells, a low drone and a soft heartbeat.</summary>
public static class DarkAmbience
{
    public static Song Build()
    {
        // Six bars need six chords and six melody bars; change them together.
        var song = new Song { Name = "dark_ambience", Bpm = 72, Bars = 6, ReverbSize = 0.95, ReverbDamping = 0.35,
            ReverbReturn = 1.0, DelaySteps = 6, DelayFeedback = 0.5, TargetRmsDb = -18 };
        const string chords = "Am | F | Dm | Am | F | E";
        var pad = new Instrument { Volume = 0.7, Gate = 1, ReverbSend = 0.5, Pan = -0.1 }
            .With(Saw(new Adsr(1.2, 0.5, 0.8, 1.5), 0.12, 700, 0.8))
            .With(Saw(new Adsr(1.2, 0.5, 0.8, 1.5), 0.12, 700, 0.8), 0, 11)
            .With(Tri(new Adsr(1.2, 0.5, 0.8, 1.5), 0.1), 12);
        var bells = new Instrument { Volume = 0.6, Pan = 0.35, Gate = 0.4, ReverbSend = 0.6, DelaySend = 0.4 }
            .With(Bell(1.4, 0.3, 3.5, 1.2));
        var drone = new Instrument { Volume = 0.9, Gate = 1 }
            .With(Sine(new Adsr(0.8, 0.5, 0.8, 1.2), 0.45))
            .With(Tri(new Adsr(0.8, 0.5, 0.6, 1.2), 0.12), 12);
        song.OnChords(pad, "c:16", chords, 48);
        // Rests count towards the 16 steps of a bar: 4+4+2+6 in the first, with notes entering at
        // steps 4 and 10.
        song.Melody(bells,
            "r:4 E5:4 r:2 A5:6 | r:8 C6:4 A5:4 | r:4 F5:4 r:2 D5:6 | r:8 E5:8 | r:4 A5:4 r:2 C6:6 | r:8 B5:4 G#5:4");
        song.OnChords(drone, "1:16", chords, 36);
        song.Drums(0.55, 0.3,
            "k..k............",
            "....x.......x..x");
        return song;
    }
}
