using Riftling.Engine;

namespace Riftling.Content.Demo;

/// <summary>On a menu: after <see cref="IdleSeconds"/> of real time without input, plays a level's route as a demo.</summary>
public sealed class IdleDemo : Component
{
    public float IdleSeconds = 20f;
    public string DemoScene = "Level 1";
    float idle;

    protected override void Update()
    {
        if (Runtime.Input.Devices.AnyPressed() || DemoPlayer.Active != null) { idle = 0f; return; }
        idle += Time.UnscaledDeltaTime;
        if (idle < IdleSeconds) return;
        idle = 0f;
        var here = Runtime.Scenes.ActiveScene?.Name;
        if (Runtime.Scenes.Contains(DemoScene)) DemoPlayer.Begin(Runtime, DemoScene, here);
    }
}
