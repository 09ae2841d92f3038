namespace Riftling.Engine.Audio;

/// <summary>One sound the silent backend was asked to play.</summary>
public readonly record struct PlayedSound(int Voice, AudioClip Clip, float Volume, bool Loop, bool IsMusic);
