/*
 * Builds voice templates that songs stack into an Instrument through With. The factories leave
 * Freq, Length and Seed unset, because Instrument.Play clones the template for each note and fills
 * those in. Each call returns a new object, so a song can adjust its own without touching
 * another's.
 */
using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>Reusable instrument voices; songs tweak volume, pan and sends.</summary>
public static class Patches
{
    /// <summary>
    /// A cutoff of 0, the default, means no filter at all, not a filter closed at 0.
    /// </summary>
    public static Voice Pulse(double duty, Adsr env, double gain, double vibrato = 0, double cutoff = 0) => new()
    {
        Wave = Wave.Square, Duty = duty, Env = env, Gain = gain, VibratoDepth = vibrato, VibratoRate = 5.5,
        VibratoDelay = 0.15, Filter = cutoff > 0 ? FilterKind.LowPass : FilterKind.None, Cutoff = cutoff,
    };

    public static Voice Tri(Adsr env, double gain, double vibrato = 0) => new()
    {
        Wave = Wave.Triangle, Env = env, Gain = gain, VibratoDepth = vibrato, VibratoRate = 5, VibratoDelay = 0.2,
    };

    public static Voice Sine(Adsr env, double gain) => new() { Wave = Wave.Sine, Env = env, Gain = gain };

    public static Voice Saw(Adsr env, double gain, double cutoff, double q = 0.9, double vibrato = 0) => new()
    {
        Wave = Wave.Saw, Env = env, Gain = gain, Filter = FilterKind.LowPass, Cutoff = cutoff, Q = q,
        VibratoDepth = vibrato, VibratoRate = 5.5, VibratoDelay = 0.15,
    };

    /// <summary>
    /// The envelope and FM times scale from decay: 1.0 gives a 0.3 s decay, a 1 s release and an FM
    /// decay of 0.4 s.
    /// </summary>
    public static Voice Bell(double decay, double gain, double ratio = 3.5, double index = 1.4) => new()
    {
        Wave = Wave.Sine, Env = new Adsr(0.002, decay * 0.3, 0.25, decay), Gain = gain, FmRatio = ratio,
        FmIndex = index, FmDecay = decay * 0.4,
    };

    /// <summary>A plucked bass: round triangle with a short square bite on the attack.</summary>
    public static Instrument PluckBass(double gain, double volume = 1) => new Instrument { Gate = 0.8, Volume = volume }
        .With(Tri(new Adsr(0.002, 0.12, 0.6, 0.05), gain))
        .With(Pulse(0.5, new Adsr(0.002, 0.05, 0.1, 0.04), gain * 0.3, cutoff: 1200));
}
