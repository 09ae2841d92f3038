/*
 * Builds one "Background" root with three layers, each an object that carries a ParallaxLayer and
 * holds several copies of one sprite. Build reads the camera from the context, so
 * ScaffoldCamera.Build has to run first. ScaffoldManagers looks the root up by name in Roots, so
 * it must be there by then.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Scaffold;

/// <summary>The chapter's three background layers: sky fixed to the view, far and near shapes trailing the camera.</summary>
public static class ScaffoldBackground
{
    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var bg = new GameObject("Background");
        string set = "bg_ch" + s.Chapter + "/";
        var cam = s.Camera.Transform;
        Layer(bg, c.Sprite(set + "sky"), "Background", cam, factor: 1f, factorY: 1f, offsetY: -8f, scale: 1.5f, copies: 2);
        Layer(bg, c.Sprite(set + "far"), "Far", cam, factor: 0.8f, factorY: 0.9f, offsetY: -3.2f, scale: 1f, copies: 3);
        Layer(bg, c.Sprite(set + "near"), "Near", cam, factor: 0.55f, factorY: 0.8f, offsetY: -3.4f, scale: 1f, copies: 3);
        s.Roots.Add(bg);
    }

    static void Layer(GameObject bg, Sprite sprite, string sorting, Transform camera, float factor, float factorY, float offsetY, float scale, int copies)
    {
        var layer = new GameObject(sorting + "Layer");
        layer.Transform.SetParent(bg.Transform, false);
        // The copies are drawn at this scale, so the width given to the ParallaxLayer must include
        // it: a sprite 20 units wide at scale 1.5 gives 30.
        float width = sprite.WorldWidth * scale;
        layer.AddComponent(new ParallaxLayer { Camera = camera, Factor = factor, FactorY = factorY, Width = width, OffsetY = offsetY });
        // All copies stay at the layer's origin; nothing in this loop spaces them out.
        for (int i = 0; i < copies; i++)
        {
            var copy = new GameObject(sorting);
            copy.Transform.SetParent(layer.Transform, false);
            copy.Transform.LocalScale = new Vector3(scale, scale, 1);
            copy.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = sorting });
        }
    }
}
