/*
 * Synthesises the player's jumps, landings, injuries and water sounds. Each public method creates
 * its own buffer, adds tone and noise layers at chosen offsets and returns the raw mix. Many
 * sounds pair a square with a triangle an octave away and give both the same SlideTime, so edits
 * to one glide usually belong in the other as well. The two water sounds share the private Bubbles
 * helper, which scatters short blips from a seeded generator.
 */
using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>The hero's movement: springy jumps, soft landings, gentle hurts.</summary>
public static class PlayerSounds
{
    public static double[] Jump()
    {
        var b = Buf(0.24);
        new Voice { Wave = Wave.Square, Duty = 0.25, DutyEnd = 0.5, Freq = 260, FreqEnd = 720, SlideTime = 0.14,
            SlideCurve = 0.7, Length = 0.12, Env = new Adsr(0.003, 0.09, 0.4, 0.09), Gain = 0.45,
            Filter = FilterKind.LowPass, Cutoff = 5000 }.MixInto(b, 0);
        // Half the square's frequency at both ends, for body below it. It omits the SlideCurve of
        // 0.7, so only the end points are set to match.
        new Voice { Wave = Wave.Triangle, Freq = 130, FreqEnd = 360, SlideTime = 0.14, Length = 0.1,
            Env = new Adsr(0.003, 0.08, 0.3, 0.06), Gain = 0.4 }.MixInto(b, 0);
        return b;
    }

    /// <summary>
    /// Two quick upward chirps. The first lasts 0.07 + 0.04 = 0.11 s and the second starts at 0.08,
    /// so they overlap slightly instead of leaving a gap.
    /// </summary>
    public static double[] DoubleJump()
    {
        var b = Buf(0.32);
        new Voice { Wave = Wave.Square, Duty = 0.125, DutyEnd = 0.35, Freq = 420, FreqEnd = 1000, SlideTime = 0.09,
            Length = 0.07, Env = new Adsr(0.002, 0.05, 0.4, 0.04), Gain = 0.35 }.MixInto(b, 0);
        new Voice { Wave = Wave.Square, Duty = 0.25, DutyEnd = 0.5, Freq = 560, FreqEnd = 1400, SlideTime = 0.12,
            Length = 0.1, Env = new Adsr(0.002, 0.08, 0.35, 0.1), Gain = 0.35, Filter = FilterKind.LowPass,
            Cutoff = 6000 }.MixInto(b, 0.08);
        // Shares the second chirp's start and SlideTime at half its pitch (280 to 700 under 560 to
        // 1400), so the two move in octaves.
        new Voice { Wave = Wave.Triangle, Freq = 280, FreqEnd = 700, SlideTime = 0.12, Length = 0.1,
            Env = new Adsr(0.002, 0.08, 0.3, 0.08), Gain = 0.35 }.MixInto(b, 0.08);
        return b;
    }

    /// <summary>
    /// A sine dropping from 140 to 55 Hz gives the thud, and a brief noise burst whose cutoff falls
    /// from 1800 to 400 gives the contact.
    /// </summary>
    public static double[] LandGround()
    {
        var b = Buf(0.18);
        new Voice { Wave = Wave.Sine, Freq = 140, FreqEnd = 55, SlideTime = 0.08, Length = 0.03,
            Env = new Adsr(0.002, 0.03, 0.6, 0.1), Gain = 0.8 }.MixInto(b, 0);
        Noise(0.02, new Adsr(0.001, 0.02, 0.3, 0.05), 0.5, FilterKind.LowPass, 1800, 400, seed: 11).MixInto(b, 0);
        return b;
    }

    public static double[] LandSlope()
    {
        var b = Buf(0.26);
        // Close to the LandGround thud but a little quieter, leaving room for the scrape.
        new Voice { Wave = Wave.Sine, Freq = 130, FreqEnd = 60, SlideTime = 0.08, Length = 0.03,
            Env = new Adsr(0.002, 0.03, 0.6, 0.09), Gain = 0.7 }.MixInto(b, 0);
        // A short gritty scrape as the feet slide down the slope.
        Noise(0.12, new Adsr(0.01, 0.05, 0.5, 0.08), 0.45, FilterKind.BandPass, 2200, 900, 1.2, seed: 12)
            .MixInto(b, 0.01);
        return b;
    }

