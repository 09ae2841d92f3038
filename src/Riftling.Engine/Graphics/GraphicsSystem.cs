namespace Riftling.Engine.Graphics;

/// <summary>Sprites, animation, particles and the camera; the host draws what it holds. (Placeholder.)</summary>
public sealed partial class GraphicsSystem
{
    readonly GameRuntime runtime;
    internal GraphicsSystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>Advances animation and particles by the frame's scaled and unscaled time.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
