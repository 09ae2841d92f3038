using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Removes its object once its particle effect has stopped playing, or once it has gone off screen.</summary>
public class DestroyFinishedParticles : Component
{
    ParticleSystem particles;
    bool seen;

    protected override void Start() => particles = GetComponent<ParticleSystem>() ?? GetComponentInChildren<ParticleSystem>();

    protected override void Update()
    {
        if (particles == null || !particles.IsPlaying) { Destroy(GameObject); return; }
        bool onScreen = OnScreen();
        if (seen && !onScreen) Destroy(GameObject);
        seen |= onScreen;
    }

    // The effect's origin against the main camera's view at the window's shape, with a little margin.
    bool OnScreen()
    {
        var cam = Runtime.Graphics.MainCamera;
        if (cam == null) return true;
        cam.GetViewBounds(16f / 9f, out var min, out var max);
        var p = Transform.Position2;
        const float margin = 1f;
        return p.X >= min.X - margin && p.X <= max.X + margin && p.Y >= min.Y - margin && p.Y <= max.Y + margin;
    }
}
