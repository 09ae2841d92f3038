using Riftling.Engine;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>The four weapon pickups lying in a level.</summary>
public static class WeaponTemplates
{
    public static void Register(GameContent c)
    {
        for (int i = 1; i <= 4; i++)
        {
            int n = i;
            c.Templates.Register("WeaponPickup" + n, () =>
            {
                var go = Object("WeaponPickup" + n, "Untagged", GameLayers.Pickup);
                Sprite(Child(go, "Art", new(0, 0.45f, 0)), c, $"weapons/pickup_Weapon_0{n}", order: 5);
                Circle(go, 0.4f, 0, 0.45f, trigger: true);
                return go;
            });
        }
    }
}
