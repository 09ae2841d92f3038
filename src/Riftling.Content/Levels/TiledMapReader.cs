/*
 * Turns a map file into a TiledMap. Load fetches the text, Parse opens it as JSON, and Read checks
 * the header before it collects properties, tile kinds and layers in that order. Str, Int and Num
 * fetch single fields and throw a MapLoadException when one is missing or of the wrong kind. One
 * set of object ids is handed through all layers, so ids are compared across the whole map.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Riftling.Content.Levels;

/// <summary>
/// Reads a Tiled JSON map (.tmj) strictly: anything the game would not understand is an error that names
/// the file, the object and the property, instead of a level that quietly plays wrong.
/// </summary>
public static class TiledMapReader
{
    /// <summary>
    /// Layer names are compared exactly, including case, and a layer of that type with any other
    /// name is refused. These lists also supply the names shown in the error.
    /// </summary>
    public static readonly string[] TileLayerNames = { "Ground", "Slopes", "Walls", "Water", "Decoration", "Background" };
    public static readonly string[] ObjectLayerNames = { "Objects", "Pickups", "Enemies", "Routes", "Markers" };

    /// <summary>
    /// Covers the top three bits of a tile id. Clearing them turns 0x80000005 into 5, so a flipped
    /// tile finds the same kind as an unflipped one.
    /// </summary>
    const uint FlipBits = 0xE0000000u;

    public static TiledMap Load(string path)
    {
        string text;
        // File errors of all sorts become a MapLoadException, so callers see the same exception
        // type as for bad content.
        try { text = File.ReadAllText(path); }
        catch (Exception e) { throw new MapLoadException(path, $"cannot be read: {e.Message}"); }
        return Parse(text, path);
    }

    /// <summary>
    /// Works on text alone; the file name is only stored on the map and used in messages.
    /// </summary>
    public static TiledMap Parse(string json, string file)
    {
        JsonDocument doc;
        // The JSON reader counts lines from zero, so one is added to match what an editor shows.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false }); }
        catch (JsonException e) { throw new MapLoadException(file, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}"); }
        // Elements are valid only while their document is open, so Read copies what it needs into
        // the map before the document is disposed.
        using (doc) return Read(doc.RootElement, file);
    }

    static TiledMap Read(JsonElement root, string file)
    {
        // Must come first, because looking up a property on anything but a JSON object throws a
        // different exception.
        if (root.ValueKind != JsonValueKind.Object) throw new MapLoadException(file, "is not a Tiled map object");
        // Type and orientation may be absent; only a present, different value is refused.
        if (Str(root, "type", file, optional: true) is string t && t != "map") throw new MapLoadException(file, $"has type '{t}', expected 'map'");
        if (Str(root, "orientation", file, optional: true) is string o && o != "orthogonal") throw new MapLoadException(file, $"must be orthogonal, not '{o}'");
        if (root.TryGetProperty("infinite", out var inf) && inf.ValueKind == JsonValueKind.True) throw new MapLoadException(file, "must not be an infinite map");
        var map = new TiledMap
        {
            File = file,
            Width = Int(root, "width", file),
            Height = Int(root, "height", file),
            TileWidth = Int(root, "tilewidth", file),
            TileHeight = Int(root, "tileheight", file),
        };
        // Checked before the layers are read, since each tile layer is compared with this size and
        // allocates its array from it.
        if (map.Width <= 0 || map.Height <= 0) throw new MapLoadException(file, "must have a positive size");
        if (map.TileWidth != 64 || map.TileHeight != 64) throw new MapLoadException(file, $"tiles must be 64x64 pixels, not {map.TileWidth}x{map.TileHeight}");
        // Id 0 and a null name keep the object part out of any error message, as these properties
        // belong to the map itself.
        ReadProperties(root, map.Properties, file, 0, null);
        if (root.TryGetProperty("tilesets", out var sets)) ReadTilesets(sets, map, file);
        if (!root.TryGetProperty("layers", out var layers) || layers.ValueKind != JsonValueKind.Array)
            throw new MapLoadException(file, "has no layers");
        var ids = new HashSet<int>();
        foreach (var layer in layers.EnumerateArray()) ReadLayer(layer, map, file, ids);
        return map;
    }

    /// <summary>
    /// Collects only the "kind" of each tile. A tile without one gets no entry in Kinds, so TileArt
    /// does not draw it.
    /// </summary>
    static void ReadTilesets(JsonElement sets, TiledMap map, string file)
    {
        foreach (var set in sets.EnumerateArray())
        {
            int first = Int(set, "firstgid", file);
            if (set.TryGetProperty("source", out _))
                throw new MapLoadException(file, "uses an external tileset; embed the tileset in the map");
            if (!set.TryGetProperty("tiles", out var tiles)) continue;
            foreach (var tile in tiles.EnumerateArray())
            {
                int id = Int(tile, "id", file);
                var props = new List<MapProperty>();
                ReadProperties(tile, props, file, 0, null);
                foreach (var p in props)
                {
                    if (p.Name != "kind") continue;
                    if (!Enum.TryParse<TileKind>(p.StringValue, ignoreCase: false, out var kind))
                        throw new MapLoadException(file, $"tile {id} has an unknown kind '{p.StringValue}'", property: "kind");
                    // Layers store global ids, so the tile's local id is shifted by its set's
                    // first id: first 17 and local 4 give 21.
                    map.Kinds[first + id] = kind;
                }
            }
        }
    }

    /// <summary>
    /// A group adds nothing of its own: its children are read recursively into the same map, in
    /// document order. That order matters, because TileArt lets later tile layers win. Groups
    /// return before the name checks, so they can be named freely.
    /// </summary>
    static void ReadLayer(JsonElement layer, TiledMap map, string file, HashSet<int> ids)
    {
        var type = Str(layer, "type", file);
        var name = Str(layer, "name", file);
        if (type == "group")
        {
            if (layer.TryGetProperty("layers", out var inner)) foreach (var l in inner.EnumerateArray()) ReadLayer(l, map, file, ids);
            return;
        }
        if (type == "tilelayer")
        {
            if (Array.IndexOf(TileLayerNames, name) < 0)
                throw new MapLoadException(file, $"has an unknown tile layer '{name}' (known: {string.Join(", ", TileLayerNames)})");
            if (!layer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
                throw new MapLoadException(file, $"tile layer '{name}' must store its data as a JSON array (CSV format in Tiled)");
            var tl = new TileLayer { Name = name, Width = Int(layer, "width", file), Height = Int(layer, "height", file) };
            // TileArt walks every layer by the map's width and height, so a layer of another size
            // would be read at wrong or missing cells.
            if (tl.Width != map.Width || tl.Height != map.Height) throw new MapLoadException(file, $"tile layer '{name}' is not the map's size");
            tl.Data = new int[tl.Width * tl.Height];
            int i = 0;
            foreach (var v in data.EnumerateArray())
            {
                // Read as unsigned because a flipped id can exceed the range of int. The index
                // test comes first and stops surplus tiles before they are written past the array.
                if (i >= tl.Data.Length || !v.TryGetUInt32(out uint gid)) throw new MapLoadException(file, $"tile layer '{name}' has bad tile data at {i}");
                tl.Data[i++] = (int)(gid & ~FlipBits);
            }
            // Surplus tiles were caught in the loop, so this finds a layer with too few.
            if (i != tl.Data.Length) throw new MapLoadException(file, $"tile layer '{name}' has {i} tiles, expected {tl.Data.Length}");
            map.TileLayers.Add(tl);
            return;
        }
        if (type == "objectgroup")
        {
            if (Array.IndexOf(ObjectLayerNames, name) < 0)
                throw new MapLoadException(file, $"has an unknown object layer '{name}' (known: {string.Join(", ", ObjectLayerNames)})");
            var ol = new ObjectLayer { Name = name };
            // A layer without an object list is kept as an empty one.
            if (layer.TryGetProperty("objects", out var objects))
                foreach (var o in objects.EnumerateArray()) ol.Objects.Add(ReadObject(o, name, file, ids));
            map.ObjectLayers.Add(ol);
            return;
        }
        if (type == "imagelayer") return; // editor backdrops only
        throw new MapLoadException(file, $"layer '{name}' has an unknown type '{type}'");
    }

    static MapObject ReadObject(JsonElement o, string layer, string file, HashSet<int> ids)
    {
        var mo = new MapObject { Id = Int(o, "id", file), Layer = layer };
        mo.Name = Str(o, "name", file, optional: true) ?? "";
        // The name is read before this test so that the error can show it beside the id.
        if (!ids.Add(mo.Id)) throw new MapLoadException(file, "has an id used twice", mo.Id, mo.Name);
        // "type" is consulted only when "class" is absent or null; a present "class" wins even if
        // empty.
        mo.Class = Str(o, "class", file, optional: true) ?? Str(o, "type", file, optional: true) ?? "";
        mo.X = Num(o, "x", file); mo.Y = Num(o, "y", file);
        mo.Width = Num(o, "width", file, optional: true); mo.Height = Num(o, "height", file, optional: true);
        mo.Rotation = Num(o, "rotation", file, optional: true);
        // The defaults differ: an object is visible unless the file says false, and a point only
        // if the file says true.
        if (o.TryGetProperty("visible", out var vis)) mo.Visible = vis.ValueKind != JsonValueKind.False;
        if (o.TryGetProperty("point", out var pt)) mo.Point = pt.ValueKind == JsonValueKind.True;
        // A polygon is stored just like a polyline, without repeating its first point at the end.
        // For other shapes the list stays null, which is how PropertyApplier tells that an object
        // is not a route.
        if (o.TryGetProperty("polyline", out var poly) || o.TryGetProperty("polygon", out poly))
        {
            mo.Polyline = new List<Vector2>();
            foreach (var p in poly.EnumerateArray()) mo.Polyline.Add(new Vector2(Num(p, "x", file), Num(p, "y", file)));
        }
        ReadProperties(o, mo.Properties, file, mo.Id, mo.Name);
        return mo;
    }

    /// <summary>
    /// Appends to the given list; the id and object name serve only the error messages. An owner
    /// without properties leaves the list as it was.
    /// </summary>
    static void ReadProperties(JsonElement owner, List<MapProperty> into, string file, int id, string objName)
    {
        if (!owner.TryGetProperty("properties", out var props)) return;
        if (props.ValueKind != JsonValueKind.Array) throw new MapLoadException(file, "properties must be a list", id, objName);
        foreach (var p in props.EnumerateArray())
        {
            var name = Str(p, "name", file);
            var type = Str(p, "type", file, optional: true) ?? "string";
            if (!p.TryGetProperty("value", out var v)) throw new MapLoadException(file, "has no value", id, objName, name);
            var mp = new MapProperty { Name = name, Type = type };
            // The declared type decides which JSON value is acceptable. An "int" of 3.5 or
            // 3000000000 fails because it does not fit a 32-bit integer, while a "float" may be
            // written as 3.
            bool ok = type switch
            {
                "string" or "file" or "color" => v.ValueKind == JsonValueKind.String && Set(mp, v.GetString()),
                "int" or "object" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int iv) && Set(mp, iv),
                "float" => v.ValueKind == JsonValueKind.Number && Set(mp, v.GetDouble()),
                "bool" => (v.ValueKind == JsonValueKind.True || v.ValueKind == JsonValueKind.False) && Set(mp, v.GetBoolean()),
                _ => throw new MapLoadException(file, $"has an unsupported property type '{type}'", id, objName, name),
            };
            if (!ok) throw new MapLoadException(file, $"value does not match its type '{type}'", id, objName, name);
            into.Add(mp);
        }
    }

    /// <summary>
    /// The Set overloads return true so that they can end the &amp;&amp; chains above: a value is
    /// stored only once its kind has been checked.
    /// </summary>
    static bool Set(MapProperty p, string s) { p.StringValue = s; return true; }
    /// <summary>
    /// Numbers keep a text form as well, written with a point in every culture, so 2.5 also gives
    /// "2.5".
    /// </summary>
    static bool Set(MapProperty p, double d) { p.NumberValue = d; p.StringValue = d.ToString(CultureInfo.InvariantCulture); return true; }
    static bool Set(MapProperty p, bool b) { p.BoolValue = b; p.StringValue = b ? "true" : "false"; return true; }

    static string Str(JsonElement e, string name, string file, bool optional = false)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String) return v.GetString();
        // Optional excuses only an absent or null field; a number where text belongs still throws.
        if (optional && (!e.TryGetProperty(name, out v) || v.ValueKind == JsonValueKind.Null)) return null;
        throw new MapLoadException(file, $"needs a text field '{name}'");
    }

    static int Int(JsonElement e, string name, string file)
    {
        // Fractions and values outside the int range are refused along with missing fields.
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        throw new MapLoadException(file, $"needs a whole-number field '{name}'");
    }

    static float Num(JsonElement e, string name, string file, bool optional = false)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number)
        {
            // A value that is not finite falls through to the throw, even for an optional field.
            // Only an absent optional field gives 0; one that is present but not a number is an
            // error, null included.
            var d = v.GetDouble();
            if (double.IsFinite(d)) return (float)d;
        }
        else if (optional && !e.TryGetProperty(name, out _)) return 0f;
        throw new MapLoadException(file, $"needs a number field '{name}'");
    }
}
