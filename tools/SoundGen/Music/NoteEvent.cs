namespace SoundGen.Music;

/// <summary>A note (or drum hit, with Midi holding the drum letter) placed on the step grid.</summary>
public readonly record struct NoteEvent(int Step, int Steps, int Midi, double Velocity = 1);
