using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>The way in and out of a level: the start vortex, the exit door and the travel point.</summary>
public static class ExitTemplates
{
    public static void Register(GameContent c)
    {
        c.Templates.Register("Door", () =>
        {
            var go = Object("Door", "Door", GameLayers.Trigger);
            var spiral = Child(go, "Vortex", new(0, 1f, 0));
            Sprite(spiral, c, "objects/vortexExit", order: 1);
            Box(go, 1.2f, 2f, 0, 1f, trigger: true);
            return go;
        });
        c.Templates.Register("StartVortex", () =>
        {
            var go = Object("StartVortex");
            Sprite(Child(go, "Spiral", new(0, 1f, 0)), c, "objects/vortexStart", order: 1);
            return go;
        });
        c.Templates.Register("TravelPoint", () =>
        {
            var go = Object("TravelPoint", "TravelPoint", GameLayers.Trigger);
            Box(go, 1f, 1f, 0, 0.5f, trigger: true);
            return go;
        });
    }
}
