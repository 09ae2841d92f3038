namespace SoundGen.Dsp;

public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>White noise, sample-and-held at the voice frequency (chip style when low).</summary>
    Noise,
    /// <summary>Short-period LFSR noise: a buzzy, metallic tone.</summary>
    MetalNoise,
}
