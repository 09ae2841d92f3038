/*
 * Assigns sprites to atlas pages and gives them their positions. Pack tries page sizes from small
 * to large through TryPack and takes the first that holds all remaining sprites; if none does, it
 * fills a page of the maximum size and repeats with the rest. The results go into Page, X and Y of
 * the sprites, and Page is an index into the returned list of page sizes.
 */
namespace ArtGen.Atlas;

/// <summary>Shelf packer: tallest first, name as tie-break, smallest power-of-two page that fits.</summary>
public static class Packer
{
    public const int Pad = 2;
    public const int MaxSize = 2048;

    public static List<(int w, int h)> Pack(List<SpriteDef> sprites)
    {
        // The ordinal name comparison does not depend on the machine's culture, so sprites of
        // equal size keep the same order everywhere.
        var order = sprites.OrderByDescending(s => s.H).ThenByDescending(s => s.W).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var pages = new List<(int w, int h)>();
        var remaining = order;
        while (remaining.Count > 0)
        {
            (int w, int h) best = (0, 0);
            List<SpriteDef> placed = null;
            foreach (var (w, h) in Sizes())
            {
                var fit = TryPack(remaining, w, h, all: true);
                if (fit != null) { best = (w, h); placed = fit; break; }
            }
            if (placed == null)
            {
                best = (MaxSize, MaxSize);
                placed = TryPack(remaining, MaxSize, MaxSize, all: false);
                // An empty result on a fresh page means none of the remaining sprites fits;
                // without the throw the loop would never end.
                if (placed.Count == 0) throw new InvalidOperationException("sprite too large: " + remaining[0].Name);
            }
            foreach (var s in placed) s.Page = pages.Count;
            pages.Add(best);
            remaining = remaining.Where(s => !placed.Contains(s)).ToList();
        }
        return pages;
    }

    static IEnumerable<(int, int)> Sizes()
    {
        var list = new List<(int w, int h)>();
        for (int w = 128; w <= MaxSize; w *= 2)
            for (int h = 128; h <= MaxSize; h *= 2)
                if (h <= w * 2 && w <= h * 4) list.Add((w, h));
        // For equal areas the narrower page comes first, so 256x256 is tried before 512x128.
        return list.OrderBy(s => s.w * s.h).ThenBy(s => s.w);
    }

    /// <summary>Places as many as fit; with <paramref name="all"/> returns null unless every sprite fits.</summary>
    static List<SpriteDef> TryPack(List<SpriteDef> sprites, int pw, int ph, bool all)
    {
        var placed = new List<SpriteDef>();
        var pos = new List<(SpriteDef s, int x, int y)>();
        int x = Pad, y = Pad, shelf = 0;
        foreach (var s in sprites)
        {
            // Padding is needed on both sides, so the longest side that fits a 2048 page is 2044.
            if (s.W + 2 * Pad > pw || s.H + 2 * Pad > ph) { if (all) return null; continue; }
            if (x + s.W + Pad > pw) { x = Pad; y += shelf + Pad; shelf = 0; }
            // Skips only this sprite; a later, shorter one may still fit below the last shelf.
            if (y + s.H + Pad > ph) { if (all) return null; continue; }
            pos.Add((s, x, y));
            x += s.W + Pad;
            shelf = Math.Max(shelf, s.H);
        }
        // Positions are written only here, so an attempt that returned null leaves the sprites
        // unchanged.
        foreach (var (s, px, py) in pos) { s.X = px; s.Y = py; placed.Add(s); }
        return placed;
    }
}
