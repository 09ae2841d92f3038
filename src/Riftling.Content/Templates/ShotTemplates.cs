using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>The hero's basic shot: a small spinning bolt that bursts on the first thing it touches.</summary>
public static class ShotTemplates
{
    public const string Basic = "ShotBasic";
    /// <summary>Units a second: crosses half the view in about 0.7 seconds, so it can be watched.</summary>
    public const float BasicSpeed = 18f;
    /// <summary>Shots are fired all through play: their copies are pooled, this many ready (a burst's worth).</summary>
    public const int ShotPool = 8;

    public static void Register(GameContent c) => c.Templates.Register(Basic, () =>
    {
        var go = Object(Basic, "Fireball", GameLayers.PlayerShot);
        Looping(go, c, "shots/shotBasic", order: 20);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f, constraints: RigidbodyConstraints2D.None);
        Circle(go, 0.18f, trigger: true);
        go.AddComponent(new FireballController_Mobile
        {
            speed = BasicSpeed,
            impactEffect = c.Templates.Get("effects/impact"),
        });
        go.PoolSize = ShotPool;
        return go;
    });
}
