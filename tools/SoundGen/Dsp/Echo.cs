/*
 * Adds echoes to a buffer in place, using a circular delay line whose feedback passes through a
 * OnePole low-pass, so repeats grow duller.
 */
namespace SoundGen.Dsp;

/// <summary>Feedback delay with a darkening loop, for short echoes on effects.</summary>
public static class Echo
{
    public static void Apply(double[] buf, double delaySeconds, double feedback, double wet, double damping = 4000)
    {
        int d = Audio.Samples(delaySeconds);
        var line = new double[d];
        var lp = new OnePole(damping);
        int pos = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            // Read before the slot is overwritten: it holds the value from d samples ago.
            double delayed = line[pos];
            line[pos] = buf[i] + lp.LowPass(delayed) * feedback;
            buf[i] += delayed * wet;
            pos = (pos + 1) % d;
        }
    }
}
