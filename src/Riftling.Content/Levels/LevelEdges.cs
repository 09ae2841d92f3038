using System.Numerics;
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Levels;

/// <summary>
/// What every level has at its edges, whatever its map: a deadly area below the map (below its lowest
/// ground), solid walls at its left and right ends, and bounds outside which bodies are removed.
/// </summary>
public static class LevelEdges
{
    /// <summary>How far below the map's bottom edge the deadly area begins, and how deep it is.</summary>
    public const float FallGap = 1f, FallDepth = 10f;
    /// <summary>How far above the map's top the end walls reach, so no jump clears them.</summary>
    public const float WallHeadroom = 20f;
    /// <summary>Room around the walls and above the map before a body counts as out of bounds.</summary>
    public const float BoundsMargin = 3f, BoundsHeadroom = 60f;

    public static void Build(TiledMap map, GameObject levelRoot)
    {
        var edges = new GameObject("Edges");
        edges.Transform.SetParent(levelRoot.Transform, false);
        float w = map.Width, h = map.Height;
        float fallTop = -FallGap, fallBottom = fallTop - FallDepth;

        var fall = Box(edges, "FallZone", new Vector2(w / 2f, (fallTop + fallBottom) / 2f), new Vector2(w + 2f * BoundsMargin, FallDepth));
        fall.Layer = 0; // meets the hero, enemies, shots and pickups alike
        fall.GetComponent<BoxCollider2D>().IsTrigger = true;
        fall.AddComponent<FallZone>();

        float wallTop = h + WallHeadroom, wallHeight = wallTop - fallBottom;
        foreach (float x in new[] { -0.5f, w + 0.5f })
        {
            var wall = Box(edges, "EndWall", new Vector2(x, fallBottom + wallHeight / 2f), new Vector2(1f, wallHeight));
            wall.Tag = "Ground";
            wall.Layer = GameLayers.Ground;
        }

        var bounds = edges.AddComponent<LevelBounds>();
        bounds.MinX = -1f - BoundsMargin;
        bounds.MaxX = w + 1f + BoundsMargin;
        bounds.MinY = fallBottom - BoundsMargin;
        bounds.MaxY = h + BoundsHeadroom;
    }

    static GameObject Box(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }
}
