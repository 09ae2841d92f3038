/*
 * Gives the core tests a running engine with an empty scene and one shared journal. Spawn adds
 * labelled probes that write to that journal, and Frames moves the engine on. Dispose the world
 * after the test, since it owns the runtime.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

/// <summary>A runtime with one registered empty scene, loaded and ready to add objects to.</summary>
public sealed class TestWorld : IDisposable
{
    public readonly GameRuntime Runtime = new();
    public readonly List<string> Journal = new();

    /// <summary>
    /// Loading at once gives ActiveScene a value before the first Spawn.
    /// </summary>
    public TestWorld()
    {
        Runtime.Scenes.Register("Test", 0, _ => { });
        Runtime.Scenes.LoadNow("Test");
    }

    public Scene Scene => Runtime.Scenes.ActiveScene;

    /// <summary>
    /// A child joins the scene through its parent, so only an object without a parent is added to
    /// the scene directly.
    /// </summary>
    public (GameObject go, Probe probe) Spawn(string label, GameObject parent = null)
    {
        var go = new GameObject(label);
        var probe = go.AddComponent(new Probe { Journal = Journal, Label = label });
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        else Scene.Add(go);
        return (go, probe);
    }

    public void Frames(int n = 1) => Runtime.RunFrames(n);

    public void Dispose() => Runtime.Dispose();
}
