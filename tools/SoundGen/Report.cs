/*
 * Prints the level summary that Program shows after writing each sound, taking one array per
 * channel.
 */
using System.Globalization;
using SoundGen.Dsp;

namespace SoundGen;

/// <summary>One console line per file: length, peak, RMS and DC, to eyeball levels.</summary>
public static class Report
{
    public static void Line(string name, params double[][] channels)
    {
        double dc = 0;
        foreach (var c in channels)
        {
            // Averages each channel separately and keeps the largest magnitude, so offsets of 0.01
            // and -0.01 report 0.01 and do not cancel.
            double m = 0;
            foreach (double v in c) m += v;
            dc = Math.Max(dc, Math.Abs(m / c.Length));
        }
        double peak = Mastering.Peak(channels), rms = Mastering.Rms(channels);
        // Levels are relative to an amplitude of 1: a peak of 0.5 prints as -6.02 dB.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-14} {1,7:F3}s  peak {2,6:F2} dB  rms {3,6:F2} dB  dc {4:E1}",
            name, (double)channels[0].Length / Audio.SampleRate, 20 * Math.Log10(peak), 20 * Math.Log10(rms), dc));
    }
}
