using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Content.Menus;

/// <summary>Shows a padlock over a button for as long as the button is not interactable.</summary>
public sealed class LockMark : Component
{
    public Button Button;
    public GameObject Padlock;

    protected override void Update()
    {
        bool locked = !Button.Interactable;
        if (Padlock.ActiveSelf != locked) Padlock.SetActive(locked);
    }
}
