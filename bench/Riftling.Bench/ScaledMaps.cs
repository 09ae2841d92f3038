/*
 * Builds oversized test maps out of the shipped first level and returns the path of the file
 * written. Both public builders parse level_1.tmj afresh, change that tree in memory and pass it
 * to Write, which saves it in a temp folder. Fields they leave alone carry over from the level, so
 * editing that level also changes what the benchmarks measure.
 */
using System.Text.Json.Nodes;
using Riftling.Content.Levels;

namespace Riftling.Bench;

/// <summary>Big maps for the scaling series: Level 1 repeated side by side, or flat ground full of walkers.</summary>
public static class ScaledMaps
{
    static string MapFolder()
    {
        // The search climbs from the program's own folder, so the current directory has no effect
        // on it.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "src", "Riftling.Content", "assets", "maps");
            if (Directory.Exists(p)) return p;
        }
        throw new InvalidOperationException("run the benchmarks inside the repository");
    }

    /// <summary>
    /// Level 1 tiled k times: every tile, coin, pickup, enemy, spike and checkpoint copied; one start, one vortex, one
    /// door at the far end. Copies run side by side in bands as wide as a map may be, stacked downward when more are asked.
    /// </summary>
    public static string Level1Tiled(int k)
    {
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(MapFolder(), "level_1.tmj")))!.AsObject();
        int w = (int)map["width"]!, h = (int)map["height"]!, tw = (int)map["tilewidth"]!, th = (int)map["tileheight"]!;
        // Both divisions round up. k must be at least 1 and the level no wider than MaxSide, or a
        // divisor becomes zero. If 4 copies fit side by side, k = 10 gives (10 + 3) / 4 = 3 bands
        // and (10 + 2) / 3 = 4 across: a grid of 12 cells, the last two empty.
        int bands = (k + MapLimits.MaxSide / w - 1) / (MapLimits.MaxSide / w);
        int across = (k + bands - 1) / bands;
        // One counter runs through all the object layers, so ids stay unique over the whole map.
        int nextId = 1;
        foreach (var layer in map["layers"]!.AsArray())
        {
            if ((string)layer!["type"]! == "tilelayer")
            {
                var data = layer["data"]!.AsArray();
                var wide = new JsonArray();
                // Tile data is a single row-major list, so the loops must nest as band, tile row,
                // copy, column. Cells numbered k and up are filled with 0 to keep the rectangle
                // complete.
                for (int b = 0; b < bands; b++)
                    for (int r = 0; r < h; r++)
                        for (int col = 0; col < across; col++)
                            for (int c = 0; c < w; c++) wide.Add(b * across + col < k ? (int)data[r * w + c]! : 0);
                layer["data"] = wide;
                layer["width"] = w * across;
                layer["height"] = h * bands;
                continue;
            }
            var objects = layer["objects"]!.AsArray();
            var all = new JsonArray();
            for (int copy = 0; copy < k; copy++)
                foreach (var o in objects)
                {
                    string type = (string)o!["type"]!;
                    // Starts and named objects stay out of every copy after the first, while doors
                    // and travel points stay out of every copy before the last. With k = 1 neither
                    // test drops anything.
                    bool once = type is "PlayerStart" or "StartVortex" || !string.IsNullOrEmpty((string)o["name"]);
                    bool last = type is "Door" or "TravelPoint";
                    if ((once && copy > 0) || (last && copy < k - 1)) continue;
                    // A JSON node can have only one parent, so the original cannot be added to a
                    // second array. It must also keep its source position for the copies still to
                    // come.
                    var c = o.DeepClone();
                    c["id"] = nextId++;
                    // With 4 across, copy 6 falls in column 2 of band 1, so it shifts right by 2 *
                    // w tiles and down by h tiles.
                    c["x"] = (double)o["x"]! + copy % across * w * tw;
                    c["y"] = (double)o["y"]! + copy / across * h * th;
                    all.Add(c);
                }
            layer["objects"] = all;
        }
        map["width"] = w * across;
        map["height"] = h * bands;
        map["nextobjectid"] = nextId;
        return Write(map, $"level1_x{k}");
    }

    /// <summary>Flat ground with n walkers one tile apart, and the player at the left end.</summary>
    public static string Walkers(int n)
    {
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(MapFolder(), "level_1.tmj")))!.AsObject();
        // The 20 extra columns leave room on both sides of the walkers, which fill columns 10 to n
        // + 9.
        int w = n + 20, h = 8, tw = (int)map["tilewidth"]!;
        int ground = GroundTile(map);
        var layers = new JsonArray();
        var data = new JsonArray();
        // Rows 6 and 7 are solid ground, and the first and last columns are walls over the full
        // height.
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++) data.Add(r >= h - 2 || c == 0 || c == w - 1 ? ground : 0);
        layers.Add(new JsonObject { ["id"] = 1, ["name"] = "Ground", ["type"] = "tilelayer", ["width"] = w, ["height"] = h, ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true, ["data"] = data });
        // The y value is the top edge of the ground. It is computed from the tile width, so the
        // level's tiles must be square.
        var markers = new JsonArray { Point(1, "PlayerStart", 3 * tw + tw / 2, (h - 2) * tw) };
        var enemies = new JsonArray();
        // Ids follow the player's 1: for n = 1000 the walkers take 2 to 1001, and nextobjectid
        // becomes 1002.
        for (int i = 0; i < n; i++) enemies.Add(Point(2 + i, "Patroller", (10 + i) * tw + tw / 2, (h - 2) * tw));
        layers.Add(new JsonObject { ["id"] = 2, ["name"] = "Markers", ["type"] = "objectgroup", ["objects"] = markers, ["opacity"] = 1, ["visible"] = true, ["x"] = 0, ["y"] = 0 });
        layers.Add(new JsonObject { ["id"] = 3, ["name"] = "Enemies", ["type"] = "objectgroup", ["objects"] = enemies, ["opacity"] = 1, ["visible"] = true, ["x"] = 0, ["y"] = 0 });
        map["layers"] = layers;
        map["width"] = w;
        map["height"] = h;
        map["nextobjectid"] = n + 2;
        map["nextlayerid"] = 4;
        return Write(map, $"walkers_{n}");
    }

    static int GroundTile(JsonObject map)
    {
        // Any non-zero tile will do as ground, so the first one in the layer named "Ground" is
        // taken.
        foreach (var layer in map["layers"]!.AsArray())
            if ((string)layer!["name"]! == "Ground")
                foreach (var t in layer["data"]!.AsArray()) if ((int)t! != 0) return (int)t;
        throw new InvalidOperationException("Level 1 has no ground tile");
    }

    static JsonObject Point(int id, string type, double x, double y) => new()
    {
        ["id"] = id, ["name"] = "", ["type"] = type, ["x"] = x, ["y"] = y, ["width"] = 0, ["height"] = 0,
        ["rotation"] = 0, ["visible"] = true, ["point"] = true,
    };

    static string Write(JsonObject map, string name)
    {
        // Beside the shipped maps' tileset picture, which the reader resolves next to the map.
        var dir = Path.Combine(Path.GetTempPath(), "riftling_bench_maps");
        Directory.CreateDirectory(dir);
        var src = Path.Combine(MapFolder(), "terrain.png");
        var png = Path.Combine(dir, "terrain.png");
        // The picture is copied only when absent, while the map file is rewritten on each call.
        if (!File.Exists(png)) File.Copy(src, png);
        var path = Path.Combine(dir, name + ".tmj");
        File.WriteAllText(path, map.ToJsonString());
        return path;
    }
}
