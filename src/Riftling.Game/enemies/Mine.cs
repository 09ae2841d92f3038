using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The explosion both mine generations share.</summary>
public static class Mine
{
    /// <summary>What sets a mine off by touch: the hero, rocks, the ground, metal boxes and crates.</summary>
    public static bool SetsOff(GameObject other) =>
        other.CompareTag("Player") || other.CompareTag("Rocks") || other.CompareTag("Ground") || other.CompareTag("MetalBox") || other.CompareTag("Boxes");

    /// <summary>Turns passable, spawns the blast, hides, drops the indicator and goes after the delay. The sound is the caller's.</summary>
    public static void Blow(Component mine, bool bomb, GameObject effect, GameObject indicator, float secondsToDestroy)
    {
        var go = mine.GameObject;
        Collider shape = bomb ? go.GetComponent<CircleCollider2D>() : go.GetComponent<BoxCollider2D>();
        if (shape != null) shape.IsTrigger = mine.Enabled;
        var t = mine.Transform;
        if (effect != null) mine.Instantiate(effect, t.Position, t.Rotation);
        var look = go.GetComponent<SpriteRenderer>();
        if (look != null) look.Visible = false;
        if (bomb && indicator != null) mine.Destroy(indicator);
        mine.Destroy(go, secondsToDestroy);
    }
}
