namespace SoundGen.Dsp;

/// <summary>Band-limited (polyBLEP) waveforms of a phase in [0, 1), all zero-mean.</summary>
public static class Osc
{
    public static double Sine(double p) => Math.Sin(2.0 * Math.PI * p);

    public static double Triangle(double p) => 4.0 * Math.Abs(p - 0.5) - 1.0;

    public static double Saw(double p, double dt) => 2.0 * p - 1.0 - Blep(p, dt);

    public static double Square(double p, double duty, double dt)
    {
        double v = p < duty ? 1.0 : -1.0;
        v += Blep(p, dt);
        double q = p - duty;
        if (q < 0) q += 1.0;
        v -= Blep(q, dt);
        // A pulse of duty d has mean 2d-1; remove it so thin pulses add no DC.
        return v - (2.0 * duty - 1.0);
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
