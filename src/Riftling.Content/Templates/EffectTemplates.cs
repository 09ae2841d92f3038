using Riftling.Engine;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// One-shot sprite effects, each named after its clip ("effects/playerDeath"): the clip plays once and the
/// object removes itself when it ends. Add a clip to the table to get another effect.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Clip key and size in world units (the clips are drawn at 64 pixels a unit).</summary>
    static readonly (string clip, float scale)[] Effects =
    {
        ("effects/playerDeath", 1.3f),
        ("effects/respawnBurst", 1.3f),
        ("effects/checkpointSparkle", 1.2f),
        ("effects/hitSpark", 1f),
        ("effects/impact", 1f),
        ("effects/enemyPoof", 1.2f),
        ("effects/explosion", 1.4f),
        ("effects/coinSparkle", 0.8f),
        ("effects/dust", 1f),
        ("effects/splashIn", 1f),
        ("effects/splashOut", 1f),
        ("effects/smoke", 1f),
        ("effects/sparks", 1f),
        ("effects/vortexBurst", 1.5f),
    };

    /// <summary>Effects come and go all through play, so their copies are pooled; this many of each wait ready.</summary>
    public const int EffectPool = 4;

    /// <summary>Checkpoints in the level that has the most.</summary>
    const int CheckPointsAtMost = 4;

    /// <summary>Effects draw over the characters.</summary>
    public const int EffectOrder = 40;

    public static void Register(GameContent c)
    {
        foreach (var (clip, scale) in Effects)
            c.Templates.Register(clip, () => Effect(c, clip, scale));
        // The checkpoint's raised flag: spawned when touched, stays for good. Copies wait ready for every
        // checkpoint of a level, so touching one costs nothing.
        c.Templates.Register("CheckPointFlag", () =>
        {
            var go = Object("CheckPointFlag");
            Looping(Child(go, "Flag"), c, "objects/checkpointFlag", order: 3);
            go.PoolSize = CheckPointsAtMost;
            return go;
        });
    }

    static GameObject Effect(GameContent c, string clipKey, float scale)
    {
        var go = Object(clipKey);
        var art = Child(go, "Art", new(0, 0.5f, 0));
        art.Transform.LocalScale = new(scale, scale, 1);
        Looping(art, c, clipKey, order: EffectOrder);
        go.AddComponent(new DestroyAfterSeconds_Mobile { lifetime = c.Clip(clipKey).Length });
        go.PoolSize = EffectPool;
        return go;
    }
}
