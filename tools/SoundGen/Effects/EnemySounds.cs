/*
 * Renders the hits, deaths and shots of enemies as raw sample buffers. Each public method
 * allocates a zeroed buffer with Buf, mixes Voice and Noise layers into it at offsets given in
 * seconds, and returns it. The parameterless shape fits Effect.Build, and EffectMaster.Finish
 * works on such a buffer in place, so a fresh one per call matters. Finish also sets the level,
 * which leaves Gain here to balance the layers against each other. Noise and random pitch take
 * fixed seeds, so a render can be repeated.
 */
using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>Enemies and bosses: cartoon bonks and poofs, enemy shots.</summary>
public static class EnemySounds
{
    public static double[] EnemyHit()
    {
        var b = Buf(0.14);
        new Voice { Wave = Wave.Triangle, Freq = 700, FreqEnd = 320, SlideTime = 0.06, Length = 0.03,
            Env = new Adsr(0.001, 0.03, 0.5, 0.07), Gain = 0.7 }.MixInto(b, 0);
        // Starts and ends at twice the triangle's pitch (1400 to 640 over 700 to 320) with the
        // same SlideTime, so it sits an octave above as both fall. Change the two slides together.
        new Voice { Wave = Wave.Square, Duty = 0.5, Freq = 1400, FreqEnd = 640, SlideTime = 0.06, Length = 0.02,
            Env = new Adsr(0.001, 0.02, 0.4, 0.04), Gain = 0.2 }.MixInto(b, 0);
        // The 0 is cutoffEnd's own default, written out only so that 1.5 can follow as q.
        Noise(0.006, new Adsr(0.0005, 0.006, 0.2, 0.01), 0.4, FilterKind.BandPass, 3000, 0, 1.5, seed: 61).MixInto(b, 0);
        return b;
    }

    /// <summary>
    /// The noise needs the most room: 0.15 of length plus 0.2 of release is 0.35 s, inside the 0.45
    /// s buffer.
    /// </summary>
    public static double[] EnemyDeath()
    {
        var b = Buf(0.45);
        // "Poof": a puff of soft noise under a falling blip.
        Noise(0.15, new Adsr(0.005, 0.1, 0.4, 0.2), 0.55, FilterKind.LowPass, 4000, 400, seed: 62).MixInto(b, 0);
        new Voice { Wave = Wave.Square, Duty = 0.25, Freq = 900, FreqEnd = 200, SlideTime = 0.2, Length = 0.15,
            Env = new Adsr(0.002, 0.1, 0.4, 0.1), Gain = 0.25, Filter = FilterKind.LowPass, Cutoff = 3500 }.MixInto(b, 0);
        return b;
    }

    public static double[] FlyDeath()
    {
        var b = Buf(0.5);
        // A buzz that spirals down.
        new Voice { Wave = Wave.Saw, Freq = 900, FreqEnd = 180, SlideTime = 0.4, Length = 0.3,
            Env = new Adsr(0.002, 0.2, 0.6, 0.15), Gain = 0.3, VibratoDepth = 1.5, VibratoRate = 25,
            Filter = FilterKind.LowPass, Cutoff = 4000, CutoffEnd = 800 }.MixInto(b, 0);
        // The puff's cutoff falls from 3000 to 500 while the buzz closes from 4000 to 800, so both
        // layers darken as the pitch drops.
        Noise(0.1, new Adsr(0.002, 0.08, 0.3, 0.12), 0.35, FilterKind.LowPass, 3000, 500, seed: 63).MixInto(b, 0);
        return b;
    }

    /// <summary>
    /// Layers a low sine thump, a triangle knock, an FM ring and a noise burst, all starting at 0
    /// so they are heard as one impact. The ring's envelope has no decay and full sustain, like
    /// Bell's, so its 0.3 release shapes the fade, and FmDecay 0.08 is shorter than that so the
    /// metallic edge goes before the tone does.
    /// </summary>
    public static double[] BossHit()
    {
        var b = Buf(0.4);
        new Voice { Wave = Wave.Sine, Freq = 200, FreqEnd = 60, SlideTime = 0.12, Length = 0.05,
            Env = new Adsr(0.001, 0.05, 0.6, 0.18), Gain = 0.8 }.MixInto(b, 0);
        new Voice { Wave = Wave.Triangle, Freq = 520, FreqEnd = 260, SlideTime = 0.08, Length = 0.04,
            Env = new Adsr(0.001, 0.04, 0.5, 0.1), Gain = 0.4 }.MixInto(b, 0);
        // A short metallic ring so a big enemy's hit reads as armour.
        new Voice { Wave = Wave.Sine, Freq = 1250, Length = 0.01, Env = new Adsr(0.001, 0, 1, 0.3), Gain = 0.15,
            FmRatio = 1.41, FmIndex = 2, FmDecay = 0.08 }.MixInto(b, 0);
        Noise(0.02, new Adsr(0.001, 0.02, 0.3, 0.06), 0.4, FilterKind.LowPass, 3000, seed: 64).MixInto(b, 0);
        return b;
    }

