namespace Riftling.Content.Levels;

/// <summary>The map properties that set up a level: its chapter, music and number.</summary>
public static class MapSettings
{
    public static int Chapter(TiledMap map) => Int(map, "chapter", 1, 1, 4);
    public static int LevelNumber(TiledMap map) => Int(map, "levelNumber", 0, 0, 1000);
    /// <summary>The chapter whose boss this map is (1..4), or 0 for any other map.</summary>
    public static int Boss(TiledMap map) => Int(map, "boss", 0, 0, 4);
    public static string Music(TiledMap map) => map.Property("music")?.StringValue;

    /// <summary>Whether the map asks for the older level manager ("levelManager" = "GameController").</summary>
    public static bool OlderManager(TiledMap map)
    {
        var p = map.Property("levelManager");
        if (p == null || p.StringValue == "GameManager") return false;
        if (p.StringValue == "GameController") return true;
        throw new MapLoadException(map.File, $"map setting must be 'GameManager' or 'GameController', got '{p.StringValue}'", property: "levelManager");
    }

    static int Int(TiledMap map, string name, int fallback, int min, int max)
    {
        var p = map.Property(name);
        if (p == null) return fallback;
        if (p.Type != "int") throw new MapLoadException(map.File, $"map setting must be an int, not '{p.Type}'", property: name);
        int v = (int)p.NumberValue;
        if (v < min || v > max) throw new MapLoadException(map.File, $"map setting must be between {min} and {max}, got {v}", property: name);
        return v;
    }
}
