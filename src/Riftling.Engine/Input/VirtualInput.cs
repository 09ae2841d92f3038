namespace Riftling.Engine.Input;

/// <summary>
/// The on-screen controls' input layer, with its own named axes and buttons. A name that no on-screen
/// control drives answers from the device mapping, and a driven button is also held by its device
/// inputs, so "Jump" answers a touch on the jump control, Space, or the pad's A alike.
/// </summary>
public sealed class VirtualInput
{
    readonly InputSystem devices;
    readonly Dictionary<string, int> buttonIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> axisIndex = new(StringComparer.Ordinal);
    bool[] setHeld = new bool[8], held = new bool[8], down = new bool[8], up = new bool[8];
    float[] setAxis = new float[8], axis = new float[8];
    int buttonCount, axisCount;

    internal VirtualInput(InputSystem devices)
    {
        this.devices = devices;
        RegisterAxis("Horizontal_Mobile");
        foreach (var b in new[] { "Jump", "Fire1", "Run", "SWR", "Cancel" }) RegisterButton(b);
    }

    public void RegisterButton(string name)
    {
        if (buttonIndex.ContainsKey(name)) return;
        if (buttonCount == held.Length)
        {
            int n = held.Length * 2;
            Array.Resize(ref setHeld, n); Array.Resize(ref held, n); Array.Resize(ref down, n); Array.Resize(ref up, n);
        }
        buttonIndex[name] = buttonCount++;
    }

    public void RegisterAxis(string name)
    {
        if (axisIndex.ContainsKey(name)) return;
        if (axisCount == axis.Length) { Array.Resize(ref setAxis, axis.Length * 2); Array.Resize(ref axis, axis.Length * 2); }
        axisIndex[name] = axisCount++;
    }

    /// <summary>Holds or releases a virtual button from code; it counts from the next frame's snapshot.</summary>
    public void SetButton(string name, bool isHeld)
    {
        RegisterButton(name);
        setHeld[buttonIndex[name]] = isHeld;
    }

    /// <summary>Sets a virtual axis from code (-1..1); it counts from the next frame's snapshot.</summary>
    public void SetAxis(string name, float value)
    {
        RegisterAxis(name);
        setAxis[axisIndex[name]] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public bool GetButton(string name) => buttonIndex.TryGetValue(name, out int i) ? held[i] : devices.GetButton(name);
    public bool GetButtonDown(string name) => buttonIndex.TryGetValue(name, out int i) ? down[i] : devices.GetButtonDown(name);
    public bool GetButtonUp(string name) => buttonIndex.TryGetValue(name, out int i) ? up[i] : devices.GetButtonUp(name);

    public float GetAxis(string name)
    {
        if (axisIndex.TryGetValue(name, out int i) && axis[i] != 0f) return axis[i];
        return devices.GetAxisOrZero(name, smoothed: true);
    }

    public float GetAxisRaw(string name)
    {
        if (axisIndex.TryGetValue(name, out int i) && axis[i] != 0f) return axis[i];
        return devices.GetAxisOrZero(name, smoothed: false);
    }

    internal void BeginFrame(OnScreenControls screen)
    {
        for (int i = 0; i < axisCount; i++) axis[i] = setAxis[i];
        var controls = screen.Controls;
        for (int c = 0; c < controls.Count; c++)
        {
            var control = controls[c];
            if (!control.Pressed || control.Axis == null) continue;
            if (axisIndex.TryGetValue(control.Axis, out int i)) axis[i] = Math.Clamp(axis[i] + control.AxisValue, -1f, 1f);
        }
        foreach (var (name, i) in buttonIndex)
        {
            bool now = setHeld[i] || devices.GetButtonOrFalse(name) || ControlHolds(controls, name);
            down[i] = now && !held[i];
            up[i] = !now && held[i];
            held[i] = now;
        }
    }

    static bool ControlHolds(IReadOnlyList<OnScreenControl> controls, string button)
    {
        for (int c = 0; c < controls.Count; c++)
            if (controls[c].Pressed && string.Equals(controls[c].Button, button, StringComparison.Ordinal)) return true;
        return false;
    }
}
