/*
 * Smooths a signal by moving y a fixed fraction towards each input; the static versions filter a
 * whole buffer in place from a zero state.
 */
namespace SoundGen.Dsp;

/// <summary>One-pole low-pass; its complement gives a gentle high-pass.</summary>
public sealed class OnePole
{
    private readonly double a;
    private double y;

    public OnePole(double cutoff) => a = 1 - Math.Exp(-2 * Math.PI * cutoff / Audio.SampleRate);

    public double LowPass(double x) => y += a * (x - y);

    /// <summary>
    /// Advances the same state as LowPass, so call only one of them per sample.
    /// </summary>
    public double HighPass(double x) => x - LowPass(x);

    public static void LowPass(double[] buf, double cutoff)
    {
        var f = new OnePole(cutoff);
        for (int i = 0; i < buf.Length; i++) buf[i] = f.LowPass(buf[i]);
    }

    public static void HighPass(double[] buf, double cutoff)
    {
        var f = new OnePole(cutoff);
        for (int i = 0; i < buf.Length; i++) buf[i] = f.HighPass(buf[i]);
    }
}
