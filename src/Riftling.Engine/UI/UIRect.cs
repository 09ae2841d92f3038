/*
 * A plain value rectangle whose far edges, centre and size are computed from the four stored
 * fields on each read, so changing a field can't leave them stale.
 */
using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>A rectangle in canvas pixels: origin at the top-left, y grows downwards.</summary>
public struct UIRect : IEquatable<UIRect>
{
    public float X, Y, Width, Height;

    public UIRect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Near edges count as inside and far edges don't: with X 0 and Width 10, 0 hits and 10 misses,
    /// so of two rectangles side by side only one takes a point on the shared edge. Zero width or
    /// height contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public readonly bool Equals(UIRect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object obj) => obj is UIRect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(UIRect a, UIRect b) => a.Equals(b);
    public static bool operator !=(UIRect a, UIRect b) => !a.Equals(b);
    public override readonly string ToString() => $"({X}, {Y}, {Width}x{Height})";
}
