namespace Riftling.Content.Levels;

/// <summary>
/// The largest map the game will load. A map is checked against these before anything is allocated for
/// it, so a huge or hostile file is refused with its limits instead of exhausting memory.
/// </summary>
public static class MapLimits
{
    public const int MaxSide = 4096;
    /// <summary>Tiles in all (width times height), so one layer stays within a few megabytes.</summary>
    public const int MaxTiles = 1 << 20;
    public const int MaxTileLayers = 16;
    public const int MaxObjects = 20000;
    public const int MaxRoutePoints = 1000;
    public const int MaxProperties = 256;
    public const int MaxTileKinds = 4096;
    public const int MaxGroupDepth = 8;
    public const long MaxFileBytes = 64L << 20;
    /// <summary>Positions and sizes, in Tiled pixels: far beyond the largest map, well inside float precision.</summary>
    public const double MaxCoordinatePixels = 1e7;

    public static void CheckSize(int width, int height, Func<string, string, MapLoadException> fail)
    {
        if (width > MaxSide || height > MaxSide || (long)width * height > MaxTiles)
            throw fail($"is {width}x{height} tiles; the game holds maps of at most {MaxSide} tiles a side and {MaxTiles} tiles in all", "width");
    }
}
