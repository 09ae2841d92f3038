using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>
/// Anchored layout of a widget inside its parent's rectangle. Everything is in canvas pixels with
/// y down: anchor (0, 0) is the parent's top-left corner, (1, 1) its bottom-right. The anchors pick
/// a sub-rectangle of the parent; <see cref="SizeDelta"/> grows it; the pivot point of the result sits at
/// the anchors' pivot point plus <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    [NotCopied] internal UIRect resolved;
    [NotCopied] internal int resolvedFrame = -1;

    /// <summary>The rectangle as last laid out by the widget system (or <see cref="Resolve"/>).</summary>
    public UIRect Rect => resolved;

    /// <summary>Stretches over the whole parent, with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>Fixed size at one anchor point of the parent, pivot at the same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle inside a given parent rectangle.</summary>
    public UIRect Resolve(UIRect parent)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ay0 = parent.Y + AnchorMin.Y * parent.Height;
        float ax1 = parent.X + AnchorMax.X * parent.Width, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        resolved = new UIRect(px - Pivot.X * w, py - Pivot.Y * h, w, h);
        return resolved;
    }
}
