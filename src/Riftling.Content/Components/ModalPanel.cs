using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Content.Components;

/// <summary>
/// A panel over another: while it is open the buttons behind it cannot be reached with the arrows or the pad,
/// and when it closes the selection goes back to <see cref="ReturnTo"/>, so a keyboard player is never left
/// with nothing selected. A selection left on a button behind it moves to <see cref="First"/> as it opens: the
/// arrows would otherwise start from a button that can no longer be pressed.
/// </summary>
public sealed class ModalPanel : Component
{
    public Selectable[] Behind = System.Array.Empty<Selectable>();
    public GameObject ReturnTo;
    public GameObject First;
    bool[] was;

    protected override void OnEnable()
    {
        was ??= new bool[Behind.Length];
        for (int i = 0; i < Behind.Length; i++)
        {
            was[i] = Behind[i].Interactable;
            Behind[i].Interactable = false;
        }
        var ui = Runtime?.UI;
        if (ui == null || First == null || ui.SelectedGameObject == null) return;
        for (int i = 0; i < Behind.Length; i++)
        {
            if (Behind[i] == null || Behind[i].GameObject != ui.SelectedGameObject) continue;
            ui.SetSelectedGameObject(First);
            return;
        }
    }

    protected override void OnDisable()
    {
        if (was == null) return;
        for (int i = 0; i < Behind.Length; i++) if (Behind[i] != null) Behind[i].Interactable = was[i];
        var ui = Runtime?.UI;
        if (ui == null || ReturnTo == null || !ReturnTo.ActiveInHierarchy) return;
        var selected = ui.SelectedGameObject;
        if (selected == null || selected.Transform.IsChildOf(Transform)) ui.SetSelectedGameObject(ReturnTo);
    }
}
