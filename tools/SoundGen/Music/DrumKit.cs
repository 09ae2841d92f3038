/*
 * Turns one drum letter into the voices of a single hit, made from a pitched body, filtered noise
 * or both. SongRenderer calls Hit for tracks whose instrument has no layers, passing the letter
 * carried in NoteEvent.Midi, and mixes each yielded voice at the hit's start sample. The kit holds
 * no state and takes its noise seed from the caller, so the same letter and seed build the same
 * voices on both render passes.
 */
using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>
/// Synthesised drums by letter. Upper case is a full hit, lower case a soft one:
/// K kick, S snare, R rim, C clap, H closed hat, O open hat, X shaker, T/L high/low tom,
/// Y crash, M metal clank, A anvil tink, Z steam hiss.
/// </summary>
public static class DrumKit
{
    /// <summary>
    /// Being an iterator, this runs only while the caller enumerates it, so an unknown letter
    /// throws inside that loop and not at the call.
    /// </summary>
    public static IEnumerable<Voice> Hit(char letter, ulong seed)
    {
        // Letter case is the only loudness control here, because the renderer does not pass
        // NoteEvent.Velocity to drums. A soft 'k' has a body gain of 0.95 * 0.55 = 0.5225.
        double vel = char.IsLower(letter) ? 0.55 : 1;
        switch (char.ToUpperInvariant(letter))
        {
            case 'K':
                yield return new Voice { Wave = Wave.Sine, Freq = 150, FreqEnd = 46, SlideTime = 0.07, SlideCurve = 0.6,
                    Length = 0.06, Env = new Adsr(0.001, 0.08, 0.5, 0.16), Gain = 0.95 * vel };
                yield return Noise(0.004, 0.03, 0.25 * vel, FilterKind.LowPass, 4000, 1, seed);
                break;
            case 'S':
                yield return new Voice { Wave = Wave.Triangle, Freq = 200, FreqEnd = 160, Length = 0.03,
                    Env = new Adsr(0.001, 0.03, 0.4, 0.06), Gain = 0.45 * vel };
                yield return Noise(0.03, 0.13, 0.5 * vel, FilterKind.BandPass, 3200, 0.8, seed);
                break;
            case 'R':
                yield return new Voice { Wave = Wave.Triangle, Freq = 850, FreqEnd = 700, Length = 0.01,
                    Env = new Adsr(0.0005, 0.01, 0.3, 0.04), Gain = 0.35 * vel };
                yield return Noise(0.006, 0.03, 0.3 * vel, FilterKind.BandPass, 2500, 2, seed);
                break;
            case 'C':
                // The bursts start at 0, 11 and 22 ms and the longer tail takes the next slot at
                // 33 ms. Seeds +0, +1, +2 and +7 keep the four voices from sharing one noise seed.
                for (int i = 0; i < 3; i++)
                {
                    var burst = Noise(0.004, 0.012, 0.4 * vel, FilterKind.BandPass, 1300, 1.4, seed + (ulong)i);
                    burst.Env = new Adsr(0.0005, 0.004, 0.3, 0.01);
                    yield return Delayed(burst, i * 0.011);
                }
                yield return Delayed(Noise(0.01, 0.12, 0.35 * vel, FilterKind.BandPass, 1300, 1.2, seed + 7), 0.033);
                break;
            case 'H':
                yield return Noise(0.005, 0.035, 0.28 * vel, FilterKind.HighPass, 7500, 0.8, seed);
                break;
            case 'O':
                yield return Noise(0.03, 0.22, 0.22 * vel, FilterKind.HighPass, 6500, 0.8, seed);
                break;
            case 'X':
                var shaker = Noise(0.02, 0.05, 0.2 * vel, FilterKind.BandPass, 6500, 1.2, seed);
                // Replaces the helper's 0.5 ms attack with 12 ms, so the shaker swells in where
                // the other drums strike.
                shaker.Env = new Adsr(0.012, 0.01, 0.6, 0.05);
                yield return shaker;
                break;
            case 'T':
            case 'L':
                // Both toms share this body, so the letter is tested again, upper-cased so that
                // 't' also gets 240. The pitch falls to 65%: 240 to 156, or 160 to 104.
                double f = char.ToUpperInvariant(letter) == 'T' ? 240 : 160;
                yield return new Voice { Wave = Wave.Sine, Freq = f, FreqEnd = f * 0.65, SlideTime = 0.15, Length = 0.05,
                    Env = new Adsr(0.001, 0.08, 0.5, 0.18), Gain = 0.7 * vel };
                yield return Noise(0.01, 0.04, 0.15 * vel, FilterKind.LowPass, 3000, 1, seed);
                break;
            case 'Y':
                yield return Noise(0.05, 0.9, 0.2 * vel, FilterKind.HighPass, 4500, 0.7, seed);
                break;
            case 'M':
                // A clanky pipe: inharmonic FM over a burst of metallic noise.
                yield return new Voice { Wave = Wave.Sine, Freq = 620, Length = 0.01, Env = new Adsr(0.0005, 0, 1, 0.16),
                    Gain = 0.3 * vel, FmRatio = 2.71, FmIndex = 3, FmDecay = 0.04 };
                var metal = new Voice { Wave = Wave.MetalNoise, Freq = 9000, Length = 0.01,
                    Env = new Adsr(0.0005, 0, 1, 0.07), Gain = 0.2 * vel, Filter = FilterKind.BandPass, Cutoff = 3000,
                    Q = 2, Seed = seed };
                yield return metal;
                break;
            case 'A':
                // With no decay and full sustain, the level holds for the 10 ms length and the
                // 0.45 s release makes the ring.
                yield return new Voice { Wave = Wave.Sine, Freq = 1760, Length = 0.01, Env = new Adsr(0.0005, 0, 1, 0.45),
                    Gain = 0.22 * vel, FmRatio = 2.76, FmIndex = 1.5, FmDecay = 0.05 };
                break;
            case 'Z':
                var hiss = Noise(0.15, 0.25, 0.1 * vel, FilterKind.BandPass, 5000, 0.9, seed);
                hiss.Env = new Adsr(0.03, 0.05, 0.8, 0.25);
                yield return hiss;
                break;
            default:
                // Sequence.Drums drops '.', spaces and bar lines, but passes on other characters
                // unchecked, so a typo in a drum line surfaces here.
                throw new FormatException("unknown drum " + letter);
        }
    }

    /// <summary>
    /// Decay is set equal to length, so the level is still falling towards 0.35 while the voice is
    /// held. Drums that need another shape overwrite Env on the returned voice.
    /// </summary>
    private static Voice Noise(double length, double release, double gain, FilterKind kind, double cutoff, double q,
        ulong seed) => new()
    {
        Wave = Wave.Noise, Freq = Audio.SampleRate, Length = length, Env = new Adsr(0.0005, length, 0.35, release),
        Gain = gain, Filter = kind, Cutoff = cutoff, Q = q, Seed = seed,
    };

    /// <summary>Wraps a voice so it starts a little after the hit (for the clap's bursts).</summary>
    private static Voice Delayed(Voice v, double seconds)
    {
        // Changes the voice it is given and makes no copy, so pass one built for this hit alone.
        v.StartDelay = seconds;
        return v;
    }
}
