using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>
/// Everything a level holds besides its map, built once per level in the same way: the player at the
/// start marker, the camera, the tick driver, the background layers. Returns detached roots.
/// </summary>
public static class LevelScaffold
{
    public static readonly Color[] ChapterSky =
    {
        Color.FromBytes(135, 196, 235), Color.FromBytes(40, 28, 64), Color.FromBytes(196, 226, 242), Color.FromBytes(12, 12, 16),
    };

    public static List<GameObject> Build(GameContent c, BuiltLevel level)
    {
        var map = level.Map;
        if (level.PlayerStart == null) throw new MapLoadException(map.File, $"has no '{LevelBuilder.PlayerStartClass}' marker");
        int chapter = MapSettings.Chapter(map);
        var start = level.PlayerStart.Value;
        var roots = new List<GameObject>();

        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        roots.Add(tick);

        var player = c.Templates.Copy("Player");
        player.Transform.LocalPosition = new Vector3(start, 0);
        roots.Add(player);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { OrthographicSize = 7.5f, BackgroundColor = ChapterSky[chapter - 1] });
        cam.Transform.LocalPosition = new Vector3(start.X, start.Y + 2f, -10f);
        roots.Add(cam);

        roots.Add(Background(c, chapter, cam.Transform));
        return roots;
    }

    /// <summary>Sky fixed to the view, far and near shapes trailing the camera.</summary>
    static GameObject Background(GameContent c, int chapter, Transform camera)
    {
        var bg = new GameObject("Background");
        string set = "bg_ch" + chapter + "/";
        Layer(bg, c.Sprite(set + "sky"), "Background", camera, factor: 1f, factorY: 1f, offsetY: -5f, scale: 1.5f, copies: 2);
        Layer(bg, c.Sprite(set + "far"), "Far", camera, factor: 0.8f, factorY: 0.9f, offsetY: -3.2f, scale: 1f, copies: 3);
        Layer(bg, c.Sprite(set + "near"), "Near", camera, factor: 0.55f, factorY: 0.8f, offsetY: -3.4f, scale: 1f, copies: 3);
        return bg;
    }

    static void Layer(GameObject bg, Sprite sprite, string sorting, Transform camera, float factor, float factorY, float offsetY, float scale, int copies)
    {
        var layer = new GameObject(sorting + "Layer");
        layer.Transform.SetParent(bg.Transform, false);
        float width = sprite.WorldWidth * scale;
        layer.AddComponent(new ParallaxLayer { Camera = camera, Factor = factor, FactorY = factorY, Width = width, OffsetY = offsetY });
        for (int i = 0; i < copies; i++)
        {
            var copy = new GameObject(sorting);
            copy.Transform.SetParent(layer.Transform, false);
            copy.Transform.LocalScale = new Vector3(scale, scale, 1);
            copy.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = sorting });
        }
    }
}