    public static double[] WallHit()
    {
        var b = Buf(0.16);
        new Voice { Wave = Wave.Triangle, Freq = 240, FreqEnd = 90, SlideTime = 0.06, Length = 0.02,
            Env = new Adsr(0.001, 0.02, 0.5, 0.09), Gain = 0.7 }.MixInto(b, 0);
        // An explicit 0 for cutoffEnd, the same as its default, lets q be passed by position.
        Noise(0.01, new Adsr(0.001, 0.01, 0.2, 0.03), 0.4, FilterKind.BandPass, 1500, 0, 1.5, seed: 13).MixInto(b, 0);
        return b;
    }

    public static double[] Hurt()
    {
        var b = Buf(0.36);
        // A soft "oof": a rounded falling two-step, low-passed so it never bites.
        new Voice { Wave = Wave.Square, Duty = 0.5, Freq = 520, FreqEnd = 240, SlideTime = 0.25, Length = 0.2,
            Env = new Adsr(0.004, 0.1, 0.6, 0.12), Gain = 0.45, VibratoDepth = 0.6, VibratoRate = 18,
            Filter = FilterKind.LowPass, Cutoff = 2200, CutoffEnd = 900 }.MixInto(b, 0);
        // Glides exactly an octave under the square, 260 to 120 against 520 to 240, over the same
        // 0.25 s. It has no vibrato, so it holds the pitch steady while the square wobbles.
        new Voice { Wave = Wave.Triangle, Freq = 260, FreqEnd = 120, SlideTime = 0.25, Length = 0.2,
            Env = new Adsr(0.004, 0.1, 0.6, 0.12), Gain = 0.5 }.MixInto(b, 0);
        return b;
    }

