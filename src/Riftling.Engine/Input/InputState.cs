using System.Numerics;

namespace Riftling.Engine.Input;

/// <summary>
/// One frame's raw device state: keys, gamepad, mouse and touches. The host fills one each frame;
/// the input system turns it into presses, holds, releases and named axes.
/// </summary>
public sealed class InputState
{
    public const int MaxPointers = 10;

    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] pad = new bool[(int)PadButton.Count];
    readonly float[] padAxes = new float[(int)PadAxis.Count];
    readonly Pointer[] pointers = new Pointer[MaxPointers];
    int pointerCount;

    public bool PadConnected;

    public bool GetKey(Key key) => keys[(int)key];
    public void SetKey(Key key, bool down) { if (key > Key.None && key < Key.Count) keys[(int)key] = down; }
    public bool GetPad(PadButton b) => pad[(int)b];
    public void SetPad(PadButton b, bool down) => pad[(int)b] = down;
    public float GetPadAxis(PadAxis a) => padAxes[(int)a];
    public void SetPadAxis(PadAxis a, float value) => padAxes[(int)a] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Whether anything is pressed: a key, a pad button, a stick or trigger pushed past half way, a pointer down.</summary>
    public bool AnyPressed()
    {
        foreach (var k in keys) if (k) return true;
        foreach (var b in pad) if (b) return true;
        foreach (var a in padAxes) if (MathF.Abs(a) > 0.5f) return true;
        for (int i = 0; i < pointerCount; i++) if (pointers[i].Down) return true;
        return false;
    }

    public int PointerCount => pointerCount;
    public ref readonly Pointer GetPointer(int i) => ref pointers[i];

    /// <summary>Adds a pointer for this frame; beyond ten the rest are ignored.</summary>
    public void AddPointer(int id, Vector2 canvasPosition, bool down, bool isTouch = false)
    {
        if (pointerCount == MaxPointers) return;
        pointers[pointerCount++] = new Pointer { Id = id, Position = canvasPosition, Down = down, IsTouch = isTouch };
    }

    public void ClearPointers() => pointerCount = 0;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(pad);
        Array.Clear(padAxes);
        pointerCount = 0;
        PadConnected = false;
    }

    public void CopyFrom(InputState other)
    {
        Array.Copy(other.keys, keys, keys.Length);
        Array.Copy(other.pad, pad, pad.Length);
        Array.Copy(other.padAxes, padAxes, padAxes.Length);
        Array.Copy(other.pointers, pointers, other.pointerCount);
        pointerCount = other.pointerCount;
        PadConnected = other.PadConnected;
    }

    /// <summary>Adds another state on top: held keys and buttons add up, a non-zero axis wins.</summary>
    public void Overlay(InputState other)
    {
        for (int i = 0; i < keys.Length; i++) keys[i] |= other.keys[i];
        for (int i = 0; i < pad.Length; i++) pad[i] |= other.pad[i];
        for (int i = 0; i < padAxes.Length; i++) if (other.padAxes[i] != 0f) padAxes[i] = other.padAxes[i];
        for (int i = 0; i < other.pointerCount; i++)
            AddPointer(other.pointers[i].Id, other.pointers[i].Position, other.pointers[i].Down, other.pointers[i].IsTouch);
        PadConnected |= other.PadConnected;
    }

    internal bool AnyKeyOrPad()
    {
        for (int i = 0; i < keys.Length; i++) if (keys[i]) return true;
        for (int i = 0; i < pad.Length; i++) if (pad[i]) return true;
        return false;
    }
}
