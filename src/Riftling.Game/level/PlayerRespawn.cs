using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The two halves of the older managers' respawn routine: take the player out, put it back.</summary>
public static class PlayerRespawn
{
    /// <summary>Darkens, hides and disables the player, leaves the death effect, stops the camera.</summary>
    public static void TakeOut(Component manager, PlayerController_Mobile player, GameObject deathParticle, CameraController_Mobile camera)
    {
        var body = player.GameObject;
        Fade(manager, 1);
        player.Enabled = false;
        body.SetActive(false);
        if (deathParticle != null) manager.Instantiate(deathParticle, body.Transform.Position, body.Transform.Rotation);
        player.touchingLeftWall = false;
        player.touchingRightWall = false;
        player.weapon0Shooting = false;
        var look = Look(player);
        if (look != null) look.Visible = false;
        if (camera != null) camera.isFollowing = false;
        manager.Runtime.Log.Info("Player Respawn");
    }

    /// <summary>Puts the player at the checkpoint, shown, enabled, upright, unparented, the camera following.</summary>
    public static void PutBack(PlayerController_Mobile player, GameObject checkPoint, CameraController_Mobile camera)
    {
        var body = player.GameObject;
        body.Transform.Position = checkPoint.Transform.Position;
        player.knockbackCounter = 0f;
        // The blow that killed the player must not carry it away from the checkpoint.
        var rigid = body.GetComponent<Rigidbody2D>();
        if (rigid != null) rigid.Velocity = Vector2.Zero;
        player.Enabled = true;
        body.SetActive(true);
        var look = Look(player);
        if (look != null)
        {
            look.Visible = true;
            look.Transform.LocalScale = Vector3.One;
        }
        body.Transform.LocalScale = Vector3.One;
        var shape = body.GetComponent<CircleCollider2D>();
        if (shape?.SharedMaterial != null) shape.SharedMaterial.Friction = 0f;
        if (camera != null) camera.isFollowing = true;
        body.Transform.SetParent(null);
    }

    /// <summary>Sets the direction of the fader named "Fader": 1 darkens, -1 brightens.</summary>
    public static void Fade(Component manager, int direction) =>
        manager.Find("Fader")?.GetComponent<Fading_Mobile>()?.BeginFade(direction);

    static SpriteRenderer Look(PlayerController_Mobile player) =>
        player.Transform.Find("PlayerGraphics")?.GameObject.GetComponent<SpriteRenderer>();
}
