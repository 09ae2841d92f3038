/*
 * Holds the shared sample rate and unit conversions: MIDI note 69 gives 440 Hz, 20 dB a factor of
 * 10.
 */
namespace SoundGen.Dsp;

public static class Audio
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Db(double db) => Math.Pow(10, db / 20.0);
}
