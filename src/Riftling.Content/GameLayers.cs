using Riftling.Engine.Physics;

namespace Riftling.Content;

/// <summary>The physics layers of our scenes and which of them collide.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Enemy = 10;
    public const int Pickup = 11;
    public const int Trigger = 12;
    public const int PlayerShot = 13;
    public const int EnemyShot = 14;
    public const int Platform = 15;

    public static void Configure(PhysicsLayers layers)
    {
        Name(layers, Water, "Water");
        Name(layers, Ground, "Ground");
        Name(layers, Player, "Player");
        Name(layers, Enemy, "Enemy");
        Name(layers, Pickup, "Pickup");
        Name(layers, Trigger, "Trigger");
        Name(layers, PlayerShot, "PlayerShot");
        Name(layers, EnemyShot, "EnemyShot");
        Name(layers, Platform, "Platform");
        layers.IgnoreLayerCollision(PlayerShot, Player);
        layers.IgnoreLayerCollision(PlayerShot, PlayerShot);
        layers.IgnoreLayerCollision(EnemyShot, Enemy);
        layers.IgnoreLayerCollision(EnemyShot, EnemyShot);
        layers.IgnoreLayerCollision(PlayerShot, EnemyShot);
        layers.IgnoreLayerCollision(Pickup, Enemy);
        layers.IgnoreLayerCollision(Pickup, PlayerShot);
        layers.IgnoreLayerCollision(Pickup, EnemyShot);
        // Areas that only the hero sets off (wall strips, slopes, checkpoints, the door, pickups) test against
        // nothing else: an area resting in the ground would cost a contact every step for nothing.
        OnlyWith(layers, Trigger, Player);
        OnlyWith(layers, Pickup, Player);
    }

    static void OnlyWith(PhysicsLayers layers, int layer, int partner)
    {
        for (int other = 0; other < PhysicsLayers.Count; other++)
            layers.IgnoreLayerCollision(layer, other, other != partner);
    }

    static void Name(PhysicsLayers layers, int index, string name)
    {
        if (layers.NameToLayer(name) < 0) layers.SetName(index, name);
    }

    /// <summary>What the player's ground probe counts as ground.</summary>
    public const int GroundMask = (1 << Ground) | (1 << Platform);
}
