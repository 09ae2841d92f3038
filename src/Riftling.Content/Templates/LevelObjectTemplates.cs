using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>Checkpoints and hazards.</summary>
public static class LevelObjectTemplates
{
    public static void Register(GameContent c)
    {
        c.Templates.Register("CheckPoint", () =>
        {
            var go = Object("CheckPoint", "Untagged", GameLayers.Trigger);
            var post = Child(go, "Post");
            Sprite(post, c, "objects/checkpoint", order: 2);
            var flag = Child(go, "Flag");
            Looping(flag, c, "objects/checkpointFlag", order: 3);
            flag.SetActive(false); // raised when touched
            Box(go, 0.8f, 1.8f, 0, 0.9f, trigger: true);
            return go;
        });
        c.Templates.Register("Spikes", () =>
        {
            var go = Object("Spikes", "EnemyDangers", GameLayers.Default);
            Sprite(Child(go, "Art", new(0, 0.22f, 0)), c, "objects/spike", order: 2);
            Box(go, 0.9f, 0.35f, 0, 0.18f);
            return go;
        });
    }
}
