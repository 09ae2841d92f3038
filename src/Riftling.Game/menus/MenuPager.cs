using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// Page turns on a paged panel from the pad's shoulder buttons and the Page Up / Page Down keys: they press the
/// panel's own arrow buttons, and a keyboard or pad player's selection moves onto the arrow, since the button
/// it was on leaves with its page.
/// </summary>
public class MenuPager : Component
{
    public Button PrevButton, NextButton;

    protected override void Update()
    {
        var input = Input;
        if (input.GetPadButtonDown(PadButton.LB) || input.GetKeyDown(Key.PageUp)) Turn(PrevButton);
        if (input.GetPadButtonDown(PadButton.RB) || input.GetKeyDown(Key.PageDown)) Turn(NextButton);
    }

    void Turn(Button arrow)
    {
        bool selecting = Runtime.UI.SelectedGameObject != null;
        arrow.Press();
        if (selecting) arrow.Select();
    }
}
