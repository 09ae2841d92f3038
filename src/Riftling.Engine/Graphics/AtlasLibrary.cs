using System.Text.Json;
using StbImageSharp;

namespace Riftling.Engine.Graphics;

/// <summary>
/// Every atlas the game knows: its pages, sprites by "atlas/name" and clips by "atlas/clip".
/// Atlases come from <c>&lt;atlas&gt;_&lt;page&gt;.json</c> + PNG files, or are built in code.
/// </summary>
public sealed class AtlasLibrary
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteClip> clips = new(StringComparer.Ordinal);
    /// <summary>
    /// A set, because several pages can belong to one atlas.
    /// </summary>
    readonly HashSet<string> atlases = new(StringComparer.Ordinal);
    readonly List<Texture> pages = new();

    public IReadOnlyList<Texture> Pages => pages;
    public IEnumerable<string> AtlasNames => atlases;
    public int SpriteCount => sprites.Count;
    public bool HasAtlas(string atlas) => atlases.Contains(atlas);

    /// <summary>Loads every page sidecar in a folder (none when the folder is missing); returns the pages loaded.</summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        // PNG decoding is most of start-up's cost: pages decode side by side, then join in name order,
        // and the first broken file (in that order) throws as it would one by one
        var sidecars = new AtlasFile[files.Length];
        var images = new ImageResult[files.Length];
        var errors = new Exception[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try { sidecars[i] = ReadSidecar(files[i]); images[i] = Decode(files[i], sidecars[i]); }
            catch (Exception e) { errors[i] = e; } // thrown again below, in order, as itself
        });
        for (int i = 0; i < files.Length; i++)
        {
            if (errors[i] != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(errors[i]);
            AddPage(files[i], sidecars[i], images[i]);
        }
        // clips name frames of any page, so they resolve once all pages are in
        for (int i = 0; i < files.Length; i++) AddClips(files[i], sidecars[i]);
        return files.Length;
    }

    static AtlasFile ReadSidecar(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(path));
            // The null-conditional also covers a file whose whole content is the JSON literal
            // null, which deserializes to null.
            if (string.IsNullOrEmpty(file?.atlas)) throw new InvalidDataException("no \"atlas\" name");
            if (string.IsNullOrEmpty(file.image)) throw new InvalidDataException("no \"image\"");
            if (!(file.pixelsPerUnit > 0)) throw new InvalidDataException("pixelsPerUnit must be positive");
            return file;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            // Adds the path to the message and keeps the cause as the inner exception. Errors from
            // reading the file itself are not caught and pass through as they are.
            throw new InvalidDataException($"atlas sidecar {path}: {e.Message}", e);
        }
    }

    static ImageResult Decode(string path, AtlasFile file)
    {
        var imagePath = Path.Combine(Path.GetDirectoryName(path), file.image);
        if (!File.Exists(imagePath)) throw new InvalidDataException($"atlas sidecar {path}: image {file.image} is missing");
        using var s = File.OpenRead(imagePath);
        return ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha);
    }

    void AddPage(string path, AtlasFile file, ImageResult img)
    {
        var texture = new Texture($"{file.atlas}_{file.page}", img.Width, img.Height, img.Data);
        pages.Add(texture);
        atlases.Add(file.atlas);
        foreach (var s in file.sprites)
        {
            if (s.w <= 0 || s.h <= 0 || s.x < 0 || s.y < 0 || s.x + s.w > img.Width || s.y + s.h > img.Height)
                throw new InvalidDataException($"atlas sidecar {path}: sprite '{s.name}' lies outside the {img.Width}x{img.Height} page");
            var sprite = new Sprite($"{file.atlas}/{s.name}", texture, s.x, s.y, s.w, s.h, s.pivotX, s.pivotY, file.pixelsPerUnit);
            if (s.border is { Length: 4 })
            {
                sprite.BorderLeft = s.border[0]; sprite.BorderBottom = s.border[1];
                sprite.BorderRight = s.border[2]; sprite.BorderTop = s.border[3];
            }
            if (!sprites.TryAdd(sprite.Name, sprite)) throw new InvalidDataException($"atlas sidecar {path}: sprite '{s.name}' appears twice in atlas '{file.atlas}'");
        }
    }

    void AddClips(string path, AtlasFile file)
    {
        if (file.clips == null) return;
        foreach (var c in file.clips)
        {
            if (c.frames == null || c.frames.Count == 0) throw new InvalidDataException($"atlas sidecar {path}: clip '{c.name}' has no frames");
            var frames = new Sprite[c.frames.Count];
            // Frames are looked up only in the clip's own atlas, though on any of its pages.
            for (int i = 0; i < frames.Length; i++)
                if (!sprites.TryGetValue($"{file.atlas}/{c.frames[i]}", out frames[i]))
                    throw new InvalidDataException($"atlas sidecar {path}: clip '{c.name}' names a missing sprite '{c.frames[i]}'");
            // AddClip replaces a clip that has the same key, so of two sidecars that define it,
            // the later in sort order wins. An ArgumentException from building the clip is
            // rethrown with the sidecar's path.
            try { AddClip(file.atlas, new SpriteClip(c.name, frames, c.fps, c.loop)); }
            catch (ArgumentException e) { throw new InvalidDataException($"atlas sidecar {path}: {e.Message}"); }
        }
    }

    /// <summary>Adds a sprite made in code under "atlas/name"; its Name should already read that way or is used as the short name.</summary>
    public Sprite AddSprite(string atlas, string name, Texture texture, int x, int y, int w, int h, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 64f)
    {
        var sprite = new Sprite($"{atlas}/{name}", texture, x, y, w, h, pivotX, pivotY, pixelsPerUnit);
        // Replaces a sprite with the same key; clips built earlier still hold the old one, since
        // they keep sprite references and not keys.
        sprites[sprite.Name] = sprite;
        atlases.Add(atlas);
        // Many sprites can share one texture, which must be listed as a page only once.
        if (!pages.Contains(texture)) pages.Add(texture);
        return sprite;
    }

    /// <summary>
    /// Takes every page, sprite and clip another library loaded, sharing them rather than decoding again: tools
    /// that start many headless runs one after another load the art once.
    /// </summary>
    public void ShareFrom(AtlasLibrary other)
    {
        foreach (var page in other.pages) if (!pages.Contains(page)) pages.Add(page);
        foreach (var a in other.atlases) atlases.Add(a);
        foreach (var (key, sprite) in other.sprites) sprites[key] = sprite;
        foreach (var (key, clip) in other.clips) clips[key] = clip;
    }

    public void AddClip(string atlas, SpriteClip clip)
    {
        clips[$"{atlas}/{clip.Name}"] = clip;
        atlases.Add(atlas);
    }

    /// <summary>The sprite "atlas/name", or null.</summary>
    public Sprite FindSprite(string key) => key != null && sprites.TryGetValue(key, out var s) ? s : null;
    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public SpriteClip FindClip(string key) => key != null && clips.TryGetValue(key, out var c) ? c : null;

    /// <summary>
    /// For callers that can't go on without the sprite: a null or unknown key throws here, where
    /// FindSprite returns null.
    /// </summary>
    public Sprite GetSprite(string key) => FindSprite(key) ?? throw new KeyNotFoundException($"no sprite '{key}' in the loaded atlases");
    public SpriteClip GetClip(string key) => FindClip(key) ?? throw new KeyNotFoundException($"no clip '{key}' in the loaded atlases");
}
