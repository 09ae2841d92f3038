/*
 * Holds the sidecar data that AtlasLibrary deserializes with default options, so property names
 * must match the JSON keys exactly, including case. A key missing from the JSON keeps the initial
 * value given here.
 */
namespace Riftling.Engine.Graphics;

// The JSON sidecar of an atlas page, as the art tools write it.
internal sealed class AtlasFile
{
    public string atlas { get; set; }
    public int page { get; set; }
    public string image { get; set; }
    public int width { get; set; }
    public int height { get; set; }
    public float pixelsPerUnit { get; set; } = 64f;
    public List<AtlasFileSprite> sprites { get; set; } = new();
    public List<AtlasFileClip> clips { get; set; }
}

internal sealed class AtlasFileSprite
{
    public string name { get; set; }
    public int x { get; set; }
    public int y { get; set; }
    public int w { get; set; }
    public int h { get; set; }
    public float pivotX { get; set; } = 0.5f;
    public float pivotY { get; set; } = 0.5f;
    /// <summary>
    /// Left, bottom, right, top; AtlasLibrary ignores a border that doesn't have four entries.
    /// </summary>
    public int[] border { get; set; }
}

internal sealed class AtlasFileClip
{
    public string name { get; set; }
    public List<string> frames { get; set; }
    public float fps { get; set; }
    public bool loop { get; set; }
}
