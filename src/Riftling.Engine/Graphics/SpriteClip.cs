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
    /// <summary>The frame shown after this many seconds of play at speed 1.</summary>
    public int FrameAt(float time)
    {
        int n = Frames.Length;
        int f = (int)MathF.Floor(time * Fps + 1e-4f);
        return Loop ? ((f % n) + n) % n : Math.Clamp(f, 0, n - 1);
    }

    /// <summary>The largest frame's diagonal in world units, for culling a frame not looked up yet.</summary>
    internal float MaxDiagonal
    {
        get
        {
            if (maxDiagonal < 0f)
            {
                maxDiagonal = 0f;
                foreach (var f in Frames) if (f != null) maxDiagonal = MathF.Max(maxDiagonal, f.Diagonal);
            }
            return maxDiagonal;
        }
    }
    float maxDiagonal = -1f;

    public override string ToString() => Name;
}
