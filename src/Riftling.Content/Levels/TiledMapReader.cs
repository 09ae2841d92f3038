/*
 * Turns the text of a Tiled JSON map into a TiledMap, or throws a MapLoadException that says where
 * the file went wrong. Load reads the file and hands its text to Parse, which keeps the
 * JsonDocument open while Read walks it: header checks first, then map properties, tilesets and
 * layers. The header has to come first because tile layers are measured against the map's size.
 * One set of object ids and one Counts travel through the whole walk, group layers included, so
 * unique ids and the layer and object limits hold for the map rather than for a single layer.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Riftling.Content.Levels;

/// <summary>
/// Reads a Tiled JSON map (.tmj) strictly: anything the game would not understand is an error that names
/// the file, the object and the property, instead of a level that quietly plays wrong. Sizes and counts
/// are checked against <see cref="MapLimits"/> before anything is allocated for them.
/// </summary>
public static class TiledMapReader
{
    /// <summary>
    /// Names are matched exactly, case included. ReadLayer refuses a tile layer whose name is not
    /// listed and prints this list in the error.
    /// </summary>
    public static readonly string[] TileLayerNames = { "Ground", "Slopes", "Walls", "Water", "Decoration", "Background" };
    public static readonly string[] ObjectLayerNames = { "Objects", "Pickups", "Enemies", "Routes", "Markers" };

    /// <summary>
    /// The top three bits of a tile's 32-bit number. ReadLayer clears them, so 0x80000005 is stored
    /// as 5; what remains is at most 0x1FFFFFFF and so fits an int without turning negative.
    /// </summary>
    const uint FlipBits = 0xE0000000u;

    /// <summary>Where in the file a value sits: the object (0 for the map itself) and its name.</summary>
    readonly record struct At(string File, int Id = 0, string Name = null)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw at.Fail(...)" and
        /// the compiler sees that the path ends there.
        /// </summary>
        public MapLoadException Fail(string message, string property = null) => new(File, message, Id, Name, property);
    }

    public static TiledMap Load(string path)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            // The length is checked before ReadAllText, so an oversized file is refused without
            // being loaded. A missing file passes this test and fails in ReadAllText, whose
            // exception is wrapped below.
            if (info.Exists && info.Length > MapLimits.MaxFileBytes)
                throw new MapLoadException(path, $"is {info.Length} bytes; a map may be at most {MapLimits.MaxFileBytes} bytes");
            text = File.ReadAllText(path);
        }
        catch (MapLoadException) { throw; }
        catch (Exception e) { throw new MapLoadException(path, $"cannot be read: {e.Message}"); }
        // Parse runs outside the try, so a fault in the content is not reported as a file that
        // cannot be read.
        return Parse(text, path);
    }

    public static TiledMap Parse(string json, string file)
    {
        JsonDocument doc;
        // MaxDepth bounds the raw JSON nesting before any layer is looked at; each layer group
        // uses two levels of it, one for the group object and one for its list. The exception
        // counts lines from zero, hence the + 1 in the message.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, MaxDepth = 32 }); }
        catch (JsonException e) { throw new MapLoadException(file, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}"); }
        // Elements are only valid until the document is disposed, so the walk copies each value it
        // keeps into the map's own objects before this block ends.
        using (doc) return Read(doc.RootElement, file);
    }

    static TiledMap Read(JsonElement root, string file)
    {
        var at = new At(file);
        if (root.ValueKind != JsonValueKind.Object) throw at.Fail("is not a Tiled map object");
        // A missing or null type or orientation passes, a different text is refused here, and a
        // value that is not text is refused inside Str.
        if (Str(root, "type", at, optional: true) is string t && t != "map") throw at.Fail($"has type {MapLoadException.Quote(t)}, expected 'map'", "type");
        if (Str(root, "orientation", at, optional: true) is string o && o != "orthogonal") throw at.Fail($"must be orthogonal, not {MapLoadException.Quote(o)}", "orientation");
        if (root.TryGetProperty("infinite", out var inf) && inf.ValueKind == JsonValueKind.True) throw at.Fail("must not be an infinite map", "infinite");
        var map = new TiledMap
        {
            File = file,
            Width = Int(root, "width", at),
            Height = Int(root, "height", at),
            TileWidth = Int(root, "tilewidth", at),
            TileHeight = Int(root, "tileheight", at),
        };
        if (map.Width <= 0 || map.Height <= 0) throw at.Fail($"must have a positive size, not {map.Width}x{map.Height}", "width");
        // Runs after the positive check, so it sees sizes of at least 1x1. It takes at.Fail as a
        // delegate, which puts this file's name in its errors.
        MapLimits.CheckSize(map.Width, map.Height, at.Fail);
        if (map.TileWidth != 64 || map.TileHeight != 64) throw at.Fail($"tiles must be 64x64 pixels, not {map.TileWidth}x{map.TileHeight}", "tilewidth");
        ReadProperties(root, map.Properties, at);
        if (Arr(root, "tilesets", at, optional: true) is JsonElement sets) ReadTilesets(sets, map, at);
        // Layers are required, although an empty list passes. Arr is asked as if they were
        // optional so that a missing list gives this message instead of its general one.
        if (Arr(root, "layers", at, optional: true) is not JsonElement layers) throw at.Fail("has no layers", "layers");
        var ids = new HashSet<int>();
        var counts = new Counts();
        foreach (var layer in layers.EnumerateArray()) ReadLayer(layer, map, at, ids, counts, depth: 0);
        return map;
    }

    /// <summary>What the map has allocated so far, against the limits.</summary>
    sealed class Counts { public int TileLayers, Objects; }

    static void ReadTilesets(JsonElement sets, TiledMap map, At at)
    {
        foreach (var set in sets.EnumerateArray())
        {
            RequireObject(set, at, "tilesets");
            int first = Int(set, "firstgid", at);
            // Kinds are read only from tiles described inside the map, so a tileset kept in
            // another file could not supply any.
            if (set.TryGetProperty("source", out _))
                throw at.Fail("uses an external tileset; embed the tileset in the map", "source");
            if (Arr(set, "tiles", at, optional: true) is not JsonElement tiles) continue;
            if (tiles.GetArrayLength() > MapLimits.MaxTileKinds) throw at.Fail($"a tileset may describe at most {MapLimits.MaxTileKinds} tiles", "tiles");
            foreach (var tile in tiles.EnumerateArray())
            {
                RequireObject(tile, at, "tiles");
                int id = Int(tile, "id", at);
                var props = new List<MapProperty>();
                ReadProperties(tile, props, at);
                foreach (var p in props)
                {
                    if (p.Name != "kind") continue;
                    // Enum.TryParse also accepts numeric text, so IsDefined turns away numbers
                    // without a member, and the digit test turns away text such as "1" even when
                    // that value exists. The digit test comes last because a successful parse
                    // guarantees that there is a first character. Every Set overload fills
                    // StringValue, so it can be read whatever type the property declares.
                    if (!Enum.TryParse<TileKind>(p.StringValue, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || char.IsDigit(p.StringValue[0]))
                        throw at.Fail($"tile {id} has an unknown kind {MapLoadException.Quote(p.StringValue)}", "kind");
                    // The key is the map-wide tile number: firstgid 1 and id 4 give 5, the same
                    // numbering that tile layers hold once their flip bits are cleared. Tiles
                    // without a "kind" property get no entry.
                    map.Kinds[first + id] = kind;
                }
            }
        }
    }

    /// <summary>
    /// Adds one layer to the map, or walks a group's children in place, so groups disappear and
    /// their layers end up in one flat list in file order. Type and name are required for each
    /// layer, even for groups and image layers.
    /// </summary>
    static void ReadLayer(JsonElement layer, TiledMap map, At at, HashSet<int> ids, Counts counts, int depth)
    {
        RequireObject(layer, at, "layers");
        var type = Str(layer, "type", at);
        var name = Str(layer, "name", at);
        if (type == "group")
        {
            // Depth is the number of groups around this layer, 0 for the map's own layers. A group
            // is therefore refused once MaxGroupDepth groups already enclose it, which also bounds
            // the recursion.
            if (depth >= MapLimits.MaxGroupDepth) throw at.Fail($"layer groups may nest at most {MapLimits.MaxGroupDepth} deep", "layers");
            if (Arr(layer, "layers", at, optional: true) is JsonElement inner)
                foreach (var l in inner.EnumerateArray()) ReadLayer(l, map, at, ids, counts, depth + 1);
            return;
        }
        if (type == "tilelayer")
        {
            if (Array.IndexOf(TileLayerNames, name) < 0)
                throw at.Fail($"has an unknown tile layer {MapLoadException.Quote(name)} (known: {string.Join(", ", TileLayerNames)})", "name");
            // The count is raised before the test and includes this layer, so exactly
            // MaxTileLayers layers are accepted.
            if (++counts.TileLayers > MapLimits.MaxTileLayers) throw at.Fail($"has more than {MapLimits.MaxTileLayers} tile layers", "layers");
            if (!layer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
                throw at.Fail($"tile layer '{name}' must store its data as a JSON array (CSV format in Tiled)", "data");
            var tl = new TileLayer { Name = name, Width = Int(layer, "width", at), Height = Int(layer, "height", at) };
            if (tl.Width != map.Width || tl.Height != map.Height) throw at.Fail($"tile layer '{name}' is {tl.Width}x{tl.Height}, not the map's size {map.Width}x{map.Height}", "width");
            int count = data.GetArrayLength();
            // The list must match the map's area exactly, so the array allocated next has a
            // checked size and the fill loop below ends precisely at its last index.
            if (count != map.Width * map.Height) throw at.Fail($"tile layer '{name}' has {count} tiles, expected {map.Width * map.Height}", "data");
            tl.Data = new int[count];
            int i = 0;
            foreach (var v in data.EnumerateArray())
            {
                // Read as unsigned because a number with its top bit set does not fit an int:
                // 0x80000005 is 2147483653. Negative and fractional numbers fail here, and the
                // message gives the position in the flat list.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetUInt32(out uint gid)) throw at.Fail($"tile layer '{name}' has bad tile data at {i}", "data");
                tl.Data[i++] = (int)(gid & ~FlipBits);
            }
            map.TileLayers.Add(tl);
            return;
        }
        if (type == "objectgroup")
        {
            if (Array.IndexOf(ObjectLayerNames, name) < 0)
                throw at.Fail($"has an unknown object layer {MapLoadException.Quote(name)} (known: {string.Join(", ", ObjectLayerNames)})", "name");
            var ol = new ObjectLayer { Name = name };
            if (Arr(layer, "objects", at, optional: true, what: $"object layer '{name}'") is JsonElement objects)
            {
                // The whole list is added to the running total before its first object is read, so
                // the limit spans all object layers and trips before any object of the offending
                // layer is built.
                counts.Objects += objects.GetArrayLength();
                if (counts.Objects > MapLimits.MaxObjects) throw at.Fail($"has more than {MapLimits.MaxObjects} objects", "objects");
                foreach (var o in objects.EnumerateArray()) ol.Objects.Add(ReadObject(o, name, at, ids));
            }
            map.ObjectLayers.Add(ol);
            return;
        }
        if (type == "imagelayer") return; // editor backdrops only
        throw at.Fail($"layer '{MapLoadException.Quote(name)}' has an unknown type {MapLoadException.Quote(type)}", "type");
    }

    static MapObject ReadObject(JsonElement o, string layer, At map, HashSet<int> ids)
    {
        RequireObject(o, map, "objects");
        // Until the id is known, errors can only point at the map, so the id is read and checked
        // with the map's location.
        var mo = new MapObject { Id = Int(o, "id", map), Layer = layer };
        if (mo.Id <= 0) throw map.Fail($"object ids must be positive, not {mo.Id}", "id");
        // "with" makes a copy, so the caller's location stays at map level. The id goes in first
        // so that an error about the name already says which object it is; the name follows once
        // it is read.
        var at = map with { Id = mo.Id };
        mo.Name = Str(o, "name", at, optional: true) ?? "";
        at = at with { Name = mo.Name };
        // The set is shared by every object layer of the map. The test waits until the name is
        // read, so the error names the second object that uses the id.
        if (!ids.Add(mo.Id)) throw at.Fail("has an id used twice");
        // A missing or null "class" falls back to "type", and then to empty text. A "class" that
        // is present but empty stays empty, because ?? replaces only null.
        mo.Class = Str(o, "class", at, optional: true) ?? Str(o, "type", at, optional: true) ?? "";
        mo.X = Coordinate(o, "x", at); mo.Y = Coordinate(o, "y", at);
        mo.Width = Coordinate(o, "width", at, optional: true); mo.Height = Coordinate(o, "height", at, optional: true);
        mo.Rotation = Coordinate(o, "rotation", at, optional: true);
        // Only a literal false hides the object, and below only a literal true makes it a point.
        // When a field is absent, MapObject's own default stays.
        if (o.TryGetProperty("visible", out var vis)) mo.Visible = vis.ValueKind != JsonValueKind.False;
        if (o.TryGetProperty("point", out var pt)) mo.Point = pt.ValueKind == JsonValueKind.True;
        // Both shapes are stored in Polyline, and a polyline wins if an object has both. With
        // neither, the name is "polygon", Arr finds nothing and Polyline is left alone. The chosen
        // name also goes into error paths such as "polyline.x".
        string shape = o.TryGetProperty("polyline", out _) ? "polyline" : "polygon";
        if (Arr(o, shape, at, optional: true) is JsonElement poly)
        {
            int n = poly.GetArrayLength();
            if (n > MapLimits.MaxRoutePoints) throw at.Fail($"has {n} points; a route may have at most {MapLimits.MaxRoutePoints}", shape);
            mo.Polyline = new List<Vector2>(n);
            foreach (var p in poly.EnumerateArray())
            {
                RequireObject(p, at, shape);
                // Points are stored as the file gives them: the object's own position is not
                // added, and a polygon gets no closing point.
                mo.Polyline.Add(new Vector2(Coordinate(p, "x", at, prefix: shape + "."), Coordinate(p, "y", at, prefix: shape + ".")));
            }
        }
        ReadProperties(o, mo.Properties, at);
        return mo;
    }

    /// <summary>
    /// Serves the map, tiles and objects alike; the limit counts one owner's properties, not the
    /// total. A missing list adds nothing.
    /// </summary>
    static void ReadProperties(JsonElement owner, List<MapProperty> into, At at)
    {
        if (Arr(owner, "properties", at, optional: true) is not JsonElement props) return;
        if (props.GetArrayLength() > MapLimits.MaxProperties) throw at.Fail($"has more than {MapLimits.MaxProperties} properties", "properties");
        foreach (var p in props.EnumerateArray())
        {
            RequireObject(p, at, "properties");
            var name = Str(p, "name", at, prefix: "properties.");
            var type = Str(p, "type", at, optional: true, prefix: "properties.") ?? "string";
            // From here on errors carry the property's own name, which is known by now, rather
            // than the list's.
            if (!p.TryGetProperty("value", out var v)) throw at.Fail("has no value", name);
            var mp = new MapProperty { Name = name, Type = type };
            // Each arm tests the JSON kind first, because the number and bool getters throw on an
            // element of another kind. Set returns true, so an arm both stores the value and
            // reports success. An int of 1.5 fails in TryGetInt32; a float of 1e300 fails because
            // it becomes infinite as a float, although accepted values are kept as doubles.
            bool ok = type switch
            {
                "string" or "file" or "color" => v.ValueKind == JsonValueKind.String && Set(mp, v.GetString()),
                "int" or "object" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int iv) && Set(mp, iv),
                "float" => v.ValueKind == JsonValueKind.Number && float.IsFinite((float)v.GetDouble()) && Set(mp, v.GetDouble()),
                "bool" => (v.ValueKind == JsonValueKind.True || v.ValueKind == JsonValueKind.False) && Set(mp, v.GetBoolean()),
                _ => throw at.Fail($"has an unsupported property type {MapLoadException.Quote(type)}", name),
            };
            if (!ok) throw at.Fail($"value does not match its type {MapLoadException.Quote(type)}", name);
            into.Add(mp);
        }
    }

    static bool Set(MapProperty p, string s) { p.StringValue = s; return true; }
    /// <summary>
    /// Whole numbers arrive here too, converted to double. The invariant culture keeps 1.5 as "1.5"
    /// on systems that write a decimal comma.
    /// </summary>
    static bool Set(MapProperty p, double d) { p.NumberValue = d; p.StringValue = d.ToString(CultureInfo.InvariantCulture); return true; }
    static bool Set(MapProperty p, bool b) { p.BoolValue = b; p.StringValue = b ? "true" : "false"; return true; }

    static void RequireObject(JsonElement e, At at, string property)
    {
        if (e.ValueKind != JsonValueKind.Object) throw at.Fail($"every entry of '{property}' must be a JSON object, not {Kind(e)}", property);
    }

    /// <summary>The array under <paramref name="name"/>; null when optional and absent.</summary>
    static JsonElement? Arr(JsonElement owner, string name, At at, bool optional, string what = null)
    {
        if (!owner.TryGetProperty(name, out var v))
        {
            if (optional) return null;
            throw at.Fail($"needs a list '{name}'", name);
        }
        // A value that is present but null is refused even when the list is optional; only absence
        // counts as missing.
        if (v.ValueKind != JsonValueKind.Array) throw at.Fail($"{(what != null ? what + ": " : "")}'{name}' must be a list, not {Kind(v)}", name);
        return v;
    }

    static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object", JsonValueKind.Array => "a list", JsonValueKind.String => "text",
        JsonValueKind.Number => "a number", JsonValueKind.Null => "null", _ => "true or false",
    };

    static string Str(JsonElement e, string name, At at, bool optional = false, string prefix = "")
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String) return v.GetString();
        // Unlike Arr and Coordinate, an optional text may also be written as null. Any other kind,
        // such as a number, falls through to the error. The prefix only lengthens the reported
        // path, as in "properties.name".
        if (optional && (!e.TryGetProperty(name, out v) || v.ValueKind == JsonValueKind.Null)) return null;
        throw at.Fail($"needs a text field '{name}'", prefix + name);
    }

    static int Int(JsonElement e, string name, At at)
    {
        // A fraction such as 64.5 or a number beyond 32 bits fails like a missing field; there is
        // no optional form.
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        throw at.Fail($"needs a whole-number field '{name}'", name);
    }

    /// <summary>A position or size in pixels: finite, and within what the engine can place.</summary>
    static float Coordinate(JsonElement e, string name, At at, bool optional = false, string prefix = "")
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number)
        {
            var d = v.GetDouble();
            // The range is tested on the double, before the cast to float can round it. The limit
            // itself is allowed.
            if (double.IsFinite(d) && Math.Abs(d) <= MapLimits.MaxCoordinatePixels) return (float)d;
            throw at.Fail($"must lie within ±{MapLimits.MaxCoordinatePixels} pixels, got {d.ToString(CultureInfo.InvariantCulture)}", prefix + name);
        }
        // Only a field that is absent becomes 0. One that is present but not a number, null
        // included, is an error even when optional.
        if (optional && !e.TryGetProperty(name, out _)) return 0f;
        throw at.Fail($"needs a number field '{name}'", prefix + name);
    }
}
