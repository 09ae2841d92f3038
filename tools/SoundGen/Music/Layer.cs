using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>One oscillator of an instrument, offset in pitch from the played note.</summary>
public sealed record Layer(Voice Template, double Semitones = 0, double Cents = 0);
