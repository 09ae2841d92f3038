namespace Riftling.Engine.UI;

/// <summary>The scene's handle on the one selected widget of the game (the widget system keeps it).</summary>
public sealed class EventSystem : Component
{
    /// <summary>Selected when this component starts, if set.</summary>
    public GameObject FirstSelected;

    public GameObject CurrentSelectedGameObject => Runtime?.UI.SelectedGameObject;

    public void SetSelectedGameObject(GameObject selected) => Runtime?.UI.SetSelectedGameObject(selected);

    protected override void Start()
    {
        if (FirstSelected != null) SetSelectedGameObject(FirstSelected);
    }
}
