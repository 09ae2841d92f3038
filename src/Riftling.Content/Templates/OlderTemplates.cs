using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>Hazards of the older generation, for levels run by the older level manager.</summary>
public static class OlderTemplates
{
    public static void Register(GameContent c)
    {
        // Every touch hurts, with no half-second grace; set the damage per object.
        c.Templates.Register("SpikesClassic", () =>
        {
            var go = Object("SpikesClassic", "EnemyDangers", GameLayers.Default);
            var art = Sprite(Child(go, "Art", new(0, 0.22f, 0)), c, "objects/spike", order: 2);
            art.Color = new Color(1f, 0.78f, 0.6f, 1f);
            Box(go, 0.9f, 0.35f, 0, 0.18f);
            go.AddComponent(new HurtPlayerOnContact_Mobile { knockBackSfx = c.Sound("hurt") });
            return go;
        });
        // An unseen area (a pit's floor, the void below a level) that sends the player back to the checkpoint.
        c.Templates.Register("KillZone", () =>
        {
            var go = Object("KillZone", "Untagged", GameLayers.Trigger);
            Box(go, 1f, 1f, 0, 0.5f, trigger: true);
            go.AddComponent<KillPlayer_Mobile>();
            return go;
        });
    }
}
