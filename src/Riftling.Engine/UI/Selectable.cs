using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// A widget the player can point at, press and select with the keyboard or gamepad. Its look follows its
/// state (normal, highlighted under the pointer, pressed, selected, disabled) through <see cref="Transition"/>.
/// </summary>
public abstract class Selectable : Component
{
    bool interactable = true;

    public Transition Transition = Transition.ColorTint;
    /// <summary>The graphic that shows the state; the object's own graphic when left empty.</summary>
    public Graphic TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color SelectedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Sprite HighlightedSprite, PressedSprite, SelectedSprite, DisabledSprite;

    public NavigationMode Navigation = NavigationMode.Automatic;
    /// <summary>Explicit neighbours; an empty one is found geometrically.</summary>
    public Selectable SelectOnUp, SelectOnDown, SelectOnLeft, SelectOnRight;

    [NotCopied] internal bool hovered, pressed;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) pressed = false; }
    }

    /// <summary>Interactable and running (enabled on an active object).</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    public bool IsSelected => Runtime != null && ReferenceEquals(Runtime.UI.SelectedGameObject, GameObject);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : hovered ? SelectionState.Highlighted
        : IsSelected ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Makes this the selected element.</summary>
    public void Select() => Runtime?.UI.SetSelectedGameObject(GameObject);

    protected override void OnDisable()
    {
        hovered = pressed = false;
        ApplyState();
    }

    internal virtual void OnPointerDown(Vector2 canvasPoint) { }
    internal virtual void OnDrag(Vector2 canvasPoint) { }
    /// <summary>The pointer went up after going down on this widget; inside says it is still over it.</summary>
    internal virtual void OnPointerUp(bool inside) { }
    internal virtual void OnSubmit() { }
    /// <summary>Handles a navigation step itself (a slider's left and right); false lets the selection move.</summary>
    internal virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>The selectable the selection moves to in that direction, or null.</summary>
    public Selectable FindSelectable(MoveDirection direction)
    {
        var explicitNext = direction switch
        {
            MoveDirection.Up => SelectOnUp, MoveDirection.Down => SelectOnDown,
            MoveDirection.Left => SelectOnLeft, MoveDirection.Right => SelectOnRight, _ => null,
        };
        if (explicitNext != null && explicitNext.IsInteractable()) return explicitNext;
        var ui = Runtime?.UI;
        return ui == null ? null : ui.FindNearest(this, direction);
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    internal void ApplyState()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g is null || g.IsDestroyed) return;
        var state = CurrentState;
        if (Transition == Transition.ColorTint)
        {
            g.tinted = true;
            g.tint = state switch
            {
                SelectionState.Highlighted => HighlightedColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Selected => SelectedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
        }
        else g.tinted = false;
        if (g is Image img)
        {
            img.OverrideSprite = Transition != Transition.SpriteSwap ? null : state switch
            {
                SelectionState.Highlighted => HighlightedSprite,
                SelectionState.Pressed => PressedSprite,
                SelectionState.Selected => SelectedSprite,
                SelectionState.Disabled => DisabledSprite,
                _ => null,
            };
        }
    }
}
