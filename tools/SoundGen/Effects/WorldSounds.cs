using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>Level objects and weather: booms, breaks, crumbles and the vortex.</summary>
public static class WorldSounds
{
    public const double VortexLoopSeconds = 1.2;

    public static double[] Explosion()
    {
        var b = Buf(1.2);
        // Round and warm rather than harsh: mostly low-passed noise over a thump.
        Noise(0.2, new Adsr(0.002, 0.2, 0.5, 0.8), 0.7, FilterKind.LowPass, 3500, 180, seed: 81).MixInto(b, 0);
        new Voice { Wave = Wave.Sine, Freq = 110, FreqEnd = 32, SlideTime = 0.4, Length = 0.1,
            Env = new Adsr(0.002, 0.15, 0.6, 0.45), Gain = 0.8 }.MixInto(b, 0);
        Noise(0.5, new Adsr(0.05, 0.3, 0.4, 0.5), 0.25, FilterKind.LowPass, 800, 120, seed: 82, rate: 4000).MixInto(b, 0.05);
        return b;
    }

    public static double[] Thunder()
    {
        var b = Buf(1.5);
        // The crack, then a rumble that rolls with a slow swell.
        Noise(0.03, new Adsr(0.001, 0.03, 0.4, 0.12), 0.6, FilterKind.HighPass, 2000, 800, seed: 83).MixInto(b, 0);
        Noise(0.02, new Adsr(0.001, 0.02, 0.4, 0.1), 0.5, FilterKind.HighPass, 1500, 600, seed: 84).MixInto(b, 0.07);
        var rumble = Noise(0.6, new Adsr(0.05, 0.3, 0.6, 0.7), 0.9, FilterKind.LowPass, 600, 150, seed: 85);
        rumble.TremoloDepth = 0.5;
        rumble.TremoloRate = 3.3;
        rumble.MixInto(b, 0.05);
        new Voice { Wave = Wave.Sine, Freq = 70, FreqEnd = 40, SlideTime = 0.8, Length = 0.3,
            Env = new Adsr(0.05, 0.3, 0.5, 0.6), Gain = 0.4 }.MixInto(b, 0.05);
        return b;
    }

    public static double[] CrateBreak()
    {
        var b = Buf(0.42);
        // Wooden crunch: a few hollow knocks and splintery noise.
        int[] knocks = { 320, 240, 280 };
        for (int i = 0; i < knocks.Length; i++)
        {
            double at = i * 0.045;
            new Voice { Wave = Wave.Triangle, Freq = knocks[i], FreqEnd = knocks[i] * 0.7, Length = 0.02,
                Env = new Adsr(0.001, 0.02, 0.4, 0.08), Gain = 0.45 }.MixInto(b, at);
            Noise(0.03, new Adsr(0.001, 0.03, 0.3, 0.08), 0.5, FilterKind.BandPass, 1100 - i * 150, 0, 2.2,
                seed: 86 + (ulong)i).MixInto(b, at);
        }
        Noise(0.1, new Adsr(0.01, 0.08, 0.3, 0.15), 0.2, FilterKind.BandPass, 2500, 0, 1.5, seed: 89).MixInto(b, 0.1);
        return b;
    }

    public static double[] RockBreak()
    {
        var b = Buf(0.55);
        new Voice { Wave = Wave.Sine, Freq = 120, FreqEnd = 50, SlideTime = 0.12, Length = 0.05,
            Env = new Adsr(0.001, 0.05, 0.6, 0.15), Gain = 0.6 }.MixInto(b, 0);
        var rng = new Rng(90);
        for (int i = 0; i < 6; i++)
            Noise(0.02, new Adsr(0.001, 0.02, 0.3, 0.06), rng.Range(0.25, 0.5), FilterKind.BandPass,
                rng.Range(350, 900), 0, 2.5, seed: 91 + (ulong)i).MixInto(b, i == 0 ? 0 : rng.Range(0.02, 0.35));
        return b;
    }

