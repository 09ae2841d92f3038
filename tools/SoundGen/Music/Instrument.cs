using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>A tracker instrument: stacked layers, a gate, and its place in the stereo mix.</summary>
public sealed class Instrument
{
    public List<Layer> Layers { get; } = new();
    /// <summary>Fraction of the written note length that the key is held.</summary>
    public double Gate { get; set; } = 0.85;
    public double Volume { get; set; } = 1;
    public double Pan { get; set; }
    public double ReverbSend { get; set; }
    public double DelaySend { get; set; }

    public Instrument With(Voice template, double semitones = 0, double cents = 0)
    {
        Layers.Add(new Layer(template, semitones, cents));
        return this;
    }

    public IEnumerable<Voice> Play(int midi, double seconds, double velocity, ulong seed)
    {
        foreach (var layer in Layers)
        {
            var v = layer.Template.Clone();
            v.Freq = Audio.MidiToHz(midi + layer.Semitones + layer.Cents / 100);
            v.Length = Math.Max(seconds * Gate, 0.01);
            v.Gain *= velocity;
            v.Seed = seed;
            yield return v;
        }
    }
}
