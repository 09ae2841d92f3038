using SoundGen.Dsp;

namespace SoundGen.Effects;

/// <summary>Turns a raw effect render into its final, level-matched, click-free form.</summary>
public static class EffectMaster
{
    private const double MaxDriveDb = 3;

    public static double[] Finish(Effect effect)
    {
        var buf = effect.Build();
        Mastering.RemoveDc(buf);
        if (effect.Loops)
        {
            Mastering.Level(effect.TargetRmsDb, MaxDriveDb, buf);
            Mastering.RemoveDc(buf);
            return StartAtQuietPoint(buf);
        }
        // Soften the very top so bright pulses sparkle without fizzing.
        Biquad.Sweep(buf, FilterKind.LowPass, 14000, 0, 0.6);
        Mastering.Fade(buf, 0.002, 0.015);
        Mastering.Level(effect.TargetRmsDb, MaxDriveDb, buf);
        Mastering.RemoveDc(buf);
        Mastering.Fade(buf, 0.001, 0.004);
        return buf;
    }

    /// <summary>
    /// Rotates a periodic buffer to begin at an upward zero crossing so the first play from
    /// silence does not click; rotation keeps the loop seamless.
    /// </summary>
    private static double[] StartAtQuietPoint(double[] buf)
    {
        int n = buf.Length, best = 0;
        double bestScore = double.MaxValue;
        for (int i = 0; i < n; i++)
        {
            double a = buf[i], b = buf[(i + 1) % n];
            if (a > 0 || b < 0) continue;
            double score = Math.Abs(a) + Math.Abs(b - a);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        var o = new double[n];
        for (int i = 0; i < n; i++) o[i] = buf[(best + i) % n];
        return o;
    }
}
