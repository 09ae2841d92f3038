namespace Riftling.Engine.UI;

/// <summary>The widget canvas, its pointer and selection handling. (Placeholder.)</summary>
public sealed partial class UISystem
{
    readonly GameRuntime runtime;
    internal UISystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>Routes this frame's pointer and navigation input to the widgets.</summary>
    internal void Update() { }
}
