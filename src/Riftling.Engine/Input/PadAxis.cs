namespace Riftling.Engine.Input;

/// <summary>Analog gamepad inputs: sticks -1..1 (y up), triggers 0..1.</summary>
public enum PadAxis
{
    LeftStickX, LeftStickY, RightStickX, RightStickY, LeftTrigger, RightTrigger,
    Count,
}
