namespace SoundGen.Music;

/// <summary>One channel of a song: its notes and either an instrument or the drum kit.</summary>
public sealed class Track
{
    public Instrument Instrument { get; init; }
    public bool IsDrums => Instrument.Layers.Count == 0;
    public List<NoteEvent> Events { get; init; }
}
