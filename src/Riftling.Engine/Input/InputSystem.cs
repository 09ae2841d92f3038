namespace Riftling.Engine.Input;

/// <summary>
/// Named axes and buttons of the device mapping, keys pressed, held and released this frame, the
/// on-screen controls' virtual layer, and scripted input. The host writes the devices into
/// <see cref="Devices"/> before each frame; the frame's first step takes the snapshot.
/// </summary>
public sealed partial class InputSystem
{
    readonly GameRuntime runtime;
    readonly InputState current = new(), previous = new(), scripted = new();
    readonly Dictionary<string, int> buttonIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> axisIndex = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    InputMap map;
    bool[] buttonHeld, buttonDown, buttonUp;
    float[] axisRaw, axisSmooth, axisDigital;

    internal InputSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        OnScreen = new OnScreenControls();
        Virtual = new VirtualInput(this);
        SetMap(InputMap.CreateDefault());
    }

    /// <summary>What the host saw on the devices; read at the start of the next frame.</summary>
    public InputState Devices { get; } = new();
    /// <summary>This frame's combined state (devices plus script).</summary>
    public InputState Current => current;
    public InputMap Map => map;
    public VirtualInput Virtual { get; }
    public OnScreenControls OnScreen { get; }
    /// <summary>Scripted input, played on top of the devices; null for none. A new script starts with nothing held.</summary>
    public InputScript Script
    {
        get => script;
        set { if (value != script) scripted.Clear(); script = value; }
    }
    InputScript script;

    public void SetMap(InputMap newMap)
    {
        map = newMap ?? throw new ArgumentNullException(nameof(newMap));
        buttonIndex.Clear();
        axisIndex.Clear();
        for (int i = 0; i < map.Buttons.Count; i++) buttonIndex[map.Buttons[i].Name] = i;
        for (int i = 0; i < map.Axes.Count; i++) axisIndex[map.Axes[i].Name] = i;
        buttonHeld = new bool[map.Buttons.Count]; buttonDown = new bool[map.Buttons.Count]; buttonUp = new bool[map.Buttons.Count];
        axisRaw = new float[map.Axes.Count]; axisSmooth = new float[map.Axes.Count]; axisDigital = new float[map.Axes.Count];
    }

    // Keys.
    public bool GetKey(Key key) => current.GetKey(key);
    public bool GetKeyDown(Key key) => current.GetKey(key) && !previous.GetKey(key);
    public bool GetKeyUp(Key key) => !current.GetKey(key) && previous.GetKey(key);
    public bool GetPadButton(PadButton b) => current.GetPad(b);
    public bool GetPadButtonDown(PadButton b) => current.GetPad(b) && !previous.GetPad(b);

    // Named buttons and axes of the device mapping.
    public bool GetButton(string name) => Button(name, out int i) && buttonHeld[i];
    public bool GetButtonDown(string name) => Button(name, out int i) && buttonDown[i];
    public bool GetButtonUp(string name) => Button(name, out int i) && buttonUp[i];
    /// <summary>Smoothed: keys ease toward their value; an analog stick reads as it is.</summary>
    public float GetAxis(string name) => Axis(name, out int i) ? axisSmooth[i] : 0f;
    public float GetAxisRaw(string name) => Axis(name, out int i) ? axisRaw[i] : 0f;

    internal bool GetButtonOrFalse(string name) => buttonIndex.TryGetValue(name, out int i) && buttonHeld[i];
    internal float GetAxisOrZero(string name, bool smoothed) =>
        axisIndex.TryGetValue(name, out int i) ? (smoothed ? axisSmooth[i] : axisRaw[i]) : 0f;

    bool Button(string name, out int i)
    {
        if (buttonIndex.TryGetValue(name, out i)) return true;
        Unknown("button", name);
        return false;
    }

    bool Axis(string name, out int i)
    {
        if (axisIndex.TryGetValue(name, out i)) return true;
        Unknown("axis", name);
        return false;
    }

    void Unknown(string kind, string name)
    {
        if (reportedNames.Add(kind + ":" + name)) runtime.Log.Error($"Input {kind} '{name}' is not set up.");
    }

    /// <summary>Takes this frame's snapshot of the devices, the on-screen controls or the script.</summary>
    internal void BeginFrame(float unscaledDeltaTime)
    {
        previous.CopyFrom(current);
        current.CopyFrom(Devices);
        if (Script != null)
        {
            Script.Apply(runtime.Time.FrameCount, scripted);
            current.Overlay(scripted);
        }

        for (int i = 0; i < map.Buttons.Count; i++)
        {
            bool now = map.Buttons[i].IsHeld(current);
            buttonDown[i] = now && !buttonHeld[i];
            buttonUp[i] = !now && buttonHeld[i];
            buttonHeld[i] = now;
        }

        float dt = unscaledDeltaTime;
        for (int i = 0; i < map.Axes.Count; i++)
        {
            var a = map.Axes[i];
            float target = a.Digital(current), analog = a.AnalogValue(current);
            float s = axisDigital[i];
            if (target != 0f)
            {
                if (a.Snap && s * target < 0f) s = 0f;
                s = MoveTowards(s, target, a.Sensitivity * dt);
            }
            else s = MoveTowards(s, 0f, a.Gravity * dt);
            axisDigital[i] = s;
            axisRaw[i] = MathF.Abs(analog) > MathF.Abs(target) ? analog : target;
            axisSmooth[i] = MathF.Abs(analog) > MathF.Abs(s) ? analog : s;
        }

        OnScreen.Update(current, runtime.UI);
        Virtual.BeginFrame(OnScreen);
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
