/*
 * Produces three short interface sounds, each built as a fresh buffer of layered voices and
 * returned raw. In each one a triangle starts an octave below the main voice to give it body.
 */
using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>Menu feedback: short, soft, unmistakable.</summary>
public static class UiSounds
{
    public static double[] ButtonClick()
    {
        var b = Buf(0.08);
        new Voice { Wave = Wave.Square, Duty = 0.25, Freq = 1200, FreqEnd = 900, Length = 0.02,
            Env = new Adsr(0.001, 0.015, 0.4, 0.035), Gain = 0.35, Filter = FilterKind.LowPass, Cutoff = 6000 }
            .MixInto(b, 0);
        // Both ends are half the square's, 600 to 450 under 1200 to 900, with the same envelope,
        // so the layers act as one click.
        new Voice { Wave = Wave.Triangle, Freq = 600, FreqEnd = 450, Length = 0.02, Env = new Adsr(0.001, 0.015, 0.4, 0.035),
            Gain = 0.4 }.MixInto(b, 0);
        return b;
    }

    public static double[] Touch()
    {
        var b = Buf(0.07);
        new Voice { Wave = Wave.Sine, Freq = 1300, FreqEnd = 1600, Length = 0.015, Env = new Adsr(0.002, 0.01, 0.5, 0.04),
            Gain = 0.6 }.MixInto(b, 0);
        // Stays at 650 while the sine rises from 1300 to 1600, so the octave between them widens.
        new Voice { Wave = Wave.Triangle, Freq = 650, Length = 0.015, Env = new Adsr(0.002, 0.01, 0.5, 0.03),
            Gain = 0.3 }.MixInto(b, 0);
        return b;
    }

    public static double[] Denied()
    {
        var b = Buf(0.4);
        // Two low, rounded "uh-uh" notes: clear but not scolding.
        var note = new Voice { Wave = Wave.Square, Duty = 0.5, Length = 0.1, Env = new Adsr(0.003, 0.05, 0.7, 0.05),
            Gain = 0.35, Filter = FilterKind.LowPass, Cutoff = 1500 };
        // Each note lasts 0.1 + 0.05 = 0.15 s, equal to the step, so the second begins as the
        // first dies out.
        Notes(b, 0, 0.15, note, 55, 51);
        var body = new Voice { Wave = Wave.Triangle, Length = 0.1, Env = new Adsr(0.003, 0.05, 0.7, 0.05), Gain = 0.4 };
        // Needs the same start and step as the square notes, since it doubles them twelve
        // semitones lower.
        Notes(b, 0, 0.15, body, 43, 39);
        return b;
    }
}
