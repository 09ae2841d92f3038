/*
 * Checks that Tiled map JSON becomes the right level objects, and that a broken map is refused
 * with a helpful message. A test draws a small map as rows of characters in a MapFixture, adds
 * objects and properties, and sends its JSON through TiledMapReader.Parse and then
 * LevelBuilder.Build. Tiles are then looked up under the Geometry child and placed objects through
 * ById. Templates come from a catalog with one entry, Thing, which carries a Gadget whose fields
 * cover the property types under test.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Tests.Levels;

public class MapLoaderTests
{
    /// <summary>
    /// Property strings in the tests, such as "Gadget.count", spell out this class name and its
    /// field names, so renaming either here means changing those strings too.
    /// </summary>
    public sealed class Gadget : Component
    {
        /// <summary>
        /// The starting values differ from the overrides used below (1 against 5, 2 against 3,
        /// false against true), so a property that is not applied shows up in the assertions.
        /// </summary>
        public int count = 1;
        public float speed = 2f;
        public bool on;
        public string label = "";
        public GameObject target;
        public Gadget buddy;
        public Vector2[] route;
        public GameObject[] parts;
    }

    static TemplateCatalog Catalog()
    {
        var c = new TemplateCatalog();
        // The factory makes a new object on each call, so two placed Things can hold different
        // Gadget values.
        c.Register("Thing", () =>
        {
            var go = new GameObject("Thing");
            go.AddComponent<Gadget>();
            return go;
        });
        return c;
    }

    static BuiltLevel Build(MapFixture f) => LevelBuilder.Build(TiledMapReader.Parse(f.Json, "test.tmj"), Catalog());

    [Fact]
    public void Solid_tiles_merge_into_few_colliders_and_walls_get_face_strips()
    {
        var f = new MapFixture(
            "           ",
            "W         W",
            "W         W",
            "W         W",
            "###########",
            "###########");
        var level = Build(f);
        var geometry = level.Root.Transform.Find("Geometry");
        var grounds = Children(geometry, "Ground");
        Assert.Single(grounds);
        // The two full rows of '#' become one box, 11 tiles wide and 2 high, at one world unit to
        // a tile.
        Assert.Equal(new Vector2(11, 2), grounds[0].GetComponent<BoxCollider2D>().Size);
        Assert.Equal("Ground", grounds[0].Tag);
        Assert.Equal(2, Children(geometry, "Wall").Count);
        // the left wall's right face is a "LeftWall" strip, the right wall's left face a "RightWall" strip
        var left = Assert.Single(Children(geometry, "LeftWall"));
        var right = Assert.Single(Children(geometry, "RightWall"));
        // The left wall fills x from 0 to 1 and the right one from 10 to 11, so the inner faces
        // lie at 1 and 10 and the strips' centres sit just outside the walls.
        Assert.True(left.Transform.LocalPosition.X > 1f && left.Transform.LocalPosition.X < 1.3f);
        Assert.True(right.Transform.LocalPosition.X < 10f && right.Transform.LocalPosition.X > 9.7f);
        Assert.True(left.GetComponent<BoxCollider2D>().IsTrigger);
        // floor beside the walls: the strip starts a player's height above it
        float bottom = left.Transform.LocalPosition.Y - left.GetComponent<BoxCollider2D>().Size.Y / 2f;
        // The floor is two rows high and its top is at y = 2, so the strip may not begin below
        // 3.3.
        Assert.True(bottom >= 2f + 1.3f, $"strip starts at {bottom}");
    }

    [Fact]
    public void Slopes_and_water_become_tagged_areas()
    {
        var f = new MapFixture(
            "        ",
            "  /     ",
            " /#~~~# ",
            "########");
        var level = Build(f);
        var geometry = level.Root.Transform.Find("Geometry");
        var slopes = Children(geometry, "Slope");
        Assert.Equal(2, slopes.Count); // one solid, one trigger for the line of two tiles
        Assert.Contains(slopes, s => s.GetComponent<BoxCollider2D>().IsTrigger);
        // The two '/' tiles lie one column and one row apart, so their line rises at 45 degrees.
        Assert.All(slopes, s => Assert.Equal(45f, s.Transform.LocalRotation, 3));
        var water = Assert.Single(Children(geometry, "Water"));
        Assert.Equal("Water", water.Tag);
        Assert.Equal(new Vector2(3, 1), water.GetComponent<BoxCollider2D>().Size);
        var surface = Assert.Single(Children(geometry, "WaterSurface"));
        Assert.Equal("Water_Trigger", surface.Tag);
    }

    [Fact]
    public void Objects_copy_their_template_and_take_overrides_and_references()
    {
        var f = new MapFixture("    ", "    ", "####");
        // Object 1 refers to objects 2 and 3 before they are added, and object 2 points back to 1,
        // so references have to resolve whatever the order in the map.
        f.Object(1, "Thing", 96, 128, "first",
            MapFixture.Prop("Gadget.count", "int", 5),
            MapFixture.Prop("Gadget.speed", "int", 3),
            MapFixture.Prop("Gadget.on", "bool", true),
            MapFixture.Prop("Gadget.label", "string", "hello"),
            MapFixture.Prop("Gadget.buddy", "object", 2),
            MapFixture.Prop("Gadget.route", "object", 3));
        f.Object(2, "Thing", 160, 128, "second", MapFixture.Prop("Gadget.target", "object", 1));
        // An object without a template serves as a path: its polyline points are offsets from its
        // own position.
        var route = f.Object(3, "", 0, 0, "path");
        route["point"] = false;
        route["polyline"] = new JsonArray(new JsonObject { ["x"] = 0, ["y"] = 0 }, new JsonObject { ["x"] = 128, ["y"] = -64 });
        var level = Build(f);
        var first = level.ById[1].GetComponent<Gadget>();
        var second = level.ById[2].GetComponent<Gadget>();
        // The speed property is declared as an int, and must still arrive in the float field as
        // 3f.
        Assert.Equal((5, 3f, true, "hello"), (first.count, first.speed, first.on, first.label));
        // The type of the field decides what an id turns into: buddy gets the Gadget on object 2,
        // while target gets object 1 itself.
        Assert.Same(second, first.buddy);
        Assert.Same(level.ById[1], second.target);
        // Map pixels run downwards and world units upwards, 64 pixels to a unit. The map is 3 rows
        // high, so the path's origin at pixel (0, 0) becomes (0, 3), and the offset (128, -64)
        // leads to (2, 4).
        Assert.Equal(new[] { new Vector2(0, 3), new Vector2(2, 4) }, first.route);
        // From pixel (96, 128): x = 96 / 64 = 1.5 and y = 3 - 128 / 64 = 1.
        Assert.Equal(new Vector3(1.5f, 1f, 0), level.ById[1].Transform.LocalPosition);
        Assert.Equal("first", level.ById[1].Name);
        Assert.Null(level.Root.Scene); // nothing is in a scene yet
    }

    [Fact]
    public void An_indexed_property_sets_one_element_of_an_array_growing_it()
    {
        var f = new MapFixture("    ", "    ", "####");
        f.Object(1, "Thing", 96, 128, "holder",
            MapFixture.Prop("Gadget.parts[2]", "object", 3),
            MapFixture.Prop("Gadget.parts[0]", "object", 2));
        f.Object(2, "Thing", 160, 128, "a");
        f.Object(3, "Thing", 160, 128, "b");
        var level = Build(f);
        var parts = level.ById[1].GetComponent<Gadget>().parts;
        // Setting index 2 needs a length of 3, whichever property is applied first; no property
        // sets index 1, so it stays null.
        Assert.Equal(new[] { level.ById[2], null, level.ById[3] }, parts);
    }

    public static IEnumerable<object[]> BrokenMaps()
    {
        yield return Case("not json", f => "{ \"width\": ", "not valid JSON");
        yield return Case("unknown template", f => { f.Object(7, "Dragon", 0, 0, "boss"); return f.Json; }, "object 7 'boss'", "Dragon");
        yield return Case("unknown component", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Engine.count", "int", 1)); return f.Json; }, "object 4 't'", "'Engine.count'");
        yield return Case("unknown field", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.colour", "int", 1)); return f.Json; }, "'Gadget.colour'", "colour");
        // Here the declared type does not suit the int field; the next case declares the right
        // type but holds a value that is not an int.
        yield return Case("wrong type", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.count", "string", "many")); return f.Json; }, "'Gadget.count'", "type 'string'");
        yield return Case("value not of its type", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.count", "int", "x")); return f.Json; }, "'Gadget.count'", "does not match");
        yield return Case("index on a plain field", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.count[0]", "int", 1)); return f.Json; }, "'Gadget.count[0]'", "not an array");
        // A malformed index and one that is too large must both be answered with the expected
        // form, field[i].
        yield return Case("index not a number", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.parts[x]", "object", 0)); return f.Json; }, "'Gadget.parts[x]'", "field[i]");
        yield return Case("index too large", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.parts[5000]", "object", 0)); return f.Json; }, "'Gadget.parts[5000]'", "field[i]");
        yield return Case("missing reference", f => { f.Object(4, "Thing", 0, 0, "t", MapFixture.Prop("Gadget.target", "object", 99)); return f.Json; }, "'Gadget.target'", "object 99");
        yield return Case("unknown layer", f => { ((JsonArray)f.Root["layers"]).Add(new JsonObject { ["name"] = "Lava", ["type"] = "objectgroup", ["objects"] = new JsonArray() }); return f.Json; }, "Lava");
        yield return Case("wrong tile size", f => { f.Root["tilewidth"] = 32; return f.Json; }, "64x64");
        yield return Case("duplicate id", f => { f.Object(4, "Thing", 0, 0); f.Object(4, "Thing", 0, 0); return f.Json; }, "object 4", "twice");
    }

    /// <summary>
    /// Breaks a fresh 3 by 2 map straight away and keeps the resulting JSON, so the theory receives
    /// plain strings and no case alters another's map.
    /// </summary>
    static object[] Case(string name, Func<MapFixture, string> make, params string[] expected) =>
        new object[] { name, make(new MapFixture("   ", "###")), expected };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_fails_with_one_error_naming_file_object_and_property(string name, string json, string[] expected)
    {
        // Parsing and building share the lambda because either stage may be the one that finds the
        // fault. Assert.Throws wants exactly this type, not a subclass.
        var ex = Assert.Throws<MapLoadException>(() => LevelBuilder.Build(TiledMapReader.Parse(json, "maps/broken.tmj"), Catalog()));
        // The path handed in has a folder, maps/broken.tmj, but the message must start with the
        // bare file name.
        Assert.StartsWith("broken.tmj", ex.Message);
        foreach (var e in expected) Assert.Contains(e, ex.Message);
        Assert.False(string.IsNullOrEmpty(name));
    }

    /// <summary>
    /// Searches direct children and not deeper, in child order. No match gives an empty list, which
    /// Assert.Single then reports as a failure.
    /// </summary>
    static List<GameObject> Children(Transform parent, string name)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name == name) list.Add(parent.GetChild(i).GameObject);
        return list;
    }
}
