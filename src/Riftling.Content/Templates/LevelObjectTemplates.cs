using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>Checkpoints and hazards.</summary>
public static class LevelObjectTemplates
{
    /// <summary>Spikes take every hit point a player can have: a touch is a death.</summary>
    public const int SpikeDamage = 99;

    public static void Register(GameContent c)
    {
        c.Templates.Register("CheckPoint", () =>
        {
            var go = Object("CheckPoint", "Untagged", GameLayers.Trigger);
            Sprite(Child(go, "Post"), c, "objects/checkpoint", order: 2);
            // Before it is reached: a grey, still flag; the raised flag is spawned on touch.
            var unlit = Child(go, "FlagDown");
            var limp = Sprite(unlit, c, "objects/checkpointFlag_0", order: 3);
            limp.Color = new Color(0.55f, 0.55f, 0.6f, 1f);
            Box(go, 0.8f, 1.8f, 0, 0.9f, trigger: true);
            go.AddComponent(new CheckPoint_Mobile
            {
                desactivatedCheck = unlit,
                activatedCheck = c.Templates.Get("CheckPointFlag"),
                checkParticles = c.Templates.Get("effects/checkpointSparkle"),
                CheckPointSfx = c.Sound("checkpoint"),
            });
            return go;
        });
        c.Templates.Register("Spikes", () =>
        {
            var go = Object("Spikes", "EnemyDangers", GameLayers.Default);
            Sprite(Child(go, "Art", new(0, 0.22f, 0)), c, "objects/spike", order: 2);
            // The harm stands below the floor: the knock-back compares heights with it, and the hero's feet on a
            // shared floor are level with the spike's base to a hair, so the push would go down as often as up.
            var harm = Child(go, "Harm", new(0, -TrapTemplates.HarmDepth, 0));
            harm.Tag = "EnemyDangers";
            Box(harm, 0.9f, 0.35f, 0, TrapTemplates.HarmDepth + 0.18f);
            harm.AddComponent(new HurtPlayerOnContact { damageToGive = SpikeDamage, knockBackSfx = c.Sound("hurt") });
            return go;
        });
    }
}
