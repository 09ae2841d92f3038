namespace Riftling.Engine.Graphics;

/// <summary>A named frame sequence of an atlas: what animation states play.</summary>
public sealed class SpriteClip
{
    public SpriteClip(string name, Sprite[] frames, float fps, bool loop)
    {
        if (frames == null || frames.Length == 0) throw new ArgumentException($"clip '{name}' has no frames");
        if (!(fps > 0f) || !float.IsFinite(fps)) throw new ArgumentException($"clip '{name}' needs a positive frame rate, got {fps}");
        Name = name; Frames = frames; Fps = fps; Loop = loop;
    }

    public string Name { get; }
    public Sprite[] Frames { get; }
    public float Fps { get; }
    public bool Loop { get; }
    /// <summary>Seconds for one pass at speed 1.</summary>
    public float Length => Frames.Length / Fps;
    public override string ToString() => Name;
}
