using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// Nothing is selected on a touch menu until the player first pushes along the watched axis; that push selects
/// <see cref="selectedButton"/>, and the widgets' own navigation takes over from there.
/// </summary>
public abstract class InputSelect_Base : Component
{
    public EventSystem eventSystem;
    public GameObject selectedButton;
    public bool buttonSelected;

    /// <summary>The raw device axis this panel watches, never the on-screen controls.</summary>
    protected abstract float Axis(IUIInput input);

    protected override void Update()
    {
        var input = Runtime.UI.Input;
        float axis = input == null ? 0f : Axis(input);
        if (axis != 0f && !buttonSelected)
        {
            eventSystem.SetSelectedGameObject(selectedButton);
            buttonSelected = true;
        }
    }

    // Re-armed whenever the panel is hidden, so showing it again waits for a fresh first push.
    protected override void OnDisable() => buttonSelected = false;
}
