namespace SoundGen.Music;

/// <summary>A looping tune: tempo, length in bars, tracks and the shared effects.</summary>
public sealed class Song
{
    public string Name { get; init; }
    public double Bpm { get; init; }
    public int Bars { get; init; }
    public double ReverbSize { get; init; } = 0.5;
    public double ReverbDamping { get; init; } = 0.4;
    public double ReverbReturn { get; init; } = 0.6;
    /// <summary>Echo time in sixteenth steps (3 is a dotted eighth).</summary>
    public int DelaySteps { get; init; } = 3;
    public double DelayFeedback { get; init; } = 0.35;
    public double TargetRmsDb { get; init; } = -16;
    public List<Track> Tracks { get; } = new();

    public int TotalSteps => Bars * Sequence.StepsPerBar;

    /// <summary>Loop length in samples; tempos are picked so a bar is a whole number of samples.</summary>
    public int LoopSamples
    {
        get
        {
            double exact = Bars * 4 * 60.0 / Bpm * Dsp.Audio.SampleRate;
            int n = (int)Math.Round(exact);
            if (Math.Abs(exact - n) > 1e-6) throw new InvalidOperationException($"{Name}: loop is not whole samples");
            return n;
        }
    }

    /// <summary>Adds a melody written for some bars; it repeats to fill the song.</summary>
    public Song Melody(Instrument instrument, string notes)
    {
        var unit = Sequence.Melody(notes);
        Add(instrument, Sequence.Repeat(unit, Sequence.Steps(notes), TotalSteps));
        return this;
    }

    public Song OnChords(Instrument instrument, string template, string chords, int baseMidi)
    {
        Add(instrument, Sequence.OnChords(template, chords, baseMidi, TotalSteps));
        return this;
    }

    public Song Drums(double volume, double reverb, params string[] lines)
    {
        var kit = new Instrument { Volume = volume, ReverbSend = reverb };
        foreach (string line in lines) Add(kit, Sequence.Drums(line, TotalSteps));
        return this;
    }

    private void Add(Instrument instrument, List<NoteEvent> events) =>
        Tracks.Add(new Track { Instrument = instrument, Events = events });
}
