using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// Nothing is selected on a touch menu until the player first pushes left or right; that push selects
/// <see cref="selectedButton"/>, and the widgets' own navigation takes over from there.
/// </summary>
public class InputSelectHorizontal_Mobile : Component
{
    public EventSystem eventSystem;
    public GameObject selectedButton;
    public bool buttonSelected;

    protected override void Update()
    {
        // The device axis, never the on-screen controls.
        float axis = Runtime.UI.Input?.HorizontalRaw ?? 0f;
        if (axis != 0f && !buttonSelected)
        {
            eventSystem.SetSelectedGameObject(selectedButton);
            buttonSelected = true;
        }
    }

    protected override void OnDisable() => buttonSelected = false;
}
