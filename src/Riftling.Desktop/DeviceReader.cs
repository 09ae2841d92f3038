/*
 * Each call to Read rebuilds the engine's input snapshot from the devices: it clears the snapshot,
 * then adds polled keys, key taps, the gamepad and the pointers. Polling alone misses a key or
 * click that goes down and up between two frames, so window events are remembered in between and
 * merged into the next snapshot. KeyPressed records such taps, and ApplyTaps uses them up, so each
 * lasts a single frame. While the window is inactive the snapshot stays cleared and remembered
 * presses are dropped.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Riftling.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Riftling.Desktop;

/// <summary>Copies MonoGame's keyboard, gamepad, mouse and touch state into the engine's device snapshot.</summary>
public sealed class DeviceReader
{
    /// <summary>
    /// Must stay above keyLookup: static initializers run in textual order, and BuildKeyLookup
    /// loops over this table.
    /// </summary>
    static readonly (Keys mg, Key ours)[] keyTable = BuildKeyTable();
    static readonly Dictionary<Keys, Key> keyLookup = BuildKeyLookup();
    /// <summary>
    /// Indexed by the engine's Key value, not MonoGame's.
    /// </summary>
    readonly bool[] tapped = new bool[(int)Key.Count];
    /// <summary>
    /// True whenever an entry of tapped is set, which lets frames without taps skip the scan. Code
    /// that sets an entry must set this too, or ApplyTaps and ClearTaps return early.
    /// </summary>
    bool anyTapped;

    static Dictionary<Keys, Key> BuildKeyLookup()
    {
        var d = new Dictionary<Keys, Key>();
        foreach (var (mg, ours) in keyTable) d[mg] = ours;
        return d;
    }

    /// <summary>
    /// A key went down (the window's key event, which fires even when the key is let go again before the next
    /// frame polls the keyboard). The next <see cref="Read"/> counts it as held, so a quick tap is a press.
    /// </summary>
    public void KeyPressed(Keys key)
    {
        // Keys missing from the table are ignored, here as in the polling.
        if (!keyLookup.TryGetValue(key, out var ours)) return;
        tapped[(int)ours] = true;
        anyTapped = true;
    }

    static (Keys, Key)[] BuildKeyTable()
    {
        var t = new List<(Keys, Key)>();
        // Adding i to both enums pairs them by offset, so Key must keep its letters, digits and
        // function keys in unbroken runs in the same order as MonoGame's: i = 2 pairs Keys.C with
        // Key.C.
        for (int i = 0; i < 26; i++) t.Add((Keys.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) t.Add((Keys.D0 + i, Key.D0 + i));
        for (int i = 0; i < 12; i++) t.Add((Keys.F1 + i, Key.F1 + i));
        t.AddRange(new[]
        {
            (Keys.Left, Key.LeftArrow), (Keys.Right, Key.RightArrow), (Keys.Up, Key.UpArrow), (Keys.Down, Key.DownArrow),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Tab, Key.Tab),
            (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete), (Keys.Insert, Key.Insert), (Keys.Home, Key.Home),
            (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift), (Keys.LeftControl, Key.LeftControl),
            (Keys.RightControl, Key.RightControl), (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
        });
        return t.ToArray();
    }

    /// <summary>Left-button presses seen as events, so a click quicker than a frame is not lost (null: polling only).</summary>
    public MouseClickWatch Clicks { get; set; }

    public void Read(InputState s, Rectangle letterbox, bool windowActive)
    {
        s.Clear();
        // Taps and the click are used up here as well, otherwise one made before focus was lost
        // would act on return.
        if (!windowActive) { ClearTaps(); Clicks?.TakePress(); return; } // keys held when focus left must not stick
        var kb = Keyboard.GetState();
        foreach (var (mg, ours) in keyTable) if (kb.IsKeyDown(mg)) s.SetKey(ours, true);
        // Taps only ever set keys to true, so they add to the polled state and cannot release a
        // held key.
        ApplyTaps(s);
        ReadPad(s);
        ReadPointers(s, letterbox);
    }

    static void ReadPad(InputState s)
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        // Without a pad in the first slot, the pad part stays as Clear left it.
        if (pad.IsConnected)
        {
            s.PadConnected = true;
            var b = pad.Buttons;
            s.SetPad(PadButton.A, b.A == ButtonState.Pressed);
            s.SetPad(PadButton.B, b.B == ButtonState.Pressed);
            s.SetPad(PadButton.X, b.X == ButtonState.Pressed);
            s.SetPad(PadButton.Y, b.Y == ButtonState.Pressed);
            s.SetPad(PadButton.Start, b.Start == ButtonState.Pressed);
            s.SetPad(PadButton.Back, b.Back == ButtonState.Pressed);
            s.SetPad(PadButton.LB, b.LeftShoulder == ButtonState.Pressed);
            s.SetPad(PadButton.RB, b.RightShoulder == ButtonState.Pressed);
            s.SetPad(PadButton.LeftStick, b.LeftStick == ButtonState.Pressed);
            s.SetPad(PadButton.RightStick, b.RightStick == ButtonState.Pressed);
            // Triggers are reported twice: as a button past half travel (exactly 0.5 is not
            // pressed) and, below, as the raw axis value.
            s.SetPad(PadButton.LT, pad.Triggers.Left > 0.5f);
            s.SetPad(PadButton.RT, pad.Triggers.Right > 0.5f);
            s.SetPad(PadButton.DPadLeft, pad.DPad.Left == ButtonState.Pressed);
            s.SetPad(PadButton.DPadRight, pad.DPad.Right == ButtonState.Pressed);
            s.SetPad(PadButton.DPadUp, pad.DPad.Up == ButtonState.Pressed);
            s.SetPad(PadButton.DPadDown, pad.DPad.Down == ButtonState.Pressed);
            s.SetPadAxis(PadAxis.LeftStickX, pad.ThumbSticks.Left.X);
            s.SetPadAxis(PadAxis.LeftStickY, pad.ThumbSticks.Left.Y);
            s.SetPadAxis(PadAxis.RightStickX, pad.ThumbSticks.Right.X);
            s.SetPadAxis(PadAxis.RightStickY, pad.ThumbSticks.Right.Y);
            s.SetPadAxis(PadAxis.LeftTrigger, pad.Triggers.Left);
            s.SetPadAxis(PadAxis.RightTrigger, pad.Triggers.Right);
        }
    }

    /// <summary>Keys pressed since the last frame count as held in this one, even if already let go.</summary>
    public void ApplyTaps(InputState s)
    {
        if (!anyTapped) return;
        for (int i = 0; i < tapped.Length; i++) if (tapped[i]) s.SetKey((Key)i, true);
        // Without this the tap would be held in later frames too; now the next Read shows the key
        // up unless it is really down.
        ClearTaps();
    }

    void ClearTaps()
    {
        if (!anyTapped) return;
        Array.Clear(tapped);
        anyTapped = false;
    }

    void ReadPointers(InputState s, Rectangle letterbox)
    {
        var mouse = Mouse.GetState();
        // Taken before the || below, because inside it a held button would short-circuit the call
        // and leave the press untaken.
        bool clicked = Clicks != null && Clicks.TakePress();
        // The mouse is pointer 0 and is added even with no button down, so its position is known
        // each frame. With a 1280x800 window the box starts at y = 40, so mouse y 40 becomes
        // canvas 0 and y 20 becomes -20, in the bar.
        s.AddPointer(0, Letterbox.ToCanvas(letterbox, mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed || clicked);

        var touches = TouchPanel.GetState();
        // Only touches that are down are added; a released finger is simply absent from the
        // snapshot. The + 1 keeps touch id 0 from colliding with the mouse's pointer 0.
        foreach (var t in touches)
            if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                s.AddPointer(t.Id + 1, Letterbox.ToCanvas(letterbox, t.Position.X, t.Position.Y), true, isTouch: true);
    }
}
