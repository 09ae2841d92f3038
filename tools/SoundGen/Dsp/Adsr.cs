namespace SoundGen.Dsp;

/// <summary>Attack-decay-sustain-release envelope; starts and ends at zero so notes never click.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static Adsr Pluck(double decay, double release = 0.02) => new(0.002, decay, 0.0, release);

    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = Math.Max(Release, 0.001);
        double x = (t - gate) / r;
        if (x >= 1) return 0;
        double from = Held(gate);
        return from * (1 - x) * (1 - x);
    }

    private double Held(double t)
    {
        double a = Math.Max(Attack, 0.0005);
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0) return Sustain;
        // Exponential-looking decay that lands exactly on the sustain level.
        double x = t / Decay;
        if (x >= 1) return Sustain;
        double k = (1 - x) * (1 - x) * (1 - x);
        return Sustain + (1 - Sustain) * k;
    }
}
