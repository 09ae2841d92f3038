/*
 * Advances one 64-bit state per draw, so values depend on the seed and the order of calls.
 */
namespace SoundGen.Dsp;

/// <summary>Seeded xorshift64* so every render is byte-for-byte repeatable.</summary>
public sealed class Rng
{
    private ulong state;

    public Rng(ulong seed)
    {
        state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        // Shifts and xors leave a zero state at zero, so every draw would return 0.
        if (state == 0) state = 1;
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => Next() * 2.0 - 1.0;

    /// <summary>
    /// Uses one draw: Range(350, 900) gives 625 when Next() returns 0.5.
    /// </summary>
    public double Range(double lo, double hi) => lo + (hi - lo) * Next();
}
