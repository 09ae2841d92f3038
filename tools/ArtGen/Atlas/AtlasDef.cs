using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Collects sprites and clips of one atlas in a fixed order.</summary>
public sealed class AtlasDef(string name)
{
    public readonly string Name = name;
    public readonly List<SpriteDef> Sprites = [];
    public readonly List<ClipDef> Clips = [];
    /// <summary>Tiles and backgrounds repeat their edge pixels into the padding so filtering leaves no seams.</summary>
    public bool Extrude;
    public readonly Dictionary<string, string> Notes = new(StringComparer.Ordinal);

    public SpriteDef Add(string name, int w, int h, Action<G> draw, float px = 0.5f, float py = 0.5f, int[] border = null)
    {
        if (Sprites.Exists(s => s.Name == name)) throw new InvalidOperationException($"{Name}/{name} twice");
        var s = new SpriteDef { Name = name, W = w, H = h, PivotX = px, PivotY = py, Border = border, Draw = draw };
        Sprites.Add(s);
        return s;
    }

    /// <summary>Adds frames clip_0..clip_{n-1}; the draw callback gets t in [0, 1) and the frame index.</summary>
    public void Clip(string clip, int n, float fps, bool loop, int w, int h, Action<G, float, int> draw, float px = 0.5f, float py = 0.5f)
    {
        var frames = new string[n];
        for (int i = 0; i < n; i++)
        {
            int k = i;
            frames[i] = $"{clip}_{i}";
            Add(frames[i], w, h, g => draw(g, loop ? k / (float)n : (n == 1 ? 0 : k / (float)(n - 1)), k), px, py);
        }
        Clips.Add(new ClipDef(clip, frames, fps, loop));
    }

    public void Note(string name, string text) => Notes[name] = text;
}
