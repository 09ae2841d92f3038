/*
 * Damages a valid map in one place at a time and checks how the loader reacts. Fixture supplies
 * the JSON text, Places lists a path to each value in it, and the test re-parses the text for each
 * attempt, finds the parent with At, and removes or replaces the value there. The result goes
 * through parsing and building with a catalog that knows the Part template. Unwanted outcomes are
 * gathered in a list, so one run reports them together.
 */
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;

namespace Riftling.Content.Tests.Levels;

/// <summary>
/// Every field of a small map, replaced by a value of every wrong shape or removed: the map either loads
/// or fails with one <see cref="MapLoadException"/> that names the file, never with anything else.
/// </summary>
public class MapMutationTests
{
    public sealed class Part : Component
    {
        public int count;
        public System.Numerics.Vector2[] route;
    }

    /// <summary>
    /// The null entry stands for a JSON null, which is a different case from removing the field.
    /// These nodes are shared by all attempts, so they must be cloned before use.
    /// </summary>
    static readonly JsonNode[] WrongValues =
    [
        null, JsonValue.Create("text"), JsonValue.Create(1e308), JsonValue.Create(-1), JsonValue.Create(46341),
        JsonValue.Create(100000), JsonValue.Create(1.5), JsonValue.Create(true), new JsonArray(), new JsonObject(),
        new JsonArray(JsonValue.Create(1)),
    ];

    static string Fixture()
    {
        // Touches several kinds of map data at once: tiles with a slope, map properties, a placed
        // object with a plain value and a reference, and the path it refers to. Whatever is added
        // here gets broken by the test as well.
        var f = new MapFixture("     ", "  /  ", "#####");
        f.Root["properties"] = new JsonArray(MapFixture.Prop("chapter", "int", 2), MapFixture.Prop("levelNumber", "int", 3));
        f.Object(1, "Part", 64, 64, "first", MapFixture.Prop("Part.count", "int", 2), MapFixture.Prop("Part.route", "object", 2));
        var route = f.Object(2, "", 0, 0, "path");
        route["point"] = false;
        route["polyline"] = new JsonArray(new JsonObject { ["x"] = 0, ["y"] = 0 }, new JsonObject { ["x"] = 64, ["y"] = 0 });
        return f.Json;
    }

    /// <summary>Every place in the tree: (path to the parent, key or index).</summary>
    static IEnumerable<List<object>> Places(JsonNode node, List<object> path)
    {
        if (node is JsonObject o)
            foreach (var (key, child) in o.ToList())
            {
                // Copies the path for this child, so a list already handed out does not change as
                // the walk goes on. For {"a":[5]} the results are [a] and then [a, 0]; the root
                // itself is not listed.
                var p = new List<object>(path) { key };
                yield return p;
                foreach (var q in Places(child, p)) yield return q;
            }
        else if (node is JsonArray a)
            for (int i = 0; i < a.Count; i++)
            {
                var p = new List<object>(path) { i };
                yield return p;
                foreach (var q in Places(a[i], p)) yield return q;
            }
    }

    /// <summary>
    /// Follows the first depth steps of the path, where a string is an object key and an int an
    /// array index. A depth of Count - 1 gives the parent of the place, and 0 gives the root.
    /// </summary>
    static JsonNode At(JsonNode root, List<object> path, int depth)
    {
        JsonNode n = root;
        for (int i = 0; i < depth; i++) n = path[i] is string k ? n[k] : n[(int)path[i]];
        return n;
    }

    static TemplateCatalog Catalog()
    {
        var c = new TemplateCatalog();
        c.Register("Part", () =>
        {
            var go = new GameObject("Part");
            go.AddComponent<Part>();
            return go;
        });
        return c;
    }

    [Fact]
    public void Every_field_broken_every_way_fails_cleanly_naming_the_file()
    {
        string fixture = Fixture();
        var places = Places(JsonNode.Parse(fixture), []).ToList();
        var escaped = new List<string>();
        int tried = 0;
        foreach (var place in places)
            for (int v = -1; v < WrongValues.Length; v++)
            {
                // A new tree for each attempt keeps one change from carrying over into the next,
                // which is why places are stored as paths and not as nodes.
                var root = JsonNode.Parse(fixture);
                var parent = At(root, place, place.Count - 1);
                object last = place[^1];
                if (v < 0)
                {
                    if (parent is JsonObject po) po.Remove((string)last);
                    else ((JsonArray)parent).RemoveAt((int)last);
                }
                else
                {
                    // A JsonNode can have one parent at most, so putting the shared value itself
                    // into a second tree would throw.
                    var value = WrongValues[v]?.DeepClone();
                    if (parent is JsonObject po) po[(string)last] = value;
                    else ((JsonArray)parent)[(int)last] = value;
                }
                tried++;
                string where = string.Join("/", place) + " = " + (v < 0 ? "(removed)" : WrongValues[v]?.ToJsonString() ?? "null");
                try { LevelBuilder.Build(TiledMapReader.Parse(root.ToJsonString(), "maps/broken.tmj"), Catalog()); }
                catch (MapLoadException e)
                {
                    // The right exception type is not enough: a message without the file name up
                    // front, or one longer than 300 characters, is recorded too. A map that loads
                    // passes.
                    if (!e.Message.StartsWith("broken.tmj", StringComparison.Ordinal) || e.Message.Length > 300)
                        escaped.Add($"{where}: {e.Message}");
                }
                catch (Exception e) { escaped.Add($"{where}: {e.GetType().Name}: {e.Message}"); }
            }
        // Guards against a walk that finds too little. Each place gives 12 attempts, one removal
        // and 11 values, so more than 500 needs at least 42 places.
        Assert.True(tried > 500, $"only {tried} maps tried");
        Assert.True(escaped.Count == 0, string.Join("\n", escaped));
    }
}
