using System.Numerics;

namespace Riftling.Content.Levels;

/// <summary>A Tiled map as the game reads it: size, settings, tile layers and object layers.</summary>
public sealed class TiledMap
{
    public string File;
    public int Width, Height, TileWidth, TileHeight;
    public readonly List<MapProperty> Properties = new();
    public readonly List<TileLayer> TileLayers = new();
    public readonly List<ObjectLayer> ObjectLayers = new();
    /// <summary>What each global tile id means, from the tilesets' "kind" properties.</summary>
    public readonly Dictionary<int, TileKind> Kinds = new();

    public MapProperty Property(string name)
    {
        foreach (var p in Properties) if (p.Name == name) return p;
        return null;
    }

    /// <summary>Tiled pixels (y down from the top) to world units (y up from the bottom).</summary>
    public Vector2 ToWorld(float px, float py) => new(px / TileWidth, Height - py / TileHeight);
}

public sealed class TileLayer
{
    public string Name;
    public int Width, Height;
    /// <summary>Global tile ids, rows from the top; 0 is empty. Flip bits are cleared.</summary>
    public int[] Data;
    public int At(int col, int row) => Data[row * Width + col];
}

public sealed class ObjectLayer
{
    public string Name;
    public readonly List<MapObject> Objects = new();
}

public sealed class MapObject
{
    public int Id;
    public string Name = "";
    /// <summary>The template the object names ("type" in Tiled 1.8, "class" later).</summary>
    public string Class = "";
    public float X, Y, Width, Height, Rotation;
    public bool Visible = true, Point;
    public List<Vector2> Polyline;
    public readonly List<MapProperty> Properties = new();
    public string Layer;
}

public sealed class MapProperty
{
    public string Name;
    /// <summary>Tiled's type word: string, int, float, bool, color, file, object.</summary>
    public string Type;
    public string StringValue;
    public double NumberValue;
    public bool BoolValue;
    public override string ToString() => $"{Name} ({Type})";
}

/// <summary>What a tile stands for in the level's geometry.</summary>
public enum TileKind
{
    None,
    Ground,
    Wall,
    Water,
    SlopeUp,      // 1:1, rising to the right
    SlopeDown,    // 1:1, falling to the right
    SlopeUp2A,    // 2:1 rising, lower half
    SlopeUp2B,    // 2:1 rising, upper half
    SlopeDown2A,  // 2:1 falling, upper half
    SlopeDown2B,  // 2:1 falling, lower half
    Decoration,
}
