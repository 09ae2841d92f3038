namespace Riftling.Engine.Audio;

/// <summary>Sound sources, one-shots, master volume and music over a backend. (Placeholder.)</summary>
public sealed partial class AudioSystem : IDisposable
{
    readonly GameRuntime runtime;
    internal AudioSystem(GameRuntime runtime) { this.runtime = runtime; }

    internal void Update() { }
    public void Dispose() { }
}
