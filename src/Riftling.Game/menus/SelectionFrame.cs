using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// A bright frame around whatever the keyboard or pad has selected, so a player without a mouse always sees
/// where they are. It sits on a full-canvas object and hides while nothing is selected.
/// </summary>
public class SelectionFrame : Component
{
    /// <summary>The frame's four edges, children of this object laid out over its rectangle.</summary>
    public GameObject Frame;
    public float Margin = 7f;

    RectTransform frameRect;

    protected override void Awake() => frameRect = Frame.GetComponent<RectTransform>();

    protected override void Update()
    {
        var selected = Runtime.UI.SelectedGameObject;
        var target = selected?.GetComponent<RectTransform>();
        if (target == null || target.Rect.Width <= 0)
        {
            if (Frame.ActiveSelf) Frame.SetActive(false);
            return;
        }
        var r = target.Rect;
        frameRect.Place(Vector2.Zero, new Vector2(r.X - Margin, r.Y - Margin), new Vector2(r.Width + 2 * Margin, r.Height + 2 * Margin));
        if (!Frame.ActiveSelf) Frame.SetActive(true);
    }
}
