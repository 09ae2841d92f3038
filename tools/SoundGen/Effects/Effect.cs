namespace SoundGen.Effects;

/// <summary>A named sound effect; looping ones are built periodic and get no fades.</summary>
public sealed record Effect(string Name, Func<double[]> Build, bool Loops = false, double TargetRmsDb = -15);
