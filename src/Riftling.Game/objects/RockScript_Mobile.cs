/*
 * Breaks the rock from either of two callbacks: a "Fireball" trigger, which passes 0 points, or
 * Update once rockStrength, lowered by giveForce, is 0 or less. Both end in Break, which spawns
 * the gem and effects and destroys the rock.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A breakable rock that releases a gem object: a shot breaks it for nothing, wearing it down earns points.</summary>
public class RockScript_Mobile : Component
{
    public GameObject gemRock;
    public int rockStrength;
    public GameObject rockEffects;
    public int pointsOnRockBreak = 30;
    public AudioClip rockSfx;
    public float rockSfxVolume = 1f;
    bool broken;

    public void giveForce(int forceToGive) => rockStrength -= forceToGive;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Fireball")) Break(0);
    }

    protected override void Update()
    {
        // A rock left at strength 0 in the scene breaks on its first Update.
        if (rockStrength <= 0) Break(pointsOnRockBreak);
    }

    void Break(int points)
    {
        // Whichever cause arrives first fixes the points; a second call must not drop another gem.
        if (broken) return;
        broken = true;
        var cam = Runtime.Graphics.MainCamera;
        if (rockSfx != null) Audio.PlayClipAtPoint(rockSfx, cam != null ? cam.Transform.Position : Transform.Position, rockSfxVolume);
        var at = Transform.Position;
        if (gemRock != null) Instantiate(gemRock, at, Transform.Rotation);
        if (rockEffects != null) Instantiate(rockEffects, at, Transform.Rotation);
        if (points != 0) ScoreManager_Mobile.AddPoints(points);
        Destroy(GameObject);
    }
}
