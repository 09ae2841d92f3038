/*
 * Costs health and shakes the camera when a collision with the player begins, then leaves the push
 * to the player by writing its knockback fields; no force is applied here.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The older hazard: every contact with the player hurts, under the older level manager.</summary>
public class HurtPlayerOnContact_Mobile : Component
{
    public int damageToGive = 1;
    public AudioClip knockBackSfx;
    public float knockBackSfxVolume = 1f;
    Shake_Mobile shakeController;
    public bool Stop;

    protected override void Start() => shakeController = FindObjectOfType<Shake_Mobile>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Player")) return;
        shakeController?.ShakeCamera(0.5f, 0.5f);
        GameController.HurtPlayer(damageToGive);
        var cam = Runtime.Graphics.MainCamera;
        // Plays at the main camera, or at the hazard when there is none.
        Audio.PlayClipAtPoint(knockBackSfx, cam != null ? cam.Transform.Position : Transform.Position, knockBackSfxVolume);

        var player = other.GetComponent<PlayerController_Mobile>();
        // Damage, shake and sound are already done, so a tagged object without this component
        // still costs health.
        if (player == null) return;
        var p = other.Transform.Position;
        var hazard = Transform.Position;
        player.knockbackCounter = player.knockbackLength;
        player.knockFromRight = p.X < hazard.X;
        if (Stop)
        {
            // A stopping hazard pushes by height, never from above.
            player.knockFromUp = false;
            // Replaces the sideways result: player (2, 0) and hazard (1, 3) gave false from 2 < 1,
            // now true from 0 < 3.
            player.knockFromRight = p.Y < hazard.Y;
        }
        else player.knockFromUp = p.Y < hazard.Y;
    }
}
