namespace SoundGen.Dsp;

/// <summary>
/// One synthesised note: an oscillator with pitch slide, vibrato, arpeggio, tremolo,
/// optional phase modulation (for bells) and a sweeping filter, shaped by an ADSR.
/// </summary>
public sealed class Voice
{
    public Wave Wave { get; set; } = Wave.Square;
    public double Duty { get; set; } = 0.5;
    /// <summary>Duty at the end of the gate, for a pulse-width sweep; 0 keeps Duty.</summary>
    public double DutyEnd { get; set; }
    public double Freq { get; set; } = 440;
    /// <summary>Pitch at the end of the slide; 0 means no slide.</summary>
    public double FreqEnd { get; set; }
    /// <summary>Seconds the slide takes; 0 means the gate length.</summary>
    public double SlideTime { get; set; }
    /// <summary>Slide curve exponent: 1 glides evenly in pitch, above 1 lingers at the start.</summary>
    public double SlideCurve { get; set; } = 1;
    public double Length { get; set; } = 0.2;
    public Adsr Env { get; set; } = new(0.002, 0.05, 0.7, 0.05);
    public double Gain { get; set; } = 0.5;
    public double VibratoDepth { get; set; }
    public double VibratoRate { get; set; } = 6;
    public double VibratoDelay { get; set; }
    public int[] Arp { get; set; }
    public double ArpStep { get; set; } = 0.05;
    /// <summary>Stop on the last arpeggio step instead of cycling.</summary>
    public bool ArpOnce { get; set; }
    public double TremoloDepth { get; set; }
    public double TremoloRate { get; set; } = 8;
    public double FmRatio { get; set; }
    public double FmIndex { get; set; }
    /// <summary>Seconds for the modulation index to fall to a third; 0 keeps it fixed.</summary>
    public double FmDecay { get; set; }
    public FilterKind Filter { get; set; } = FilterKind.None;
    public double Cutoff { get; set; } = 2000;
    public double CutoffEnd { get; set; }
    public double Q { get; set; } = 0.707;
    public double StartPhase { get; set; }
    public ulong Seed { get; set; } = 1;
    /// <summary>Seconds after the requested start that the voice begins.</summary>
    public double StartDelay { get; set; }

    public double Duration => Length + Env.Release;

    public Voice Clone() => (Voice)MemberwiseClone();

    public double[] Render()
    {
        int n = Math.Max(1, Audio.Samples(Duration));
        var outBuf = new double[n];
        var rng = new Rng(Seed);
        double phase = StartPhase, modPhase = 0, held = 0;
        double slide = SlideTime > 0 ? SlideTime : Length;
        const double sr = Audio.SampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = i / sr;
            double f = Pitch(t, slide);
            double dt = f / sr;
            double p = phase;
            if (FmIndex > 0)
            {
                double index = FmDecay > 0 ? FmIndex * Math.Exp(-t / FmDecay) : FmIndex;
                p += index * Osc.Sine(modPhase) / (2 * Math.PI);
                p -= Math.Floor(p);
                modPhase += f * FmRatio / sr;
                modPhase -= Math.Floor(modPhase);
            }
            double duty = DutyEnd > 0 ? Duty + (DutyEnd - Duty) * Math.Min(t / Length, 1) : Duty;
            double v;
            switch (Wave)
            {
                case Wave.Sine: v = Osc.Sine(p); break;
                case Wave.Triangle: v = Osc.Triangle(p); break;
                case Wave.Saw: v = Osc.Saw(p, dt); break;
                case Wave.Square: v = Osc.Square(p, duty, dt); break;
                default: v = held; break;
            }
            phase += dt;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                if (Wave == Wave.Noise) held = rng.NextSigned();
                else if (Wave == Wave.MetalNoise) held = (rng.NextULong() & 1) == 0 ? -0.7 : 0.7;
            }
            if (Wave == Wave.Noise && dt >= 1) held = rng.NextSigned();
            double amp = Env.At(t, Length) * Gain;
            if (TremoloDepth > 0)
                amp *= 1 - TremoloDepth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * TremoloRate * t));
            outBuf[i] = v * amp;
        }
        if (Filter != FilterKind.None)
            Biquad.Sweep(outBuf, Filter, Cutoff, CutoffEnd > 0 ? CutoffEnd : Cutoff, Q);
        return outBuf;
    }

    /// <summary>Renders and adds the voice into a buffer, starting at a time in seconds.</summary>
    public void MixInto(double[] buf, double at) => MixAt(buf, Audio.Samples(at));

    public void MixAt(double[] buf, int start)
    {
        var v = Render();
        start += Audio.Samples(StartDelay);
        for (int i = 0; i < v.Length; i++)
        {
            int j = start + i;
            if (j >= buf.Length) break;
            if (j >= 0) buf[j] += v[i];
        }
    }

    private double Pitch(double t, double slide)
    {
        double f = Freq;
        if (FreqEnd > 0)
        {
            double x = Math.Min(t / slide, 1);
            f = Freq * Math.Pow(FreqEnd / Freq, Math.Pow(x, SlideCurve));
        }
        double semis = 0;
        if (Arp != null && Arp.Length > 0)
        {
            int step = (int)(t / ArpStep);
            semis += Arp[ArpOnce ? Math.Min(step, Arp.Length - 1) : step % Arp.Length];
        }
        if (VibratoDepth > 0 && t > VibratoDelay)
        {
            double ramp = Math.Min((t - VibratoDelay) / 0.1, 1);
            semis += VibratoDepth * ramp * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay));
        }
        return semis == 0 ? f : f * Math.Pow(2, semis / 12);
    }
}
