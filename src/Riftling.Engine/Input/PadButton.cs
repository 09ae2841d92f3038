namespace Riftling.Engine.Input;

/// <summary>Gamepad buttons in the common layout (A at the bottom); triggers also count as buttons past half travel.</summary>
public enum PadButton
{
    A, B, X, Y, Start, Back, LB, RB, LT, RT,
    DPadLeft, DPadRight, DPadUp, DPadDown,
    LeftStick, RightStick,
    Count,
}
