using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// An orthographic camera at its object's position. OrthographicSize is half the view's height in world
/// units; the width follows the viewport's aspect. Screen coordinates: pixels, origin top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 7.5f;
    public Color BackgroundColor = Color.FromBytes(135, 196, 235);
    [NotCopied] GraphicsSystem owner;

    protected override void OnEnable() { owner = Runtime.Graphics; owner.AddCamera(this); }
    protected override void OnDisable() { owner?.RemoveCamera(this); owner = null; }

    /// <summary>Screen pixels per world unit for a viewport this many pixels high.</summary>
    public float PixelsPerUnit(float viewportHeight) => viewportHeight / (2f * MathF.Max(OrthographicSize, 1e-4f));

    public Vector2 WorldToScreen(Vector3 world, float viewportWidth, float viewportHeight)
    {
        var c = Transform.Position2;
        float k = PixelsPerUnit(viewportHeight);
        return new Vector2((world.X - c.X) * k + viewportWidth * 0.5f, viewportHeight * 0.5f - (world.Y - c.Y) * k);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float viewportWidth, float viewportHeight)
    {
        var c = Transform.Position2;
        float k = PixelsPerUnit(viewportHeight);
        return new Vector3(c.X + (screen.X - viewportWidth * 0.5f) / k, c.Y + (viewportHeight * 0.5f - screen.Y) / k, 0f);
    }

    /// <summary>The world rectangle seen through a viewport of this aspect (width / height).</summary>
    public void GetViewBounds(float aspect, out Vector2 min, out Vector2 max)
    {
        var c = Transform.Position2;
        var half = new Vector2(OrthographicSize * aspect, OrthographicSize);
        min = c - half;
        max = c + half;
    }
}