    public static double[] Death()
    {
        var b = Buf(1.3);
        var tone = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.16, Env = new Adsr(0.004, 0.08, 0.7, 0.08),
            Gain = 0.32, VibratoDepth = 0.35, VibratoRate = 7, Filter = FilterKind.LowPass, Cutoff = 2600 };
        // Notes start at 0, 0.17 and 0.34. Each lasts 0.16 + 0.08 = 0.24 s, so its release runs
        // under the next note.
        Notes(b, 0, 0.17, tone, 72, 67, 63);
        // Takes over at 0.51 = 3 x 0.17 and sinks one octave, from 60 to 48, as the filter closes.
        // The triangle below copies its SlideTime, SlideCurve and envelope so that it stays an
        // octave lower throughout. Both end at 1.26 s of the 1.3 s buffer.
        new Voice { Wave = Wave.Square, Duty = 0.25, DutyEnd = 0.5, Freq = Hz(60), FreqEnd = Hz(48), SlideTime = 0.6,
            SlideCurve = 1.5, Length = 0.55, Env = new Adsr(0.004, 0.2, 0.7, 0.2), Gain = 0.32,
            VibratoDepth = 0.5, VibratoRate = 6, Filter = FilterKind.LowPass, Cutoff = 2400, CutoffEnd = 700 }
            .MixInto(b, 0.51);
        new Voice { Wave = Wave.Triangle, Freq = Hz(48), FreqEnd = Hz(36), SlideTime = 0.6, SlideCurve = 1.5,
            Length = 0.55, Env = new Adsr(0.004, 0.2, 0.7, 0.2), Gain = 0.4 }.MixInto(b, 0.51);
        return b;
    }

    /// <summary>
    /// A slow rising sine and a high-passed noise swell lie under seven sparkle notes that start
    /// between 0.1 and 0.52 s. The sine ends last of the layers, at 0.6 + 0.3 = 0.9 s.
    /// </summary>
    public static double[] Respawn()
    {
        var b = Buf(1.0);
        new Voice { Wave = Wave.Sine, Freq = 200, FreqEnd = 1200, SlideTime = 0.6, Length = 0.6,
            Env = new Adsr(0.15, 0.2, 0.6, 0.3), Gain = 0.35, VibratoDepth = 0.4, VibratoRate = 9 }.MixInto(b, 0);
        var sparkle = new Voice { Wave = Wave.Square, Duty = 0.125, Length = 0.04, Env = new Adsr(0.002, 0.03, 0.3, 0.12),
            Gain = 0.2 };
        Notes(b, 0.1, 0.07, sparkle, 72, 76, 79, 84, 88, 91, 96);
        Noise(0.5, new Adsr(0.2, 0.2, 0.5, 0.25), 0.12, FilterKind.HighPass, 5000, seed: 14).MixInto(b, 0.05);
        Echo.Apply(b, 0.09, 0.35, 0.4);
        return b;
    }

    public static double[] Bounce()
    {
        var b = Buf(0.55);
        // "Boing": a rising glide with a wide vibrato that settles.
        new Voice { Wave = Wave.Triangle, Freq = 150, FreqEnd = 520, SlideTime = 0.12, Length = 0.25,
            Env = new Adsr(0.002, 0.2, 0.5, 0.22), Gain = 0.6, VibratoDepth = 1.8, VibratoRate = 14 }.MixInto(b, 0);
        // Uses the triangle's SlideTime, VibratoDepth and VibratoRate at twice its pitch, so the
        // wobble of both layers lines up. It is shorter and quieter, leaving the triangle to
        // finish alone.
        new Voice { Wave = Wave.Square, Duty = 0.3, Freq = 300, FreqEnd = 1040, SlideTime = 0.12, Length = 0.2,
            Env = new Adsr(0.002, 0.15, 0.3, 0.15), Gain = 0.18, VibratoDepth = 1.8, VibratoRate = 14,
            Filter = FilterKind.LowPass, Cutoff = 4000 }.MixInto(b, 0);
        return b;
    }

    public static double[] WaterIn()
    {
        var b = Buf(0.7);
        // The band falls from 2500 to 500 for going under; WaterOut sweeps upward, from 1200 to
        // 3500, for coming out.
        Noise(0.12, new Adsr(0.003, 0.1, 0.4, 0.25), 0.6, FilterKind.BandPass, 2500, 500, 0.9, seed: 21).MixInto(b, 0);
        Bubbles(b, 0.08, 7, 0.5, 31);
        return b;
    }

    public static double[] WaterOut()
    {
        var b = Buf(0.5);
        Noise(0.08, new Adsr(0.01, 0.08, 0.3, 0.18), 0.5, FilterKind.BandPass, 1200, 3500, 1.0, seed: 22).MixInto(b, 0);
        // Fewer bubbles over a shorter spread than WaterIn, and another seed so the pattern
        // differs.
        Bubbles(b, 0.05, 4, 0.3, 32);
        return b;
    }

    /// <summary>
    /// Mixes count short rising sine blips into b, each starting at from plus a random share of
    /// spread, so they can overlap and come in any order. The caller has to leave room for the
    /// latest one: WaterIn needs about 0.08 + 0.5 + 0.05 = 0.63 s of its 0.7. A count of zero adds
    /// nothing.
    /// </summary>
    private static void Bubbles(double[] b, double from, int count, double spread, ulong seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < count; i++)
        {
            // Each bubble draws pitch, then gain, then start time from the one generator.
            // Reordering or adding a draw changes the values that follow, and so the sound, even
            // with the same seed.
            double f = rng.Range(500, 1100);
            // The end pitch scales with the start, so a 500 Hz bubble rises to 1100 and each one
            // spans the same interval.
            new Voice { Wave = Wave.Sine, Freq = f, FreqEnd = f * 2.2, Length = 0.03, Env = new Adsr(0.002, 0.02, 0.5, 0.02),
                Gain = rng.Range(0.15, 0.3) }.MixInto(b, from + rng.Next() * spread);
        }
    }
}
