namespace Riftling.Engine;

/// <summary>A scene loading in the background: it replaces the current scene at the end of the frame after the request.</summary>
public sealed class SceneLoadOperation
{
    internal readonly string sceneName;
    internal int requestedFrame;

    internal SceneLoadOperation(string sceneName, int frame) { this.sceneName = sceneName; requestedFrame = frame; }

    public string SceneName => sceneName;
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
    /// <summary>While false the load waits at 0.9, the way a loading screen holds the last picture.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
