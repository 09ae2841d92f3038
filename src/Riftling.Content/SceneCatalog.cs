using Riftling.Content.Showcase;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content;

/// <summary>Every scene content can build, registered by name with the runtime.</summary>
public static class SceneCatalog
{
    public static void Register(GameRuntime rt)
    {
        rt.Scenes.Register("Start", -1, BuildStart);
        rt.Scenes.Register("Showcase", -1, ShowcaseScene.Build);
        // 5,000 sprites from one atlas page, to measure drawing in the window (--report)
        rt.Scenes.Register("ShowcaseStress", -1, s => ShowcaseScene.BuildStress(s, 5000));
    }

    /// <summary>An empty scene with only a camera: where a run lands when nothing else is asked for.</summary>
    static void BuildStart(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        scene.Add(cam);
    }
}
