/*
 * Provides a second-order filter run one sample at a time. Set turns kind, cutoff and q into
 * coefficients, Process applies them while carrying z1 and z2 between samples, and Sweep drives
 * both over a buffer. An instance therefore belongs to one signal, fed in order.
 */
namespace SoundGen.Dsp;

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>RBJ cookbook biquad, transposed direct form II.</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2, z1, z2;

    public Biquad(FilterKind kind, double cutoff, double q) => Set(kind, cutoff, q);

    /// <summary>
    /// Leaves z1 and z2 alone, so the filter can be retuned mid-signal without restarting.
    /// </summary>
    public void Set(FilterKind kind, double cutoff, double q)
    {
        // The upper limit, 19845 Hz, stays below half the sample rate.
        cutoff = Math.Clamp(cutoff, 10.0, Audio.SampleRate * 0.45);
        double w = 2 * Math.PI * cutoff / Audio.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            case FilterKind.BandPass:
                // Constant 0 dB peak gain so sweeping Q does not change loudness wildly.
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
            default:
                b0 = a0; b1 = 0; b2 = 0;
                break;
        }
        a1 = -2 * cos;
        a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    public double Process(double x)
    {
        double y = b0 * x + z1;
        // Needs the previous z2, so it must run before the next line.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    /// <summary>Filters a buffer in place with the cutoff gliding exponentially from start to end.</summary>
    public static void Sweep(double[] buf, FilterKind kind, double from, double to, double q)
    {
        if (kind == FilterKind.None) return;
        var f = new Biquad(kind, from, q);
        int n = buf.Length;
        for (int i = 0; i < n; i++)
        {
            // Retunes every 16 samples to save work. The glide is even in pitch: from 400 to 1600
            // Hz, the halfway point is 800.
            if ((i & 15) == 0 && to > 0 && to != from)
                f.Set(kind, from * Math.Pow(to / from, (double)i / n), q);
            buf[i] = f.Process(buf[i]);
        }
    }
}
