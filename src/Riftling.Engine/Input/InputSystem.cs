namespace Riftling.Engine.Input;

/// <summary>Named axes and buttons, keys, and the on-screen controls' virtual layer. (Placeholder.)</summary>
public sealed partial class InputSystem
{
    readonly GameRuntime runtime;
    internal InputSystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>Takes this frame's snapshot of the devices, the on-screen controls or the script.</summary>
    internal void BeginFrame(float unscaledDeltaTime) { }
}
