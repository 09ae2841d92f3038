using System.Numerics;

namespace Riftling.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Whether a canvas point lies on a widget that takes the pointer (any shown graphic that is a raycast
    /// target), by the rectangles of the last layout. A press there belongs to the interface, not the play area.
    /// </summary>
    public bool IsOverWidget(Vector2 point)
    {
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var root = drawOrder[i].Transform;
            for (int c = 0; c < root.ChildCount; c++)
                if (Hits(root.GetChild(c), point)) return true;
        }
        return false;
    }

    static bool Hits(Transform t, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return false;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && rt.Rect.Contains(point))
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is Graphic { RaycastTarget: true, IsActiveAndEnabled: true }) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (Hits(t.GetChild(i), point)) return true;
        return false;
    }
}
