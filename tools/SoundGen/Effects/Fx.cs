using SoundGen.Dsp;

namespace SoundGen.Effects;

/// <summary>Shorthands shared by the effect recipes.</summary>
public static class Fx
{
    public static double[] Buf(double seconds) => new double[Audio.Samples(seconds)];

    public static double Hz(int midi) => Audio.MidiToHz(midi);

    public static Voice Noise(double length, Adsr env, double gain, FilterKind filter, double cutoff,
        double cutoffEnd = 0, double q = 0.707, ulong seed = 1, double rate = Audio.SampleRate) => new()
    {
        Wave = Wave.Noise, Freq = rate, Length = length, Env = env, Gain = gain,
        Filter = filter, Cutoff = cutoff, CutoffEnd = cutoffEnd, Q = q, Seed = seed,
    };

    /// <summary>A run of notes, each a copy of the template voice at its own pitch.</summary>
    public static void Notes(double[] buf, double at, double step, Voice template, params int[] midi)
    {
        for (int i = 0; i < midi.Length; i++)
        {
            var v = template.Clone();
            v.Freq = Hz(midi[i]);
            v.MixInto(buf, at + i * step);
        }
    }

    /// <summary>A soft bell: sine carrier with a decaying inharmonic modulator.</summary>
    public static Voice Bell(int midi, double decay, double gain) => new()
    {
        Wave = Wave.Sine, Freq = Hz(midi), Length = 0.01, Env = new Adsr(0.002, 0, 1, decay),
        Gain = gain, FmRatio = 3.5, FmIndex = 1.6, FmDecay = decay * 0.35,
    };
}
