/*
 * Synthesises the player's shots, the charge-up, the reload and the weapon pickup. Each method
 * allocates a buffer, mixes in its layers and returns it unlevelled; where several layers form one
 * event they share a start offset. Most shots combine a downward pitch glide for the body with a
 * second voice or a noise burst for the attack. Buffer lengths are set by hand to hold the latest
 * layer's start, length and release, so longer envelopes may need a longer Buf.
 */
using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>The hero's shots, charge, reload and weapon pickup.</summary>
public static class WeaponSounds
{
    public static double[] ShotBasic()
    {
        var b = Buf(0.16);
        // A bright "pew" for the spinning star shot.
        new Voice { Wave = Wave.Square, Duty = 0.5, DutyEnd = 0.2, Freq = 1500, FreqEnd = 450, SlideTime = 0.12,
            SlideCurve = 0.6, Length = 0.08, Env = new Adsr(0.001, 0.06, 0.4, 0.06), Gain = 0.4,
            Filter = FilterKind.LowPass, Cutoff = 7000 }.MixInto(b, 0);
        // Starts an octave below the square (750 against 1500) but ends at 300 against 450, so the
        // gap narrows to a fifth as the shot falls.
        new Voice { Wave = Wave.Triangle, Freq = 750, FreqEnd = 300, SlideTime = 0.12, Length = 0.07,
            Env = new Adsr(0.001, 0.05, 0.4, 0.06), Gain = 0.4 }.MixInto(b, 0);
        return b;
    }

