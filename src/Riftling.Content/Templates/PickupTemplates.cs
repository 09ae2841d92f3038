/*
 * Registers builders for collectible objects under the names used to request them. Each builder
 * makes a root on the pickup layer, hangs the art on a child, adds a trigger circle and attaches
 * the component that gets the sounds and effects. Sounds and the sparkle template are looked up
 * when a builder runs, so "effects/coinSparkle" must be registered by then.
 */
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Content.Components;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>Coins, hearts, gems and tokens: glowing trigger areas the hero walks through.</summary>
public static class PickupTemplates
{
    public static void Register(GameContent c)
    {
        c.Templates.Register("Coin", () =>
        {
            var go = Object("Coin", "Untagged", GameLayers.Pickup);
            var art = Child(go, "Art", new(0, 0.4f, 0));
            Looping(art, c, "pickups/coin", order: 5);
            // Centred at the art's height of 0.4, so the area spans 0.1 to 0.7 above the origin;
            // move both together.
            Circle(go, 0.3f, 0, 0.4f, trigger: true);
            var coin = go.AddComponent<CoinPickup_Mobile>();
            coin.coinSfx = c.Sound("coin");
            coin.starsParticle = c.Templates.Get("effects/coinSparkle");
            return go;
        });
        c.Templates.Register("HealthItem", () =>
        {
            var go = Object("HealthItem", "HealthItem", GameLayers.Pickup);
            Sprite(Child(go, "Art", new(0, 0.4f, 0)), c, "pickups/heart", order: 5);
            Circle(go, 0.32f, 0, 0.4f, trigger: true);
            go.AddComponent<HealthPickUp_Mobile>().healthSfx = c.Sound("health");
            return go;
        });
        foreach (var (name, tag, sprite) in new[]
        {
            ("GemRed", "RedGem", "gemRed"), ("GemYellow", "YellowGem", "gemYellow"), ("GemBlue", "BlueGem", "gemBlue"),
            ("GemLila", "LilaGem", "gemLila"), ("GemGreen", "GreenGem", "gemGreen"), ("Token", "Token", "token"),
        })
        {
            // The loop variables are new on each pass, so every closure keeps its own row:
            // "GemLila" builds with tag "LilaGem" and sprite "pickups/gemLila".
            c.Templates.Register(name, () =>
            {
                var go = Object(name, tag, GameLayers.Pickup);
                Sprite(Child(go, "Art", new(0, 0.4f, 0)), c, "pickups/" + sprite, order: 5);
                Circle(go, 0.3f, 0, 0.4f, trigger: true);
                var pickup = go.AddComponent<GemPickup>();
                // Chosen by tag, not name: renaming the "Token" tag would give it the gem sound.
                pickup.Sfx = c.Sound(tag == "Token" ? "token" : "gem");
                pickup.Sparkle = c.Templates.Get("effects/coinSparkle");
                return go;
            });
        }
    }
}
