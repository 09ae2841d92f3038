/*
 * Runs from top to bottom: it locates the repository, rebuilds the palette image from the chapter
 * 1 atlas, then converts each sketch file in name order. `Palette.Write` copies one sprite per
 * terrain kind into a strip, and `Sketch.ToMap` turns the character grid into layers, objects and
 * a tileset that refers to that strip. The order of `Palette.Tiles` ties them together: it fixes
 * the image columns, the tile ids and the numbers in `Sketch.Terrain`.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using StbImageSharp;
using StbImageWriteSharp;

// Turns a level sketch (a text grid, one character a tile) into a Tiled map, and writes the terrain
// palette image the maps' embedded tileset shows in the editor. A map, once written, belongs to the
// designers in Tiled: an existing map is only replaced with --force.
//   dotnet run --project tools/LevelSketch [--force]

var root = FindRoot();
var assets = Path.Combine(root, "src", "Riftling.Content", "assets");
var mapsDir = Path.Combine(assets, "maps");
Directory.CreateDirectory(mapsDir);
bool force = args.Contains("--force");

// The palette is rewritten on every run, with or without --force.
Palette.Write(Path.Combine(assets, "art", "tiles_ch1_0.png"), Path.Combine(assets, "art", "tiles_ch1_0.json"), Path.Combine(mapsDir, "terrain.png"));

foreach (var sketch in Directory.GetFiles(Path.Combine(root, "tools", "LevelSketch", "levels"), "*.txt").Order(StringComparer.Ordinal))
{
    var name = Path.GetFileNameWithoutExtension(sketch);
    var target = Path.Combine(mapsDir, name + ".tmj");
    // The check comes before the sketch is read, so a kept map's sketch is not even parsed.
    if (File.Exists(target) && !force) { Console.WriteLine($"kept {target} (use --force to replace)"); continue; }
    File.WriteAllText(target, Sketch.ToMap(File.ReadAllLines(sketch), name));
    Console.WriteLine($"wrote {target}");
}

// Climbs from the program's own folder, not the working directory, until a folder holds the
// solution file, so it can be started from anywhere.
static string FindRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) return d.FullName;
    throw new InvalidOperationException("run inside the repository");
}

/// <summary>The editor palette: one 64 px cell per terrain kind, in tile id order.</summary>
static class Palette
{
    /// <summary>
    /// A tile's position here is its id, and map data stores id + 1. Inserting or reordering
    /// entries would change what existing maps show; `Sketch.Terrain` and the layer choice in
    /// `ToMap` must agree with it.
    /// </summary>
    public static readonly (string kind, string sprite)[] Tiles =
    {
        ("Ground", "ground_14"), ("Wall", "wall"), ("Water", "water_body"),
        ("SlopeUp", "slope_up_1x1"), ("SlopeDown", "slope_down_1x1"),
        ("SlopeUp2A", "slope_up_2x1_0"), ("SlopeUp2B", "slope_up_2x1_1"),
        ("SlopeDown2A", "slope_down_2x1_0"), ("SlopeDown2B", "slope_down_2x1_1"),
        ("Decoration", "deco_grassTuft"),
    };

    public static void Write(string atlasPng, string atlasJson, string target)
    {
        var atlas = ImageResult.FromMemory(File.ReadAllBytes(atlasPng), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        using var doc = JsonDocument.Parse(File.ReadAllText(atlasJson));
        var rects = new Dictionary<string, (int x, int y, int w, int h)>();
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
            rects[s.GetProperty("name").GetString()] = (s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32());
        int cols = Tiles.Length, size = 64;
        // Ten tiles give a 640 by 64 strip at 4 bytes a pixel. New bytes are zero, so whatever is
        // not copied stays transparent.
        var pixels = new byte[cols * size * size * 4];
        for (int t = 0; t < cols; t++)
        {
            // A sprite name missing from the atlas throws here, before the target file is created.
            var (x, y, w, h) = rects[Tiles[t].sprite];
            // Larger sprites are cropped to their top left 64 pixels, and smaller ones fill only
            // part of the cell.
            for (int py = 0; py < Math.Min(h, size); py++)
                for (int px = 0; px < Math.Min(w, size); px++)
                {
                    int src = ((y + py) * atlas.Width + x + px) * 4;
                    // Rows run across the whole strip: tile 2, py 1, px 3 lands at (640 + 128 + 3)
                    // * 4 = 3084.
                    int dst = (py * cols * size + t * size + px) * 4;
                    Array.Copy(atlas.Data, src, pixels, dst, 4);
                }
        }
        using var stream = File.Create(target);
        new ImageWriter().WritePng(pixels, cols * size, size, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }
}

/// <summary>
/// Sketch legend. Terrain: # ground, W wall-jump wall, ~ water, / \ slopes 1:1, a b rising 2:1 (lower, upper half),
/// c d falling 2:1 (upper, lower half), " decoration. Objects (placed on an empty or water cell): see the table.
/// </summary>
static class Sketch
{
    /// <summary>
    /// The values are tile ids plus one, because the tileset's firstgid is 1 and 0 means an empty
    /// cell. '#' is tile 0, stored as 1.
    /// </summary>
    static readonly Dictionary<char, int> Terrain = new()
    {
        ['#'] = 1, ['W'] = 2, ['~'] = 3, ['/'] = 4, ['\\'] = 5, ['a'] = 6, ['b'] = 7, ['c'] = 8, ['d'] = 9, ['"'] = 10,
    };

    // character -> (template class, layer); objects stand at the bottom middle of their cell
    static readonly Dictionary<char, (string cls, string layer)> Objects = new()
    {
        ['P'] = ("PlayerStart", "Markers"),
        ['S'] = ("CheckPoint", "Objects"), // the start: named "StartCheckPoint"
        ['C'] = ("CheckPoint", "Objects"),
        ['o'] = ("Coin", "Pickups"),
        ['h'] = ("HealthItem", "Pickups"),
        ['^'] = ("Spikes", "Objects"),
        ['D'] = ("Door", "Objects"),
        ['T'] = ("TravelPoint", "Objects"),
        ['V'] = ("StartVortex", "Objects"),
        ['e'] = ("Patroller", "Enemies"),
        ['k'] = ("Tiki", "Enemies"),
        ['1'] = ("WeaponPickup1", "Pickups"),
        ['2'] = ("WeaponPickup2", "Pickups"),
        ['3'] = ("WeaponPickup3", "Pickups"),
        ['4'] = ("WeaponPickup4", "Pickups"),
        ['r'] = ("GemRed", "Pickups"),
        ['y'] = ("GemYellow", "Pickups"),
        ['u'] = ("GemBlue", "Pickups"),
        ['l'] = ("GemLila", "Pickups"),
        ['n'] = ("GemGreen", "Pickups"),
        ['t'] = ("Token", "Pickups"),
        ['x'] = ("Crate", "Objects"),
        ['X'] = ("CrateCoin", "Objects"),
        ['R'] = ("Rock", "Objects"),
        ['B'] = ("BouncePad", "Objects"),
        ['m'] = ("MovingPlatform", "Objects"), // its route runs to the next M on its right, else above or below it
        ['I'] = ("CrateIce", "Objects"),
        ['Q'] = ("CrateMetal", "Objects"),
        ['K'] = ("Conveyor", "Objects"),  // 4 units wide, its top level with the floor it stands on
        ['Z'] = ("SawBlade", "Objects"),
        ['G'] = ("Gear", "Objects"),
        ['F'] = ("Flier", "Enemies"),
        ['q'] = ("Drone", "Enemies"),
        ['J'] = ("Totem", "Enemies"),
        ['O'] = ("Bobber", "Enemies"),
        ['w'] = ("Cloud", "Enemies"),
        ['N'] = ("Mine", "Objects"),
        ['Y'] = ("CrumbleBlock", "Objects"), // in a gap of the floor
    };

    /// <summary>A platform's route end: the nearest 'M' to its right in its row, else above or below it in its column, else to its left.</summary>
    static (int c, int r) RouteEnd(List<string> rows, int c, int r)
    {
        // The first hit wins, so where several markers line up, the search order decides.
        for (int cc = c + 1; cc < rows[r].Length; cc++) if (rows[r][cc] == 'M') return (cc, r);
        // Rows may differ in length, so a shorter row is checked before column c is read from it.
        for (int rr = r - 1; rr >= 0; rr--) if (c < rows[rr].Length && rows[rr][c] == 'M') return (c, rr);
        for (int rr = r + 1; rr < rows.Count; rr++) if (c < rows[rr].Length && rows[rr][c] == 'M') return (c, rr);
        for (int cc = c - 1; cc >= 0; cc--) if (rows[r][cc] == 'M') return (cc, r);
        throw new InvalidDataException($"the platform at column {c}, row {r} has no route end 'M' in its row or column");
    }

    /// <summary>
    /// Builds the whole map in memory and returns it as JSON. Characters in neither table, such as
    /// a space or the marker 'M', leave their cell empty without a message.
    /// </summary>
    public static string ToMap(string[] lines, string name)
    {
        // Lines starting with ';' are notes or settings and do not count as grid rows, so they can
        // stand anywhere without shifting the map.
        var rows = lines.Where(l => !l.StartsWith(';')).ToList();
        // The limit of 2 splits at the first '=' only, so ";set a=b=c" gives the name a and the
        // value b=c. Each setting needs an '=', since its second part is read below.
        var settings = lines.Where(l => l.StartsWith(";set ")).Select(l => l[5..].Split('=', 2)).ToList();
        // The longest row sets the width; cells past the end of shorter rows stay 0.
        int h = rows.Count, w = rows.Max(r => r.Length);
        var layers = new Dictionary<string, int[]> { ["Ground"] = new int[w * h], ["Slopes"] = new int[w * h], ["Walls"] = new int[w * h], ["Water"] = new int[w * h], ["Decoration"] = new int[w * h] };
        var objects = new Dictionary<string, List<object>> { ["Markers"] = new(), ["Objects"] = new(), ["Pickups"] = new(), ["Enemies"] = new(), ["Routes"] = new() };
        // One counter serves all object layers, because properties refer to objects by id across
        // layers. Its final value becomes nextobjectid.
        int nextId = 1;
        for (int r = 0; r < h; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                if (Terrain.TryGetValue(ch, out int gid))
                {
                    // Numbers 4 to 9, the slopes, take the default case.
                    var layer = gid switch { 1 => "Ground", 2 => "Walls", 3 => "Water", 10 => "Decoration", _ => "Slopes" };
                    // Cells are stored row by row: with a width of 20, row 2, column 5 is index
                    // 45.
                    layers[layer][r * w + c] = gid;
                }
                else if (Objects.TryGetValue(ch, out var o))
                {
                    var props = new List<object>();
                    if (ch == 'm')
                    {
                        // a shuttle: a two-point route from here to the route end marker 'M'
                        var (ec, er) = RouteEnd(rows, c, r);
                        // The route takes its id first, so the platform can point to it and then
                        // use the next one.
                        int routeId = nextId++;
                        // Polyline points are relative to the route's own position. A marker five
                        // columns to the right gives (320, 0); one above gives a negative y.
                        objects["Routes"].Add(new
                        {
                            id = routeId, name = "", type = "", x = c * 64 + 32, y = (r + 1) * 64, width = 0, height = 0, rotation = 0, visible = true,
                            polyline = new[] { new { x = 0, y = 0 }, new { x = (ec - c) * 64, y = (er - r) * 64 } },
                        });
                        props.Add(new { name = "MovingPlatform_Mobile.points", type = "object", value = (object)routeId });
                    }
                    // The point is the bottom middle of the cell: column 3, row 4 becomes (224,
                    // 320), the top edge of the row below.
                    objects[o.layer].Add(new
                    {
                        id = nextId, name = ch == 'S' ? "StartCheckPoint" : "", type = o.cls, x = c * 64 + 32, y = (r + 1) * 64, width = 0, height = 0, rotation = 0,
                        visible = true, point = true, properties = props,
                    });
                    nextId++;
                    // an object drawn inside a pool keeps the water around it
                    bool wet = c > 0 && c + 1 < rows[r].Length && rows[r][c - 1] == '~' && rows[r][c + 1] == '~';
                    // Only the direct neighbours in the row count: in "~o~" the cell gets water,
                    // while in "~oo~" neither does.
                    if (wet) layers["Water"][r * w + c] = 3;
                }
            }
        var tiles = Palette.Tiles.Select((t, i) => new { id = i, properties = new[] { new { name = "kind", type = "string", value = t.kind } } }).ToArray();
        var layerList = new List<object>();
        // Numbering continues through both loops: the five tile layers get 1 to 5 and the five
        // object layers 6 to 10, leaving 11 for nextlayerid.
        int layerId = 1;
        foreach (var (lname, data) in layers)
            layerList.Add(new { id = layerId++, name = lname, type = "tilelayer", x = 0, y = 0, width = w, height = h, opacity = 1, visible = true, data });
        foreach (var (lname, objs) in objects)
            layerList.Add(new { id = layerId++, name = lname, type = "objectgroup", draworder = "topdown", x = 0, y = 0, opacity = 1, visible = true, objects = objs });
        // A value that parses as a whole number is typed int, anything else string: "12" becomes
        // an int and "1.5" stays text. The invariant culture keeps this the same on every machine.
        var mapProps = settings.Select(s => (object)(int.TryParse(s[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int iv)
            ? new { name = s[0], type = "int", value = (object)iv }
            : new { name = s[0], type = "string", value = (object)s[1] })).ToList();
        // The image path has no folder because the palette is written beside the maps, and its
        // width and tile count follow `Palette.Tiles`.
        var map = new
        {
            compressionlevel = -1, height = h, width = w, infinite = false, orientation = "orthogonal", renderorder = "right-down",
            tiledversion = "1.8.2", version = "1.8", type = "map", tilewidth = 64, tileheight = 64,
            nextlayerid = layerId, nextobjectid = nextId, properties = mapProps,
            tilesets = new[]
            {
                new { firstgid = 1, name = "terrain", image = "terrain.png", imagewidth = 64 * Palette.Tiles.Length, imageheight = 64,
                      tilewidth = 64, tileheight = 64, tilecount = Palette.Tiles.Length, columns = Palette.Tiles.Length, margin = 0, spacing = 0, tiles },
            },
            layers = layerList,
        };
        return JsonSerializer.Serialize(map, new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }
}
