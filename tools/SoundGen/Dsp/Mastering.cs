namespace SoundGen.Dsp;

/// <summary>Final level stage: DC removal, fades, loudness targeting under a -1 dBFS ceiling.</summary>
public static class Mastering
{
    /// <summary>Hard ceiling a little under -1 dBFS so rounding to 16 bits cannot cross it.</summary>
    public const double Ceiling = 0.88;
    private const double Knee = 0.6;
    /// <summary>Encoded music decodes to at most this (-1.05 dBFS), a hair under the -1 dBFS ceiling.</summary>
    public const double MusicCeiling = 0.886;

    public static void Scale(double gain, params double[][] channels)
    {
        foreach (var c in channels)
            for (int i = 0; i < c.Length; i++) c[i] *= gain;
    }

    public static void RemoveDc(double[] buf)
    {
        double mean = 0;
        foreach (double v in buf) mean += v;
        mean /= buf.Length;
        for (int i = 0; i < buf.Length; i++) buf[i] -= mean;
    }

    public static void Fade(double[] buf, double inSeconds, double outSeconds)
    {
        int fi = Math.Min(Audio.Samples(inSeconds), buf.Length);
        for (int i = 0; i < fi; i++) buf[i] *= (double)i / fi;
        int fo = Math.Min(Audio.Samples(outSeconds), buf.Length);
        for (int i = 0; i < fo; i++)
        {
            double x = (double)i / fo;
            buf[buf.Length - 1 - i] *= x * x;
        }
    }

    public static double Rms(params double[][] channels)
    {
        double sum = 0;
        long n = 0;
        foreach (var c in channels)
        {
            foreach (double v in c) sum += v * v;
            n += c.Length;
        }
        return Math.Sqrt(sum / Math.Max(n, 1));
    }

    public static double Peak(params double[][] channels)
    {
        double p = 0;
        foreach (var c in channels)
            foreach (double v in c) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>
    /// Gains the channels toward a target RMS, lets a soft knee absorb up to maxDriveDb of
    /// peaks, and guarantees the peak stays under the ceiling.
    /// </summary>
    public static void Level(double targetRmsDb, double maxDriveDb, params double[][] channels)
    {
        double rms = Rms(channels), peak = Peak(channels);
        if (peak <= 0) return;
        double gain = Math.Min(Audio.Db(targetRmsDb) / rms, Ceiling / peak * Audio.Db(maxDriveDb));
        foreach (var c in channels)
            for (int i = 0; i < c.Length; i++) c[i] = SoftClip(c[i] * gain);
        double after = Peak(channels);
        if (after > Ceiling)
            foreach (var c in channels)
                for (int i = 0; i < c.Length; i++) c[i] *= Ceiling / after;
    }

    private static double SoftClip(double x)
    {
        double a = Math.Abs(x);
        if (a <= Knee) return x;
        double room = Ceiling - Knee;
        return Math.Sign(x) * (Knee + room * Math.Tanh((a - Knee) / room));
    }
}
