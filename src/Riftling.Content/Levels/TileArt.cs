using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Levels;

/// <summary>
/// Draws a map's tiles with its chapter's tile set: ground picks one of 16 pieces by which neighbours are
/// solid (1 above, 2 right, 4 below, 8 left), so edges and grassy tops appear by themselves.
/// </summary>
public static class TileArt
{
    public static void Build(TiledMap map, GameObject levelRoot, AtlasLibrary atlases, int chapter)
    {
        var art = new GameObject("TileArt");
        art.Transform.SetParent(levelRoot.Transform, false);
        string set = "tiles_ch" + Math.Clamp(chapter, 1, 4) + "/";
        var kinds = new TileKind[map.Width, map.Height];
        foreach (var layer in map.TileLayers)
            for (int r = 0; r < map.Height; r++)
                for (int c = 0; c < map.Width; c++)
                {
                    int gid = layer.At(c, r);
                    if (gid != 0 && map.Kinds.TryGetValue(gid, out var k) && k != TileKind.None) kinds[c, r] = k;
                }
        FillPoolGaps(kinds);
        for (int r = 0; r < map.Height; r++)
            for (int c = 0; c < map.Width; c++)
            {
                var k = kinds[c, r];
                if (k == TileKind.None) continue;
                string sprite = k switch
                {
                    TileKind.Ground => "ground_" + Mask(kinds, c, r),
                    TileKind.Wall => "wall",
                    TileKind.Water => r > 0 && kinds[c, r - 1] == TileKind.Water ? "water_body" : "water_top",
                    TileKind.SlopeUp => "slope_up_1x1",
                    TileKind.SlopeDown => "slope_down_1x1",
                    TileKind.SlopeUp2A => "slope_up_2x1_0",
                    TileKind.SlopeUp2B => "slope_up_2x1_1",
                    TileKind.SlopeDown2A => "slope_down_2x1_0",
                    TileKind.SlopeDown2B => "slope_down_2x1_1",
                    _ => "deco_grassTuft",
                };
                var s = atlases.FindSprite(set + sprite);
                if (s == null) continue;
                var go = new GameObject("Tile");
                go.Transform.SetParent(art.Transform, false);
                float y = map.Height - r - 1;
                // pivots differ between pieces; place each by its own pivot so the cell is covered exactly
                go.Transform.LocalPosition = new Vector3(c + s.PivotX * s.WorldWidth, y + s.PivotY * s.WorldHeight, 0);
                bool water = k == TileKind.Water;
                go.AddComponent(new SpriteRenderer
                {
                    Sprite = s,
                    SortingLayer = water ? "Foreground" : "Default",
                    SortingOrder = k == TileKind.Decoration ? 1 : 0,
                    Color = water ? new Color(1, 1, 1, 0.75f) : Color.White,
                });
            }
    }

    /// <summary>
    /// An empty cell inside a pool (water above it, water or ground below and on both sides, water on one) is drawn
    /// as water: maps leave such a cell where a pickup stands against a pool's wall. Only the look changes; the
    /// cell has no water area, so nothing plays differently.
    /// </summary>
    public static void FillPoolGaps(TileKind[,] kinds)
    {
        int w = kinds.GetLength(0), h = kinds.GetLength(1);
        for (int r = 1; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                if (kinds[c, r] != TileKind.None || kinds[c, r - 1] != TileKind.Water) continue;
                var left = c > 0 ? kinds[c - 1, r] : TileKind.Ground;
                var right = c + 1 < w ? kinds[c + 1, r] : TileKind.Ground;
                var below = r + 1 < h ? kinds[c, r + 1] : TileKind.Ground;
                if (Holds(left) && Holds(right) && Holds(below) && (left == TileKind.Water || right == TileKind.Water))
                    kinds[c, r] = TileKind.Water;
            }
    }

    static bool Holds(TileKind k) => k == TileKind.Water || Solid(k);

    /// <summary>
    /// Below the map counts as solid and the other borders as open. Ground on the bottom row with
    /// solid cells left and right and nothing above gives 2 + 4 + 8 = 14, hence "ground_14".
    /// </summary>
    static int Mask(TileKind[,] kinds, int c, int r)
    {
        int w = kinds.GetLength(0), h = kinds.GetLength(1);
        int m = 0;
        if (r > 0 && Solid(kinds[c, r - 1])) m |= 1;
        if (c + 1 < w && Solid(kinds[c + 1, r])) m |= 2;
        if (r + 1 >= h || Solid(kinds[c, r + 1])) m |= 4;
        if (c > 0 && Solid(kinds[c - 1, r])) m |= 8;
        return m;
    }

    /// <summary>
    /// Water and decoration are not solid, so ground beneath them keeps its open top edge.
    /// </summary>
    static bool Solid(TileKind k) => k is TileKind.Ground or TileKind.Wall or TileKind.SlopeUp or TileKind.SlopeDown
        or TileKind.SlopeUp2A or TileKind.SlopeUp2B or TileKind.SlopeDown2A or TileKind.SlopeDown2B;
}
