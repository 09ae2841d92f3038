/*
 * Sets up a runtime whose active scene holds a tagged orthographic camera, then lets a test add
 * sprite renderers and collect what would be drawn through Gather.
 */
using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.Tests.Graphics;

/// <summary>A runtime with a camera at the origin and sprites cut from one or two textures.</summary>
internal sealed class GraphicsTestScene
{
    public readonly GameRuntime Runtime = new();
    public readonly Texture PageA = new("a", 128, 128), PageB = new("b", 128, 128);
    public readonly Camera Camera;

    public GraphicsTestScene()
    {
        var cam = Add("Main Camera", Vector3.Zero);
        cam.Tag = "MainCamera";
        Camera = cam.AddComponent(new Camera { OrthographicSize = 5f });
    }

    /// <summary>
    /// The default 64 by 32 cut is 1 by 0.5 units at 64 pixels per unit, with its pivot at the
    /// bottom middle.
    /// </summary>
    public Sprite Sprite(Texture page, int x = 0, int y = 0, int w = 64, int h = 32, float px = 0.5f, float py = 0f) =>
        new("s", page, x, y, w, h, px, py, 64f);

    public GameObject Add(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        Runtime.Scenes.ActiveScene.Add(go);
        return go;
    }

    public SpriteRenderer Renderer(Sprite sprite, Vector3 at, string layer = "Default", int order = 0)
    {
        var go = Add("R", at);
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order });
    }

    /// <summary>
    /// With a half height of 5, this aspect makes the view 5 * 16 / 9 = 8.9 units wide on each
    /// side.
    /// </summary>
    public SpriteDrawList Gather() => Runtime.Graphics.Gather(Runtime.Graphics.MainCamera, 16f / 9f);
}
