using Riftling.Engine.Input;

namespace Riftling.Desktop;

/// <summary>
/// The window's own keys, read from the frame's device snapshot (so a tap shorter than a frame still counts):
/// F11 or Alt+Enter toggles fullscreen, F12 asks for a screenshot. The Enter of Alt+Enter is kept from the game
/// until it is let go, so the fullscreen switch does not also press the selected button.
/// </summary>
public sealed class HotKeys
{
    bool lastF11, lastF12, lastEnter, swallowEnter;

    public bool ToggleFullscreen { get; private set; }
    public bool Screenshot { get; private set; }

    /// <summary>Reads this frame's keys and takes the Enter of Alt+Enter out of the snapshot.</summary>
    public void Read(InputState s)
    {
        bool f11 = s.GetKey(Key.F11), f12 = s.GetKey(Key.F12), enter = s.GetKey(Key.Enter);
        bool alt = s.GetKey(Key.LeftAlt) || s.GetKey(Key.RightAlt);
        bool altEnter = alt && enter && !lastEnter;
        ToggleFullscreen = (f11 && !lastF11) || altEnter;
        Screenshot = f12 && !lastF12;
        if (altEnter) swallowEnter = true;
        else if (!enter) swallowEnter = false;
        if (swallowEnter) s.SetKey(Key.Enter, false);
        lastF11 = f11; lastF12 = f12; lastEnter = enter;
    }
}
