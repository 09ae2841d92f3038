using Riftling.Engine;
using Riftling.Engine.Physics;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>Walking enemies: a body, a shape and the walk clip. They face left at scale 1.</summary>
public static class EnemyTemplates
{
    public static void Register(GameContent c)
    {
        c.Templates.Register("Patroller", () => Walker(c, "Patroller", "enemies/patrollerWalk", 0.8f, 0.7f));
        c.Templates.Register("Tiki", () => Walker(c, "Tiki", "enemies/tikiWalk", 0.8f, 1.0f));
    }

    static GameObject Walker(GameContent c, string name, string clip, float w, float h)
    {
        var go = Object(name, "Enemy", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 3f);
        Box(go, w, h, 0, h / 2f);
        Looping(Child(go, "Graphics", new(0, 0, 0)), c, clip, order: 6);
        return go;
    }
}
