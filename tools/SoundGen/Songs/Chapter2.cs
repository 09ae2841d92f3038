/*
 * Build returns an eight-bar loop whose bells, pad and bass are patterns laid over one shared
 * chord string, while the lead is written out in absolute notes. Changing a chord therefore
 * reaches three parts at once but leaves the lead untouched. The number of chords and melody bars
 * has to stay in step with Bars.
 */
using SoundGen.Dsp;
using SoundGen.Music;
using static SoundGen.Music.Patches;

namespace SoundGen.Songs;

/// <summary>Dusk Caverns: A minor, slower, soft lead over dripping crystal bells and a wide echo.</summary>
public static class Chapter2
{
    public static Song Build()
    {
        var song = new Song { Name = "chapter2", Bpm = 96, Bars = 8, ReverbSize = 0.85, ReverbDamping = 0.3,
            ReverbReturn = 0.8, DelaySteps = 3, DelayFeedback = 0.45 };
        const string chords = "Am | F | G | Em | Am | F | Dm | E";
        var lead = new Instrument { Volume = 0.95, Pan = 0.05, ReverbSend = 0.35, DelaySend = 0.3, Gate = 0.9 }
            .With(Tri(new Adsr(0.02, 0.2, 0.7, 0.15), 0.45, vibrato: 0.2))
            .With(Pulse(0.5, new Adsr(0.02, 0.2, 0.5, 0.15), 0.08, cutoff: 1800), 12);
        var bells = new Instrument { Volume = 0.55, Pan = -0.4, ReverbSend = 0.5, DelaySend = 0.3, Gate = 0.3 }
            .With(Bell(0.6, 0.25));
        var pad = new Instrument { Volume = 0.4, Pan = 0.3, ReverbSend = 0.4, Gate = 1 }
            .With(Saw(new Adsr(0.4, 0.3, 0.8, 0.5), 0.1, 900))
            .With(Saw(new Adsr(0.4, 0.3, 0.8, 0.5), 0.1, 900), 0, 9);
        // Lengths total 16 per bar, rests included: the second bar is 6+2+4+4. The G# in the last
        // bar is the major third of the closing E chord.
        song.Melody(lead,
            "A4:4 C5:2 E5:2 D5:4 C5:4 | A4:6 G4:2 F4:4 r:4 | B4:4 D5:2 G5:2 F5:4 E5:2 D5:2 | E5:8 r:4 B4:4 | " +
            "A4:4 E5:2 A5:2 G5:4 E5:4 | F5:4 E5:2 C5:2 A4:8 | D5:4 F5:2 A5:2 G5:2 F5:2 E5:2 D5:2 | E5:4 G#4:4 B4:4 r:4");
        // The uneven lengths 3+3+2+2+3+3 still fill 16 steps, so the figure restarts with each
        // chord.
        song.OnChords(bells, "8:3 5:3 10:2 r:2 12:3 8:3", chords, 72);
        song.OnChords(pad, "c:16", chords, 60);
        var bass = new Instrument { Gate = 0.9, Volume = 1 }
            .With(Sine(new Adsr(0.005, 0.2, 0.7, 0.08), 0.5))
            .With(Tri(new Adsr(0.005, 0.2, 0.5, 0.08), 0.2), 12);
        song.OnChords(bass, "1:6 1:2 5:4 8:2 5:2", chords, 36);
        song.Drums(0.7, 0.25,
            "K.......k.K.....",
            "....R.......R..r",
            "x.x.X.x.x.x.X.x.");
        return song;
    }
}