    public static double[] ShotWp1()
    {
        var b = Buf(0.2);
        // The companion's quick double "bip".
        var bip = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.035, Env = new Adsr(0.001, 0.03, 0.5, 0.03),
            Gain = 0.4, FreqEnd = 0, VibratoDepth = 0 };
        // Pitch is set by hand because each bip has its own FreqEnd. Notes changes only Freq, so
        // it would make both glide to the same end.
        bip.Freq = 990; bip.FreqEnd = 700; bip.MixInto(b, 0);
        // The clone keeps the timbre and envelope and changes only the pitches. It enters at 0.06,
        // just as the first bip's 0.035 + 0.03 = 0.065 s runs out.
        var bip2 = bip.Clone(); bip2.Freq = 1320; bip2.FreqEnd = 880; bip2.MixInto(b, 0.06);
        new Voice { Wave = Wave.Triangle, Freq = 330, FreqEnd = 200, Length = 0.08, Env = new Adsr(0.001, 0.06, 0.3, 0.05),
            Gain = 0.35 }.MixInto(b, 0);
        return b;
    }

    public static double[] ShotWp2()
    {
        var b = Buf(0.28);
        // Blaster: a buzzy downward zap with a little sizzle.
        new Voice { Wave = Wave.Saw, Freq = 1100, FreqEnd = 180, SlideTime = 0.2, SlideCurve = 0.6, Length = 0.12,
            Env = new Adsr(0.001, 0.1, 0.4, 0.12), Gain = 0.4, VibratoDepth = 0.8, VibratoRate = 40,
            Filter = FilterKind.LowPass, Cutoff = 6000, CutoffEnd = 1200 }.MixInto(b, 0);
        // Begins an octave below the saw and slides for the same 0.2 s, but has no vibrato, so the
        // buzz comes from the saw alone.
        new Voice { Wave = Wave.Square, Duty = 0.5, Freq = 550, FreqEnd = 140, SlideTime = 0.2, Length = 0.1,
            Env = new Adsr(0.001, 0.08, 0.3, 0.1), Gain = 0.3 }.MixInto(b, 0);
        Noise(0.04, new Adsr(0.001, 0.03, 0.2, 0.04), 0.25, FilterKind.HighPass, 3000, seed: 41).MixInto(b, 0);
        return b;
    }

    public static double[] ShotWp3()
    {
        var b = Buf(0.45);
        // Orb cannon: a round, deep "whoomp".
        new Voice { Wave = Wave.Sine, Freq = 420, FreqEnd = 70, SlideTime = 0.3, SlideCurve = 0.5, Length = 0.15,
            Env = new Adsr(0.002, 0.1, 0.6, 0.25), Gain = 0.8 }.MixInto(b, 0);
        // Twice the sine's pitch at both ends with equal SlideTime and SlideCurve, which keeps the
        // octave exact during the drop. Its shorter release lets the deep sine ring on alone.
        new Voice { Wave = Wave.Triangle, Freq = 840, FreqEnd = 140, SlideTime = 0.3, SlideCurve = 0.5, Length = 0.1,
            Env = new Adsr(0.002, 0.08, 0.4, 0.15), Gain = 0.3 }.MixInto(b, 0);
        Noise(0.15, new Adsr(0.002, 0.1, 0.4, 0.2), 0.35, FilterKind.LowPass, 2500, 300, seed: 42).MixInto(b, 0);
        return b;
    }

    public static double[] ShotWp4()
    {
        var b = Buf(0.7);
        // Rocket: a thump at launch, then a whoosh that climbs away.
        new Voice { Wave = Wave.Sine, Freq = 160, FreqEnd = 45, SlideTime = 0.15, Length = 0.05,
            Env = new Adsr(0.002, 0.05, 0.6, 0.15), Gain = 0.8 }.MixInto(b, 0);
        // The rising band, 600 to 3500, makes the whoosh climb. It runs until 0.01 + 0.4 + 0.25 =
        // 0.66 s and so decides the 0.7 s buffer.
        Noise(0.4, new Adsr(0.02, 0.2, 0.6, 0.25), 0.6, FilterKind.BandPass, 600, 3500, 1.5, seed: 43).MixInto(b, 0.01);
        Noise(0.05, new Adsr(0.001, 0.04, 0.3, 0.06), 0.3, FilterKind.LowPass, 3000, seed: 44).MixInto(b, 0);
        return b;
    }

    /// <summary>
    /// The three layers share a Length of 1.0 so they let go together, and the longest release ends
    /// at 1.18 s of 1.2. Their attacks are staggered at 0.3, 0.4 and 0.5 s, so the sound fills out
    /// as the pitch climbs.
    /// </summary>
    public static double[] ChargeWp3()
    {
        var b = Buf(1.2);
        // Energy gathering: rising pitch with a vibrato and tremolo that speed up together.
        new Voice { Wave = Wave.Square, Duty = 0.2, DutyEnd = 0.5, Freq = 180, FreqEnd = 900, SlideTime = 1.05,
            Length = 1.0, Env = new Adsr(0.3, 0.1, 1.0, 0.18), Gain = 0.25, VibratoDepth = 0.3, VibratoRate = 12,
            TremoloDepth = 0.4, TremoloRate = 16, Filter = FilterKind.LowPass, Cutoff = 1200, CutoffEnd = 6000 }
            .MixInto(b, 0);
        // Doubles the square's 180 to 900 over the same 1.05 s, without its vibrato or tremolo.
        new Voice { Wave = Wave.Sine, Freq = 360, FreqEnd = 1800, SlideTime = 1.05, Length = 1.0,
            Env = new Adsr(0.4, 0.1, 1.0, 0.18), Gain = 0.25 }.MixInto(b, 0);
        Noise(1.0, new Adsr(0.5, 0.1, 1.0, 0.15), 0.08, FilterKind.BandPass, 1500, 7000, 2, seed: 45).MixInto(b, 0);
        return b;
    }

    public static double[] Reload()
    {
        var b = Buf(0.36);
        // Click, clack, then a ready blip.
        Noise(0.008, new Adsr(0.0005, 0.008, 0.2, 0.03), 0.8, FilterKind.BandPass, 2500, 0, 2.5, seed: 46).MixInto(b, 0);
        new Voice { Wave = Wave.Triangle, Freq = 900, FreqEnd = 600, Length = 0.015, Env = new Adsr(0.0005, 0.01, 0.2, 0.03),
            Gain = 0.3 }.MixInto(b, 0);
        // Second click of the pair, at 0.11 with a lower band than the first (1600 against 2500).
        // The triangle after it must keep the same offset to sound as one clack.
        Noise(0.01, new Adsr(0.0005, 0.01, 0.2, 0.04), 0.8, FilterKind.BandPass, 1600, 0, 2.5, seed: 47).MixInto(b, 0.11);
        new Voice { Wave = Wave.Triangle, Freq = 600, FreqEnd = 400, Length = 0.02, Env = new Adsr(0.0005, 0.015, 0.2, 0.04),
            Gain = 0.3 }.MixInto(b, 0.11);
        // The blip enters at 0.21 and lasts 0.05 + 0.08 s, ending at 0.34 of the 0.36 s buffer.
        new Voice { Wave = Wave.Square, Duty = 0.25, Freq = Hz(84), Length = 0.05, Env = new Adsr(0.002, 0.03, 0.5, 0.08),
            Gain = 0.22 }.MixInto(b, 0.21);
        return b;
    }

    public static double[] PickupWeapon()
    {
        var b = Buf(0.7);
        var note = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.06, Env = new Adsr(0.002, 0.05, 0.6, 0.08),
            Gain = 0.3 };
        Notes(b, 0, 0.06, note, 67, 72, 76, 79);
        var last = note.Clone();
        last.Length = 0.2; last.Env = new Adsr(0.002, 0.1, 0.6, 0.2); last.VibratoDepth = 0.25; last.VibratoRate = 7;
        last.VibratoDelay = 0.06;
        // Placed at 0.24 = 4 x 0.06 to continue the run without a break; it moves if the step
        // changes.
        Notes(b, 0.24, 0, last, 84);
        var under = new Voice { Wave = Wave.Triangle, Length = 0.06, Env = new Adsr(0.002, 0.05, 0.6, 0.06), Gain = 0.35 };
        // An octave below the melody throughout. It has five notes to the run's four because its
        // 72 sounds under the held 84.
        Notes(b, 0, 0.06, under, 55, 60, 64, 67, 72);
        Echo.Apply(b, 0.11, 0.3, 0.3);
        return b;
    }
}
