namespace Riftling.Engine.UI;

/// <summary>The widget canvas, its pointer and selection handling. (Placeholder.)</summary>
public sealed partial class UISystem
{
    readonly GameRuntime runtime;
    internal UISystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>What the host draws over the world this frame.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>Routes this frame's pointer and navigation input to the widgets.</summary>
    internal void Update() { }

    /// <summary>Starts the frame's draw list with the widgets; immediate-mode drawings follow.</summary>
    internal void BeginDraw() { DrawList.Clear(); }
}