    /// <summary>
    /// Five explosions start at 0, 0.18, 0.36, 0.54 and 0.72 s, with a falling tune laid over them.
    /// The last noise burst needs 0.72 + 0.1 + 0.3 = 1.12 s of the 1.5 s buffer, so more or
    /// wider-spaced bursts need a longer Buf.
    /// </summary>
    public static double[] BossDeath()
    {
        var b = Buf(1.5);
        var rng = new Rng(65);
        for (int i = 0; i < 5; i++)
        {
            double at = i * 0.18;
            // Seeds run from 66 to 70, giving each burst its own noise. The cast is required
            // because a non-constant int does not convert implicitly to ulong.
            Noise(0.1, new Adsr(0.003, 0.08, 0.5, 0.3), 0.4, FilterKind.LowPass, 2500, 250, seed: 66 + (ulong)i)
                .MixInto(b, at);
            // Each blast tends lower than the one before: the range is 90 to 130 Hz for the first
            // and 50 to 90 Hz for the fifth. The result must stay above the FreqEnd of 35 for the
            // pitch to keep falling, which limits how many bursts this step of 10 allows.
            double f = rng.Range(90, 130) - i * 10;
            new Voice { Wave = Wave.Sine, Freq = f, FreqEnd = 35, SlideTime = 0.25, Length = 0.08,
                Env = new Adsr(0.002, 0.08, 0.6, 0.25), Gain = 0.5 }.MixInto(b, at);
        }
        var fall = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.1, Env = new Adsr(0.003, 0.05, 0.7, 0.05),
            Gain = 0.18, Filter = FilterKind.LowPass, Cutoff = 3000 };
        // Eight notes 0.11 s apart run from 0.1 to 0.87 s, so the tune ends shortly after the last
        // blast begins. Notes fills in Freq on a clone, which is why the template has none.
        Notes(b, 0.1, 0.11, fall, 84, 79, 76, 72, 67, 64, 60, 55);
        return b;
    }

    public static double[] ArrowShot()
    {
        var b = Buf(0.26);
        // Bowstring twang and the swish of the arrow.
        new Voice { Wave = Wave.Triangle, Freq = 330, FreqEnd = 290, SlideTime = 0.1, Length = 0.02,
            Env = new Adsr(0.001, 0.02, 0.5, 0.15), Gain = 0.5, VibratoDepth = 0.3, VibratoRate = 30 }.MixInto(b, 0);
        // Starts 0.01 s late so the string is heard first, then its band falls from 6000 to 2000.
        Noise(0.1, new Adsr(0.005, 0.06, 0.4, 0.08), 0.5, FilterKind.BandPass, 6000, 2000, 2, seed: 71).MixInto(b, 0.01);
        return b;
    }

    public static double[] TurretShot()
    {
        var b = Buf(0.22);
        new Voice { Wave = Wave.Square, Duty = 0.4, Freq = 560, FreqEnd = 140, SlideTime = 0.1, Length = 0.06,
            Env = new Adsr(0.001, 0.05, 0.4, 0.1), Gain = 0.35, Filter = FilterKind.LowPass, Cutoff = 3500 }.MixInto(b, 0);
        // The sine carries the low weight under the filtered square; both slide for 0.1 s, so they
        // drop together.
        new Voice { Wave = Wave.Sine, Freq = 180, FreqEnd = 70, SlideTime = 0.1, Length = 0.05,
            Env = new Adsr(0.001, 0.05, 0.5, 0.1), Gain = 0.6 }.MixInto(b, 0);
        Noise(0.03, new Adsr(0.001, 0.03, 0.3, 0.05), 0.3, FilterKind.LowPass, 4000, seed: 72).MixInto(b, 0);
        return b;
    }

    public static double[] DroneShot()
    {
        var b = Buf(0.2);
        // A thin laser zap, clearly different from the hero's shots.
        new Voice { Wave = Wave.Square, Duty = 0.125, Freq = 2000, FreqEnd = 600, SlideTime = 0.12, SlideCurve = 0.5,
            Length = 0.08, Env = new Adsr(0.001, 0.06, 0.4, 0.08), Gain = 0.35, VibratoDepth = 0.6, VibratoRate = 50,
            Filter = FilterKind.LowPass, Cutoff = 8000 }.MixInto(b, 0);
        // Starts and ends an octave below the square (1000 to 300 against 2000 to 600), but
        // without its SlideCurve or vibrato.
        new Voice { Wave = Wave.Sine, Freq = 1000, FreqEnd = 300, SlideTime = 0.12, Length = 0.08,
            Env = new Adsr(0.001, 0.06, 0.4, 0.06), Gain = 0.3 }.MixInto(b, 0);
        return b;
    }

    public static double[] CloudDrop()
    {
        var b = Buf(0.18);
        // A water drop "plip".
        new Voice { Wave = Wave.Sine, Freq = 700, FreqEnd = 1700, SlideTime = 0.05, SlideCurve = 0.7, Length = 0.04,
            Env = new Adsr(0.002, 0.03, 0.5, 0.1), Gain = 0.7 }.MixInto(b, 0);
        // Doubles the sine's end points at a much lower gain, adding a little brightness to the
        // drop.
        new Voice { Wave = Wave.Triangle, Freq = 1400, FreqEnd = 3400, SlideTime = 0.05, Length = 0.03,
            Env = new Adsr(0.002, 0.02, 0.3, 0.05), Gain = 0.12 }.MixInto(b, 0);
        return b;
    }
}
