namespace Riftling.Engine.Input;

/// <summary>
/// A named axis from digital inputs (keys, d-pad: -1, 0 or 1, smoothed) and an optional analog
/// pad axis (used as it is, past a dead zone). Whichever is further from 0 wins.
/// </summary>
public sealed class AxisBinding
{
    public string Name;
    public Key[] NegativeKeys = Array.Empty<Key>();
    public Key[] PositiveKeys = Array.Empty<Key>();
    public PadButton[] NegativePad = Array.Empty<PadButton>();
    public PadButton[] PositivePad = Array.Empty<PadButton>();
    /// <summary>An analog source, or null for none.</summary>
    public PadAxis? Analog;
    public float DeadZone = 0.19f;
    /// <summary>Units per second the smoothed value moves toward a pushed direction.</summary>
    public float Sensitivity = 3f;
    /// <summary>Units per second the smoothed value falls back to 0 when nothing is pushed.</summary>
    public float Gravity = 3f;
    /// <summary>Reversing jumps through 0 at once instead of sliding across.</summary>
    public bool Snap = true;

    public AxisBinding(string name) { Name = name; }

    internal float Digital(InputState s)
    {
        float v = 0f;
        if (AnyKey(s, PositiveKeys) || AnyPad(s, PositivePad)) v += 1f;
        if (AnyKey(s, NegativeKeys) || AnyPad(s, NegativePad)) v -= 1f;
        return v;
    }

    internal float AnalogValue(InputState s)
    {
        if (Analog is not PadAxis a) return 0f;
        float v = s.GetPadAxis(a);
        return MathF.Abs(v) < DeadZone ? 0f : v;
    }

    static bool AnyKey(InputState s, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++) if (s.GetKey(keys[i])) return true;
        return false;
    }

    static bool AnyPad(InputState s, PadButton[] pads)
    {
        for (int i = 0; i < pads.Length; i++) if (s.GetPad(pads[i])) return true;
        return false;
    }
}
