/*
 * Builds a level's whole object tree from a tile map, in one pass through Build that shares a
 * single BuiltLevel. Tile cells are turned into yes/no grids by kind, and these become boxes for
 * ground, walls and water; slopes are traced as line segments instead, since their surface is not
 * a cell edge. Map objects come last, first created and then given their properties, because a
 * property may point to another object. One tile is one world unit, and rows count down from the
 * top while world y counts up, so heights are taken from map.Height.
 */
using System.Numerics;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Content.Components;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Content.Levels;

/// <summary>
/// Turns a map into a detached object tree: merged colliders for ground and walls, slope and water areas,
/// wall-face trigger strips, and the objects of the object layers copied from their templates with their
/// "Component.field" overrides. Any fault throws before anything reaches a scene.
/// </summary>
public static class LevelBuilder
{
    /// <summary>
    /// Objects of this class need no template: they become plain objects whose position is stored
    /// as the level's start.
    /// </summary>
    public const string PlayerStartClass = "PlayerStart";
    /// <summary>How far a wall-face strip reaches out from the wall, in world units.</summary>
    const float StripDepth = 0.2f;
    /// <summary>
    /// Depth of the solid box below a slope's surface line.
    /// </summary>
    const float SlopeThickness = 0.5f;

    /// <summary>
    /// The solid grid is made first, and that scan throws on any tile without a kind, so the later
    /// steps work on known tiles. Without art the level gets its colliders and objects but no tile
    /// pictures.
    /// </summary>
    public static BuiltLevel Build(TiledMap map, TemplateCatalog templates, AtlasLibrary art = null)
    {
        var level = new BuiltLevel { Map = map, Root = new GameObject("Level") };
        var geometry = Child(level.Root, "Geometry");
        var solid = SolidGrid(map);
        BuildRects(map, Cells(map, TileKind.Ground), geometry, "Ground", "Ground", GameLayers.Ground, level, isWall: false);
        BuildRects(map, Cells(map, TileKind.Wall), geometry, "Wall", "Wall", GameLayers.Ground, level, isWall: true);
        BuildWallStrips(map, solid, geometry, level);
        BuildSlopes(map, geometry, level);
        BuildWater(map, geometry, level);
        LevelEdges.Build(map, level.Root);
        if (art != null) TileArt.Build(map, level.Root, art, MapSettings.Chapter(map));
        BuildObjects(map, templates, level);
        return level;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    // Geometry.

    static bool[,] Cells(TiledMap map, TileKind kind)
    {
        // The grid is indexed column first, with row 0 at the top. Layers are combined: a cell is
        // set if at least one layer has the kind there, so the same kind on two layers still gives
        // one cell. Gid 0 is an empty cell.
        var grid = new bool[map.Width, map.Height];
        foreach (var layer in map.TileLayers)
            for (int r = 0; r < map.Height; r++)
                for (int c = 0; c < map.Width; c++)
                {
                    int gid = layer.At(c, r);
                    if (gid == 0) continue;
                    if (!map.Kinds.TryGetValue(gid, out var k))
                        throw new MapLoadException(map.File, $"tile {gid} in layer '{layer.Name}' at column {c}, row {r} has no kind");
                    if (k == kind) grid[c, r] = true;
                }
        return grid;
    }

    /// <summary>
    /// Writes the walls into the ground grid, which is harmless because Cells returns a new array
    /// for each call. Slope tiles are not counted as solid, so a wall face beside a slope is open.
    /// </summary>
    static bool[,] SolidGrid(TiledMap map)
    {
        var ground = Cells(map, TileKind.Ground);
        var wall = Cells(map, TileKind.Wall);
        for (int r = 0; r < map.Height; r++)
            for (int c = 0; c < map.Width; c++) ground[c, r] |= wall[c, r];
        return ground;
    }

    /// <summary>
    /// Makes one box per merged rectangle, placed by its centre. In a map 20 high, a rectangle at
    /// row 17 that is 3 high gets y = 20 - 17 - 1.5 = 1.5 and so covers 0 to 3. Ground and walls
    /// share a physics layer and differ by tag; both add to GroundColliders.
    /// </summary>
    static void BuildRects(TiledMap map, bool[,] cells, GameObject parent, string name, string tag, int layer, BuiltLevel level, bool isWall)
    {
        foreach (var rect in RectMerger.Merge(cells))
        {
            var go = Child(parent, name);
            go.Tag = tag;
            go.Layer = layer;
            go.Transform.LocalPosition = new Vector3(rect.Col + rect.Width / 2f, map.Height - rect.Row - rect.Height / 2f, 0);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(rect.Width, rect.Height);
            level.GroundColliders++;
        }
    }

    /// <summary>
    /// Thin trigger strips along wall faces that open onto empty space. A strip on a wall's right face is named
    /// "LeftWall" (the wall is on the player's left). Faces beside a floor the player can stand on start a
    /// player's height up, so walking up to a wall is not a wall slide.
    /// </summary>
    static void BuildWallStrips(TiledMap map, bool[,] solid, GameObject parent, BuiltLevel level)
    {
        var wall = Cells(map, TileKind.Wall);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int c = 0; c < map.Width; c++)
            {
                int n = c + side;
                // A face on the map's outer edge has no neighbouring column to test and gets no
                // strip.
                if (n < 0 || n >= map.Width) continue;
                int r = 0;
                while (r < map.Height)
                {
                    if (!Face(wall, solid, c, n, r)) { r++; continue; }
                    // Follows the open face down to the first row where it ends, so a tall face
                    // gives one strip. From here r is past the run, which lets the continue below
                    // skip a short strip without looping for ever.
                    int start = r;
                    while (r < map.Height && Face(wall, solid, c, n, r)) r++;
                    float top = map.Height - start;
                    float bottom = map.Height - r;
                    // The run ended either at the map's bottom, where the wall stops, or at a
                    // solid neighbour; only the last is a floor. With a floor, a face two tiles
                    // high keeps 2 - 1.4 = 0.6 and gets a strip, while a face of one tile goes
                    // negative and is dropped by the 0.5 minimum.
                    bool floorBeside = r < map.Height && solid[n, r];
                    if (floorBeside) bottom += 1.4f;
                    if (top - bottom < 0.5f) continue;
                    var go = Child(parent, side > 0 ? "LeftWall" : "RightWall");
                    go.Layer = GameLayers.Trigger;
                    // The strip lies outside the wall and touches its face: for a wall in column 5
                    // it covers x 6 to 6.2 on the right, or 4.8 to 5 on the left.
                    float x = side > 0 ? c + 1 + StripDepth / 2f : c - StripDepth / 2f;
                    go.Transform.LocalPosition = new Vector3(x, (top + bottom) / 2f, 0);
                    var box = go.AddComponent<BoxCollider2D>();
                    box.Size = new Vector2(StripDepth, top - bottom);
                    box.IsTrigger = true;
                    level.WallStrips++;
                }
            }
        }
    }

    static bool Face(bool[,] wall, bool[,] solid, int c, int n, int r) => wall[c, r] && !solid[n, r];

    readonly record struct Segment(Vector2 A, Vector2 B);

    /// <summary>
    /// The surface line of a slope tile, always from left to right, with yb the world height of the
    /// tile's bottom edge. The 2A and 2B kinds are halves of a slope that takes two tiles to climb
    /// one. Other kinds give null and are passed over.
    /// </summary>
    static Segment? SlopeSegment(TileKind k, int c, float yb) => k switch
    {
        TileKind.SlopeUp => new Segment(new(c, yb), new(c + 1, yb + 1)),
        TileKind.SlopeDown => new Segment(new(c, yb + 1), new(c + 1, yb)),
        TileKind.SlopeUp2A => new Segment(new(c, yb), new(c + 1, yb + 0.5f)),
        TileKind.SlopeUp2B => new Segment(new(c, yb + 0.5f), new(c + 1, yb + 1)),
        TileKind.SlopeDown2A => new Segment(new(c, yb + 1), new(c + 1, yb + 0.5f)),
        TileKind.SlopeDown2B => new Segment(new(c, yb + 0.5f), new(c + 1, yb)),
        _ => null,
    };

    /// <summary>Slope tiles in a line become one tilted box, tagged "Slope", with a "Slope" trigger area over its surface.</summary>
    static void BuildSlopes(TiledMap map, GameObject parent, BuiltLevel level)
    {
        var segments = new List<Segment>();
        // Columns go on the outside so that segments come out from left to right; the joining
        // below only extends a chain at its right end and relies on this.
        for (int c = 0; c < map.Width; c++)
            for (int r = 0; r < map.Height; r++)
                foreach (var layer in map.TileLayers)
                {
                    int gid = layer.At(c, r);
                    if (gid != 0 && map.Kinds.TryGetValue(gid, out var k) && SlopeSegment(k, c, map.Height - r - 1) is Segment s)
                        segments.Add(s);
                }
        var chains = new List<Segment>();
        foreach (var s in segments)
        {
            int joined = -1;
            for (int i = 0; i < chains.Count; i++)
            {
                var ch = chains[i];
                // Joins only where the ends meet and the gradient is the same, with a small
                // tolerance for float error. SlopeUp2A from (3, 2) to (4, 2.5) and SlopeUp2B on to
                // (5, 3) become one segment, so there is no seam between boxes; a change of
                // gradient starts a new one.
                if (Vector2.DistanceSquared(ch.B, s.A) < 1e-6f && MathF.Abs(Slope(ch) - Slope(s)) < 1e-4f) { joined = i; break; }
            }
            if (joined >= 0) chains[joined] = new Segment(chains[joined].A, s.B);
            else chains.Add(s);
        }
        foreach (var ch in chains)
        {
            var d = ch.B - ch.A;
            float len = d.Length();
            float angle = MathF.Atan2(d.Y, d.X);
            // The unit normal of the line. Segments run left to right, so its y is positive and it
            // points out of the ground.
            var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var mid = (ch.A + ch.B) / 2f;
            // Moved down by half its thickness, so the box's top face is the slope line itself.
            // The trigger below reaches from 0.15 under that line to 0.35 over it, so it overlaps
            // a body resting on the surface.
            AddSlopeBox(parent, mid - up * (SlopeThickness / 2f), angle, new Vector2(len, SlopeThickness), trigger: false);
            AddSlopeBox(parent, mid + up * 0.1f, angle, new Vector2(len, 0.5f), trigger: true);
            level.SlopeColliders++;
        }
    }

    /// <summary>
    /// Cannot divide by zero: a segment spans at least one column.
    /// </summary>
    static float Slope(Segment s) => (s.B.Y - s.A.Y) / (s.B.X - s.A.X);

    static void AddSlopeBox(GameObject parent, Vector2 centre, float angle, Vector2 size, bool trigger)
    {
        var go = Child(parent, "Slope");
        go.Tag = "Slope";
        go.Layer = trigger ? GameLayers.Trigger : GameLayers.Ground;
        go.Transform.LocalPosition = new Vector3(centre, 0);
        // The angle comes from Atan2 in radians, while the transform takes degrees.
        go.Transform.LocalRotation = angle * 180f / MathF.PI;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    /// <summary>Water cells become "Water" areas; their top edges get a thin "Water_Trigger" strip for splashes.</summary>
    static void BuildWater(TiledMap map, GameObject parent, BuiltLevel level)
    {
        var water = Cells(map, TileKind.Water);
        foreach (var rect in RectMerger.Merge(water))
        {
            var go = Child(parent, "Water");
            go.Tag = "Water";
            go.Layer = GameLayers.Water;
            go.Transform.LocalPosition = new Vector3(rect.Col + rect.Width / 2f, map.Height - rect.Row - rect.Height / 2f, 0);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(rect.Width, rect.Height);
            box.IsTrigger = true;
            go.AddComponent<WaterVolume>();
            level.WaterAreas++;
            // Water with more water above it is not a surface, so pools split into stacked
            // rectangles get no splash strip inside. Row 0 has nothing above it and counts as
            // open, which also keeps the index in range.
            bool surface = rect.Row == 0 || !water[rect.Col, rect.Row - 1];
            if (!surface) continue;
            var strip = Child(parent, "WaterSurface");
            strip.Tag = "Water_Trigger";
            strip.Layer = GameLayers.Water;
            // Centred on the water line, so it reaches 0.15 above and below it.
            strip.Transform.LocalPosition = new Vector3(rect.Col + rect.Width / 2f, map.Height - rect.Row, 0);
            var sbox = strip.AddComponent<BoxCollider2D>();
            sbox.Size = new Vector2(rect.Width, 0.3f);
            sbox.IsTrigger = true;
        }
    }

    // Objects.

    static void BuildObjects(TiledMap map, TemplateCatalog templates, BuiltLevel level)
    {
        // Both maps are keyed by the object's id in the map: this one leads to the map's data,
        // level.ById to the object built from it.
        var byId = new Dictionary<int, MapObject>();
        var objectsRoot = Child(level.Root, "Objects");
        foreach (var layer in map.ObjectLayers)
            foreach (var mo in layer.Objects)
            {
                byId[mo.Id] = mo;
                var go = CreateObject(map, templates, mo);
                go.Transform.SetParent(objectsRoot.Transform, false);
                level.ById[mo.Id] = go;
                if (mo.Class == PlayerStartClass) level.PlayerStart = new Vector2(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);
            }
        var applier = new PropertyApplier(map.File, id => byId.GetValueOrDefault(id), id => level.ById[id])
        {
            RoutePoints = mo => RoutePoints(map, mo),
        };
        // Runs only after all objects exist, so a property can refer to an object that comes later
        // in the map.
        foreach (var (id, mo) in byId)
            foreach (var p in mo.Properties) applier.Apply(level.ById[id], p, mo.Id, mo.Name);
    }

    static GameObject CreateObject(TiledMap map, TemplateCatalog templates, MapObject mo)
    {
        GameObject go;
        // An object without a class becomes an empty marker, named after itself, or "Marker" if it
        // has no name.
        if (mo.Class == "" || mo.Class == PlayerStartClass) go = new GameObject(mo.Name == "" ? (mo.Class == "" ? "Marker" : mo.Class) : mo.Name);
        else
        {
            if (!templates.Contains(mo.Class)) throw new MapLoadException(map.File, $"names a template '{mo.Class}' that does not exist", mo.Id, mo.Name);
            go = templates.Copy(mo.Class);
            if (mo.Name != "") go.Name = mo.Name;
        }
        // Points and objects without size are placed at their own position, sized ones at their
        // centre: x 4 and width 2 give 5.
        var anchor = mo.Point || (mo.Width == 0 && mo.Height == 0) ? new Vector2(mo.X, mo.Y) : new Vector2(mo.X + mo.Width / 2f, mo.Y + mo.Height / 2f);
        var world = map.ToWorld(anchor.X, anchor.Y);
        // Only x and y come from the map; z stays as the template set it.
        go.Transform.LocalPosition = new Vector3(world, go.Transform.LocalPosition.Z);
        // The sign turns because y points down in the map and up in the world. A rotation of 0
        // leaves the template's own rotation alone.
        if (mo.Rotation != 0) go.Transform.LocalRotation = -mo.Rotation;
        if (mo.Polyline != null)
        {
            var pts = RoutePoints(map, mo);
            for (int i = 0; i < pts.Count; i++)
            {
                var p = new GameObject("Point" + i);
                p.Transform.SetParent(go.Transform, false);
                // Route points become children in line order, stored relative to the object, so
                // they move along with it.
                p.Transform.LocalPosition = new Vector3(pts[i] - world, 0);
            }
        }
        if (!mo.Visible) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Polyline points are offsets from the object's position, so that is added before the change
    /// to world units. The caller must make sure there is a polyline.
    /// </summary>
    static List<Vector2> RoutePoints(TiledMap map, MapObject mo)
    {
        var list = new List<Vector2>(mo.Polyline.Count);
        foreach (var p in mo.Polyline) list.Add(map.ToWorld(mo.X + p.X, mo.Y + p.Y));
        return list;
    }
}
