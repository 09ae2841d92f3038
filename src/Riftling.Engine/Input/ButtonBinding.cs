namespace Riftling.Engine.Input;

/// <summary>A named button: held while any of its keys or pad buttons is held.</summary>
public sealed class ButtonBinding
{
    public ButtonBinding(string name, Key[] keys, PadButton[] padButtons)
    {
        Name = name;
        Keys = keys ?? Array.Empty<Key>();
        PadButtons = padButtons ?? Array.Empty<PadButton>();
    }

    public string Name { get; }
    public Key[] Keys { get; }
    public PadButton[] PadButtons { get; }

    internal bool IsHeld(InputState s)
    {
        for (int i = 0; i < Keys.Length; i++) if (s.GetKey(Keys[i])) return true;
        for (int i = 0; i < PadButtons.Length; i++) if (s.GetPad(PadButtons[i])) return true;
        return false;
    }
}