    public static double[] Crumble()
    {
        var b = Buf(0.65);
        // Gravel trickling away: many tiny grains thinning out.
        var rng = new Rng(100);
        for (int i = 0; i < 28; i++)
        {
            double at = 0.45 * Math.Pow(rng.Next(), 1.6);
            Noise(0.006, new Adsr(0.0005, 0.006, 0.2, 0.025), rng.Range(0.2, 0.55) * (1 - at), FilterKind.BandPass,
                rng.Range(500, 2200), 0, 2, seed: 101 + (ulong)i).MixInto(b, at);
        }
        Noise(0.25, new Adsr(0.01, 0.15, 0.3, 0.2), 0.2, FilterKind.LowPass, 900, 300, seed: 99).MixInto(b, 0);
        return b;
    }

    public static double[] VortexOpen()
    {
        var b = Buf(1.3);
        // A swirl that widens: rising tone, phasing noise sweep and a sparkle on top.
        new Voice { Wave = Wave.Triangle, Freq = 110, FreqEnd = 440, SlideTime = 1.0, Length = 1.0,
            Env = new Adsr(0.2, 0.2, 0.8, 0.25), Gain = 0.4, VibratoDepth = 0.8, VibratoRate = 5 }.MixInto(b, 0);
        new Voice { Wave = Wave.Square, Duty = 0.3, Freq = 220, FreqEnd = 880, SlideTime = 1.0, Length = 1.0,
            Env = new Adsr(0.3, 0.2, 0.8, 0.25), Gain = 0.12, VibratoDepth = 0.8, VibratoRate = 5,
            Filter = FilterKind.LowPass, Cutoff = 800, CutoffEnd = 4000 }.MixInto(b, 0);
        var swish = Noise(1.0, new Adsr(0.3, 0.2, 0.8, 0.25), 0.5, FilterKind.BandPass, 300, 3000, 3, seed: 110);
        swish.TremoloDepth = 0.5;
        swish.TremoloRate = 6;
        swish.MixInto(b, 0);
        var sparkle = new Voice { Wave = Wave.Sine, Length = 0.02, Env = new Adsr(0.002, 0, 1, 0.15), Gain = 0.12 };
        Notes(b, 0.6, 0.08, sparkle, 84, 88, 91, 96);
        return b;
    }

    /// <summary>
    /// The open vortex hum. Every part repeats a whole number of times in the loop so the
    /// end runs straight into the start.
    /// </summary>
    public static double[] VortexLoop()
    {
        int n = Audio.Samples(VortexLoopSeconds);
        double t1 = 1.0 / VortexLoopSeconds; // lowest frequency that fits the loop exactly
        var b = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n; // loop position 0..1
            double swirl = 0.5 - 0.5 * Math.Cos(2 * Math.PI * 3 * t); // three swells per loop
            double wobble = Math.Sin(2 * Math.PI * 6 * t);
            // Pitch wobble as phase modulation keeps each partial periodic.
            double p1 = 132 * t1 * i / Audio.SampleRate + 0.6 * wobble / (2 * Math.PI);
            double p2 = 198 * t1 * i / Audio.SampleRate - 0.4 * wobble / (2 * Math.PI);
            double p3 = 264 * t1 * i / Audio.SampleRate;
            b[i] = 0.35 * Osc.Sine(p1) + 0.2 * Osc.Triangle(Frac(p2)) * (0.6 + 0.4 * swirl)
                + 0.1 * Osc.Sine(p3) * (1 - swirl);
        }
        // Periodic noise, filtered across two passes so the filter state at the seam matches.
        var noise = new double[n];
        var rng = new Rng(120);
        for (int i = 0; i < n; i++) noise[i] = rng.NextSigned();
        var bp = new Biquad(FilterKind.BandPass, 1200, 2.5);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                double y = bp.Process(noise[i]);
                if (pass == 1)
                {
                    double t = (double)i / n;
                    b[i] += 0.5 * y * (0.5 - 0.5 * Math.Cos(2 * Math.PI * 3 * t + 1.0));
                }
            }
        return b;
    }

    private static double Frac(double x) => x - Math.Floor(x);
}
