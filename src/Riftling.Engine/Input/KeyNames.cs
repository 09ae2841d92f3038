/*
 * Turns a key name into a Key, ignoring case, and answers Key.None for anything it does not
 * recognise, which callers must check.
 */
namespace Riftling.Engine.Input;

/// <summary>Key names as people write them in input scripts: enum names plus a few common spellings.</summary>
public static class KeyNames
{
    public static Key Parse(string name)
    {
        if (string.IsNullOrEmpty(name)) return Key.None;
        switch (name.ToLowerInvariant())
        {
            case "left": return Key.LeftArrow;
            case "right": return Key.RightArrow;
            case "up": return Key.UpArrow;
            case "down": return Key.DownArrow;
            case "shift": return Key.LeftShift;
            case "esc": return Key.Escape;
            case "return": return Key.Enter;
            case "ctrl": return Key.LeftControl;
            case "alt": return Key.LeftAlt;
        }
        // Counts up from D0, so "7" gives D0 + 7; this needs the digit keys to be consecutive in
        // the enum.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.D0 + (name[0] - '0');
        // Enum.TryParse also accepts numbers, so text such as "42" is ruled out separately.
        return Enum.TryParse<Key>(name, true, out var k) && k != Key.Count && !int.TryParse(name, out _) ? k : Key.None;
    }
}
