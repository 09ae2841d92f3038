using Riftling.Engine.Input;
using Riftling.Engine.Storage;

namespace Riftling.Game;

/// <summary>
/// The player's own keys and pad buttons for the play actions, kept in the store under keys of our own
/// ("Bind.Jump.Key", "Bind.Jump.Pad", ...). Each action has one rebindable key and one pad button; movement
/// and the menu keys stay fixed, so a player can always find the way back.
/// </summary>
public static class ControlBindings
{
    /// <summary>The rebindable actions, by their input names, and how the settings call them.</summary>
    public static readonly string[] Actions = { "Jump", "Fire1", "SWR", "Run" };
    public static readonly string[] Captions = { "Jump", "Fire", "Switch weapon", "Run" };

    static readonly InputMap Defaults = InputMap.CreateDefault();

    public static string KeySaveKey(string action) => "Bind." + action + ".Key";
    public static string PadSaveKey(string action) => "Bind." + action + ".Pad";

    /// <summary>Keys that move, navigate menus or belong to the window; they are never given to an action.</summary>
    public static bool IsReservedKey(Key k) =>
        k <= Key.None || k >= Key.Count || k is Key.LeftArrow or Key.RightArrow or Key.UpArrow or Key.DownArrow
            or Key.A or Key.D or Key.W or Key.S or Key.Enter or Key.Escape or Key.PageUp or Key.PageDown or Key.F11 or Key.F12;

    /// <summary>Pad inputs that move or go back; A stays bindable (it is the default jump).</summary>
    public static bool IsReservedPad(PadButton b) =>
        b < 0 || b >= PadButton.Count || b is PadButton.DPadLeft or PadButton.DPadRight or PadButton.DPadUp or PadButton.DPadDown
            or PadButton.Start or PadButton.B;

    /// <summary>Puts the stored choices into the map; a missing or unusable stored value gives the default.</summary>
    public static void Apply(IKeyValueStore store, InputMap map)
    {
        foreach (var action in Actions)
        {
            var binding = Find(map, action);
            var defaults = Find(Defaults, action);
            if (binding == null || defaults == null || binding.Keys.Length == 0 || binding.PadButtons.Length == 0) continue;
            var key = (Key)store.GetInt(KeySaveKey(action), (int)defaults.Keys[0]);
            var pad = (PadButton)store.GetInt(PadSaveKey(action), (int)defaults.PadButtons[0]);
            binding.Keys[0] = IsReservedKey(key) ? defaults.Keys[0] : key;
            binding.PadButtons[0] = IsReservedPad(pad) ? defaults.PadButtons[0] : pad;
        }
    }

    public static Key KeyOf(InputMap map, string action) => Find(map, action)?.Keys[0] ?? Key.None;
    public static PadButton PadOf(InputMap map, string action) => Find(map, action)?.PadButtons[0] ?? PadButton.Count;

    /// <summary>Gives an action a key; an action that had it takes the old key instead, so no key does two things.</summary>
    public static void SetKey(IKeyValueStore store, InputMap map, string action, Key key)
    {
        if (IsReservedKey(key)) return;
        var old = KeyOf(map, action);
        foreach (var other in Actions)
            if (other != action && KeyOf(map, other) == key) Store(store, map, other, old, PadOf(map, other));
        Store(store, map, action, key, PadOf(map, action));
    }

    /// <summary>Gives an action a pad button, swapping with an action that had it.</summary>
    public static void SetPad(IKeyValueStore store, InputMap map, string action, PadButton pad)
    {
        if (IsReservedPad(pad)) return;
        var old = PadOf(map, action);
        foreach (var other in Actions)
            if (other != action && PadOf(map, other) == pad) Store(store, map, other, KeyOf(map, other), old);
        Store(store, map, action, KeyOf(map, action), pad);
    }

    static void Store(IKeyValueStore store, InputMap map, string action, Key key, PadButton pad)
    {
        var b = Find(map, action);
        b.Keys[0] = key;
        b.PadButtons[0] = pad;
        store.SetInt(KeySaveKey(action), (int)key);
        store.SetInt(PadSaveKey(action), (int)pad);
    }

    static ButtonBinding Find(InputMap map, string action)
    {
        foreach (var b in map.Buttons) if (b.Name == action) return b;
        return null;
    }
}
