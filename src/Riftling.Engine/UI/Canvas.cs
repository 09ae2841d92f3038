namespace Riftling.Engine.UI;

/// <summary>
/// The root of a widget tree: its object and every active descendant are laid out over the
/// 1280x720 reference canvas and drawn parent before children, siblings in order.
/// Canvases are drawn in <see cref="SortOrder"/>, then in the order they were enabled.
/// A canvas under another canvas draws as part of its parent's tree.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    protected override void OnEnable() => Runtime?.UI.AddCanvas(this);
    protected override void OnDisable() => Runtime?.UI.RemoveCanvas(this);

    internal bool IsNested
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.GameObject.GetComponent<Canvas>() is { Enabled: true }) return true;
            return false;
        }
    }
}
