/*
 * Turns rows of characters into a complete orthogonal Tiled map with 64-pixel tiles, so that a
 * test can show its terrain as a picture. The constructor fills four tile layers, adds an object
 * layer and a terrain tileset, and keeps it all in Root. Object appends to the array already
 * sitting in that object layer, so it can be called at any time before Json is read. Tests that
 * need a faulty map change Root directly.
 */
using System.Text.Json.Nodes;

namespace Riftling.Content.Tests.Levels;

/// <summary>Builds small Tiled maps in memory: a sketch of terrain rows plus objects, as JSON text.</summary>
public sealed class MapFixture
{
    public readonly JsonObject Root;
    /// <summary>
    /// The same instance is placed in the object layer of Root, which is why objects added after
    /// construction still reach the JSON.
    /// </summary>
    readonly JsonArray objects = new();

    public MapFixture(params string[] rows)
    {
        // The longest row sets the width; cells missing from shorter rows stay 0, which is an
        // empty tile in Tiled. At least one row is needed, as Max throws on none.
        int h = rows.Length, w = rows.Max(r => r.Length);
        var layers = new JsonArray();
        var byLayer = new Dictionary<string, int[]>
        {
            ["Ground"] = new int[w * h], ["Walls"] = new int[w * h], ["Water"] = new int[w * h], ["Slopes"] = new int[w * h],
        };
        for (int r = 0; r < h; r++)
            for (int c = 0; c < rows[r].Length; c++)
                switch (rows[r][c])
                {
                    // Cells are stored row by row from the top. The numbers are global tile ids
                    // counted from firstgid 1, so '~' writes 3, which is tile 2, the "Water" entry
                    // of kinds below; the two orders must stay in step.
                    case '#': byLayer["Ground"][r * w + c] = 1; break;
                    case 'W': byLayer["Walls"][r * w + c] = 2; break;
                    case '~': byLayer["Water"][r * w + c] = 3; break;
                    case '/': byLayer["Slopes"][r * w + c] = 4; break;
                    case '\\': byLayer["Slopes"][r * w + c] = 5; break;
                }
        int id = 1;
        foreach (var (name, data) in byLayer)
            layers.Add(new JsonObject
            {
                ["id"] = id++, ["name"] = name, ["type"] = "tilelayer", ["width"] = w, ["height"] = h,
                ["data"] = new JsonArray(data.Select(d => (JsonNode)d).ToArray()),
            });
        layers.Add(new JsonObject { ["id"] = id, ["name"] = "Objects", ["type"] = "objectgroup", ["objects"] = objects });
        string[] kinds = { "Ground", "Wall", "Water", "SlopeUp", "SlopeDown" };
        var tiles = new JsonArray();
        for (int i = 0; i < kinds.Length; i++)
            tiles.Add(new JsonObject { ["id"] = i, ["properties"] = new JsonArray(Prop("kind", "string", kinds[i])) });
        Root = new JsonObject
        {
            ["type"] = "map", ["orientation"] = "orthogonal", ["infinite"] = false,
            ["width"] = w, ["height"] = h, ["tilewidth"] = 64, ["tileheight"] = 64,
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["name"] = "terrain", ["tiles"] = tiles }),
            ["layers"] = layers,
        };
    }

    public static JsonObject Prop(string name, string type, JsonNode value) =>
        new() { ["name"] = name, ["type"] = type, ["value"] = value };

    /// <summary>
    /// Position is in pixels with y down. Ids are not checked for duplicates, which the duplicate
    /// id test relies on. Pass freshly made props, as a JSON node can have only one parent.
    /// </summary>
    public JsonObject Object(int id, string cls, float x, float y, string name = "", params JsonObject[] props)
    {
        var o = new JsonObject
        {
            ["id"] = id, ["name"] = name, ["type"] = cls, ["x"] = x, ["y"] = y, ["width"] = 0, ["height"] = 0,
            ["rotation"] = 0, ["visible"] = true, ["point"] = true, ["properties"] = new JsonArray(props),
        };
        objects.Add(o);
        return o;
    }

    /// <summary>
    /// Serialised anew on each read, so it includes edits made to Root up to then.
    /// </summary>
    public string Json => Root.ToJsonString();
}
